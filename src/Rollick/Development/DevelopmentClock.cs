using System.Globalization;
using Rollick.Engine.Platform;
using Rollick.Engine.Timing;

namespace Rollick.Development;

/// <summary>
/// The device clock of a `--clock` run: it starts at the moment asked for and runs on with the
/// game's real time, so a scripted run can play the daily rewards on a day of its choosing and a
/// headless run sees the same moments every time.
/// </summary>
public sealed class DevelopmentClock(DateTime startUtc) : IWallClock
{
    private FrameTime? time;

    public DateTime StartUtc { get; } = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);

    public DateTime UtcNow => StartUtc + Monotonic;

    public TimeSpan Monotonic => TimeSpan.FromSeconds(time?.RealTime ?? 0);

    /// <summary>From now on the clock moves with <paramref name="frameTime"/>'s real seconds.</summary>
    public void Follow(FrameTime frameTime) => time = frameTime;

    /// <summary>An ISO 8601 moment ("2026-01-02T12:00"), taken as UTC unless it names its offset; null when it is not one.</summary>
    public static DateTime? Parse(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var at) ? at : null;
}
