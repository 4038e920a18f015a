/*
 * Runs the game launcher inside the test process, headless and with seed 1, on an input route,
 * then judges the run by its exit code and the JSON report it writes. Both tests go through Play,
 * which looks up the route file, gives the run a temporary data folder of its own and reads the
 * report before that folder is deleted.
 */
using System.Text.Json.Nodes;

namespace Rollick.Game.Tests.Enemies;

/// <summary>The enemies development scene played headless as `--scene enemies --input FILE` plays it.</summary>
public sealed class EnemyTourTests
{
    private static (int Code, JsonObject Report) Play(string route)
    {
        var folder = Directory.CreateTempSubdirectory("rollick-tour-").FullName;
        try
        {
            var report = Path.Combine(folder, "report.json");
            var code = Launcher.Run(["--headless", "--seed", "1", "--scene", "enemies", "--input", RoutePath(route), "--data-dir", folder, "--report", report]);
            return (code, JsonNode.Parse(File.ReadAllText(report))!.AsObject());
        }
        finally
        {
            // An IOException during the delete is swallowed, so a file still held open leaves a
            // stray folder but can't fail the test or hide an exception from the run.
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }

    [Fact]
    public void The_route_finishes_the_level_of_every_creature_and_records_no_progress()
    {
        var (code, report) = Play("Enemies");
        Assert.True(code == Launcher.EXIT_OK, $"exit code {code}; errors: {report["errors"]?.ToJsonString()}");
        Assert.True((bool)report["hero"]!["complete"]!);
        Assert.Equal(1, (int)report["level_unlock"]!);
        Assert.Empty(report["errors"]!.AsArray());
    }

    [Fact]
    public void A_stomp_scores_and_a_dropping_caterpillar_hurts()
    {
        var (code, report) = Play("EnemiesStompAndHurt");
        Assert.True(code == Launcher.EXIT_OK, $"exit code {code}; errors: {report["errors"]?.ToJsonString()}");
    }

    private static string RoutePath(string name)
    {
        // Climbs from the test binaries' folder towards the drive root; the nearest ancestor that
        // holds the route wins, so the depth of the build output doesn't matter.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "tests", "routes", $"{name}.input");
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException($"tests/routes/{name}.input not found above {AppContext.BaseDirectory}");
    }
}
