/*
 * Starts the game with a window in a child process, with a fresh or a damaged store, and reads
 * from its log and data folder what happened. The log gives the order of events, since the card
 * must be drawn before the game, and the folder shows whether the damaged file was set aside.
 */
using System.Diagnostics;

namespace Rollick.Tests.Hosting;

/// <summary>
/// A windowed start of the real executable: the store is opened and the game put in on another
/// thread while the window opens, and the store's recovery from a damaged file still works there.
/// </summary>
public sealed class WindowStartTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [XDisplayTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_window_start_draws_the_card_then_the_game_and_a_damaged_store_is_moved_aside(bool damaged)
    {
        var data = Path.Combine(temp.Path, "data");
        Directory.CreateDirectory(data);
        // Must be in place before the child starts. Without it the folder is empty and the game
        // has to make its own store.
        if (damaged) File.WriteAllText(Path.Combine(data, "settings.db"), "not a database, not at all");

        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Rollick.dll"), "--data-dir", data, "--seconds", "0.5", "--mute" }) start.ArgumentList.Add(arg);
        start.Environment["ALSOFT_DRIVERS"] = "null";
        using var child = Process.Start(start)!;
        _ = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            child.Kill(entireProcessTree: true);
            Assert.Fail("a windowed start was still running after 60 s");
        }

        Assert.True(child.ExitCode == 0, $"exit code {child.ExitCode}: {errors.Result}");
        var log = File.ReadAllText(Path.Combine(data, "rollick.log"));
        var card = log.IndexOf("first frame drawn", StringComparison.Ordinal);
        var game = log.IndexOf("first frame of the game drawn", StringComparison.Ordinal);
        // IndexOf gives -1 for a missing text, so this one condition requires both frames and
        // their order.
        Assert.True(card >= 0 && game > card, log);
        Assert.Contains("scene 'Loading' (0) loaded", log);
        // Checked both ways: a damaged store leaves exactly one file set aside and a line in the
        // log, and a fresh one must not be reported as damaged.
        Assert.Equal(damaged, Directory.GetFiles(data, "settings.db.damaged-*").Length == 1);
        Assert.Equal(damaged, log.Contains("is damaged", StringComparison.Ordinal));
    }
}
