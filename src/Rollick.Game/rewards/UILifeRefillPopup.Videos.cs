using Rollick.Game.Services;
using Rollick.Game.State;

namespace Rollick.Game.Rewards;

public sealed partial class UILifeRefillPopup
{
    public void GetFreeHeart() => OfferVideo(PLACEMENT_FREE, ref noRewardedVideoLogged, adLoadingSpinnerController, watched =>
    {
        if (!watched) return;
        GrantLives(1);
        GameData.CountShowGetMoreLife += 1;
        if (GameData.CountShowGetMoreLife <= (int)RemoteConfigManager.GetDouble(REMOTE_GET_MORE_LIMIT)) getMoreLife.SetActive(true);
    });

    public void GetMoreHeart() => OfferVideo(PLACEMENT_GET_MORE, ref noRewardedVideoGetMoreLogged, adLoadingGetMoreLife, watched =>
    {
        if (!watched) return;
        GrantLives(2);
        getMoreLife.SetActive(false);
    });

    private static void OfferVideo(string placement, ref bool noVideoLogged, VideoAdLoadingSpinnerController? spinner, Action<bool> closed)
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
