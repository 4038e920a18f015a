namespace Rollick.Engine.Tests;

/// <summary>
/// Managed bytes this thread allocates in a piece of steady work, read so that the runtime's own
/// now-and-then allocations do not fail a test. The work runs in several equal rounds and the
/// fewest bytes of any round is reported: a real per-frame or per-call allocation shows in every
/// round, while a method being recompiled at a higher tier (on this thread when a loop is replaced
/// mid-run), a type loaded for the first time or a lazily made runtime object lands in one round.
/// </summary>
public static class AllocationProbe
{
    public const int ROUNDS = 4;

    /// <summary>The fewest bytes any of <see cref="ROUNDS"/> calls of <paramref name="round"/> allocated.</summary>
    public static long FewestBytes(Action round) => FewestBytes(round, static () => 0);

    /// <summary>
    /// As <see cref="FewestBytes(Action)"/>, less what <paramref name="excludedSoFar"/> (a running
    /// count of bytes allocated by code the test does not hold to zero) grew by in each round.
    /// </summary>
    public static long FewestBytes(Action round, Func<long> excludedSoFar)
    {
        var fewest = long.MaxValue;
        for (var i = 0; i < ROUNDS; i++)
        {
            var excluded = excludedSoFar();
            var before = GC.GetAllocatedBytesForCurrentThread();
            round();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            fewest = Math.Min(fewest, bytes - (excludedSoFar() - excluded));
        }
        return fewest;
    }
}
