using System.Diagnostics;
using Rollick.Engine.Diagnostics;

namespace Rollick.Game.Services;

/// <summary>
/// The local notification stand-in. It keeps channels and scheduled notifications in memory and,
/// when one falls due while the game is in the background, shows it on the desktop through
/// <c>notify-send</c> (the freedesktop notification service) when that program exists. Without
/// it, or with the game in front, the notification is only recorded. Nothing here is ever an error.
/// </summary>
public static class LocalNotificationService
{
    public sealed record Channel(string Id, string Name, int Importance, string Description);

    public sealed record Notification(int Id, string ChannelId, string Title, string Text, DateTime FireTime);

    private static readonly Dictionary<string, Channel> channels = new(StringComparer.Ordinal);
    private static readonly List<Notification> scheduled = new();
    private static readonly List<Notification> delivered = new();
    private static int nextId = 1;
    private static bool? desktopAvailable;

    /// <summary>When false (tests, headless runs) due notifications are recorded and nothing is started.</summary>
    public static bool UseDesktop { get; set; } = true;

    public static IReadOnlyList<Notification> Scheduled => scheduled;

    /// <summary>Notifications that fell due, in order; with <see cref="ShownOnDesktop"/> for the ones notify-send took.</summary>
    public static IReadOnlyList<Notification> Delivered => delivered;

    public static int ShownOnDesktop { get; private set; }

    /// <summary>The id of the notification the game was opened from; a desktop game is never opened from one.</summary>
    public static int? OpenedFrom => null;

    public static event Action<Notification>? NotificationReceived;

    public static void RegisterChannel(Channel channel) => channels[channel.Id] = channel;

    public static bool HasChannel(string id) => channels.ContainsKey(id);

    public static int SendNotification(string channelId, string title, string text, DateTime fireTime)
    {
        var n = new Notification(nextId++, channelId, title, text, fireTime);
        scheduled.Add(n);
        Log.Info($"notification {n.Id} scheduled for {fireTime:yyyy-MM-dd HH:mm:ss} on '{channelId}': {title}");
        return n.Id;
    }

    public static void CancelNotification(int id) => scheduled.RemoveAll(n => n.Id == id);

    public static void CancelAll() => scheduled.Clear();

    /// <summary>Removes a delivered notification from the tray (the desktop tray keeps its own; nothing to do there).</summary>
    public static void RemoveDisplayed(int id) => delivered.RemoveAll(n => n.Id == id);

    /// <summary>Delivers what is due at <paramref name="now"/>; on the desktop only while the game is in the background.</summary>
    public static void Deliver(DateTime now, bool inBackground)
    {
        for (var i = scheduled.Count - 1; i >= 0; i--)
        {
            var n = scheduled[i];
            if (n.FireTime > now) continue;
            scheduled.RemoveAt(i);
            delivered.Add(n);
            if (inBackground && UseDesktop && ShowOnDesktop(n)) ShownOnDesktop++;
            NotificationReceived?.Invoke(n);
        }
    }

    /// <summary>Forgets everything (a fresh runtime in tests).</summary>
    public static void Reset()
    {
        channels.Clear();
        scheduled.Clear();
        delivered.Clear();
        ShownOnDesktop = 0;
        NotificationReceived = null;
    }

    private static bool ShowOnDesktop(Notification n)
    {
        desktopAvailable ??= FindOnPath("notify-send");
        if (desktopAvailable != true) return false;
        try
        {
            var start = new ProcessStartInfo("notify-send") { UseShellExecute = false };
            start.ArgumentList.Add("--app-name=Rollick");
            start.ArgumentList.Add(n.Title);
            start.ArgumentList.Add(n.Text);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e)
        {
            desktopAvailable = false;
            Log.Info($"desktop notifications are not available ({e.Message}); notifications are only recorded");
            return false;
        }
    }

    private static bool FindOnPath(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH");
        if (string.IsNullOrEmpty(path)) return false;
        foreach (var dir in path.Split(Path.PathSeparator))
            if (dir.Length > 0 && File.Exists(Path.Combine(dir, program))) return true;
        return false;
    }
}
