using System.Text.Json.Nodes;
using Rollick.Engine;
using Rollick.Game.State;

namespace Rollick.Game.Rewards;

/// <summary>
/// Adds the daily reward, the wheel and the characters owned to the run report (--report), so a
/// scripted run can check each reward flow with `expect daily.last_day_index 0` or
/// `expect characters.CharacterMeow true`.
/// </summary>
public static class RewardsReport
{
    public static void Register(Runtime runtime) => runtime.ReportContributors += Contribute;

    private static void Contribute(JsonObject report)
    {
        report["daily"] = new JsonObject
        {
            ["last_day_index"] = GameData.LastDailyRewardDayIndex,
            ["current_day_index"] = GameData.CurrentDailyRewardDayIndex,
        };
        report["spin"] = new JsonObject
        {
            ["count"] = GameData.CountSpinLucky,
            ["count_in_day"] = GameData.CountSpinInDay,
            ["price"] = GameData.CurrentPrices,
            ["tickets"] = GameData.GetTotalResource(ResourceType.FreeSpinTicket),
        };
        var owned = new JsonObject();
        foreach (var character in Enum.GetValues<ResourceDetail>())
            if (character is not (ResourceDetail.None or ResourceDetail.CharacterAny) && GameData.HasCharacter(character)) owned[character.ToString()] = true;
        report["characters"] = owned;
    }
}
