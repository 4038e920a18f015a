/*
 * Checks how a camera maps world points to screen points and back, how a shake moves the view, and
 * which camera counts as the main one. Each test makes its own TestRuntime, adds cameras to
 * objects in it and steps it before reading the results. Expected pixels assume a 1920 by 1080
 * screen, with y growing upward in the world and downward on the screen.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Drawing;

namespace Rollick.Engine.Tests.Drawing;

public sealed class CameraTests
{
    [Theory]
    [InlineData(4.5f, 0f, 0f)]
    [InlineData(2f, 37.5f, -12.25f)]
    public void World_and_screen_points_convert_both_ways(float size, float x, float y)
    {
        using var t = new TestRuntime();
        var camera = t.Runtime.CreateObject("cam").AddComponent(new Camera { Size = size });
        camera.Position = new Vector2(x, y);
        t.Step();

        // The centre of the view is the centre of the screen; its top edge is Size units up.
        AssertNear(new Vector2(960, 540), camera.WorldToScreen(new Vector2(x, y)));
        AssertNear(new Vector2(960, 0), camera.WorldToScreen(new Vector2(x, y + size)));
        // With Size 4.5 the 1080 rows span 9 units, so 120 pixels a unit; 8 units right and 4.5
        // down from the centre is the bottom right corner.
        AssertNear(new Vector2(1920, 1080), camera.WorldToScreen(new Vector2(x + size * 16 / 9f, y - size)));

        foreach (var p in new[] { new Vector2(x + 1.25f, y - 3), new Vector2(x - 7, y + 0.5f), Vector2.Zero })
            AssertNear(p, camera.ScreenToWorld(camera.WorldToScreen(p)), 1e-3f);
        // Pixel values run far larger than world units here, so the allowed float error is ten
        // times wider.
        foreach (var s in new[] { new Vector2(0, 0), new Vector2(1919, 7), new Vector2(333, 1000) })
            AssertNear(s, camera.WorldToScreen(camera.ScreenToWorld(s)), 1e-2f);
    }

    [Fact]
    public void Shake_offsets_the_view_while_it_lasts_and_ends_at_rest()
    {
        using var t = new TestRuntime();
        var camera = t.Runtime.CreateObject("cam").AddComponent(new Camera());
        t.Step();
        var still = camera.WorldToScreen(Vector2.Zero);

        // The offset stays within 0.1 for 0.3 seconds; three steps fall inside that time.
        camera.Shake(0.3f, 0.1f);
        t.Step(3);
        Assert.NotEqual(Vector2.Zero, camera.ShakeOffset);
        Assert.InRange(MathF.Abs(camera.ShakeOffset.X), 0, 0.1f);
        Assert.NotEqual(still, camera.WorldToScreen(Vector2.Zero));

        t.StepSeconds(0.5f);
        // Exact equality: the offset must return to zero itself, or the view would stay slightly
        // displaced.
        Assert.Equal(Vector2.Zero, camera.ShakeOffset);
        Assert.Equal(still, camera.WorldToScreen(Vector2.Zero));
    }

    [Fact]
    public void The_main_camera_is_the_live_one_tagged_for_it_else_the_first_live_one()
    {
        using var t = new TestRuntime();
        Assert.Null(Camera.MainOf(t.Runtime));
        var first = t.Runtime.CreateObject("first").AddComponent(new Camera());
        var tagged = t.Runtime.CreateObject("tagged");
        tagged.Tag = Camera.MAIN_TAG;
        var main = tagged.AddComponent(new Camera());
        t.Step();
        Assert.Same(main, Camera.MainOf(t.Runtime));

        // No step follows, so the choice must heed the switch-off at once.
        tagged.SetActive(false);
        Assert.Same(first, Camera.MainOf(t.Runtime));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}
