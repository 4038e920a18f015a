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

    private static IEnumerator<object?> After(object wait, Action action)
    {
        yield return wait;
        action();
    }

    public static TheoryData<string, float, bool> TimeScaleCases => new()
    {
        // wait kind, time scale while waiting, fired within 1.5 s of real time
        { "game", 1f, true },
        { "game", 0f, false },
        { "game", 0.5f, false },
        { "real", 0f, true },
        { "real", 0.5f, true },
    };

    [Theory]
    [MemberData(nameof(TimeScaleCases))]
    public void OneSecondWaitsAgainstTheTimeScale(string kind, float scale, bool fired)
    {
        var (t, host) = Stage();
        using var _ = t;
        var done = false;
        t.Runtime.Time.TimeScale = scale;
        host.StartRoutine(After(kind == "game" ? Wait.ForSeconds(1) : Wait.ForRealSeconds(1), () => done = true));
        t.StepSeconds(1.5f);
        Assert.Equal(fired, done);
    }

    [Fact]
    public void AGameTimeWaitStartedJustBeforeTimeStopsFiresOnlyAfterTimeRunsAgain()
    {
        var (t, host) = Stage();
        using var _ = t;
        var done = false;
        host.StartRoutine(After(Wait.ForSeconds(0.5f), () => done = true));
        t.Runtime.Time.TimeScale = 0;
        t.StepSeconds(5);
        Assert.False(done);
        t.Runtime.Time.TimeScale = 1;
        t.StepSeconds(0.6f);
        Assert.True(done);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void ARoutineEndsWithItsOwnerAndItsActionNeverRuns(string how)
    {
        var (t, host) = Stage();
        using var _ = t;
        var done = false;
        host.StartRoutine(After(Wait.ForSeconds(0.2f), () => done = true));
        t.Step();
        switch (how)
        {
            case "disable": host.Enabled = false; break;
            case "deactivate": host.GameObject.SetActive(false); break;
            default: host.GameObject.Destroy(); break;
        }
        if (how != "destroy")
        {
            // Back on before the wait would have ended: the old routine stays dead.
            t.Step();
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
        Assert.Equal(new[] { "end of frame", "fixed in step True" }, log);
        flag = true;
        t.Step();
        Assert.Equal("condition", log[^1]);
    }

    [Fact]
    public void StartingOnAnInactiveComponentDoesNothing()
    {
        var (t, host) = Stage();
        using var _ = t;
        host.Enabled = false;
        var ran = false;
        var r = host.StartRoutine(After(null!, () => ran = true));
        t.Step(2);
        Assert.True(r.IsDone);
        Assert.False(ran);
    }
}
