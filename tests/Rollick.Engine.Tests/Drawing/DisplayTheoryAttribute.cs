namespace Rollick.Engine.Tests.Drawing;

/// <summary>A table of cases that needs a window: skipped as <see cref="DisplayFactAttribute"/> is.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var driver = Environment.GetEnvironmentVariable("SDL_VIDEODRIVER");
        if (string.IsNullOrEmpty(display) && string.IsNullOrEmpty(driver))
            Skip = "no display: run under xvfb-run, or set SDL_VIDEODRIVER=offscreen";
    }
}
