using System.Collections.Concurrent;
using System.Diagnostics;

namespace Rollick.Tests.Gameplay;

/// <summary>
/// Every level file is proven by its route: the route finishes the level, passes the level's
/// route hints, and stays finishing when its triggers are moved a little (its fragility meets the
/// level's world figure). Each level is proven by `rollick-level prove` in a process of its own,
/// many at once, each with a time cap, so a bad route fails naming its level and never hangs.
/// </summary>
public sealed class LevelProofTests
{
    private const int LEVEL_SECONDS = 240;

    [Fact]
    public void Every_level_file_has_a_route()
    {
        var missing = LevelFiles.ToProve().Where(f => !File.Exists(LevelFiles.RouteOf(f))).Select(Path.GetFileName).ToList();
        Assert.True(missing.Count == 0, $"no route in tests/routes for: {string.Join(", ", missing)} (find one with `rollick-level route <file>`)");
    }

    // A level that has its route now is proven like the rest: it comes off the waiting list.
    [Fact]
    public void A_level_waiting_for_its_route_still_has_none()
    {
        var routed = LevelFiles.AWAITING_ROUTE.Where(f => File.Exists(LevelFiles.RouteOf(f))).ToList();
        Assert.True(routed.Count == 0, $"{string.Join(", ", routed)} now have routes: take them off LevelFiles.AWAITING_ROUTE");
    }

    [Fact]
    public void Every_route_finishes_its_level_and_meets_its_fragility()
    {
        var results = new ConcurrentDictionary<string, string>();
        var files = LevelFiles.ToProve().Where(f => File.Exists(LevelFiles.RouteOf(f))).ToList();
        Parallel.ForEach(files, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) }, file =>
        {
            var (code, output) = Prove(file);
            results[Path.GetFileName(file)] = code == 0 ? "" : output;
        });
        var failures = results.Where(r => r.Value.Length > 0).OrderBy(r => r.Key).Select(r => $"{r.Key}: {r.Value}").ToList();
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        Assert.Equal(files.Count, results.Count);
    }

    private static (int Code, string Output) Prove(string file)
    {
        var start = new ProcessStartInfo("dotnet", [ToolPath(), "prove", file])
        {
            WorkingDirectory = RepositoryFolder.Root,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["ALSOFT_DRIVERS"] = "null";
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(LEVEL_SECONDS)))
        {
            process.Kill(entireProcessTree: true);
            return (-1, $"not proven within {LEVEL_SECONDS} s");
        }
        return (process.ExitCode, (output.Result + errors.Result).Trim());
    }

    // The level tool is built beside this project (see its project reference), in the same configuration.
    private static string ToolPath()
    {
        var configuration = AppContext.BaseDirectory.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}") ? "Release" : "Debug";
        var path = RepositoryFolder.Path("tools", "Rollick.LevelTool", "bin", configuration, "net10.0", "rollick-level.dll");
        Assert.True(File.Exists(path), $"no level tool at {path}");
        return path;
    }
}
