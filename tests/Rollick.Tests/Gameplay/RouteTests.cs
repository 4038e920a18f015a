using System.Text.Json.Nodes;
using Rollick.Game.State;

namespace Rollick.Tests.Gameplay;

/// <summary>
/// Each shipped level finished by its scripted route, played exactly as `--headless --level N
/// --input tests/routes/LevelN.input` plays it, the reward paid; and a level with no file stops
/// cleanly. (LevelProofTests proves every level file's route and its fragility.)
/// </summary>
public sealed class RouteTests
{
    public static TheoryData<int> Levels => new(LevelFiles.ShippedNumbers());

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_route_finishes_its_level_and_pays_its_reward(int level)
    {
        using var folder = new TempFolder();
        var report = Path.Combine(folder.Path, "report.json");
        var code = Launcher.Run(["--headless", "--seed", "1", "--level", level.ToString(), "--input", RoutePath(level),
            "--data-dir", folder.Path, "--report", report]);

        var json = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
        Assert.True(code == Launcher.EXIT_OK, $"exit code {code}; errors: {json["errors"]?.ToJsonString()}");
        Assert.Equal(level + 1, (int)json["level_unlock"]!);
        var reward = LevelRewardData.Instance!.levelRewards[level - 1].totalCoin;
        Assert.True((int)json["coins"]! >= reward + (int)json["run"]!["coins"]!, json.ToJsonString());
    }

    [Fact]
    public void A_level_with_no_file_is_a_clear_error_not_a_crash()
    {
        using var folder = new TempFolder();
        var report = Path.Combine(folder.Path, "report.json");
        var missing = LevelFiles.ShippedNumbers().Max() + 1;
        var code = Launcher.Run(["--headless", "--level", missing.ToString(), "--data-dir", folder.Path, "--report", report]);

        Assert.Equal(Launcher.EXIT_RUN_FAILED, code);
        var errors = JsonNode.Parse(File.ReadAllText(report))!["errors"]!.ToJsonString();
        Assert.Contains($"Level/Level{missing}", errors);
        Assert.Contains($"Level{missing}.json", errors);
    }

    internal static string RoutePath(int level) => RepositoryFolder.Path("tests", "routes", $"Level{level}.input");
}
