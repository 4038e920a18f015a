using Rollick.Game.Foundation;
using Rollick.Game.Services;
using Rollick.Game.State;

namespace Rollick.Game.Gameplay;

/// <summary>A coin or coin bag; a video coin is offered for a rewarded video and never doubled.</summary>
public sealed class CoinObject : VideoPickup
{
    public int coins = 1;
    /// <summary>A coin bag, recorded per level once taken.</summary>
    public bool itemCoins;

    protected override string Scenario => "gameplay_coin";

    protected override bool RecordedForLevel => !canAds && itemCoins;

    // Doubling is applied on every activation, as the pickup is authored to be shown once.
    protected override void OnEnable()
    {
        base.OnEnable();
        if (GameData.IsDoubleCoin && !canAds) coins *= 2;
    }

    protected override void Collect()
    {
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_COINS);
        if (!canAds) GameData.Coins += coins;
        GameAnalytics.LogEarnVirtualCurrency("ingame_coin_object", ResourceType.Coin, coins);
        GameData.curCoins += coins;
        score?.SetScore();
        GameObject.SetActive(false);
        RecordTaken();
    }
}
