namespace Rollick.Bench;

/// <summary>
/// A route's rounds with each store and the figures `store-frames` takes from them: every figure is
/// the median of the rounds' own (mean, p99, max), so that one round the shared machine stalled does
/// not stand for the route.
/// </summary>
public sealed record StoreRouteFigures(string Name, IReadOnlyList<StoreRound> Memory, IReadOnlyList<StoreRound> Disk, IReadOnlyList<long> PickupBytes)
{
    public const double MAX_RATIO = 1.2;
    public const double MAX_MS = 2.0;
    public const double P99_MS = 1.0;

    public StoreFigures MemoryFigures { get; } = StoreFigures.Of(Memory);
    public StoreFigures DiskFigures { get; } = StoreFigures.Of(Disk);

    public double MaxRatio => DiskFigures.Max / MemoryFigures.Max;
    public bool MeetsRatio => MaxRatio <= MAX_RATIO;
    public bool MeetsMax => DiskFigures.Max < MAX_MS;
    public bool MeetsP99 => DiskFigures.P99 < P99_MS && MemoryFigures.P99 < P99_MS;
}
