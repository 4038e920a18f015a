namespace Rollick.Engine.Diagnostics;

/// <summary>
/// Counts the managed bytes each hook, callback, routine step and delayed action allocates on the
/// main thread, by the component's type and what ran (the bench's probe; the game never sets one).
/// A call's bytes are its own: what calls nested in it allocated is theirs. The frame's calls that
/// allocated are kept in order until <see cref="BeginFrame"/>, without allocating while the list has room.
/// </summary>
public sealed class AllocationWatch
{
    /// <summary>One call that allocated: who, what ran, its own bytes.</summary>
    public readonly record struct Call(Type Who, string What, long Bytes);

    private const int DEPTH = 64;
    private readonly long[] nestedBytes = new long[DEPTH];
    private readonly List<Call> frame = new(1024);
    private int depth;

    /// <summary>The calls of this frame that allocated, in the order they ended.</summary>
    public IReadOnlyList<Call> FrameCalls => frame;

    /// <summary>Calls that allocated but did not fit in the frame's list (their bytes are still in the frame's total).</summary>
    public int Dropped { get; private set; }

    public void BeginFrame()
    {
        frame.Clear();
        Dropped = 0;
    }

    internal long Enter()
    {
        if (++depth < DEPTH) nestedBytes[depth] = 0;
        return GC.GetAllocatedBytesForCurrentThread();
    }

    internal void Leave(long start, object who, string what)
    {
        var total = GC.GetAllocatedBytesForCurrentThread() - start;
        var own = depth < DEPTH ? total - nestedBytes[depth] : total;
        depth--;
        if (depth > 0 && depth < DEPTH) nestedBytes[depth] += total;
        if (own <= 0) return;
        if (frame.Count < frame.Capacity) frame.Add(new Call(who.GetType(), what, own));
        else Dropped++;
    }
}
