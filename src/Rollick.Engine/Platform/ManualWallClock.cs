namespace Rollick.Engine.Platform;

/// <summary>A wall clock that tests move by hand: set the device time, or let real time pass.</summary>
public sealed class ManualWallClock(DateTime utcNow) : IWallClock
{
    public DateTime UtcNow { get; set; } = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
    public TimeSpan Monotonic { get; private set; }

    /// <summary>Real time passes: both clocks move forward.</summary>
    public void Advance(TimeSpan by)
    {
        UtcNow += by;
        Monotonic += by;
    }
}
