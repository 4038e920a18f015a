using Rollick.Engine.Core;
using Rollick.Engine.Diagnostics;
using Rollick.Game.Foundation;
using Rollick.Game.Ui;

namespace Rollick.Game.Services;

/// <summary>
/// The one gateway to rewarded videos. The ad network is an outside service; in this build a
/// local rewarded break stands in for it: a simulated load (with the back-off on failure), and a
/// full-screen break (<see cref="RewardedBreak"/>) that grants the reward only when watched to the
/// end. While a video plays the game is frozen and muted; the caller's closed callback runs one
/// physics step after time is restored, with whether the reward was earned.
/// </summary>
public sealed partial class AdsController : Singleton<AdsController>
{
    public const string MODE_KEY = "dev_video_mode";
    public const string REWARDED_AD_UNIT = "rollick_rewarded";

    private Action<bool>? onRewardedClosed;
    private Action? onRewaredShowFailed;
    private RewardedBreak? showing;
    public bool gotRewarded;
    public int rewardedRetryAttempt;

    /// <summary>Raised whenever a rewarded video finishes loading, with the ad unit (the spinners listen).</summary>
    public static event Action<string>? OnRewardedAdLoadedEvent;

    /// <summary>The mode asked for on the command line; null follows the stored setting.</summary>
    public static VideoMode? LaunchMode { get; set; }

    /// <summary>
    /// The mode in force: the command line's, else the stored setting, else ready in a window and
    /// none headless, where an unasked-for break (a pickup's video offer) would change the timing
    /// of a scripted run; a headless run that wants videos says --video ready.
    /// </summary>
    public static VideoMode Mode
    {
        get
        {
            if (LaunchMode is { } m) return m;
            var runtime = GameRuntime.Current;
            if (runtime.Store.HasKey(MODE_KEY) && ParseMode(runtime.Store.GetString(MODE_KEY)) is { } stored) return stored;
            return runtime.Settings.Headless ? VideoMode.None : VideoMode.Ready;
        }
    }

    public static VideoMode? ParseMode(string? text) => text?.Trim().ToLowerInvariant() switch
    {
        "ready" => VideoMode.Ready,
        "none" => VideoMode.None,
        "fail" => VideoMode.Fail,
        _ => null,
    };

    public bool IsRewardedVideoAvailable => adReady;

    /// <summary>Whether a break is on screen.</summary>
    public bool IsShowing => showing is { IsDestroyed: false } && showing.GameObject.ActiveInHierarchy;

    // Runs once the controller is live (routines can start): load the first video, also when the
    // services start-up already called Init before the controller could run routines.
    protected override void OnEnable()
    {
        Init();
        LoadRewardedAd();
    }

    /// <summary>Sets up the stand-in and requests the first video.</summary>
    public override void Init()
    {
        if (initialized) return;
        initialized = true;
        LoadRewardedAd();
    }

    /// <summary>Builds the break's screen now (a level's first frame), so that the first video of play builds nothing.</summary>
    public void PrepareBreak() => showing ??= RewardedBreak.Create(Transform);

    public void ShowRewardedVideo(Action? rewardedShowFailedAction, Action<bool>? rewardedClosedAction)
    {
        gotRewarded = false;
        onRewaredShowFailed = rewardedShowFailedAction;
        onRewardedClosed = rewardedClosedAction;
        Runtime.Time.TimeScale = 0;
        AudioHelper.MuteSound();
        AudioHelper.MutePlaylist();
        if (!adReady || Mode == VideoMode.Fail)
        {
            StartRoutine(FailToDisplayNextFrame());
            return;
        }
        adReady = false;
        showing ??= RewardedBreak.Create(Transform);
        showing.Play(OnRewardReceived, OnAdHidden);
    }

    private void OnRewardReceived() => gotRewarded = true;

    private void OnAdHidden()
    {
        AudioHelper.UnmutePlaylist();
        AudioHelper.UnmuteSound();
        LoadRewardedAd();
        StartRoutine(ReportClosed());
    }

    private void OnAdDisplayFailed()
    {
        Log.Info("rewarded video: failed to display");
        AudioHelper.UnmutePlaylist();
        AudioHelper.UnmuteSound();
        Runtime.Time.TimeScale = 1;
        LoadRewardedAd();
        onRewaredShowFailed?.Invoke();
    }

    private IEnumerator<object?> FailToDisplayNextFrame()
    {
        yield return null;
        OnAdDisplayFailed();
    }

    private IEnumerator<object?> ReportClosed()
    {
        Runtime.Time.TimeScale = 1;
        yield return Engine.Routines.Wait.FixedStep;
        onRewardedClosed?.Invoke(gotRewarded);
    }

    private static void RaiseLoaded() => OnRewardedAdLoadedEvent?.Invoke(REWARDED_AD_UNIT);
}
