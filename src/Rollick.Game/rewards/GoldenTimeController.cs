using Rollick.Engine.Core;
using Rollick.Engine.Diagnostics;
using Rollick.Engine.Routines;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.Home;
using Rollick.Game.Services;
using Rollick.Game.State;

namespace Rollick.Game.Rewards;

/// <summary>
/// Golden time: under the remote switch "golden_time_enabled", an unlimited-life period is
/// counted down to its stored end and then switched off. A period granted ahead of its start is
/// first counted down to the start, and the golden-time button shows in the three hours before
/// it. The countdowns run on game time, so they stand still under a paused popup; the stored end
/// catches up the next time the controller starts.
/// </summary>
public sealed class GoldenTimeController : Component
{
    public const string REMOTE_ENABLED = "golden_time_enabled";
    public const string USER_PROPERTY = "golden_time";

    public static GoldenTimeController? instance;

    /// <summary>Raised when the period ends, for screens that show lives (the gameplay HUD listens).</summary>
    public static event Action? UnlimitedLifeEnded;

    public long seconds;
    public bool goldenEnabled;
    public DateTime dayNow;
    public DateTime startAt;
    public long secondsBeforeInComing = 10800;
    public Text? txtTime;
    public Text? txtTimeCountDownUnlimited;
    public GameObject? btnGoldenTime;

    /// <summary>Seconds left in the running period, as last counted.</summary>
    public long UnlimitedSecondsLeft { get; private set; }

    /// <summary>True from the moment the period is shown until it ends.</summary>
    public bool IsUnlimitedShown { get; private set; }

    private bool started;
    private static readonly WaitSeconds ONE_SECOND = Wait.ForSeconds(1);
    private static readonly WaitUntil UNLIMITED_ON = Wait.Until(static () => GameData.UnlimitedLife);
    private static readonly WaitUntil UNLIMITED_OFF = Wait.Until(static () => !GameData.UnlimitedLife);

    protected override void OnEnable()
    {
        if (started) return;
        started = true;
        StartRoutine(Run());
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // The controller lives as long as the game (it rides on the services object), so it does not
    // look once: each period, whenever it is granted (the first level's gift, a reward), is
    // counted to its end, and the controller then waits for the next.
    private IEnumerator<object?> Run()
    {
        if (instance is not { IsDestroyed: false } || instance.Scene?.Runtime != Runtime) instance = this;
        while (!RemoteConfigManager.remoteConfigActivated) yield return null;
        goldenEnabled = RemoteConfigManager.GetBool(REMOTE_ENABLED);
        while (true)
        {
            // Checked first, so a period already on is shown in this very frame.
            if (!GameData.UnlimitedLife) yield return UNLIMITED_ON;
            if (!goldenEnabled)
            {
                // Nothing ends a period without golden time; the flag of a joined period is cleared.
                GameData.JoinedGoldenTime = false;
                yield return UNLIMITED_OFF;
                continue;
            }
            dayNow = Runtime.Clock.Now;
            startAt = GameData.StartUnlimtedLifeFirstLevel;
            Log.Info($"golden time: joined {GameData.JoinedGoldenTime}, starts {startAt:yyyy-MM-dd HH:mm:ss}, ends {GameData.LastTimeUnlimitedLife:yyyy-MM-dd HH:mm:ss}");
            var body = GameData.JoinedGoldenTime ? PeriodCountdown() : StartCheck();
            while (body.MoveNext()) yield return body.Current;
            // A period switched off by something else, or never joined, is waited out too.
            yield return UNLIMITED_OFF;
        }
    }

    private IEnumerator<object?> StartCheck()
    {
        var span = startAt - dayNow;
        if (btnGoldenTime is not null && (span.TotalSeconds > secondsBeforeInComing || dayNow > startAt)) btnGoldenTime.SetActive(false);
        seconds = (long)span.TotalSeconds;
        if (GameData.JoinedGoldenTime) yield break;
        while (seconds > 0)
        {
            seconds -= 1;
            if (txtTime is not null) txtTime.Value = Helper.getFormattedTimeFromSeconds(seconds);
            yield return ONE_SECOND;
        }
        ShowUnlimitedLife();
        GameData.JoinedGoldenTime = true;
        var period = PeriodCountdown();
        while (period.MoveNext()) yield return period.Current;
    }

    private IEnumerator<object?> PeriodCountdown()
    {
        var left = (long)(int)(GameData.LastTimeUnlimitedLife - Runtime.Clock.Now).TotalSeconds;
        Log.Info($"golden time: seconds {left}");
        ShowUnlimitedLife();
        UnlimitedSecondsLeft = Math.Max(0, left);
        while (left > 0)
        {
            left -= 1;
            UnlimitedSecondsLeft = left;
            if (txtTimeCountDownUnlimited is not null) txtTimeCountDownUnlimited.Value = Helper.getFormattedTimeFromSeconds(left);
            WorldMapController.instance?.ShowUnlimitedCountdown(left);
            yield return ONE_SECOND;
        }
        GameData.JoinedGoldenTime = false;
        GameData.UnlimitedLife = false;
        IsUnlimitedShown = false;
        WorldMapController.instance?.InactiveUnlimitedLife();
        UnlimitedLifeEnded?.Invoke();
    }

    private void ShowUnlimitedLife()
    {
        GameAnalytics.SetUserProperty(USER_PROPERTY, "unlimited_life");
        btnGoldenTime?.SetActive(false);
        IsUnlimitedShown = true;
        WorldMapController.instance?.SetUnlimitedLife();
    }
}
