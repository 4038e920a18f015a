using Rollick.Engine.Core;
using Rollick.Engine.Diagnostics;
using Rollick.Game.Services;
using Rollick.Game.State;

namespace Rollick.Game.Rewards;

/// <summary>
/// Schedules the game's local notifications through the notification stand-in: the all-lives
/// refill (the only one the game sends) and the two golden-hour texts. It also hands due
/// notifications to the stand-in every frame, so they reach the desktop while the game is behind
/// other windows.
/// </summary>
public sealed class NotificationMobile : Component
{
    public const string CHANNEL_ID = "channel_id";
    public const string CHANNEL_NAME = "Default Channel";
    public const string CHANNEL_DESCRIPTION = "Generic notifications";
    public const int IMPORTANCE_DEFAULT = 3;

    public const string TITLE_ALL_LIVES = "\u2764\uFE0FALL LIVES ARE REFILLED\u2764\uFE0F";
    public const string BODY_ALL_LIVES = "Your lives are full now. Let's rescue your friends!!!";
    public const string TITLE_GOLDEN_UP = "\u23F0GOLDEN HOUR'S UP\u23F0";
    public const string BODY_GOLDEN_UP = "Open Grumbloo and get unlimited lives";
    public const string TITLE_GOLDEN_UPCOMING = "\u23F0GOLDEN HOUR IN 30 MINUTES\u23F0";
    public const string BODY_GOLDEN_UPCOMING = "Open Grumbloo in 30 minutes and get unlimited lives";

    public static NotificationMobile? instance;

    public bool reciveNoti;

    private Action<LocalNotificationService.Notification>? received;

    protected override void OnCreated()
    {
        if (instance is not { IsDestroyed: false } || instance.Scene?.Runtime != Runtime) instance = this;
        received = OnNotificationReceived;
    }

    public void NotificationAllLivesRefill(DateTime schedule) => PushNoti(TITLE_ALL_LIVES, BODY_ALL_LIVES, schedule);

    public void NotificationGoldenUp(DateTime schedule, GameData.TypeNoti typeNoti) => PushNoti(TITLE_GOLDEN_UP, BODY_GOLDEN_UP, schedule);

    public void NotificationGoldenUpcoming(DateTime schedule, string timer, GameData.TypeNoti typeNoti) =>
        PushNoti(TITLE_GOLDEN_UPCOMING, BODY_GOLDEN_UPCOMING, schedule);

    /// <summary>Cancels the notification the game was opened from; a game not opened from one has nothing to cancel.</summary>
    public void CancelNoti(string id)
    {
        if (LocalNotificationService.OpenedFrom is not { } opened) return;
        LocalNotificationService.CancelNotification(opened);
        LocalNotificationService.RemoveDisplayed(opened);
    }

    private void PushNoti(string title, string body, DateTime schedule)
    {
        LocalNotificationService.RegisterChannel(new LocalNotificationService.Channel(CHANNEL_ID, CHANNEL_NAME, IMPORTANCE_DEFAULT, CHANNEL_DESCRIPTION));
        LocalNotificationService.SendNotification(CHANNEL_ID, title, body, schedule);
        if (reciveNoti) LocalNotificationService.NotificationReceived -= received;
        LocalNotificationService.NotificationReceived -= received;
        LocalNotificationService.NotificationReceived += received;
    }

    private void OnNotificationReceived(LocalNotificationService.Notification n)
    {
        Log.Info($"notification received: {n.Id} '{n.Title}' '{n.Text}' on {n.ChannelId}");
        reciveNoti = true;
    }

    // Only while something is scheduled: a frame with nothing due reads no clock.
    protected override void Update()
    {
        if (LocalNotificationService.Scheduled.Count == 0) return;
        LocalNotificationService.Deliver(Runtime.Clock.Now, Runtime.IsPaused);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        LocalNotificationService.NotificationReceived -= received;
        Log.Info("quit ");
        GameData.NewUserFinishTut = false;
    }
}
