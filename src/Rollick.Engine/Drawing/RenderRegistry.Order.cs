using Rollick.Engine.Core;
using Rollick.Engine.Scenes;

namespace Rollick.Engine.Drawing;

// Tree order: the persistent scene first, then the active one; within a scene, depth first in
// sibling order, and within an object, component order. Each entry remembers its path of sibling
// indices so that a frame can check it still holds with a few list reads instead of a walk.
public sealed partial class RenderRegistry
{
    private int[] walkPath = new int[16];
    private int treeCounter;

    private bool OrderStillHolds()
    {
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.PathLength == 0) continue;
            var t = e.Owner.GameObject.Transform;
            if (e.Owner.GameObject.Scene != e.Scene) return false;
            var k = 0;
            for (; t.Parent is { } parent; t = parent, k++)
            {
                if (k >= e.PathLength) return false;
                var at = e.Path[k];
                if (at >= parent.ChildCount || parent.GetChild(at) != t) return false;
            }
            if (k != e.PathLength - 1) return false;
            var roots = e.Scene?.Roots;
            var rootAt = e.Path[k];
            if (roots is null || rootAt >= roots.Count || roots[rootAt] != t.GameObject) return false;
        }
        return true;
    }

    private void RecomputeTreeOrder()
    {
        orderDirty = false;
        treeCounter = 0;
        foreach (var e in entries) e.TreeIndex = int.MaxValue;
        Walk(runtime.Scenes.Persistent);
        Walk(runtime.Scenes.Active);
    }

    private void Walk(Scene scene)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) Walk(scene, roots[i], i, 0);
    }

    private void Walk(Scene scene, GameObject o, int siblingIndex, int depth)
    {
        if (depth >= walkPath.Length) Array.Resize(ref walkPath, walkPath.Length * 2);
        walkPath[depth] = siblingIndex;
        var components = o.Components;
        for (var c = 0; c < components.Count; c++)
        {
            if (!slots.TryGetValue(components[c], out var slot)) continue;
            var e = entries[slot];
            e.TreeIndex = treeCounter++;
            e.Scene = scene;
            var length = depth + 1;
            if (e.Path.Length < length) e.Path = new int[Math.Max(4, length)];
            // Stored from the object up to its root, the order the per-frame check climbs in.
            for (var d = 0; d < length; d++) e.Path[d] = walkPath[depth - d];
            e.PathLength = length;
        }
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) Walk(scene, children[i].GameObject, i, depth + 1);
    }
}
