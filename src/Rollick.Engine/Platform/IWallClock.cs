namespace Rollick.Engine.Platform;

/// <summary>The device's clocks: the wall clock (which the player can move) and a monotonic one (which they cannot).</summary>
public interface IWallClock
{
    DateTime UtcNow { get; }

    /// <summary>Time since an arbitrary start that only ever moves forward at real speed.</summary>
    TimeSpan Monotonic { get; }
}
