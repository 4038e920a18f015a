namespace Rollick.Game.Services;

/// <summary>
/// The rule every rewarded-video offer follows: show a video when one is ready (and report the
/// opportunity with a video); otherwise report it once per opening without one and put the
/// offer's spinner into its waiting state. Callers grant their reward only on a closed callback
/// with success.
/// </summary>
public static class VideoOffer
{
    /// <summary>True when a video is being shown.</summary>
    public static bool Offer(string scenario, ref bool noRewardedVideoLogged, VideoAdLoadingSpinnerController? spinner, Action? failed, Action<bool>? closed)
    {
        var ads = AdsController.Instance;
        if (ads.IsRewardedVideoAvailable)
        {
            ads.ShowRewardedVideo(failed, closed);
            GameAnalytics.LogWatchRewardAds(scenario, true);
            return true;
        }
        if (!noRewardedVideoLogged)
        {
            GameAnalytics.LogWatchRewardAds(scenario, false);
            noRewardedVideoLogged = true;
        }
        spinner?.ActivateWaitingState();
        return false;
    }
}
