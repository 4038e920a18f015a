/*
 * Reads the system's clocks; Monotonic counts from construction, so readings of two instances
 * don't compare.
 */
using System.Diagnostics;

namespace Rollick.Engine.Platform;

public sealed class SystemWallClock : IWallClock
{
    private readonly Stopwatch stopwatch = Stopwatch.StartNew();

    public DateTime UtcNow => DateTime.UtcNow;
    public TimeSpan Monotonic => stopwatch.Elapsed;
}
