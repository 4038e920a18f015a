using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Foundation;
using Rollick.Game.Services;

namespace Rollick.Game.Gameplay;

/// <summary>
/// What coins and hearts share: taken by the hero's touch, or, for a video pickup, offered for a
/// rewarded video first, with the no-video notice and the half-second re-arm.
/// </summary>
public abstract class VideoPickup : Component
{
    public const float REARM_SECONDS = 0.5f;

    public ScoreObject? score;
    public bool canAds;
    public GameObject? notVideo;
    public bool activeObject;

    private bool reportedNoVideo;

    /// <summary>The analytics scenario of the offer ("gameplay_coin", "gameplay_heart").</summary>
    protected abstract string Scenario { get; }

    protected abstract void Collect();

    protected override void OnCreated() => score ??= GetComponent<ScoreObject>();

    protected override void OnEnable() => reportedNoVideo = false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Constants.TAG_PLAYER) || activeObject || !GameObject.ActiveInHierarchy) return;
        if (!canAds)
        {
            Collect();
            return;
        }
        var ads = AdsController.Instance;
        if (ads.IsRewardedVideoAvailable)
        {
            PlayerMovement.instance?.DisableControllPlayer();
            activeObject = true;
            GameAnalytics.LogWatchRewardAds(Scenario, true);
            ads.ShowRewardedVideo(ShowNotice, rewarded =>
            {
                if (rewarded)
                {
                    Runtime.Time.TimeScale = 1f;
                    Collect();
                }
                else ReArm();
            });
            return;
        }
        ShowNotice();
        if (reportedNoVideo) return;
        reportedNoVideo = true;
        GameAnalytics.LogWatchRewardAds(Scenario, false);
    }

    private void ShowNotice()
    {
        ReArm();
        notVideo?.SetActive(true);
    }

    private void ReArm()
    {
        StartRoutine(Helper.StartAction(() => activeObject = false, REARM_SECONDS));
    }
}
