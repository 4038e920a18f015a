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

    public void DailyRewardClick() =>
        HomePopups.ShowDailyReward(closeButton: GameData.LastDailyRewardDayIndex == GameData.CurrentDailyRewardDayIndex);

    public void WatchAdsForLifeClick() => WatchVideo(PLACEMENT_ADD_LIFE, ref noLifeRewardedVideoLogged, lifeAdLoadingButtonController, watched =>
    {
        if (!watched) return;
        GameData.Life += 1;
        HomePopups.ShowClaim(new ResourceItem(ResourceType.Life, 1));
    });

    public void WatchAdsForCoinClick() => WatchVideo(PLACEMENT_ADD_COIN, ref noCoinRewardedVideoLogged, coinAdLoadingButtonController, watched =>
    {
        if (!watched) return;
        var amount = (int)RemoteConfigManager.GetLong(REMOTE_FREE_COIN);
        GameData.Coins += amount;
        GameAnalytics.LogEarnVirtualCurrency("free_coin_home_scene", ResourceType.Coin, amount);
        HomePopups.ShowClaim(new ResourceItem(ResourceType.Coin, amount));
    });

    private static void WatchVideo(string placement, ref bool noVideoLogged, VideoAdLoadingSpinnerController? spinner, Action<bool> closed)
    {
        var ads = AdsController.Instance;
        if (ads.IsRewardedVideoAvailable)
        {
            ads.ShowRewardedVideo(null, closed);
            GameAnalytics.LogWatchRewardAds(placement, true);
            return;
        }
        if (!noVideoLogged)
        {
            noVideoLogged = true;
            GameAnalytics.LogWatchRewardAds(placement, false);
        }
        spinner?.ActivateWaitingState();
    }
}
