using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Rollick.Bench;

/// <summary>
/// Cold start: the game (the Rollick.dll next to this bench, so the same build) is started as a
/// fresh process per run, three runs per case, and the median is printed against the 1 s budget.
/// Window runs (use xvfb-run) are timed to the first frame drawn (the waiting card while the game goes
/// in) and to the first frame of the game's scene, as the game logs them from its own process start
/// time; headless runs to the end of a one-frame run, as this process sees it.
/// `startup PATH` times another build instead: a published game's executable (the release
/// archives' "Rollick"), which is how the release's ReadyToRun choice is measured. `--runs N` takes
/// N cold runs a case instead of 3 (a busy machine's start-up moves by ±50-100 ms from run to run).
/// </summary>
public static partial class StartupMeasurement
{
    private const double BUDGET_MS = 1000;
    private const int DEFAULT_RUNS = 3;

    private static readonly (string Name, bool Window, string[] Args)[] cases =
    [
        ("window, plain start", true, ["--seconds", "1"]),
        ("window, level 1", true, ["--level", "1", "--seconds", "1"]),
        ("window, art", true, ["--scene", "art", "--seconds", "1"]),
        ("window, home map", true, ["--scene", "Home", "--seconds", "1"]),
        ("headless, 1 frame", false, ["--headless", "--frames", "1"]),
    ];

    public static void Run()
    {
        var line = Environment.GetCommandLineArgs();
        var at = Array.IndexOf(line, "startup");
        var runsAt = Array.IndexOf(line, "--runs");
        var runCount = runsAt >= 0 && runsAt + 1 < line.Length && int.TryParse(line[runsAt + 1], out var n) && n > 0 ? n : DEFAULT_RUNS;
        var game = at >= 0 && line.Length > at + 1 && line[at + 1] != "--runs" ? Path.GetFullPath(line[at + 1]) : Path.Combine(AppContext.BaseDirectory, "Rollick.dll");
        Console.WriteLine($"game: {game}");
        Console.WriteLine($"{"case",-20} {"first frame",12} {"game's first",13} {"wall",8} {"content install",16}   (ms, median of {runCount}; budget {BUDGET_MS:0} ms; ratios to the empty window, budget 2x)");
        // The baseline, measured in turn with the game's cases: this bench's own empty window.
        var bench = Path.Combine(AppContext.BaseDirectory, "Rollick.Bench.dll");
        var empty = new List<double>();
        foreach (var (name, window, args) in cases)
        {
            var runs = new List<(double FirstFrame, double GameFrame, double Wall, double Content)>();
            for (var i = 0; i < runCount; i++)
            {
                if (Once(game, args, window) is { } run) runs.Add(run);
                if (Once(bench, ["empty-window"], window: true) is { } baseline) empty.Add(baseline.FirstFrame);
            }
            if (runs.Count == 0)
            {
                Console.WriteLine($"{name,-20} failed (for window runs: is a display there? use xvfb-run)");
                continue;
            }
            var firstFrame = Median(runs.Select(r => r.FirstFrame));
            var gameFrame = Median(runs.Select(r => r.GameFrame));
            var verdict = firstFrame <= BUDGET_MS ? "within" : "OVER";
            var ratio = empty.Count > 0 ? $"{firstFrame / Median(empty),6:0.00}x, game's first frame {gameFrame / Median(empty):0.00}x the empty window" : "";
            Console.WriteLine($"{name,-20} {firstFrame,12:0} {gameFrame,13:0} {Median(runs.Select(r => r.Wall)),8:0} {Median(runs.Select(r => r.Content)),16:0}   {verdict} budget   {ratio}");
        }
        if (empty.Count > 0) Console.WriteLine($"{"empty window",-20} {Median(empty),12:0}   (median of {empty.Count}, run between the game's; the ratios' baseline, budget 2x)");
    }

    /// <summary>One cold run: ms to the first frame and to the game's (headless: both to the end of the run), wall ms to exit, ms of the content install.</summary>
    private static (double FirstFrame, double GameFrame, double Wall, double Content)? Once(string game, string[] args, bool window)
    {
        var dataDir = Directory.CreateTempSubdirectory("rollick-startup-").FullName;
        try
        {
            // A .dll runs through the dotnet host; a published executable runs by itself.
            var viaHost = game.EndsWith(".dll", StringComparison.OrdinalIgnoreCase);
            var start = new ProcessStartInfo(viaHost ? "dotnet" : game) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in (viaHost ? new[] { game } : []).Concat(args).Concat(["--mute", "--data-dir", dataDir])) start.ArgumentList.Add(a);
            // OpenAL's null device, so the sound device comes up as it does for a player.
            start.Environment.TryAdd("ALSOFT_DRIVERS", "null");
            var clock = Stopwatch.StartNew();
            using var child = Process.Start(start)!;
            _ = child.StandardOutput.ReadToEndAsync();
            _ = child.StandardError.ReadToEndAsync();
            child.WaitForExit();
            var wall = clock.Elapsed.TotalMilliseconds;
            if (child.ExitCode != 0) return null;
            var logPath = Path.Combine(dataDir, "rollick.log");
            if (!File.Exists(logPath)) return null;
            var log = File.ReadAllText(logPath);
            var content = Number(ContentLine().Match(log));
            if (!window) return (wall, wall, wall, content);
            var first = FirstFrameLine().Match(log);
            var gameFrame = GameFrameLine().Match(log);
            return first.Success ? (Number(first), gameFrame.Success ? Number(gameFrame) : Number(first), wall, content) : null;
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private static double Number(Match m) => m.Success ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN;

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    [GeneratedRegex(@"first frame drawn (\d+) ms after the process started")]
    private static partial Regex FirstFrameLine();

    [GeneratedRegex(@"first frame of the game drawn (\d+) ms after the process started")]
    private static partial Regex GameFrameLine();

    [GeneratedRegex(@"content: .* in (\d+) ms")]
    private static partial Regex ContentLine();
}
