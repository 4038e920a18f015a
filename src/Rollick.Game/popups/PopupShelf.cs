using Rollick.Engine;
using Rollick.Engine.Core;
using Rollick.Engine.Scenes;

namespace Rollick.Game.Popups;

/// <summary>
/// Popup trees built ahead for one scene: the HUD builds the popups its level's play may open as
/// the level's first frame is drawn (it reads their pictures from them), and the first opening of
/// each puts that tree into the scene instead of building one in the frame it opens. A tree is
/// inert until then (no scene, no hooks) and is used only in the scene it was built for.
/// </summary>
public static class PopupShelf
{
    private static readonly Dictionary<string, GameObject> ready = new(StringComparer.Ordinal);
    private static Scene? builtFor;

    /// <summary>The tree kept for <paramref name="path"/> in <paramref name="scene"/>, built now if there is none; null without a template.</summary>
    public static GameObject? Keep(Runtime runtime, Scene scene, string path)
    {
        if (!ReferenceEquals(builtFor, scene))
        {
            ready.Clear();
            builtFor = scene;
        }
        if (ready.TryGetValue(path, out var kept)) return kept;
        if (!runtime.Assets.HasTemplate(path)) return null;
        var built = runtime.Assets.Build(path);
        ready[path] = built;
        return built;
    }

    /// <summary>Takes the tree kept for <paramref name="path"/> in <paramref name="scene"/>, if any: it is the caller's to place.</summary>
    public static GameObject? Take(Scene scene, string path)
    {
        if (!ReferenceEquals(builtFor, scene) || !ready.Remove(path, out var tree)) return null;
        return tree;
    }
}
