namespace Rollick.Engine.Drawing;

/// <summary>
/// One frame's renderables in drawing order. Each gets a single 64-bit key: space (1 bit), sorting
/// layer (8), order (32, offset so negatives sort first) and tree index (23), so sorting is a plain
/// sort of numbers, total and therefore stable, with nothing allocated.
/// </summary>
internal sealed class DrawQueue
{
    private const int TREE_BITS = 23;
    private const int ORDER_BITS = 32;
    private const int LAYER_BITS = 8;
    private const ulong TREE_MASK = (1UL << TREE_BITS) - 1;

    private ulong[] keys = new ulong[256];
    private IRenderable[] items = new IRenderable[256];

    public int Count { get; private set; }

    /// <summary>How many of the sorted items are in world space (they come first).</summary>
    public int WorldCount { get; private set; }

    public IRenderable this[int index] => items[index];

    public void Clear()
    {
        Array.Clear(items, 0, Count);
        Count = 0;
        WorldCount = 0;
    }

    public void Add(IRenderable r, int layer, int treeIndex)
    {
        if (Count == keys.Length)
        {
            Array.Resize(ref keys, Count * 2);
            Array.Resize(ref items, Count * 2);
        }
        keys[Count] = KeyOf(r.Space, layer, r.SortingOrder, treeIndex);
        items[Count] = r;
        Count++;
    }

    public void Sort()
    {
        // Frame after frame the order rarely changes: a pass to check is cheaper than a sort.
        var sorted = true;
        for (var i = 1; i < Count && sorted; i++) sorted = keys[i - 1] <= keys[i];
        if (!sorted) Array.Sort(keys, items, 0, Count);
        var world = 0;
        while (world < Count && (keys[world] >> 63) == 0) world++;
        WorldCount = world;
    }

    internal static ulong KeyOf(RenderSpace space, int layer, int order, int treeIndex)
    {
        var s = space == RenderSpace.Screen ? 1UL : 0UL;
        var l = (ulong)Math.Clamp(layer, 0, (1 << LAYER_BITS) - 1);
        var o = (ulong)(uint)(order ^ int.MinValue);
        var t = (ulong)Math.Clamp(treeIndex, 0, (int)TREE_MASK);
        return (s << 63) | (l << (ORDER_BITS + TREE_BITS)) | (o << TREE_BITS) | t;
    }
}
