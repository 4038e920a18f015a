/*
 * Condenses the rounds one store played on a route into a single record for printing. Of works out
 * mean, p99 and max within each round first and then takes medians across rounds, so one disturbed
 * round does not set the result. Collections and pauses are summed, while other threads' bytes are
 * averaged per round.
 */
namespace Rollick.Bench;

/// <summary>One store's figures over a route's rounds (medians of the rounds') and its collections (sums over the rounds).</summary>
public readonly record struct StoreFigures(double Mean, double P99, double Max, double MaxWithoutCollection, int MaxesWithCollection,
    int Gen0, int Gen1, int Gen2, double PauseMs, long OtherThreadBytes, double RealTimeFactor, int Rounds, double MaxWriting, string MaxFrames, int MaxesOverlappingWrite, int FramesOverlappingWrite, double MaxOverlappingWrite)
{
    public static StoreFigures Of(IReadOnlyList<StoreRound> rounds)
    {
        // Rounds without a counted frame are dropped, because Figures needs at least one value.
        var counted = rounds.Where(r => r.FrameMs.Count > 0).ToArray();
        if (counted.Length == 0) return new(double.NaN, double.NaN, double.NaN, double.NaN, 0, 0, 0, 0, 0, 0, double.NaN, 0, double.NaN, "", 0, 0, double.NaN);
        var own = counted.Select(r => Figures(r.FrameMs)).ToArray();
        // The real-time factor takes 60 frames as a second: 12,000 frames in 1,000 ms of wall time
        // give 200.
        return new(
            Median(own.Select(f => f.Mean)), Median(own.Select(f => f.P99)), Median(own.Select(f => f.Max)),
            Median(counted.Select(r => r.MaxWithoutCollection)), counted.Count(r => r.MaxHadCollection),
            counted.Sum(r => r.Collections[0]), counted.Sum(r => r.Collections[1]), counted.Sum(r => r.Collections[2]),
            counted.Sum(r => r.PauseMs), counted.Sum(r => r.OtherThreadBytes) / counted.Length,
            Median(counted.Select(r => r.Frames / 60.0 * 1000 / r.WallMs)), counted.Length,
            Median(counted.Select(r => r.MaxWriting)), string.Join(" ", counted.Select(r => r.MaxFrame)),
            counted.Count(r => r.MaxOverlappedWrite), counted.Sum(r => r.FramesOverlappingWrite), Median(counted.Select(r => r.MaxOverlappingWrite)));
    }

    /// <summary>
    /// An even count yields the upper of the two middle values, not their average; no values yield
    /// NaN.
    /// </summary>
    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[sorted.Length / 2];
    }

    private static (double Mean, double P99, double Max) Figures(List<double> ms)
    {
        var sorted = ms.Order().ToArray();
        // P99 is the value at the rounded-up rank: for 250 frames rank 248, index 247, the third
        // longest. Below 100 frames it equals the max.
        return (sorted.Average(), sorted[(int)Math.Min(sorted.Length - 1, Math.Ceiling(sorted.Length * 0.99) - 1)], sorted[^1]);
    }
}
