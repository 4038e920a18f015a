/*
 * Drives an Animator through a small cloud state machine inside a test runtime, checking which
 * state it lands in, which picture shows and which triggers stay set. Cloud builds the object,
 * puts it in the active scene and steps once, so the tests that go on to set triggers start from
 * "idle". Each of them steps the runtime before reading the resulting state.
 */
using Rollick.Engine.Animation;
using Rollick.Engine.Core;

namespace Rollick.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// At 10 pictures a second, "out" lasts 0.3 s and "in" 0.2 s; the step lengths in the tests are
    /// chosen around these.
    /// </summary>
    private static readonly FrameClip Idle = new("idle", ["cloud_0", "cloud_1"], 10f);
    private static readonly FrameClip Out = new("out", ["out_0", "out_1", "out_2"], 10f, loop: false);
    private static readonly FrameClip In = new("in", ["in_0", "in_1"], 10f, loop: false);

    private readonly TestRuntime test = new();

    public void Dispose() => test.Dispose();

    private (Animator Animator, FrameAnimation Frames) Cloud(Action<Animator>? more = null)
    {
        var o = new GameObject("cloud");
        var frames = o.AddComponent<FrameAnimation>();
        var animator = o.AddComponent<Animator>();
        // Only "in" names a next state, so "out" holds when its clip ends. The "out" trigger works
        // from "idle" and the "in" trigger from "out"; the other transition is not tied to a
        // source state.
        animator.AddState("idle", Idle).AddState("out", Out).AddState("in", In, next: "idle")
            .AddTransition("out", "out", from: "idle")
            .AddTransition("in", "in", from: "out")
            .AddTransition("idle", "idle");
        // Extra states go in before the object joins the scene, so they exist from the first step.
        more?.Invoke(animator);
        test.Runtime.Scenes.Active.Add(o);
        test.Step();
        return (animator, frames);
    }

    [Fact]
    public void Triggers_move_between_states_and_a_once_clip_holds_its_last_frame()
    {
        var (animator, frames) = Cloud();
        Assert.Equal("idle", animator.CurrentState);

        animator.SetTrigger("out");
        test.StepSeconds(1f);

        Assert.Equal("out", animator.CurrentState);
        Assert.Equal("out_2", frames.CurrentPicture);
        Assert.True(frames.IsDone);
    }

    [Fact]
    public void A_state_with_a_next_state_moves_on_when_its_clip_ends()
    {
        var (animator, _) = Cloud();
        var finished = new List<string>();
        animator.StateFinished += (_, s) => finished.Add(s);
        animator.SetTrigger("out");
        test.Step();
        animator.SetTrigger("in");
        test.Step();
        Assert.Equal("in", animator.CurrentState);

        // 0.3 s outlasts the 0.2 s clip of "in". "out" was left after a single step, before its
        // own clip ended, so it must not appear in the finished list.
        test.StepSeconds(0.3f);

        Assert.Equal("idle", animator.CurrentState);
        Assert.Equal(["in"], finished);
    }

    [Fact]
    public void A_trigger_no_transition_takes_waits_until_one_does()
    {
        var (animator, _) = Cloud();
        animator.SetTrigger("in");
        test.Step();
        Assert.Equal("idle", animator.CurrentState);
        Assert.True(animator.IsTriggerSet("in"));

        animator.SetTrigger("out");
        // Two steps leave room for both moves: "idle" to "out", then "out" to "in" by the trigger
        // that was left waiting.
        test.Step();
        test.Step();

        Assert.Equal("in", animator.CurrentState);
        Assert.False(animator.IsTriggerSet("in"));
    }

    [Fact]
    public void A_disabled_animator_freezes_and_starts_over_when_switched_back_on()
    {
        var (animator, frames) = Cloud();
        animator.SetTrigger("out");
        test.Step();
        animator.Enabled = false;
        animator.SetTrigger("in");
        // Half a second would finish the 0.3 s clip, so frame 0 proves that the animator is
        // frozen.
        test.StepSeconds(0.5f);
        Assert.Equal(("out", 0), (animator.CurrentState!, frames.Frame));

        animator.Enabled = true;
        test.Step();

        // The "in" trigger set while disabled could be taken from "out", so ending in "idle" shows
        // a restart and not a resumed "out".
        Assert.Equal("idle", animator.CurrentState);
    }

    [Fact]
    public void A_callback_state_runs_on_entry()
    {
        var hidden = 0;
        // This state has no clip, only a callback that switches off the animator's own object
        // while the animator is entering the state.
        var (animator, _) = Cloud(a => a.AddState(new AnimatorState("hide", OnEnter: x => { hidden++; x.GameObject.SetActive(false); })).AddTransition("hide", "hide"));
        animator.SetTrigger("hide");
        test.Step();

        Assert.Equal(1, hidden);
        Assert.False(animator.GameObject.ActiveSelf);
    }

    [Fact]
    public void Playing_an_unknown_state_names_the_object_and_the_states()
    {
        var (animator, _) = Cloud();
        var e = Assert.Throws<ArgumentException>(() => animator.Play("explore9"));
        Assert.Contains("cloud", e.Message);
        Assert.Contains("explore9", e.Message);
    }
}
