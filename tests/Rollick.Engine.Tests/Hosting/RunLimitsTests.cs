/*
 * Checks when RunLimits.StopReason gives Frozen: a run with a limit must stop once the game has
 * stood still for a minute of real time. StopAfterFrozen plays one game second, sets the time
 * scale to 0, steps on in two halves and asks for the reason once at the end. The table varies the
 * limits and the duration; the last test uses the midway callback to move the moment the minute
 * counts from.
 */
using Rollick.Engine.Hosting;

namespace Rollick.Engine.Tests.Hosting;

public sealed class RunLimitsTests
{
    private sealed class Activity : IRunActivity
    {
        public double LastActRealTime { get; set; }
        public bool WaitingInRealTime { get; set; }
    }

    // Stepped with the game stopped (time scale 0) for the given real seconds.
    private static RunStop? StopAfterFrozen(RunLimits limits, float realSeconds, Action<TestRuntime>? midway = null)
    {
        using var test = new TestRuntime();
        test.StepSeconds(1);
        test.Runtime.Time.TimeScale = 0;
        test.StepSeconds(realSeconds / 2);
        // Runs halfway through the frozen span, so a callback that stores RealTime here leaves
        // realSeconds / 2 of stillness after it.
        midway?.Invoke(test);
        test.StepSeconds(realSeconds / 2);
        return limits.StopReason(test.Runtime);
    }

    /// <summary>
    /// The 61 s and 58 s rows sit just either side of the minute.
    /// </summary>
    public static TheoryData<string, RunLimits, float, RunStop?> Frozen => new()
    {
        { "a player's window has no limit and never stops", new RunLimits(), 600, null },
        { "a frame limit far off still stops", new RunLimits { MaxFrames = 10_000_000 }, 61, RunStop.Frozen },
        { "a game-time limit that never comes stops", new RunLimits { MaxGameSeconds = 30 }, 61, RunStop.Frozen },
        { "under a minute goes on", new RunLimits { MaxGameSeconds = 30 }, 58, null },
        { "a script waiting in real time holds the cap", new RunLimits { StopWhen = () => false, Activity = new Activity { WaitingInRealTime = true } }, 200, null },
    };

    [Theory]
    [MemberData(nameof(Frozen))]
    public void Every_limited_run_stops_once_the_game_stood_still_for_a_minute(string why, RunLimits limits, float realSeconds, RunStop? stop) =>
        Assert.True(stop == StopAfterFrozen(limits, realSeconds), why);

    [Fact]
    public void The_cap_counts_from_the_script_s_last_line()
    {
        var activity = new Activity();
        var limits = new RunLimits { StopWhen = () => false, Activity = activity };
        // 80 s frozen in all, but a line ran 40 s in: 40 s of stillness since.
        Assert.Null(StopAfterFrozen(limits, 80, test => activity.LastActRealTime = test.Runtime.Time.RealTime));
        // The line runs 65 s in, and the 65 s of stillness after it exceed the minute.
        Assert.Equal(RunStop.Frozen, StopAfterFrozen(limits, 130, test => activity.LastActRealTime = test.Runtime.Time.RealTime));
    }
}
