/*
 * Plays boss levels from start to door through the launcher, without a window, and judges the run
 * by its exit code and JSON report. A level gets its own temporary data folder, so progress from
 * one case cannot reach another.
 */
using System.Text.Json.Nodes;
using Rollick.Tests.Gameplay;

namespace Rollick.Tests.Bosses;

/// <summary>Each boss level beaten and left through its door by its scripted route, as `--headless --level N --input tests/routes/LevelN.input` plays it.</summary>
public sealed class BossRouteTests
{
    public static TheoryData<int> Levels => new() { 15, 30, 45, 60, 75, 90, 105, 120 };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_route_beats_the_boss_and_leaves_through_the_door(int level)
    {
        var folder = Directory.CreateTempSubdirectory("rollick-boss-route-").FullName;
        try
        {
            var report = Path.Combine(folder, "report.json");
            var code = Launcher.Run(["--headless", "--seed", "1", "--level", level.ToString(), "--input", RouteTests.RoutePath(level),
                "--data-dir", folder, "--report", report]);

            // Read before the exit code is checked, so that a failure message can quote the logged
            // errors.
            var json = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
            Assert.True(code == Launcher.EXIT_OK, $"exit code {code}; errors: {json["errors"]?.ToJsonString()}");
            Assert.Equal(0, (int)json["boss"]!["health"]!);
            Assert.True((bool)json["boss"]!["beaten"]!);
            Assert.Equal(level + 1, (int)json["level_unlock"]!);
        }
        finally
        {
            // A folder that cannot be deleted must not hide the test's own result.
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }
}
