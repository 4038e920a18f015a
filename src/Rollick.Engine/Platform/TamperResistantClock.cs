using System.Globalization;
using Rollick.Engine.Storage;

namespace Rollick.Engine.Platform;

/// <summary>
/// The clock that lives, daily rewards and golden time count on: the wall clock, but never earlier
/// than the latest moment already seen (kept in the settings store), and carried forward by the
/// monotonic clock while the game runs. Setting the device clock back therefore neither gives nor
/// takes anything: time stands at the latest moment seen until the wall clock passes it again.
/// </summary>
public sealed class TamperResistantClock
{
    public const string LATEST_SEEN_KEY = "rollick_clock_latest_seen";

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
        floorUtc = Max(wall.UtcNow, seen);
        floorMonotonic = wall.Monotonic;
        lastSavedTicks = saved;
    }

    public IWallClock Wall => wall;

    /// <summary>The current moment in UTC, never earlier than any moment this clock has returned.</summary>
    public DateTime UtcNow
    {
        get
        {
            var carried = floorUtc + (wall.Monotonic - floorMonotonic);
            var now = Max(wall.UtcNow, carried);
            if (now > carried)
            {
                floorUtc = now;
                floorMonotonic = wall.Monotonic;
            }
            Remember(now);
            return now;
        }
    }

    /// <summary>The current moment in the device's time zone.</summary>
    public DateTime Now => UtcNow.ToLocalTime();

    /// <summary>The device clock as it stands, for the few things that follow it (the wheel's daily free spin).</summary>
    public DateTime DeviceNow => wall.UtcNow.ToLocalTime();

    private void Remember(DateTime now)
    {
        // One store write a second is plenty; the store batches them into the frame's commit.
        if (now.Ticks - lastSavedTicks < TimeSpan.TicksPerSecond) return;
        lastSavedTicks = now.Ticks;
        store.SetString(LATEST_SEEN_KEY, now.Ticks.ToString(CultureInfo.InvariantCulture));
    }

    private static DateTime Max(DateTime a, DateTime b) => a >= b ? a : b;
}
