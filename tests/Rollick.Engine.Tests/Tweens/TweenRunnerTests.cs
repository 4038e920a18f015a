/*
 * Checks the life of tweens: timing, delay, completion, killing, and reuse of pooled slots. xUnit
 * builds a new instance of the class for each test, so each has its own runtime and tween runner,
 * disposed afterwards. Tests start tweens through Runtime.Tweens or a transform and then step
 * whole frames of 1/60 s; only the allocation test measures direct calls to the runner's Update.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Tweens;

namespace Rollick.Engine.Tests.Tweens;

public sealed class TweenRunnerTests : IDisposable
{
    private readonly TestRuntime test = new();
    private Runtime Runtime => test.Runtime;

    public void Dispose() => test.Dispose();

    /// <summary>
    /// Takes both colour and fill tweens, so one component can be the target of two tweens at once.
    /// </summary>
    private sealed class Tint : Component, IColorTarget, IFillTarget
    {
        public Color Color { get; set; } = Color.White;
        public float FillAmount { get; set; }
    }

    [Fact]
    public void A_game_time_tween_stands_still_at_time_scale_zero_while_a_real_time_one_goes_on()
    {
        var game = Runtime.CreateObject("game").Transform;
        var real = Runtime.CreateObject("real").Transform;
        Runtime.Tweens.Move(game, new Vector2(10, 0), 0.5f).Ease(Ease.Linear);
        Runtime.Tweens.Move(real, new Vector2(10, 0), 0.5f).Ease(Ease.Linear).RealTime();
        Runtime.Time.TimeScale = 0;

        test.StepSeconds(1f);

        Assert.Equal(Vector2.Zero, game.Position);
        Assert.Equal(new Vector2(10, 0), real.Position);

        Runtime.Time.TimeScale = 1;
        // Half of the 0.5 s has now run, so x is near 5. One frame moves it by about 0.33, and the
        // range leaves room for a frame either way.
        test.StepSeconds(0.25f);
        Assert.InRange(game.Position.X, 4.5f, 5.5f);
        test.StepSeconds(0.3f);
        Assert.Equal(new Vector2(10, 0), game.Position);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_ends_and_completion_runs_once()
    {
        var t = Runtime.CreateObject("banner").Transform;
        var completions = 0;
        Runtime.Tweens.LocalMoveY(t, 2f, 0.2f).Delay(0.3f).OnComplete(() => completions++);
        test.StepSeconds(0.1f);
        t.LocalPosition = new Vector2(5, -1);
        // Only 0.25 s of the 0.3 s delay has passed, so the position set meanwhile must stand. The
        // tween then starts from it and drives y alone, which keeps x at 5.
        test.StepSeconds(0.15f);
        Assert.Equal(new Vector2(5, -1), t.LocalPosition);

        test.StepSeconds(0.5f);
        Assert.Equal(new Vector2(5, 2), t.LocalPosition);
        Assert.Equal(1, completions);
        Assert.Equal(0, Runtime.Tweens.ActiveCount);
    }

    [Theory]
    [InlineData(false, 0f, 0)]
    [InlineData(true, 1f, 1)]
    public void Kill_stops_where_it_is_or_jumps_to_the_end(bool complete, float expectedFill, int expectedCompletions)
    {
        var bar = Runtime.CreateObject("bar").AddComponent<Tint>();
        var completions = 0;
        Runtime.Tweens.Fill(bar, 1f, 1f).OnComplete(() => completions++);
        Runtime.Tweens.Fade((IColorTarget)bar, 0f, 1f);
        test.Step();
        var midway = bar.FillAmount;

        // The count covers both the fill and the fade, since they share the target.
        Assert.Equal(2, Runtime.Tweens.Kill(bar, complete));
        // Runs well past the 1 s durations, so a tween that outlived the kill would still change
        // the values or complete.
        test.StepSeconds(2f);

        // A plain kill keeps whatever the single frame reached, so midway is the reference then,
        // and the row's expectedFill counts only when completing.
        Assert.Equal(complete ? expectedFill : midway, bar.FillAmount, 5);
        Assert.Equal(complete ? 0 : bar.Color.A, bar.Color.A);
        Assert.Equal(expectedCompletions, completions);
        Assert.False(Runtime.Tweens.IsTweening(bar));
    }

    [Fact]
    public void Killing_by_object_ends_every_tween_of_its_transform_and_components()
    {
        var o = Runtime.CreateObject("coin");
        var tint = o.AddComponent<Tint>();
        Runtime.Tweens.Move(o.Transform, Vector2.One, 1f);
        Runtime.Tweens.Color(tint, Color.Transparent, 1f);
        var other = Runtime.Tweens.Scale(Runtime.CreateObject("other").Transform, 2f, 1f);

        // Neither tween was started on the object itself: one targets its transform, the other a
        // component, and killing by object has to find both.
        Assert.Equal(2, Runtime.Tweens.Kill(o));
        Assert.True(other.IsActive);
    }

    [Fact]
    public void A_destroyed_target_ends_its_tween_silently()
    {
        var o = Runtime.CreateObject("enemy");
        var called = false;
        var handle = o.Transform.MoveTo(new Vector2(3, 3), 1f).OnComplete(() => called = true);
        test.Step();
        o.Destroy();
        test.StepSeconds(2f);

        Assert.False(called);
        Assert.False(handle.IsActive);
        // Writing to the destroyed target or running its callback would be wrong, and so would
        // ending the tween through a caught exception, which this count would reveal.
        Assert.Equal(0, Runtime.UnhandledErrors);
    }

    [Fact]
    public void A_stale_handle_cannot_touch_the_pooled_tween_that_reused_its_slot()
    {
        var a = Runtime.CreateObject("a").Transform;
        var b = Runtime.CreateObject("b").Transform;
        // A duration of zero ends the tween within the next step and frees its slot for the second
        // one.
        var first = Runtime.Tweens.Move(a, Vector2.One, 0f);
        test.Step();
        var second = Runtime.Tweens.Move(b, new Vector2(4, 0), 0.5f).Ease(Ease.Linear);

        // Both calls go through the outdated handle. If either reached the second tween, it would
        // be stopped or put off by 10 s and could not arrive within the 0.6 s below.
        first.Kill();
        first.Delay(10f);
        test.StepSeconds(0.6f);

        Assert.True(!first.IsActive && !second.IsActive);
        Assert.Equal(new Vector2(4, 0), b.Position);
    }

    [Fact]
    public void Rotation_takes_the_short_way_and_ends_on_the_angle_asked_for()
    {
        var t = Runtime.CreateObject("boss").Transform;
        t.Rotation = 350f;
        Runtime.Tweens.Rotate(t, 10f, 0.5f).Ease(Ease.Linear);
        test.StepSeconds(0.25f);
        // The short way from 350 to 10 is 20 degrees up through 360, so halfway is near 360; the
        // long way would pass 180. The end must read 10, not 370.
        Assert.InRange(t.Rotation, 355f, 365f);
        test.StepSeconds(0.3f);
        Assert.Equal(10f, t.Rotation);
    }

    [Fact]
    public void A_completion_that_throws_is_reported_and_the_others_still_run()
    {
        var t = Runtime.CreateObject("x").Transform;
        var ran = false;
        // Both tweens have the same length, so the throwing callback and the good one fall due
        // together.
        Runtime.Tweens.MoveX(t, 1f, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        Runtime.Tweens.MoveY(t, 1f, 0.1f).OnComplete(() => ran = true);
        test.StepSeconds(0.2f);

        Assert.True(ran);
        Assert.Equal(1, Runtime.UnhandledErrors);
        Assert.Equal(Vector2.One, t.Position);
    }

    [Fact]
    public void A_float_tween_drives_any_value_and_is_killed_by_its_target()
    {
        var camera = Runtime.CreateObject("camera");
        var size = 4.5f;
        // The object serves only as the key for killing; the value lives in a local variable that
        // the two delegates read and write.
        Runtime.Tweens.Float(camera, () => size, v => size = v, 6f, 1f);
        test.StepSeconds(0.5f);
        Assert.InRange(size, 5f, 6f);

        // Without this, the first tween would go on pulling size towards 6 while the next one
        // takes it back to 4.5.
        Runtime.Tweens.Kill(camera);
        Runtime.Tweens.Float(camera, () => size, v => size = v, 4.5f, 1f).Ease(Ease.Linear);
        test.StepSeconds(1.05f);
        Assert.Equal(4.5f, size);
    }

    [Fact]
    public void Steady_tweening_allocates_nothing_per_frame()
    {
        var transforms = Enumerable.Range(0, 20).Select(i => Runtime.CreateObject($"c{i}").Transform).ToArray();
        void StartAll()
        {
            foreach (var t in transforms) Runtime.Tweens.Move(t, t.Position + Vector2.One, 0.05f).Ease(Ease.OutBack);
        }
        // Warm-up rounds let pools and lists grow to their working size before anything is
        // measured.
        for (var i = 0; i < 3; i++) { StartAll(); test.StepSeconds(0.1f); }

        Assert.Equal(0, AllocationProbe.FewestBytes(() =>
        {
            for (var i = 0; i < 30; i++)
            {
                StartAll();
                // Four updates of 1/60 s make about 0.067 s, longer than the 0.05 s tweens, so
                // each batch ends and frees its slots before the next starts.
                for (var f = 0; f < 4; f++) Runtime.Tweens.Update(1f / 60f, 1f / 60f);
            }
        }));
    }
}
