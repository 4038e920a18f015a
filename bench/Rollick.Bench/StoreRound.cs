namespace Rollick.Bench;

/// <summary>
/// One replay of a route with one store, as <see cref="StoreFrameMeasurement"/> counts it: the frame
/// times of play, and what the garbage collector did in those frames (collections of each
/// generation, their pause time, the frames a collection fell in) and what other threads allocated
/// meanwhile (the store's writer, the event log's, the library's), since a collection another
/// thread causes stops the main thread too.
/// </summary>
public sealed class StoreRound
{
    public List<double> FrameMs { get; } = new(8192);
    /// <summary>Collections that ended inside a counted frame, as <see cref="GC.CollectionCount"/> counts them for generations 0, 1 and 2 (a gen-1 collection counts for gen 0 too).</summary>
    public int[] Collections { get; } = new int[3];
    public double PauseMs { get; set; }
    public int FramesWithCollection { get; set; }
    /// <summary>The longest counted frame that no collection fell in.</summary>
    public double MaxWithoutCollection { get; set; }
    /// <summary>The longest counted frame, and whether a collection fell in it.</summary>
    public bool MaxHadCollection { get; set; }
    /// <summary>Managed bytes allocated by threads other than the main one during the replay.</summary>
    public long OtherThreadBytes { get; set; }
    public int Frames { get; set; }
    public double WallMs { get; set; }

    public double Max { get; private set; } = double.NaN;

    public void Add(double ms, int gen0, int gen1, int gen2, double pauseMs)
    {
        var collected = gen0 > 0;
        if (collected) FramesWithCollection++;
        else MaxWithoutCollection = Math.Max(MaxWithoutCollection, ms);
        if (FrameMs.Count == 0 || ms > Max)
        {
            Max = ms;
            MaxHadCollection = collected;
        }
        Collections[0] += gen0;
        Collections[1] += gen1;
        Collections[2] += gen2;
        PauseMs += pauseMs;
        FrameMs.Add(ms);
    }
}
