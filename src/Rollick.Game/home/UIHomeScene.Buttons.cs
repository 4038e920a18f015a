/*
 * Answers the home screen's buttons by opening popups or offering a rewarded video. The video
 * handlers share one path: VideoOffer reports whether the video was watched, the reward is added
 * to GameData, and the claim popup then displays it.
 */
using Rollick.Game.Foundation;
using Rollick.Game.Services;
using Rollick.Game.State;

namespace Rollick.Game.Home;

public sealed partial class UIHomeScene
{
    public const string PLACEMENT_ADD_LIFE = "scene_home_add_life";
    public const string PLACEMENT_ADD_COIN = "scene_home_add_coin";
    public const string REMOTE_FREE_COIN = "free_coin_reward";

    public void ClickSpin() => HomePopups.ShowByPath(Constants.AssetPaths.SPIN_LUCKY);

    public void SettingsButtonClick() => UISettingModule.Setup()?.Show();

    public void UserProfileClick() => UIUserProfilePanel.Setup()?.Show();

    /// <summary>
    /// The close button appears only when the last rewarded day is the current one; otherwise the
    /// popup comes without it, as in EnterHome.
    /// </summary>
    public void DailyRewardClick() =>
        HomePopups.ShowDailyReward(closeButton: GameData.LastDailyRewardDayIndex == GameData.CurrentDailyRewardDayIndex);

    public void WatchAdsForLifeClick() => VideoOffer.Offer(PLACEMENT_ADD_LIFE, ref noLifeRewardedVideoLogged, lifeAdLoadingButtonController, null, watched =>
    {
        if (!watched) return;
        GameData.Life += 1;
        HomePopups.ShowClaim(new ResourceItem(ResourceType.Life, 1));
    });

    public void WatchAdsForCoinClick() => VideoOffer.Offer(PLACEMENT_ADD_COIN, ref noCoinRewardedVideoLogged, coinAdLoadingButtonController, null, watched =>
    {
        if (!watched) return;
        // Read once, so the balance, the analytics entry and the popup use the same amount.
        var amount = (int)RemoteConfigManager.GetLong(REMOTE_FREE_COIN);
        GameData.Coins += amount;
        GameAnalytics.LogEarnVirtualCurrency("free_coin_home_scene", ResourceType.Coin, amount);
        HomePopups.ShowClaim(new ResourceItem(ResourceType.Coin, amount));
    });
}
