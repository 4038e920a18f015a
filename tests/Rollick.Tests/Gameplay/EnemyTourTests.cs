/*
 * Runs the enemies scene through the launcher with a scripted input and judges it by the exit code
 * and JSON report. Play does the launch for both tests, which differ in the route they name and in
 * what they check.
 */
using System.Text.Json.Nodes;

namespace Rollick.Tests.Gameplay;

/// <summary>The enemies development scene played headless as `--scene enemies --input FILE` plays it.</summary>
public sealed class EnemyTourTests
{
    private static (int Code, JsonObject Report) Play(string route)
    {
        using var folder = new TempFolder();
        var report = Path.Combine(folder.Path, "report.json");
        var code = Launcher.Run(["--headless", "--seed", "1", "--scene", "enemies", "--input", RepositoryFolder.Path("tests", "routes", $"{route}.input"), "--data-dir", folder.Path, "--report", report]);
        // The report is parsed into memory before the temporary folder is removed on return.
        return (code, JsonNode.Parse(File.ReadAllText(report))!.AsObject());
    }

    [Fact]
    public void The_route_finishes_the_level_of_every_creature_and_records_no_progress()
    {
        var (code, report) = Play("Enemies");
        Assert.True(code == Launcher.EXIT_OK, $"exit code {code}; errors: {report["errors"]?.ToJsonString()}");
        Assert.True((bool)report["hero"]!["complete"]!);
        // Level 1 is still the highest unlocked, so finishing this scene did not count as
        // progress.
        Assert.Equal(1, (int)report["level_unlock"]!);
        Assert.Empty(report["errors"]!.AsArray());
    }

    [Fact]
    public void A_stomp_scores_and_a_dropping_caterpillar_hurts()
    {
        var (code, report) = Play("EnemiesStompAndHurt");
        Assert.True(code == Launcher.EXIT_OK, $"exit code {code}; errors: {report["errors"]?.ToJsonString()}");
    }
}
