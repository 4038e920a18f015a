using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Rollick.Bench;

/// <summary>
/// Every level route played in a window (use xvfb-run), one fresh game process per route (the
/// Rollick.dll next to this bench, or the one given): the pictures the atlas had to build during
/// play because no prewarm named them (budget 0), from the run report's "drawing" fields.
/// `window-routes [Rollick.dll]`.
/// </summary>
public static class WindowRouteMeasurement
{
    public static void Run()
    {
        var line = Environment.GetCommandLineArgs();
        var at = Array.IndexOf(line, "window-routes");
        var game = at >= 0 && line.Length > at + 1 ? Path.GetFullPath(line[at + 1]) : Path.Combine(AppContext.BaseDirectory, "Rollick.dll");
        Console.WriteLine($"game: {game}");
        foreach (var route in BenchRoutes.Levels())
        {
            var level = BenchRoutes.LevelOf(route);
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
                var drawing = JsonNode.Parse(File.ReadAllText(report))?["drawing"];
                Console.WriteLine($"Level{level,-3} pictures built in play {drawing?["pictures_built_in_play"]} ({(long?)drawing?["bytes_built_in_play"] / 1024} KB of pixels; budget 0): {string.Join(", ", drawing?["built_in_play"]?.AsArray().Select(n => (string?)n) ?? [])}");
            }
            finally
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }
}
