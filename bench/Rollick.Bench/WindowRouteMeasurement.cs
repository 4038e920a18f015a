using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Rollick.Bench;

/// <summary>
/// Every level route played in a window (use xvfb-run), one fresh game process per route (the
/// Rollick.dll next to this bench, or the one given): the pictures the atlas had to build during
/// play because no prewarm named them (budget 0), from the run report's "drawing" fields; and the
/// window's slowest frames and those that allocated most (the report's "frames"), with the frame
/// that freed the caged friend when it is among them. `window-routes [Rollick.dll] [level ...]`.
/// </summary>
public static class WindowRouteMeasurement
{
    public static void Run()
    {
        var line = Environment.GetCommandLineArgs();
        var at = Array.IndexOf(line, "window-routes");
        var rest = line.Skip(at + 1).ToArray();
        var game = rest.FirstOrDefault(a => a.EndsWith(".dll", StringComparison.OrdinalIgnoreCase)) is { } dll ? Path.GetFullPath(dll) : Path.Combine(AppContext.BaseDirectory, "Rollick.dll");
        var wanted = rest.Where(a => int.TryParse(a, out _)).Select(int.Parse).ToHashSet();
        Console.WriteLine($"game: {game}");
        foreach (var route in BenchRoutes.Levels())
        {
            var level = BenchRoutes.LevelOf(route);
            if (wanted.Count > 0 && !wanted.Contains(level)) continue;
            var data = Directory.CreateTempSubdirectory("rollick-window-route-").FullName;
            try
            {
                var report = Path.Combine(data, "report.json");
                // The route's last line is its expectation's time; two seconds more let the finish play out.
                var seconds = File.ReadLines(route).Select(l => l.Split(' ', 2)[0]).Select(t => double.TryParse(t, System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : 0).Max() + 2;
                var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
                foreach (var a in new[] { game, "--level", $"{level}", "--input", route, "--seconds", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "--report", report, "--mute", "--data-dir", data })
                    start.ArgumentList.Add(a);
                start.Environment["ALSOFT_DRIVERS"] = "null";
                using var process = Process.Start(start)!;
                process.StandardOutput.ReadToEndAsync();
                process.StandardError.ReadToEndAsync();
                if (!process.WaitForExit(TimeSpan.FromSeconds(seconds + 60))) process.Kill(entireProcessTree: true);
                if (!File.Exists(report))
                {
                    Console.WriteLine($"Level{level,-3} no report (is a display there? use xvfb-run)");
                    continue;
                }
                var json = JsonNode.Parse(File.ReadAllText(report));
                var drawing = json?["drawing"];
                Console.WriteLine($"Level{level,-3} pictures built in play {drawing?["pictures_built_in_play"]} ({(long?)drawing?["bytes_built_in_play"] / 1024} KB of pixels; budget 0): {string.Join(", ", drawing?["built_in_play"]?.AsArray().Select(n => (string?)n) ?? [])}");
                PrintFrames(json);
            }
            finally
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }

    private static void PrintFrames(JsonNode? report)
    {
        if (report?["window_frames"] is not { } frames) return;
        var freed = (long?)report["run"]?["freed_at_frame"] ?? -1;
        static string Show(JsonNode? f) => $"#{f?["frame"]} {(double?)f?["ms"]:0.00} ms {f?["bytes"]} B";
        var slowest = frames["slowest"]?.AsArray() ?? [];
        var heaviest = frames["most_bytes"]?.AsArray() ?? [];
        Console.WriteLine($"          {frames["counted"]} frames: slowest {string.Join(", ", slowest.Take(3).Select(Show))}; most bytes {string.Join(", ", heaviest.Take(3).Select(Show))}");
        if (freed < 0) return;
        // The friend is freed in a physics callback of that frame; what it starts may land in the next.
        var around = slowest.Concat(heaviest).Where(f => (long?)f?["frame"] is { } n && n >= freed && n <= freed + 2).Select(Show).Distinct().ToArray();
        Console.WriteLine(around.Length > 0
            ? $"          the friend freed at frame {freed}: {string.Join(", ", around)}"
            : $"          the friend freed at frame {freed}: not among the {slowest.Count} slowest (from {Show(slowest.LastOrDefault())}) nor the most allocating (from {Show(heaviest.LastOrDefault())})");
    }
}
