using Rollick.Engine.Core;

namespace Rollick.Game.Foundation;

/// <summary>
/// Base of scene components that must exist once. The first instance created wins and is kept
/// across scene loads; any later one destroys its own object.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    protected static T? _instance;

    /// <summary>The single instance: the one already known, else one found among the loaded objects, else a new one.</summary>
    public static T Instance
    {
        get
        {
            if (IsLive(_instance)) return _instance!;
            var runtime = GameRuntime.Current;
            var found = runtime.FindObjectOfType<T>();
            if (IsLive(found))
            {
                _instance = found;
                return found!;
            }
            var holder = runtime.CreateObject(typeof(T).Name);
            var created = holder.AddComponent<T>();
            // The creation hook may not have run yet (the object joins the scene at once, its hooks
            // in the runtime's order), so claim the slot here; the hook then sees itself as the instance.
            _instance = created;
            return created;
        }
    }

    /// <summary>Whether an instance is alive in the bound runtime.</summary>
    public static bool HasInstance => IsLive(_instance);

    // Runs when the component is created: the first instance claims the slot and survives loads.
    protected override void OnCreated()
    {
        if (!IsLive(_instance) || ReferenceEquals(_instance, this))
        {
            _instance = (T)this;
            if (GameObject.Transform.Parent is null) Runtime.DontDestroyOnLoad(GameObject);
            OnAwake();
            return;
        }
        GameObject.Destroy();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    /// <summary>Runs once, on the instance that won, right after it claimed the slot.</summary>
    protected virtual void OnAwake() { }

    /// <summary>A slot for subclasses that prepare themselves on request; the base does nothing.</summary>
    public virtual void Init() { }

    // An instance left behind by a runtime that has gone (tests rebind) or destroyed counts as none.
    private static bool IsLive(T? candidate) =>
        candidate is { IsDestroyed: false, GameObject.IsDestroyed: false, Scene: { } scene }
        && GameRuntime.IsBound && ReferenceEquals(scene.Runtime, GameRuntime.Current);
}
