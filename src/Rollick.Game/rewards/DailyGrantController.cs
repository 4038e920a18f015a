using Rollick.Engine.Core;
using Rollick.Game.Services;
using Rollick.Game.State;

namespace Rollick.Game.Rewards;

/// <summary>
/// The once-a-day grant without a panel: 500 coins per calendar day (tamper-resistant clock), and
/// every premium character of the table the player does not own yet. Lives on the services object,
/// so it runs at start-up and again each time the game comes back from the background.
/// </summary>
public sealed class DailyGrantController : Component
{
    public const int DAILY_COINS = 500;
    public const string LOCATION = "daily_coin";

    private bool started;

    protected override void OnEnable()
    {
        if (started) return;
        started = true;
        Grant();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) Grant();
    }

    /// <summary>Returns whether the day's coins were added this time.</summary>
    public static bool Grant()
    {
        var now = GameData.Clock.Now;
        var coins = now.Date > GameData.LastReceivedDailyCoin.Date;
        if (coins)
        {
            GameData.Coins += DAILY_COINS;
            GameAnalytics.LogEarnVirtualCurrency(LOCATION, ResourceType.Coin, DAILY_COINS);
            GameData.LastReceivedDailyCoin = now;
        }

        var characters = DataHolder.Instance?.characters;
        if (characters is null) return coins;
        List<ResourceItem>? missing = null;
        foreach (var info in characters.Values)
        {
            if (!info.isPremium || GameData.HasCharacter(info.detail)) continue;
            (missing ??= new()).Add(new ResourceItem(ResourceType.Character, 1, info.detail, countable: false));
        }
        if (missing is not null) GameData.ClaimResourceItems(missing);
        return coins;
    }
}
