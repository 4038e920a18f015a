namespace Rollick.Engine.Tests.Drawing;

/// <summary>
/// A test that needs a window: skipped, with the reason, when there is no X display and SDL has not
/// been pointed at its offscreen driver (CI runs the tests under xvfb-run).
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var driver = Environment.GetEnvironmentVariable("SDL_VIDEODRIVER");
        if (string.IsNullOrEmpty(display) && string.IsNullOrEmpty(driver))
            Skip = "no display: run under xvfb-run, or set SDL_VIDEODRIVER=offscreen";
    }
}
