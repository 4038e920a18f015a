using System.Runtime.CompilerServices;
using Rollick.Engine.Core;

namespace Rollick.Engine.Drawing;

/// <summary>
/// The live renderables and cameras of one runtime, kept up to date as their components are enabled
/// and disabled (the scene registers every <see cref="IRenderable"/> component as it goes live), so
/// the drawing pass never searches the scene tree to find them.
/// Tree order (the last sort key) is worked out by one walk of the loaded scenes whenever what is
/// registered changes or an object on a registered path has been moved among its siblings.
/// </summary>
public sealed partial class RenderRegistry
{
    private static readonly ConditionalWeakTable<Runtime, RenderRegistry> registries = new();

    private readonly Runtime runtime;
    private readonly List<Entry> entries = new();
    private readonly Dictionary<Component, int> slots = new(ReferenceEqualityComparer.Instance);
    private readonly List<Camera> cameras = new();
    // Entries of disabled renderables, kept for the next one enabled: pooled objects that come and go allocate nothing.
    private readonly Stack<Entry> spare = new();
    private bool orderDirty = true;
    // Renderable components in this runtime's scenes, live or not: the room the registry keeps made.
    private int room;

    private RenderRegistry(Runtime runtime) => this.runtime = runtime;

    /// <summary>The registry of a runtime (made on first use).</summary>
    public static RenderRegistry For(Runtime runtime) => registries.GetValue(runtime, static r => new RenderRegistry(r));

    public int Count => entries.Count;

    /// <summary>Live cameras in the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>
    /// Registers a renderable drawn on behalf of <paramref name="owner"/> (its object gives the tree
    /// order). Components that implement <see cref="IRenderable"/> are registered by their scene;
    /// this is for a renderable that is not itself a component (a helper object a component owns).
    /// </summary>
    public void Add(IRenderable renderable, Component owner)
    {
        if (slots.ContainsKey(owner)) return;
        slots[owner] = entries.Count;
        var entry = spare.Count > 0 ? spare.Pop() : new Entry();
        entry.Renderable = renderable;
        entry.Owner = owner;
        entry.LayerName = null;
        entries.Add(entry);
        // Room for every entry to be spared, made here (mostly at a load) rather than when a
        // pickup is switched off in play.
        spare.EnsureCapacity(entries.Count);
        orderDirty = true;
        Additions++;
    }

    /// <summary>Renderables added so far: the drawing pass looks for new art only when this moves.</summary>
    internal int Additions { get; private set; }

    public void Remove(Component owner)
    {
        if (!slots.Remove(owner, out var slot)) return;
        var gone = entries[slot];
        var last = entries.Count - 1;
        if (slot != last)
        {
            entries[slot] = entries[last];
            slots[entries[slot].Owner] = slot;
        }
        entries.RemoveAt(last);
        gone.Renderable = null!;
        gone.Owner = null!;
        gone.Scene = null;
        spare.Push(gone);
        orderDirty = true;
    }

    public bool Contains(Component owner) => slots.ContainsKey(owner);

    /// <summary>
    /// Makes room for a renderable component that has joined a scene, switched on or not, so that
    /// its first time live (an explosion, a pooled shot, a popup switched on in play) allocates nothing.
    /// Held until <see cref="Release"/>; the room made is kept for the next ones.
    /// </summary>
    internal void Reserve(Component owner)
    {
        if (owner.renderRoom) return;
        owner.renderRoom = true;
        room++;
        if (entries.Count + spare.Count >= room) return;
        entries.EnsureCapacity(room);
        slots.EnsureCapacity(room);
        spare.EnsureCapacity(room);
        while (entries.Count + spare.Count < room) spare.Push(new Entry { Path = new int[RESERVED_DEPTH] });
    }

    /// <summary>A component reserved for has left its scene or been destroyed.</summary>
    internal void Release(Component owner)
    {
        if (!owner.renderRoom) return;
        owner.renderRoom = false;
        room--;
    }

    // Tree depth a reserved entry's path has room for (deeper ones grow it at their first walk).
    private const int RESERVED_DEPTH = 8;

    /// <summary>Asks for tree order to be worked out again before the next draw.</summary>
    public void MarkOrderDirty() => orderDirty = true;

    internal void AddCamera(Camera camera)
    {
        if (!cameras.Contains(camera)) cameras.Add(camera);
    }

    internal void RemoveCamera(Camera camera) => cameras.Remove(camera);

    /// <summary>Fills the draw queue with what is visible now, sorted. Allocation-free once warm.</summary>
    internal void Fill(DrawQueue queue)
    {
        if (orderDirty || !OrderStillHolds()) RecomputeTreeOrder();
        queue.Clear();
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (!e.Owner.IsActiveAndEnabled) continue;
            var r = e.Renderable;
            if (!r.Visible) continue;
            // Layer names rarely change: the index is looked up again only when the name or the layer list does.
            var layer = r.SortingLayer;
            if (!ReferenceEquals(layer, e.LayerName) || e.LayerVersion != SortingLayers.Version)
            {
                e.LayerName = layer;
                e.LayerIndex = SortingLayers.IndexOf(layer);
                e.LayerVersion = SortingLayers.Version;
            }
            queue.Add(r, e.LayerIndex, e.TreeIndex);
        }
        queue.Sort();
    }

    private sealed class Entry
    {
        public IRenderable Renderable { get; set; } = null!;
        public Component Owner { get; set; } = null!;
        public int TreeIndex { get; set; }
        public string? LayerName { get; set; }
        public int LayerIndex { get; set; }
        public int LayerVersion { get; set; }

        /// <summary>Where the owner's object and each of its ancestors sat among their siblings at the last walk, from the object up.</summary>
        public int[] Path { get; set; } = [];
        public int PathLength { get; set; }
        public Scenes.Scene? Scene { get; set; }
    }
}
