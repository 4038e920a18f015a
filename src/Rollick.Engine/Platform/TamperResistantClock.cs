using System.Globalization;
using Rollick.Engine.Diagnostics;
using Rollick.Engine.Storage;

namespace Rollick.Engine.Platform;

/// <summary>
/// The clock that lives, daily rewards, golden time and the wheel count on: the wall clock, but
/// never earlier than the latest moment already seen (kept in the settings store), carried forward
/// by the monotonic clock while the game runs. A device clock set back a little therefore neither
/// gives nor takes anything: time stands at the latest moment seen until the wall clock passes it.
/// A device clock found more than <see cref="BELIEVED_AFTER"/> behind is believed instead (it was
/// set far ahead before, or the stored moment is damaged): the move is logged and raised as
/// <see cref="WoundBack"/>, so the game can bring the moments it stored on the old time back to
/// the new one, and nothing stays locked out for longer than that day.
/// </summary>
public sealed class TamperResistantClock
{
    public const string LATEST_SEEN_KEY = "rollick_clock_latest_seen";

    /// <summary>How far behind the latest moment seen the device clock may be and still be held at it.</summary>
    public static readonly TimeSpan BELIEVED_AFTER = TimeSpan.FromDays(1);

    /// <summary>No moment after this is ever returned, so that the game can add days and years to "now" without overflow.</summary>
    public static readonly DateTime LATEST_BELIEVABLE = new(9000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly SettingsStore store;
    private readonly IWallClock wall;
    private DateTime floorUtc;
    private TimeSpan floorMonotonic;
    private long lastSavedTicks;

    public TamperResistantClock(SettingsStore store, IWallClock wall)
    {
        this.store = store;
        this.wall = wall;
        var saved = long.TryParse(store.GetString(LATEST_SEEN_KEY), NumberStyles.Integer, CultureInfo.InvariantCulture, out var t) ? t : 0;
        var seen = saved > DateTime.MinValue.Ticks && saved < DateTime.MaxValue.Ticks ? new DateTime(saved, DateTimeKind.Utc) : DateTime.MinValue;
        // The first reading decides between the stored moment and the wall clock, like every later one.
        floorUtc = Min(seen, LATEST_BELIEVABLE);
        floorMonotonic = wall.Monotonic;
        lastSavedTicks = saved;
    }

    public IWallClock Wall => wall;

    /// <summary>
    /// Raised when the device clock is found more than <see cref="BELIEVED_AFTER"/> behind the
    /// latest moment seen and is believed from then on: the moment the clock stood at, and the
    /// moment it now says (both UTC).
    /// </summary>
    public event Action<DateTime, DateTime>? WoundBack;

    /// <summary>The current moment in UTC: never earlier than a moment this clock returned, unless the device clock was believed going back.</summary>
    public DateTime UtcNow
    {
        get
        {
            var monotonic = wall.Monotonic;
            var carried = floorUtc + (monotonic - floorMonotonic);
            var device = Min(wall.UtcNow, LATEST_BELIEVABLE);
            var now = device;
            if (device >= carried)
            {
                floorUtc = device;
                floorMonotonic = monotonic;
            }
            else if (carried - device > BELIEVED_AFTER)
            {
                floorUtc = device;
                floorMonotonic = monotonic;
                Log.Warn($"clock: the device clock ({device:u}) is {Describe(carried - device)} behind the latest moment seen ({carried:u}); believing it from now on");
                lastSavedTicks = 0;
                Remember(device);
                WoundBack?.Invoke(carried, device);
            }
            else now = carried;
            Remember(now);
            return now;
        }
    }

    /// <summary>The current moment in the device's time zone.</summary>
    public DateTime Now => UtcNow.ToLocalTime();

    /// <summary>The device clock as it stands, for the few things that follow it (the daily reward's claim test).</summary>
    public DateTime DeviceNow => Min(wall.UtcNow, LATEST_BELIEVABLE).ToLocalTime();

    private void Remember(DateTime now)
    {
        // One store write a second is plenty; the store batches them into the frame's commit.
        if (Math.Abs(now.Ticks - lastSavedTicks) < TimeSpan.TicksPerSecond) return;
        lastSavedTicks = now.Ticks;
        store.SetString(LATEST_SEEN_KEY, now.Ticks.ToString(CultureInfo.InvariantCulture));
    }

    private static string Describe(TimeSpan behind) => behind.TotalDays >= 2 ? $"{behind.TotalDays:0} days" : $"{behind.TotalHours:0} hours";

    private static DateTime Min(DateTime a, DateTime b) => a <= b ? a : b;
}
