using System.Text.Json.Nodes;
using Rollick.Engine;

namespace Rollick.Game.State;

/// <summary>Adds the stored progress and resources to the run report (--report) so scripted runs can check them.</summary>
public static class GameStateReport
{
    public static void Register(Runtime runtime) => runtime.ReportContributors += Contribute;

    private static void Contribute(JsonObject report)
    {
        report["level_unlock"] = GameData.LevelUnlock;
        report["lives"] = GameData.Life;
        report["coins"] = GameData.Coins;
        report["gems"] = GameData.Gems;
        report["keys"] = GameData.Keys;
        report["selected_character"] = GameData.SelectedCharacter.ToString();
        report["unlimited_life"] = GameData.UnlimitedLife;
    }
}
