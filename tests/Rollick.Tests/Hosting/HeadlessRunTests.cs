/*
 * Plays whole games without a window and judges them by exit code and JSON report. Most tests go
 * through Run or RunIn, which call the launcher in this process and read back the report, while
 * refused command lines call the launcher directly and look only at the code and the error text.
 * The signal test starts a child process instead, since the signal would otherwise end the test
 * runner. xunit builds a new instance for each case, so cases do not share a temporary folder.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Rollick.Engine.Hosting;

namespace Rollick.Tests.Hosting;

public sealed class HeadlessRunTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly string folder;

    public HeadlessRunTests() => folder = temp.Path;

    public void Dispose() => temp.Dispose();

    private (int code, JsonObject report) Run(params string[] extra) => RunIn("data", extra);

    // The game starts in its gameplay scene, which keeps coins in the data folder: runs to compare get a folder each.
    private (int code, JsonObject report) RunIn(string data, params string[] extra)
    {
        // A new name for each run keeps two runs in one test from overwriting each other's report.
        var report = Path.Combine(folder, $"r{Guid.NewGuid():N}.json");
        var code = Launcher.Run(["--headless", "--data-dir", Path.Combine(folder, data), "--report", report, .. extra]);
        return (code, JsonNode.Parse(File.ReadAllText(report))!.AsObject());
    }

    [Fact]
    public void AHeadlessRunStopsAtItsLimitAndWritesTheReport()
    {
        var (code, report) = Run("--seconds", "2");
        Assert.Equal(0, code);
        // Game time advances in steps of 1/60 s, so 2 s is exactly 120 frames whatever the speed
        // of the machine.
        Assert.Equal(120, (int)report["frames"]!);
        Assert.Equal(2.0, (double)report["game_seconds"]!, 3);
        Assert.True(File.Exists(Path.Combine(folder, "data", "settings.db")));
        Assert.True(File.Exists(Path.Combine(folder, "data", "rollick.log")));
    }

    [Fact]
    public void TheSameSeedAndInputGiveTheSameReport()
    {
        var script = Path.Combine(folder, "run.input");
        File.WriteAllText(script, "0.2 press right\n0.8 release right\n1 expect frames 60\n");
        var (_, first) = RunIn("first", "--seed", "7", "--input", script, "--seconds", "1.5");
        var (_, second) = RunIn("second", "--seed", "7", "--input", script, "--seconds", "1.5");
        // The reports are compared as whole text, so a value that differs between two equal runs,
        // even one no other test reads, fails here.
        Assert.Equal(first.ToJsonString(), second.ToJsonString());
    }

    [Fact]
    public void AFailedExpectationFailsTheRunAndSaysWhichLine()
    {
        var script = Path.Combine(folder, "bad.input");
        File.WriteAllText(script, "# checks\n0.5 expect scene 1\n");
        var (code, report) = Run("--input", script);
        Assert.Equal(Launcher.EXIT_RUN_FAILED, code);
        Assert.Contains("bad.input:2: expected scene to be 1, but it was 0", report["script"]!["failures"]![0]!.GetValue<string>());
    }

    [Theory]
    [InlineData("data-dir names a file", "--data-dir '{file}' is a file, not a folder")]
    [InlineData("data-dir under a file", "cannot be made")]
    [InlineData("report names a folder", "--report '{folder}' is a folder")]
    public void APathOfTheWrongKindIsAUsageErrorBeforeAnythingIsOpened(string which, string message)
    {
        var file = Path.Combine(folder, "plain.txt");
        File.WriteAllText(file, "not a folder");
        var data = Path.Combine(folder, "data");
        // The last arm serves the report case. It passes a usable data folder, so a settings.db
        // found there afterwards would mean the store was opened before the report path was
        // checked.
        string[] args = which switch
        {
            "data-dir names a file" => ["--data-dir", file],
            "data-dir under a file" => ["--data-dir", Path.Combine(file, "inner")],
            _ => ["--data-dir", data, "--report", folder],
        };
        var errors = new StringWriter();
        // Console.Error belongs to the whole process, so the old writer is put back in a finally
        // block even when the run throws.
        var before = Console.Error;
        Console.SetError(errors);
        int code;
        try { code = Launcher.Run(["--headless", "--frames", "1", .. args]); }
        finally { Console.SetError(before); }

        Assert.Equal(Launcher.EXIT_USAGE, code);
        Assert.Contains(message.Replace("{file}", file).Replace("{folder}", folder), errors.ToString());
        Assert.False(File.Exists(Path.Combine(data, "settings.db")), "nothing is opened before the check");
    }

    [Fact]
    public void ABadScriptIsRefusedBeforeTheRunStarts()
    {
        var script = Path.Combine(folder, "broken.input");
        File.WriteAllText(script, "1 press sideways\n");
        Assert.Equal(Launcher.EXIT_USAGE, Launcher.Run(["--headless", "--data-dir", folder, "--input", script]));
    }

    /// <summary>
    /// Writes a script under a unique name in the test's folder and returns its path, ready to
    /// follow --input.
    /// </summary>
    private string Script(string text)
    {
        var path = Path.Combine(folder, $"s{Guid.NewGuid():N}.input");
        File.WriteAllText(path, text);
        return path;
    }

    // Losing the last life opens the failure popup, which stops game time: a line timed in game
    // seconds never comes, and the run still ends (a minute of real time later), with its report.
    [Fact]
    public void ARunWhoseGameTimeStopsEndsWithItsReportAndNamesTheLineThatNeverCame()
    {
        var (code, report) = Run("--level", "3", "--set", "lives=1", "--input", Script("0.1 press right\n10 expect lives 0\n"));
        Assert.Equal(Launcher.EXIT_RUN_FAILED, code);
        Assert.Equal(0, (int)report["lives"]!);
        Assert.Equal(0f, (float)report["time_scale"]!);
        Assert.Contains("PopupFailLevel", report["popups"]!.AsArray().Select(p => (string?)p));
        // Real time runs on while game time stands still, so the difference is how long the game
        // was frozen. It must match the cap to within a second.
        var stillFor = (double)report["real_seconds"]! - (double)report["game_seconds"]!;
        Assert.InRange(stillFor, RunLimits.DEFAULT_FROZEN_REAL_SECONDS - 1, RunLimits.DEFAULT_FROZEN_REAL_SECONDS + 1);
        Assert.Contains(":2: '10' never came: the game stood still", (string)report["script"]!["failures"]![0]!);
    }

    // A place the hero never reaches while the game runs on (a route gone wrong) fails the run
    // after a minute of game time, naming the line; it never runs for ever.
    [Fact]
    public void APlaceThatNeverComesFailsTheRunAfterAMinuteOfGameTime()
    {
        var (code, report) = Run("--level", "1", "--input", Script("0.1 press right\n@y>=90 press jump\n"));
        Assert.Equal(Launcher.EXIT_RUN_FAILED, code);
        // The run may go past the default length by up to a second, but must not give up sooner.
        Assert.InRange((double)report["game_seconds"]!, Launcher.DEFAULT_HEADLESS_SECONDS, Launcher.DEFAULT_HEADLESS_SECONDS + 1);
        Assert.Contains(":2: '@y>=90' never came: it waited 60 s of game time", (string)report["script"]!["failures"]![0]!);
    }

    [Theory]
    [InlineData("--seconds", "30")]
    [InlineData("--frames", "1000000")]
    public void AGameTimeOrFrameLimitEndsAFrozenRunTooWithoutFailingIt(string option, string value)
    {
        // Once the game is frozen neither limit can come in time: game time never reaches 30 s,
        // and a million frames at 60 a second take over four hours. The frozen-time cap ends the
        // run, and with no script line left waiting the exit code is 0.
        var (code, report) = Run("--level", "3", "--set", "lives=1", "--input", Script("0.1 press right\n"), option, value);
        Assert.Equal(0, code);
        Assert.Equal(0f, (float)report["time_scale"]!);
        Assert.True((double)report["real_seconds"]! < 70, $"stopped at {report["real_seconds"]} s of real time");
    }

    // '+S real' counts real seconds from the line before, so a script goes on while a popup has
    // stopped the game, and waits longer than the frozen-time cap when it says so.
    [Fact]
    public void ARealTimeWaitRunsWhileTheGameIsStopped()
    {
        var (code, report) = Run("--level", "3", "--set", "lives=1", "--input", Script("""
            0.1 press right
            +8 real expect popups PopupFailLevel
            +70 real expect time_scale 0
            +0.5 real expect lives 0
            """));
        Assert.Equal(0, code);
        Assert.Equal(4, (int)report["script"]!["done"]!);
        // Each wait starts where the line before ended, so the times add up: 0.1 + 8 + 70 + 0.5 =
        // 78.6 s.
        Assert.Equal(0.1 + 8 + 70 + 0.5, (double)report["real_seconds"]!, 0.05);
        Assert.True((double)report["game_seconds"]! < 8, "game time stood still");
    }

    /// <summary>
    /// Process.Kill sends SIGKILL on Unix, which a program cannot handle, so SIGTERM has to be sent
    /// through libc.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    [Fact]
    public void SigtermWritesTheReportBeforeTheProcessEnds()
    {
        var data = Path.Combine(folder, "signal");
        var report = Path.Combine(folder, "signal.json");
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Rollick.dll"), "--headless", "--seconds", "100000", "--data-dir", data, "--report", report })
            start.ArgumentList.Add(a);
        using var child = Process.Start(start)!;
        // Both pipes are drained in the background; a child that fills an unread pipe would block
        // on its next write.
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        var log = Path.Combine(data, "rollick.log");
        // The signal is held back until the log says a scene is loaded, so it reaches a running
        // game and not one still starting. The wait gives up after 60 s.
        var waited = Stopwatch.StartNew();
        while (!(File.Exists(log) && ReadShared(log).Contains("loaded")) && waited.Elapsed < TimeSpan.FromSeconds(60)) Thread.Sleep(50);

        Assert.Equal(0, kill(child.Id, StopSignals.SIGTERM));
        Assert.True(child.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not stop on SIGTERM");
        // The shell convention for a process ended by a signal: 128 plus the signal number, so 128
        // + 15 = 143 for SIGTERM.
        Assert.Equal(128 + StopSignals.SIGTERM, child.ExitCode);
        var written = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
        Assert.True((long)written["frames"]! > 0);
        Assert.Contains("SIGTERM", ReadShared(log));
    }

    private static string ReadShared(string path)
    {
        // The child may have the log open for writing while it is read here, so the file is opened
        // with sharing that allows a writer.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }
}
