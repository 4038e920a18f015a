using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Foundation;
using Rollick.Game.Services;
using Rollick.Game.State;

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
    private readonly Action endRearm;

    protected VideoPickup() => endRearm = () => activeObject = false;

    /// <summary>The analytics scenario of the offer ("gameplay_coin", "gameplay_heart").</summary>
    protected abstract string Scenario { get; }

    protected abstract void Collect();

    /// <summary>Whether taking it is recorded for the level (a heart, a coin bag), so that it is there once.</summary>
    protected abstract bool RecordedForLevel { get; }

    // Runs as the level comes into the scene, with its fields set: one taken before is left out.
    protected override void OnCreated()
    {
        score ??= GetComponent<ScoreObject>();
        if (RecordedForLevel && score is not null && GameData.GetEatHeartLevel(score.objectId, GameData.LevelUnlock) == 1)
            GameObject.SetActive(false);
    }

    /// <summary>Records this pickup as taken in the level, when it is one that is recorded.</summary>
    protected void RecordTaken()
    {
        if (RecordedForLevel && score is not null) GameData.SetEatHeartLevel(score.objectId, GameData.LevelUnlock, 1);
    }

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
        RunAfter(REARM_SECONDS, endRearm);
    }
}
