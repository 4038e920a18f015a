using Rollick.Engine.Core;
using Rollick.Engine.Routines;
using Rollick.Game.Foundation;
using Rollick.Game.Services;
using Rollick.Game.State;

namespace Rollick.Game.Rewards;

/// <summary>
/// The refill clock. When the lives reach 0 a refill of three falls due after the configured
/// interval; the due moment is stored, so time with the game closed counts and a refill that fell
/// due meanwhile lands as soon as the clock starts again. The countdown is posted once a second of
/// real time (it runs under paused popups) on the event hub for the map.
/// </summary>
public sealed class LifeRefillController : Component
{
    public const string REMOTE_INTERVAL = "time_refill_life_seconds";

    public long timeleft;

    private bool started;
    private Action<ResourceType>? lifeChanged;
    private static readonly WaitRealSeconds ONE_SECOND = Wait.ForRealSeconds(1);

    protected override void OnCreated() => lifeChanged = OnLifeChanged;

    protected override void OnEnable()
    {
        if (started) return;
        started = true;
        GameData.RegisterResourceListener(ResourceType.Life, lifeChanged!);
        // Resumes from the stored due moment: starting the clock never begins a new interval.
        if (GameData.Life == 0) StartRoutine(Countdown());
    }

    private void OnLifeChanged(ResourceType _)
    {
        StopAllRoutines();
        if (GameData.Life != 0) return;
        GameData.NextRefillTime = Runtime.Clock.Now.AddSeconds(RemoteConfigManager.GetLong(REMOTE_INTERVAL));
        StartRoutine(Countdown());
    }

    private long SecondsLeft() => (long)(GameData.NextRefillTime - Runtime.Clock.Now).TotalSeconds;

    private IEnumerator<object?> Countdown()
    {
        timeleft = SecondsLeft();
        while (true)
        {
            // The test uses the value posted before the wait: the lives land one second after the 0.
            if (timeleft <= 0)
            {
                GameData.Life += Constants.LIFE_REFILL;
                yield break;
            }
            timeleft = SecondsLeft();
            EventDispatcher.Instance.PostEvent(EventID.LifeRefillCountdown, timeleft);
            yield return ONE_SECOND;
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        var notifications = NotificationMobile.instance;
        if (notifications is null) return;
        if (paused && GameData.Life == 0) notifications.NotificationAllLivesRefill(GameData.NextRefillTime);
        else notifications.CancelNoti(GameData.IDRefillAllLife);
    }

    protected override void OnDestroy() => GameData.RemoveResourceListener(ResourceType.Life, lifeChanged!);
}
