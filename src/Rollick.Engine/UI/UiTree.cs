using Rollick.Engine.Core;

namespace Rollick.Engine.UI;

/// <summary>Walks of a UI subtree by index, so per-frame searches allocate no enumerators.</summary>
internal static class UiTree
{
    /// <summary>Adds the live components of type T in an active subtree, parents before children.</summary>
    public static void Collect<T>(GameObject o, List<T> into) where T : Component
    {
        if (!o.ActiveInHierarchy) return;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T t && t.IsActiveAndEnabled) into.Add(t);
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i].GameObject, into);
    }
}
