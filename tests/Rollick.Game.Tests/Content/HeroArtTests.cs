/*
 * Tests the hero's art at two levels. HeroArt is asked which skins and animations it offers and
 * how long they last. HeroRig.Evaluate is sampled at chosen times to see how a frame squashes,
 * hops and changes its eyes, and RigPlacer turns one such frame into positions and angles. Nothing
 * is drawn.
 */
using Rollick.Game.Art;

namespace Rollick.Game.Tests.Content;

/// <summary>The hero skeleton's art: its skins, its animations and how the rig moves.</summary>
public sealed class HeroArtTests
{
    private readonly HeroArt art = new();

    [Fact]
    public void Art_has_exactly_the_nineteen_skins()
    {
        Assert.Equal("hero", art.Kind);
        // Sorting both sides ignores the order, but a missing, extra or doubled skin still fails.
        Assert.Equal(ArtNamesTests.Skins.Order(), art.Skins.Order());
    }

    [Theory]
    [InlineData("idle")]
    [InlineData("bewildered")]
    [InlineData("win")]
    [InlineData("lose")]
    [InlineData("die")]
    [InlineData("dieWater")]
    [InlineData("menu")]
    public void Animation_the_game_plays_exists_and_lasts(string animation)
    {
        Assert.True(art.HasAnimation(animation));
        Assert.InRange(art.Duration(animation), 0.3f, 5f);
    }

    [Fact]
    public void Unknown_animation_is_refused()
    {
        Assert.False(art.HasAnimation("dance"));
        // An unknown name gives a duration of 0 and does not throw.
        Assert.Equal(0f, art.Duration("dance"));
    }

    [Fact]
    public void Idle_breathes_and_blinks_and_loops_seamlessly()
    {
        var duration = HeroRig.Duration(HeroRig.IDLE);
        // 24 even samples cover one loop without repeating its start.
        var squash = Enumerable.Range(0, 24).Select(i => HeroRig.Evaluate(HeroRig.IDLE, i * duration / 24f, loop: true).SquashY).ToArray();
        Assert.True(squash.Max() - squash.Min() > 0.03f, "idle should breathe");
        // Sampled ten times finer than the squash, so that a short blink isn't stepped over.
        Assert.Contains(Enumerable.Range(0, 240), i => HeroRig.Evaluate(HeroRig.IDLE, i * duration / 240f, loop: true).Eyes == EyeExpression.Closed);
        var once = HeroRig.Evaluate(HeroRig.IDLE, 0.3f, loop: true);
        var again = HeroRig.Evaluate(HeroRig.IDLE, 0.3f + duration, loop: true);
        // Compared to 4 decimals, because adding a whole duration to the time can bring float
        // rounding.
        Assert.Equal(once.SquashY, again.SquashY, 4);
        Assert.Equal(once.FaceY, again.FaceY, 4);
        Assert.Equal(once.Eyes, again.Eyes);
    }

    [Fact]
    public void A_one_shot_holds_its_last_moment()
    {
        var end = HeroRig.Duration(HeroRig.LOSE);
        // The whole frame is compared, 3 s past the end against the end itself.
        Assert.Equal(HeroRig.Evaluate(HeroRig.LOSE, end, loop: false), HeroRig.Evaluate(HeroRig.LOSE, end + 3f, loop: false));
    }

    [Theory]
    [InlineData("win", "Happy")]
    [InlineData("lose", "Hurt")]
    [InlineData("die", "Dead")]
    [InlineData("dieWater", "Dizzy")]
    public void Each_moment_has_its_face(string animation, string eyes) =>
        Assert.Equal(eyes, HeroRig.Evaluate(animation, 0.2f, loop: false).Eyes.ToString());

    [Fact]
    public void Win_hops_off_the_ground_and_lands()
    {
        var duration = HeroRig.Duration(HeroRig.WIN);
        // 37% of the way through, the body must be in the air; at the end it is back within 0.05
        // of the ground.
        Assert.True(HeroRig.Evaluate(HeroRig.WIN, duration * 0.37f, loop: false).BodyY > 0.25f);
        Assert.InRange(HeroRig.Evaluate(HeroRig.WIN, duration, loop: false).BodyY, -0.05f, 0.05f);
    }

    [Fact]
    public void The_ball_rolls_but_the_face_stays_upright()
    {
        var frame = HeroRig.Evaluate(HeroRig.IDLE, 0f, loop: true);
        // The roll of -90 degrees must reach the body slot in full and leave the eyes at 0.
        var placer = new RigPlacer(new Microsoft.Xna.Framework.Vector2(3f, 1f), 0f, Microsoft.Xna.Framework.Vector2.One, false, -90f, frame);
        placer.Place(RigSlot.Body, out var bodyCentre, out _, out var bodyDegrees);
        placer.Place(RigSlot.Eyes, out var eyesCentre, out _, out var eyesDegrees);
        Assert.Equal(-90f, bodyDegrees, 3);
        Assert.Equal(0f, eyesDegrees, 3);
        Assert.True(eyesCentre.Y > bodyCentre.Y, "the eyes sit above the ball's centre whatever its roll");
    }
}
