/*
 * Checks when routines and delayed actions resume, and that they die with the component that
 * started them. Stage supplies a runtime and a bare host component; Later starts the same action
 * either as a waiting routine or as a one-shot delay, so one theory can cover both. Tests then
 * step frames or seconds and look at a flag or a log. Game-time waits follow TimeScale and
 * real-time waits ignore it, which is why several tests set the scale before stepping.
 */
using Rollick.Engine.Core;
using Rollick.Engine.Routines;

namespace Rollick.Engine.Tests.Core;

public sealed class RoutineTests
{
    private sealed class Host : Component;

    private static (TestRuntime t, Host host) Stage()
    {
        var t = new TestRuntime();
        var host = t.Runtime.CreateObject("host").AddComponent(new Host());
        return (t, host);
    }

    /// <summary>
    /// Waits once and then acts, so the moment the action runs is the moment the runtime resumes
    /// that wait.
    /// </summary>
    private static IEnumerator<object?> After(object wait, Action action)
    {
        yield return wait;
        action();
    }

    // A routine that waits, or the pooled one-shot delay: both keep the same promises.
    private static void Later(Host host, string kind, float seconds, Action action)
    {
        switch (kind)
        {
            case "game": host.StartRoutine(After(Wait.ForSeconds(seconds), action)); break;
            case "real": host.StartRoutine(After(Wait.ForRealSeconds(seconds), action)); break;
            case "delay": host.RunAfter(seconds, action); break;
            // Takes "real delay", and also any mistyped kind, which would then be tested as a
            // real-time delay without notice.
            default: host.RunAfterRealSeconds(seconds, action); break;
        }
    }

    public static TheoryData<string, float, bool> TimeScaleCases => new()
    {
        // wait kind, time scale while waiting, fired within 1.5 s of real time
        { "game", 1f, true },
        { "game", 0f, false },
        { "game", 0.5f, false },
        { "real", 0f, true },
        { "real", 0.5f, true },
        { "delay", 1f, true },
        { "delay", 0f, false },
        { "delay", 0.5f, false },
        { "real delay", 0f, true },
        { "real delay", 0.5f, true },
    };

    [Theory]
    [MemberData(nameof(TimeScaleCases))]
    public void OneSecondWaitsAgainstTheTimeScale(string kind, float scale, bool fired)
    {
        var (t, host) = Stage();
        using var _ = t;
        var done = false;
        // Set before the wait begins, so the whole wait runs at this scale. At 0.5 the 1.5 s
        // stepped below make only 0.75 s of game time, short of the one second asked for, while a
        // real-time wait is over.
        t.Runtime.Time.TimeScale = scale;
        Later(host, kind, 1, () => done = true);
        t.StepSeconds(1.5f);
        Assert.Equal(fired, done);
    }

    [Fact]
    public void AGameTimeWaitStartedJustBeforeTimeStopsFiresOnlyAfterTimeRunsAgain()
    {
        var (t, host) = Stage();
        using var _ = t;
        var done = false;
        // The wait begins at full speed with 0.5 s to go. Five seconds at scale zero must not use
        // up any of it, and the 0.6 s stepped afterwards must be enough to finish it.
        host.StartRoutine(After(Wait.ForSeconds(0.5f), () => done = true));
        t.Runtime.Time.TimeScale = 0;
        t.StepSeconds(5);
        Assert.False(done);
        t.Runtime.Time.TimeScale = 1;
        t.StepSeconds(0.6f);
        Assert.True(done);
    }

    [Theory]
    [InlineData("disable", "game")]
    [InlineData("deactivate", "game")]
    [InlineData("destroy", "game")]
    [InlineData("disable", "delay")]
    [InlineData("deactivate", "delay")]
    [InlineData("destroy", "delay")]
    [InlineData("stop all", "delay")]
    public void ARoutineEndsWithItsOwnerAndItsActionNeverRuns(string how, string kind)
    {
        var (t, host) = Stage();
        using var _ = t;
        var done = false;
        // The 0.2 s wait outlasts the one or two single frames stepped around the switch, so it is
        // still pending when its owner goes off and when it comes back.
        Later(host, kind, 0.2f, () => done = true);
        t.Step();
        switch (how)
        {
            case "disable": host.Enabled = false; break;
            case "deactivate": host.GameObject.SetActive(false); break;
            case "stop all": host.StopAllRoutines(); break;
            default: host.GameObject.Destroy(); break;
        }
        // A destroyed object cannot be brought back, so that case skips the revival.
        if (how != "destroy")
        {
            // Back on before the wait would have ended: the old routine stays dead.
            t.Step();
            // Both switches are set whichever one was turned off; setting the other to the value
            // it already has changes nothing for the case.
            host.Enabled = true;
            host.GameObject.SetActive(true);
        }
        t.StepSeconds(1);
        Assert.False(done);
    }

    [Fact]
    public void ConditionFixedStepAndEndOfFrameWaitsResumeWhereTheyBelong()
    {
        var (t, host) = Stage();
        using var _ = t;
        var flag = false;
        var log = new List<string>();
        host.StartRoutine(After(Wait.Until(() => flag), () => log.Add("condition")));
        host.StartRoutine(After(Wait.FixedStep, () => log.Add($"fixed in step {t.Runtime.Time.InFixedStep}")));
        host.StartRoutine(After(Wait.EndOfFrame, () => log.Add("end of frame")));
        t.Step(3);
        // The end-of-frame wait resumes in frame one, which is too short for a fixed step. The
        // fixed wait resumes in a later frame, so it comes second, and the condition stays out
        // while flag is false.
        Assert.Equal(new[] { "end of frame", "fixed in step True" }, log);
        flag = true;
        t.Step();
        Assert.Equal("condition", log[^1]);
    }

    /// <summary>Asks, in its update, for an end-of-frame wait and an end-of-frame action (and one more from that action).</summary>
    private sealed class EndOfFrameAsker : Component
    {
        public readonly List<string> Log = new();
        public bool Ask;
        public bool DisableAfterAsking;

        protected internal override void Update()
        {
            Log.Add($"update {Time.FrameCount}");
            if (!Ask) return;
            // Cleared before anything is requested, so one Ask leads to one set of requests even
            // though Update runs again next frame.
            Ask = false;
            StartRoutine(After(Wait.EndOfFrame, () => Log.Add($"routine {Time.FrameCount}")));
            RunAtEndOfFrame(() =>
            {
                Log.Add($"action {Time.FrameCount}");
                RunAtEndOfFrame(() => Log.Add($"second {Time.FrameCount}"));
            });
            // Switches off after both requests were accepted, so the test shows that pending
            // end-of-frame work is dropped, not merely refused.
            if (DisableAfterAsking) Enabled = false;
        }
    }

    // The explosions take their look there: after the frame's updates, where an end-of-frame wait resumes, once.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEndOfFrameActionRunsWhereAnEndOfFrameWaitResumesAndNotOnceItsOwnerIsOff(bool disable)
    {
        using var t = new TestRuntime();
        var asker = t.Runtime.CreateObject("asker").AddComponent(new EndOfFrameAsker { DisableAfterAsking = disable });
        t.Step();
        // One frame has run, so this is the number of the next one, in which Ask is seen. The
        // action queued from inside the end-of-frame action must wait for the end of frame + 1 and
        // not run in the same pass.
        var frame = t.Runtime.Time.FrameCount + 1;
        asker.Ask = true;
        t.Step(3);
        // Here the log ends with the asking frame's update: neither request runs, and the disabled
        // component gets no further updates.
        if (disable) Assert.Equal(new[] { $"update {frame - 1}", $"update {frame}" }, asker.Log);
        else Assert.Equal(new[] { $"update {frame - 1}", $"update {frame}", $"routine {frame}", $"action {frame}", $"update {frame + 1}", $"second {frame + 1}", $"update {frame + 2}" }, asker.Log);
    }

    [Fact]
    public void DelaysRunInTheOrderTheyWereStartedAndOneStartedByAnActionWaitsForItsOwnTime()
    {
        var (t, host) = Stage();
        using var _ = t;
        var log = new List<string>();
        host.RunAfter(0.1f, () => log.Add("first"));
        host.RunAfter(0.1f, () =>
        {
            log.Add("second");
            // A zero delay started from a running action still has to fire within the 0.2 s, but
            // after the two that were already due.
            host.RunAfter(0, () => log.Add("started by the second"));
        });
        host.RunAfter(0.5f, () => log.Add("late"));
        t.StepSeconds(0.2f);
        Assert.Equal(new[] { "first", "second", "started by the second" }, log);
        // Only the 0.5 s delay is left. With 0.2 s gone, the next 0.5 s carries it past its time
        // and must leave the count at zero.
        Assert.Equal(1, t.Runtime.Routines.DelayedCount);
        t.StepSeconds(0.5f);
        Assert.Equal("late", log[^1]);
        Assert.Equal(0, t.Runtime.Routines.DelayedCount);
    }

    [Fact]
    public void ADelayThatThrowsIsReportedAndTheOthersStillRun()
    {
        var (t, host) = Stage();
        using var _ = t;
        // Compared as a difference, so errors counted earlier would not upset the result.
        var errors = t.Runtime.UnhandledErrors;
        var ran = false;
        host.RunAfter(0, () => throw new InvalidOperationException("boom"));
        host.RunAfter(0, () => ran = true);
        t.Step(2);
        Assert.True(ran);
        Assert.Equal(errors + 1, t.Runtime.UnhandledErrors);
    }

    [Fact]
    public void StartingAndFiringDelaysWithAKeptActionAllocatesNothing()
    {
        var (t, host) = Stage();
        using var _ = t;
        var fired = 0;
        // One delegate is kept for all calls; a lambda written at the call could allocate by
        // itself and hide what the runtime does.
        Action count = () => fired++;
        void Round()
        {
            for (var i = 0; i < 20; i++) host.RunAfter(0.01f, count);
            for (var i = 0; i < 20; i++) host.RunAtEndOfFrame(count);
            t.Step(2);
        }
        // A first round outside the measurement lets pools and lists grow to the size they need.
        Round();
        Assert.Equal(0, AllocationProbe.FewestBytes(Round));
        // Guards against a zero that comes from nothing running. A round fires 40 actions, as 0.01
        // s is shorter than a frame and two frames are stepped, and the warm-up round adds the 1.
        Assert.True(fired >= 40 * (1 + AllocationProbe.ROUNDS));
    }

    [Fact]
    public void StartingOnAnInactiveComponentDoesNothing()
    {
        var (t, host) = Stage();
        using var _ = t;
        host.Enabled = false;
        var ran = false;
        // The caller still gets a routine object, already finished. The null wait is never
        // reached, because the body must not be run at all.
        var r = host.StartRoutine(After(null!, () => ran = true));
        host.RunAfter(0, () => ran = true);
        t.Step(2);
        Assert.True(r.IsDone);
        Assert.False(ran);
    }
}
