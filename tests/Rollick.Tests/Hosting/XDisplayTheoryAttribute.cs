namespace Rollick.Tests.Hosting;

/// <summary>A table of cases that needs a real X display (CI runs the tests under xvfb-run); skipped without one.</summary>
public sealed class XDisplayTheoryAttribute : TheoryAttribute
{
    public XDisplayTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) Skip = "no X display: run under xvfb-run";
    }
}
