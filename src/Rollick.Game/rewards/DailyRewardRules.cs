using Rollick.Game.Services;
using Rollick.Game.State;

namespace Rollick.Game.Rewards;

/// <summary>The seven-day reward cycle over the two stored values (last day claimed, moment of the claim).</summary>
public static class DailyRewardRules
{
    public const int DAYS = 7;
    public const int VIDEO_FACTOR = 2;

    /// <summary>A claim is due when the cycle's current day is not the day last claimed.</summary>
    public static bool IsDue => GameData.LastDailyRewardDayIndex != GameData.CurrentDailyRewardDayIndex;

    /// <summary>The panel's claim test, on the device clock: the last claim was on an earlier date.</summary>
    public static bool IsClaimable(DateTime deviceNow) => deviceNow.Date > GameData.LastDailyRewardClaim.Date;

    /// <summary>Days already claimed in the running cycle carry a check mark (none right after the cycle wrapped).</summary>
    public static bool IsChecked(int dayIndex, int current, int last) => last <= current && dayIndex <= last;

    /// <summary>
    /// What a claim of <paramref name="items"/> grants: plain amounts times <paramref name="factor"/>
    /// (copies, the authored items stay as they are); items with a detail, such as a character, once.
    /// </summary>
    public static List<ResourceItem> ClaimList(IReadOnlyList<ResourceItem> items, int factor)
    {
        var list = new List<ResourceItem>(items.Count);
        foreach (var item in items)
        {
            if (item.detail != ResourceDetail.None) { list.Add(item); continue; }
            var copy = item.Clone();
            copy.quantity = item.quantity * factor;
            list.Add(copy);
        }
        return list;
    }

    /// <summary>Grants day <paramref name="dayIndex"/>'s rewards and records the claim; returns what was granted.</summary>
    public static List<ResourceItem> Claim(int dayIndex, IReadOnlyList<ResourceItem> items, int factor)
    {
        var list = ClaimList(items, factor);
        GameData.ClaimResourceItems(list);
        GameAnalytics.LogEarnVirtualCurrency("daily_reward", list);
        GameData.LastDailyRewardDayIndex = dayIndex;
        GameData.LastDailyRewardClaim = GameData.Clock.Now;
        return list;
    }
}
