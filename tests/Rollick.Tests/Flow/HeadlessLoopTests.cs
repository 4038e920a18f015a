using System.Text.Json.Nodes;
using Rollick.Engine.Storage;

namespace Rollick.Tests.Flow;

/// <summary>The game as the command line runs it: level 1 played by its route, then the popups worked by the script's clicks and keys.</summary>
public sealed class HeadlessLoopTests
{
    [Fact]
    public void Level_1_by_its_route_then_next_level_then_pause_and_resume()
    {
        using var temp = new TempFolder();
        var folder = temp.Path;
        using (var store = SettingsStore.Open(Path.Combine(folder, "settings.db")))
        {
            store.SetInt("res_Life", 3);
            // Level 1's gift box was taken already, so the level-complete popup comes next.
            store.SetInt(Rollick.Game.State.GameData.GiftBoxKey(1), 1);
            store.SetInt(Rollick.Game.Foundation.Constants.KEY.RATED, 1);
            store.Commit();
        }
        var route = File.ReadAllLines(RepositoryFolder.Path("tests", "routes", "Level1.input")).Where(l => !l.Contains("expect"));
        var script = Path.Combine(folder, "loop.input");
        File.WriteAllLines(script, route.Concat(
        [
            "22.5 click NextLevelClick",
            "24 expect level_unlock 2",
            "24 expect level 2",
            "25 key P",
            "25 click ResumeGame",
            "26 expect time_scale 1",
        ]));
        var report = Path.Combine(folder, "report.json");

        var code = Launcher.Run(["--headless", "--seed", "1", "--level", "1", "--input", script, "--seconds", "27", "--data-dir", folder, "--report", report]);

        var json = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
        Assert.True(code == Launcher.EXIT_OK, json["script"]!.ToJsonString() + json["errors"]!.ToJsonString());
        Assert.Empty(json["popups"]!.AsArray());
    }
}
