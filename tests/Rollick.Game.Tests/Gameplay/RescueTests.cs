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

    // Wherever the friend ends up against the view (16 x 9 units), its thanks stay upright and on screen.
    [Theory]
    [InlineData(-10f, 0f)] // left of the view
    [InlineData(10f, 0f)]  // right of the view
    [InlineData(0f, 6f)]   // above it
    [InlineData(-1f, -1f)] // well inside: the bubble keeps to the friend
    public void The_thanks_stay_inside_the_view(float fromCentreX, float fromCentreY)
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

        var view = camera.ViewRect;
        var bubble = thanks.Bounds;
        Assert.True(bubble.Left >= view.Left && bubble.Right <= view.Right, $"bubble {bubble} leaves the view {view} sideways");
        Assert.True(bubble.Y >= view.Y && bubble.Y + bubble.Height <= view.Y + view.Height, $"bubble {bubble} leaves the view {view} vertically");
        Assert.Equal(0f, thanks.Transform.Rotation, 3);
        if (view.Contains(friend.Transform.Position + new Vector2(0, 2))) Assert.Equal(friend.Transform.Position.X, bubble.Center.X, 2);
    }
}
