using Rollick.Engine.Core;
using Rollick.Engine.Diagnostics;

namespace Rollick.Engine.Tests.Core;

// Other test classes log errors at the same time: every count here is relative to a mark.
public sealed class ErrorListTests
{
    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("flood");
    }

    [Fact]
    public void A_hook_that_throws_every_frame_keeps_only_the_latest_errors_and_the_report_counts_the_rest()
    {
        using var t = new TestRuntime();
        var mark = Log.ErrorCount;
        t.Runtime.CreateObject("thrower").AddComponent<Thrower>();
        const int FRAMES = Log.KEPT_ERRORS + 150;
        t.Step(FRAMES);

        Assert.True(Log.ErrorCount - mark >= FRAMES);
        Assert.Equal(Log.KEPT_ERRORS, Log.Errors.Count);
        // Other classes may log in between: the latest of ours is among the kept, not necessarily last.
        Assert.Contains(Log.Errors, e => e.Contains("flood"));
        var report = RunReport.Build(t.Runtime);
        var kept = report["errors"]!.AsArray().Count;
        var dropped = (int)report["errors_dropped"]!;
        Assert.Equal(Log.KEPT_ERRORS, kept);
        Assert.True(dropped >= FRAMES - Log.KEPT_ERRORS, $"{dropped} dropped");
        Assert.True(t.Runtime.UnhandledErrors >= FRAMES);
    }

    [Fact]
    public void A_run_with_few_errors_reports_them_all_and_drops_none()
    {
        using var t = new TestRuntime();
        Log.Error("only one");
        var report = RunReport.Build(t.Runtime);
        Assert.Contains(report["errors"]!.AsArray(), e => e!.GetValue<string>() == "only one");
        Assert.Equal(0, (int)report["errors_dropped"]!);
    }
}
