using Microsoft.Xna.Framework;
using Rollick.Engine.Drawing;
using Rollick.Engine.Physics;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Tests.Gameplay;

/// <summary>Freeing the friend in level 1 (cage at x 165 on the ground at y 0).</summary>
public sealed class RescueTests
{
    private static readonly Vector2 ABOVE_CAGE = new(165, 3.5f);

    private static (RescueBoxV2 Cage, SpeechBubble Thanks) FreeTheFriend(PlayFixture play)
    {
        play.Teleport(ABOVE_CAGE);
        var cage = play.Runtime.Scenes.FindObjectOfType<RescueBoxV2>()!;
        play.StepUntil(() => cage.Broken, 3f);
        var thanks = cage.anim!.GameObject.GetComponentInChildren<SpeechBubble>(includeInactive: true)!;
        play.StepUntil(() => thanks.GameObject.ActiveInHierarchy, 3f);
        return (cage, thanks);
    }

    [Fact]
    public void Bumping_the_cage_frees_the_friend_who_says_thanks()
    {
        using var play = new PlayFixture(1);
        var (cage, thanks) = FreeTheFriend(play);
        Assert.Equal(RescueBoxV2.PICTURE_BROKEN, cage.cage!.Picture);
        Assert.Equal("Thank you!", thanks.Line);
    }

    [Fact]
    public void The_freed_friend_comes_out_over_the_cage_stands_on_the_ground_and_stays_drawn()
    {
        using var play = new PlayFixture(1);
        var (cage, _) = FreeTheFriend(play);
        var friend = cage.anim!.GameObject;
        play.Teleport(new Vector2(170, 1f)); // the hero rolls on; the friend follows it off the cage
        play.StepSeconds(3f);

        // Level 1's cage stands on the ground at y 0; the friend's ball sits on it, clear of the cage's bar.
        var radius = friend.GetComponent<CircleCollider>()!.Radius * friend.Transform.LossyScale.Y;
        Assert.InRange(friend.Transform.Position.Y - radius, -0.05f, 0.3f);
        Assert.True(cage.anim.IsActiveAndEnabled, "the friend is no longer drawn");
    }

    // Wherever the friend stands in the view (16 x 9 units), its thanks stay upright and on screen
    // above it; a friend out of view says nothing, so the line is never left floating on its own.
    [Theory]
    [InlineData(-10f, 0f, false)] // left of the view
    [InlineData(10f, 0f, false)]  // right of the view
    [InlineData(0f, 6f, false)]   // above it
    [InlineData(7.6f, 0f, true)]  // at the right edge: the bubble is pulled in
    [InlineData(-1f, -1f, true)]  // well inside: the bubble keeps to the friend
    public void The_thanks_stay_inside_the_view_over_a_friend_in_view(float fromCentreX, float fromCentreY, bool shown)
    {
        using var play = new PlayFixture(1);
        var (cage, thanks) = FreeTheFriend(play);
        var friend = cage.anim!.GameObject;
        var body = friend.GetComponent<Rigidbody>()!;
        body.BodyType = RigidbodyType.Kinematic;
        body.Velocity = Vector2.Zero;
        var camera = Camera.MainOf(play.Runtime)!;
        friend.Transform.Position = camera.ViewRect.Center + new Vector2(fromCentreX, fromCentreY);
        friend.Transform.Rotation = 40;
        play.Step(2);

        var drawn = thanks.GameObject.GetComponentsInChildren<ShapeRenderer>().All(r => r.IsActiveAndEnabled);
        Assert.Equal(shown, drawn);
        if (!shown) return;
        var view = camera.ViewRect;
        var bubble = thanks.Bounds;
        Assert.True(bubble.Left >= view.Left && bubble.Right <= view.Right, $"bubble {bubble} leaves the view {view} sideways");
        Assert.True(bubble.Y >= view.Y && bubble.Y + bubble.Height <= view.Y + view.Height, $"bubble {bubble} leaves the view {view} vertically");
        Assert.Equal(0f, thanks.Transform.Rotation, 3);
        if (view.Contains(friend.Transform.Position + new Vector2(0, 2)) && fromCentreX == -1f) Assert.Equal(friend.Transform.Position.X, bubble.Center.X, 2);
    }
}
