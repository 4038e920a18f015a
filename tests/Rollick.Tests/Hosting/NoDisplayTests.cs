/*
 * Starts the game in a child process under a controlled environment and checks its exit code and
 * its own error lines. Both theories lead to AssertStart, which clears the display variables, adds
 * those of the case, starts the game for half a second and waits for it to end. A child process is
 * needed because the variables must be set before the game starts, and because its real exit code
 * and error output are what is tested.
 */
using System.Diagnostics;

namespace Rollick.Tests.Hosting;

/// <summary>
/// A windowed start of the real executable, as a child process whose environment has no display
/// unless a case gives it one: it must say in one line why there is no window and exit with 3,
/// never run on unseen.
/// </summary>
public sealed class NoDisplayTests : IDisposable
{
    /// <summary>
    /// Removed from each child's environment, so that settings on the test machine cannot change
    /// the outcome of a case.
    /// </summary>
    private static readonly string[] displayVariables = ["DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEODRIVER", "LIBGL_ALWAYS_INDIRECT", "LIBGL_DRIVERS_PATH"];

    private readonly TempFolder temp = new();
    private readonly string folder;

    public NoDisplayTests() => folder = temp.Path;

    public void Dispose() => temp.Dispose();

    [Theory]
    [InlineData("", 3, "no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set)")]
    [InlineData("DISPLAY=:6553", 3, "the window would be invisible (SDL chose its 'offscreen' driver)")]
    [InlineData("SDL_VIDEODRIVER=x11", 3, "no display to open a window on (DISPLAY is not set)")]
    [InlineData("SDL_VIDEODRIVER=offscreen", 0, null)]
    public void Without_a_display_a_windowed_start_says_so_and_exits_3_unless_the_off_screen_driver_is_asked_for(string environment, int exitCode, string? message) =>
        AssertStart(environment, exitCode, message);

    /// <summary>
    /// These cases need a working X server, so the machine's own DISPLAY is handed back to the
    /// child after AssertStart has cleared it; only OpenGL is spoiled.
    /// </summary>
    [XDisplayTheory]
    [InlineData("LIBGL_DRIVERS_PATH=/nonexistent", "no usable graphics device")]
    [InlineData("LIBGL_ALWAYS_INDIRECT=1", "no usable graphics device")]
    public void A_display_that_gives_no_GL_context_says_so_and_exits_3(string environment, string message) =>
        AssertStart($"DISPLAY={Environment.GetEnvironmentVariable("DISPLAY")} {environment}", 3, message);

    private void AssertStart(string environment, int exitCode, string? message)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Rollick.dll"));
        foreach (var arg in new[] { "--data-dir", folder, "--seconds", "0.5", "--mute" }) start.ArgumentList.Add(arg);
        // Clearing must come before the case's variables are added, or it would wipe them out
        // again.
        foreach (var name in displayVariables) start.Environment.Remove(name);
        start.Environment["ALSOFT_DRIVERS"] = "null";
        foreach (var pair in environment.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Splits at the first '=' only: 'DISPLAY=:6553' sets DISPLAY to ':6553'. Pairs are
            // separated by spaces, so a value cannot contain one.
            var eq = pair.IndexOf('=');
            start.Environment[pair[..eq]] = pair[(eq + 1)..];
        }

        using var child = Process.Start(start)!;
        // Reading starts before the wait, so a child with much to say cannot block on a full pipe.
        var errors = child.StandardError.ReadToEndAsync();
        _ = child.StandardOutput.ReadToEndAsync();
        if (!child.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            child.Kill(entireProcessTree: true);
            Assert.Fail($"a windowed start with '{environment}' was still running after 60 s");
        }

        // Graphics libraries may write to the same stream, so only lines with the game's prefix
        // are counted.
        var ours = errors.Result.Split('\n').Where(l => l.StartsWith("rollick: ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(exitCode, child.ExitCode);
        // A null message means the start must succeed without an error line from the game.
        if (message is null)
        {
            Assert.Empty(ours);
            return;
        }
        var line = Assert.Single(ours);
        Assert.Contains(message, line);
        Assert.DoesNotContain("X Error of failed request", errors.Result);
    }
}
