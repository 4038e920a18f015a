using Rollick.Engine.Core;
using Rollick.Engine.Diagnostics;
using Rollick.Engine.Routines;
using Rollick.Game.Foundation;

namespace Rollick.Game.Popups;

public sealed partial class BoxController
{
    private static readonly HashSet<string> missingLogged = new(StringComparer.Ordinal);

    /// <summary>
    /// The popup pattern's first half: <paramref name="instance"/> when it is alive, else a fresh
    /// copy of the template at <paramref name="path"/> placed at the root of the active scene.
    /// Null when no template is registered under the path (a screen another part of the game has
    /// not built yet): that is logged once per path and the caller goes on without the box.
    /// </summary>
    public static T? Load<T>(T? instance, string path) where T : BaseBox
    {
        if (instance is { IsDestroyed: false, GameObject.IsDestroyed: false } && instance.Scene is not null) return instance;
        var runtime = GameRuntime.Current;
        if (!runtime.Assets.HasTemplate(path))
        {
            if (missingLogged.Add(path)) Log.Warn($"popup '{path}' is not available yet; the flow goes on without it");
            return null;
        }
        // Built ahead with the level's first frame when play may open it (the HUD's), else now.
        var o = PopupShelf.Take(runtime.Scenes.Active, path) is { } kept ? runtime.Scenes.Active.Add(kept) : runtime.Assets.Instantiate(path);
        var box = o.GetComponent<T>();
        if (box is null)
        {
            Log.Error($"popup template '{path}' has no {typeof(T).Name} on its root '{o.Name}'");
            o.Destroy();
            return null;
        }
        return box;
    }

    /// <summary>Any box by its path, for screens whose class this part of the game does not know.</summary>
    public static BaseBox? LoadByPath(string path) => Load<BaseBox>(null, path);

    /// <summary>Opens the box at <paramref name="path"/> (if it exists) and returns it; null when it is not available.</summary>
    public static BaseBox? ShowByPath(string path, Action? onClose = null)
    {
        var existing = FindOpenOrLoaded(path);
        var box = existing ?? LoadByPath(path);
        if (box is null) return null;
        if (onClose is not null) box.OnCloseBox = onClose;
        box.Show();
        return box;
    }

    // A closed box is an inactive root of the scene that opened it: it is found and reused, so a
    // popup reopened is the same popup, with its state and listeners, not another copy.
    private static BaseBox? FindOpenOrLoaded(string path)
    {
        var name = TemplateName(path);
        var roots = GameRuntime.Current.Scenes.Active.Roots;
        for (var i = 0; i < roots.Count; i++)
            if (roots[i] is { IsDestroyed: false } o && o.Name == name && o.GetComponent<BaseBox>() is { IsDestroyed: false } box) return box;
        return null;
    }

    /// <summary>The root object name of a box template: the last part of its path ("Box/PopupRevive" gives "PopupRevive").</summary>
    public static string TemplateName(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>
    /// Loads a box in the background: when <paramref name="instance"/> is missing the template is
    /// built on the next frame, <paramref name="onLoadedFirst"/> gets the new box; in every case
    /// <paramref name="onLoaded"/> finishes with the box (null when the template is not available).
    /// </summary>
    public Routine GetBoxAsync<T>(T? instance, Action<T>? onLoadedFirst, Action<T?>? onLoaded, string resourcePath) where T : BaseBox =>
        StartRoutine(LoadInBackground(instance, onLoadedFirst, onLoaded, resourcePath));

    private static IEnumerator<object?> LoadInBackground<T>(T? instance, Action<T>? onLoadedFirst, Action<T?>? onLoaded, string path) where T : BaseBox
    {
        if (instance is null || instance.IsDestroyed || GameObject.IsGone(instance.GameObject))
        {
            yield return null;
            instance = Load<T>(null, path);
            if (instance is not null) onLoadedFirst?.Invoke(instance);
        }
        onLoaded?.Invoke(instance);
    }
}
