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

    /// <summary>The longest counted frame that wrote to the store (a pickup), and the frame number of the longest of all.</summary>
    public double MaxWriting { get; private set; }
    public int MaxFrame { get; private set; }

    /// <summary>Counted frames the store's writer was writing in (at their start or at some moment of them), and the longest of them.</summary>
    public int FramesOverlappingWrite { get; private set; }

    /// <summary>Counted frames longer than half a millisecond and than one (how often the spikes come, beside how high).</summary>
    public int FramesOverHalfMs { get; private set; }
    public int FramesOverOneMs { get; private set; }
    public double MaxOverlappingWrite { get; private set; }
    public bool MaxOverlappedWrite { get; private set; }

    /// <summary>Counted frames that flushed the store (a pause or exit waits for the disk there), kept out of the figures above, and the longest.</summary>
    public int FlushingFrames { get; private set; }
    public double MaxFlushing { get; private set; }

    public void AddFlushing(double ms)
    {
        FlushingFrames++;
        MaxFlushing = Math.Max(MaxFlushing, ms);
    }

    public void Add(double ms, int gen0, int gen1, int gen2, double pauseMs, bool writing, bool overlappedWrite, int frame)
    {
        if (writing) MaxWriting = Math.Max(MaxWriting, ms);
        if (ms > 0.5) FramesOverHalfMs++;
        if (ms > 1) FramesOverOneMs++;
        if (overlappedWrite)
        {
            FramesOverlappingWrite++;
            MaxOverlappingWrite = Math.Max(MaxOverlappingWrite, ms);
        }
        var collected = gen0 > 0;
        if (collected) FramesWithCollection++;
        else MaxWithoutCollection = Math.Max(MaxWithoutCollection, ms);
        if (FrameMs.Count == 0 || ms > Max)
        {
            Max = ms;
            MaxHadCollection = collected;
            MaxFrame = frame;
            MaxOverlappedWrite = overlappedWrite;
        }
        Collections[0] += gen0;
        Collections[1] += gen1;
        Collections[2] += gen2;
        PauseMs += pauseMs;
        FrameMs.Add(ms);
    }
}
