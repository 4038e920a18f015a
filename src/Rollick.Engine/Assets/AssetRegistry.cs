using Rollick.Engine.Core;
using Rollick.Engine.Diagnostics;

namespace Rollick.Engine.Assets;

/// <summary>
/// Assets by path ("Level/Level12", "Box/PopupRevive", "Data/DataHolder"). Templates are built by
/// code and instantiated fresh each time; a provider serves a whole family by prefix (levels read
/// from JSON); data assets are loaded once and cached. Files live under the content root.
/// </summary>
public sealed class AssetRegistry
{
    private readonly Runtime runtime;
    private readonly Dictionary<string, Func<GameObject>> templates = new(StringComparer.Ordinal);
    private readonly List<(string Prefix, Func<string, GameObject?> Build)> providers = new();
    private readonly Dictionary<string, Func<object>> dataLoaders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> dataCache = new(StringComparer.Ordinal);

    internal AssetRegistry(Runtime runtime, string contentRoot)
    {
        this.runtime = runtime;
        ContentRoot = contentRoot;
    }

    public string ContentRoot { get; }

    /// <summary>Registers a template: <paramref name="build"/> makes a fresh, detached object tree.</summary>
    public void RegisterTemplate(string path, Func<GameObject> build) => templates[path] = build;

    /// <summary>Serves every path under <paramref name="prefix"/> (for example "Level/"); returns null for a path it lacks.</summary>
    public void RegisterProvider(string prefix, Func<string, GameObject?> build) => providers.Add((prefix, build));

    public void RegisterData<T>(string path, Func<T> load) where T : class => dataLoaders[path] = load;

    public bool HasTemplate(string path) => templates.ContainsKey(path);

    /// <summary>The full path of a content file, such as "Level/Level3.json".</summary>
    public string File(string relative) => Path.Combine(ContentRoot, relative.Replace('/', Path.DirectorySeparatorChar));

    /// <summary>Reads a content file as text; a missing one throws <see cref="MissingAssetException"/> naming it.</summary>
    public string ReadText(string relative)
    {
        var full = File(relative);
        if (!System.IO.File.Exists(full)) throw new MissingAssetException(relative, $"no file at '{full}'");
        return System.IO.File.ReadAllText(full);
    }

    public bool FileExists(string relative) => System.IO.File.Exists(File(relative));

    /// <summary>Builds a fresh copy of the asset without placing it in any scene.</summary>
    public GameObject Build(string path)
    {
        if (templates.TryGetValue(path, out var build)) return Named(build(), path);
        foreach (var (prefix, provider) in providers)
        {
            if (!path.StartsWith(prefix, StringComparison.Ordinal)) continue;
            var built = provider(path);
            if (built is not null) return Named(built, path);
        }
        throw new MissingAssetException(path, "no template or provider serves this path");
    }

    /// <summary>Builds the asset and places it under <paramref name="parent"/>, or at the root of the active scene.</summary>
    public GameObject Instantiate(string path, Transform? parent = null)
    {
        var o = Build(path);
        var scene = parent?.GameObject.Scene ?? runtime.Scenes.Active;
        scene.Add(o, parent);
        return o;
    }

    /// <summary>As <see cref="Instantiate"/>, but a missing asset is logged with its path and gives null.</summary>
    public GameObject? TryInstantiate(string path, Transform? parent = null)
    {
        try
        {
            return Instantiate(path, parent);
        }
        catch (MissingAssetException e)
        {
            Log.Error(e.Message);
            return null;
        }
    }

    /// <summary>A data asset, loaded on first use and cached.</summary>
    public T Load<T>(string path) where T : class
    {
        if (dataCache.TryGetValue(path, out var cached)) return (T)cached;
        if (!dataLoaders.TryGetValue(path, out var load)) throw new MissingAssetException(path, "no data asset is registered under this path");
        var value = (T)load();
        dataCache[path] = value;
        return value;
    }

    public T? TryLoad<T>(string path) where T : class
    {
        try
        {
            return Load<T>(path);
        }
        catch (MissingAssetException e)
        {
            Log.Error(e.Message);
            return null;
        }
    }

    private static GameObject Named(GameObject o, string path)
    {
        if (o.Name == "GameObject") o.Name = path[(path.LastIndexOf('/') + 1)..];
        return o;
    }
}
