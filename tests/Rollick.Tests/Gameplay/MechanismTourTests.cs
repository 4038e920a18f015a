/*
 * Runs the launcher in the test's own process on the mechanisms scene, with a fixed seed and a
 * stored input script, and judges the run by its exit code and by the JSON report it leaves in a
 * temporary folder.
 */
using System.Text.Json.Nodes;

namespace Rollick.Tests.Gameplay;

/// <summary>The mechanisms development scene played headless as `--scene mechanisms --input FILE` plays it.</summary>
public sealed class MechanismTourTests
{
    [Fact]
    public void The_route_finishes_the_level_of_every_mechanism_with_no_errors()
    {
        using var folder = new TempFolder();
        var report = Path.Combine(folder.Path, "report.json");
        var code = Launcher.Run(["--headless", "--seed", "1", "--scene", "mechanisms", "--input", RepositoryFolder.Path("tests", "routes", "Mechanisms.input"), "--data-dir", folder.Path, "--report", report]);
        var json = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
        // Checked before the hero's state, so a failed run shows its exit code and the report's
        // errors in the test output.
        Assert.True(code == Launcher.EXIT_OK, $"exit code {code}; errors: {json["errors"]?.ToJsonString()}");
        Assert.True((bool)json["hero"]!["complete"]!);
        Assert.Empty(json["errors"]!.AsArray());
    }
}
