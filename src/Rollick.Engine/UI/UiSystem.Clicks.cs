using Rollick.Engine.Core;

namespace Rollick.Engine.UI;

// The script's "click <button>": an active, usable button (or toggle or text field) found by its
// object's name or by a slash path that ends at it, front-most canvas first.
public sealed partial class UiSystem
{
    private readonly List<Selectable> clickScratch = new();

    /// <summary>The control a script click by this name or path would work, or null while there is none.</summary>
    public Selectable? FindClickable(string nameOrPath)
    {
        SortCanvases();
        var path = nameOrPath.Trim().Trim('/').Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (path.Length == 0) return null;
        foreach (var canvas in canvases)
        {
            if (!canvas.Visible) continue;
            clickScratch.Clear();
            UiTree.Collect(canvas.GameObject, clickScratch);
            foreach (var s in clickScratch)
                if (s.IsClickable && s.IsUsable && EndsWith(s.GameObject, path))
                {
                    clickScratch.Clear();
                    return s;
                }
        }
        clickScratch.Clear();
        return null;
    }

    private Action? ResolveClick(string nameOrPath) => FindClickable(nameOrPath) is { } s ? s.Tap : null;

    /// <summary>Whether the object's path from its scene root ends with these names.</summary>
    private static bool EndsWith(GameObject o, string[] path)
    {
        var t = o.Transform;
        for (var i = path.Length - 1; i >= 0; i--)
        {
            if (t is null || t.GameObject.Name != path[i]) return false;
            t = t.Parent;
        }
        return true;
    }
}
