using Rollick.Engine.Core;
using Rollick.Engine.Diagnostics;

namespace Rollick.Engine.Scenes;

/// <summary>
/// Scenes registered by code under build indices (0 loading, 1 home, 2 gameplay) and development
/// scenes by name. One scene is active at a time, beside the persistent scene that holds objects
/// which survive loads. A load is applied at the end of a frame: the old scene's objects are
/// destroyed with their routines, then the new scene's objects come in together.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime runtime;
    private readonly Dictionary<int, SceneDefinition> byIndex = new();
    private readonly Dictionary<string, SceneDefinition> byName = new(StringComparer.OrdinalIgnoreCase);
    private SceneLoadOperation? pending;

    internal SceneManager(Runtime runtime)
    {
        this.runtime = runtime;
        Persistent = new Scene(runtime, "Persistent", -1);
        Persistent.Activate();
        Active = new Scene(runtime, "Empty", -1);
        Active.Activate();
    }

    public Scene Active { get; private set; }
    public Scene Persistent { get; }

    /// <summary>Raised after a new scene has been activated.</summary>
    public event Action<Scene>? Loaded;

    public void Register(int buildIndex, string name, Action<Scene> build)
    {
        var def = new SceneDefinition(buildIndex, name, build);
        byIndex[buildIndex] = def;
        byName[name] = def;
    }

    /// <summary>A scene reachable only by name (development scenes such as the sampler).</summary>
    public void RegisterNamed(string name, Action<Scene> build) => byName[name] = new SceneDefinition(-1, name, build);

    public bool Has(int buildIndex) => byIndex.ContainsKey(buildIndex);
    public bool Has(string name) => byName.ContainsKey(name);
    public IEnumerable<string> Names => byName.Keys;

    /// <summary>Loads a scene at the end of this frame.</summary>
    public SceneLoadOperation Load(int buildIndex) => Begin(Lookup(buildIndex), allowActivation: true);

    public SceneLoadOperation Load(string name) => Begin(Lookup(name), allowActivation: true);

    /// <summary>
    /// Builds a scene in the background: its objects are made on the next frame without running any
    /// hook, progress stops at 0.9, and it becomes active once <see cref="SceneLoadOperation.AllowActivation"/> is set.
    /// </summary>
    public SceneLoadOperation LoadAsync(int buildIndex, bool allowActivation = false) => Begin(Lookup(buildIndex), allowActivation);

    private SceneDefinition Lookup(int index) =>
        byIndex.TryGetValue(index, out var d) ? d : throw new ArgumentException($"no scene is registered under build index {index}");

    private SceneDefinition Lookup(string name) =>
        byName.TryGetValue(name, out var d) ? d : throw new ArgumentException($"no scene is named '{name}'; known: {string.Join(", ", byName.Keys)}");

    private SceneLoadOperation Begin(SceneDefinition def, bool allowActivation)
    {
        if (pending is { IsDone: false })
        {
            Log.Warn($"scene '{def.Name}' requested while '{pending.Definition.Name}' is loading; the later request wins");
            pending.Abandon();
        }
        pending = new SceneLoadOperation(def) { AllowActivation = allowActivation };
        return pending;
    }

    /// <summary>End of frame: builds the pending scene, and swaps it in once activation is allowed. True on a swap.</summary>
    internal bool ApplyPendingLoad()
    {
        var op = pending;
        if (op is null || op.IsDone) return false;
        if (op.Scene is null) Build(op);
        if (!op.AllowActivation) return false;

        Active.Unload();
        Active = op.Scene!;
        Active.Activate();
        pending = null;
        op.Activated();
        Log.Info($"scene '{Active.Name}' ({Active.BuildIndex}) loaded");
        Loaded?.Invoke(Active);
        return true;
    }

    /// <summary>
    /// Builds the pending scene's objects now, running no hook, as a background load does; the end
    /// of the next frame only swaps it in. A window's start makes its first scene this way on the
    /// start-up thread, while the waiting card shows. Null when no load is pending.
    /// </summary>
    public Scene? BuildPending()
    {
        if (pending is not { IsDone: false } op) return null;
        if (op.Scene is null) Build(op);
        return op.Scene;
    }

    private void Build(SceneLoadOperation op)
    {
        var scene = new Scene(runtime, op.Definition.Name, op.Definition.BuildIndex);
        op.Built(scene);
        try
        {
            op.Definition.Build(scene);
        }
        catch (Exception e)
        {
            runtime.ReportError($"building scene '{op.Definition.Name}'", e);
        }
    }

    internal void MakePersistent(GameObject o)
    {
        if (o.Transform.Parent is not null)
        {
            Log.Warn($"'{o.Name}' is not a root object; only roots survive scene loads");
            return;
        }
        if (o.Scene == Persistent || o.Scene is null) return;
        Persistent.TransferRoot(o, o.Scene);
    }

    internal void ForEachLoaded(Action<Scene> action)
    {
        action(Persistent);
        action(Active);
    }

    public T? FindObjectOfType<T>() where T : class => Persistent.FindObjectOfType<T>() ?? Active.FindObjectOfType<T>();

    public void FindObjectsOfType<T>(List<T> into) where T : class
    {
        Persistent.FindObjectsOfType(into);
        Active.FindObjectsOfType(into);
    }

    public GameObject? Find(string nameOrPath) => Active.Find(nameOrPath) ?? Persistent.Find(nameOrPath);

    internal void UnloadAll()
    {
        Active.Unload();
        Persistent.Unload();
    }
}
