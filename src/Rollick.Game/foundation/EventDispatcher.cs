using Rollick.Engine.Core;

namespace Rollick.Game.Foundation;

/// <summary>
/// The process-wide publish/subscribe hub, one callback chain per <see cref="EventID"/>. It lives
/// in the active scene: a scene load destroys it with its listeners, and the next access makes a
/// new one.
/// </summary>
public sealed class EventDispatcher : Component
{
    public const string OBJECT_NAME = "Singleton - EventDispatcher";

    private static EventDispatcher? s_instance;

    private readonly Dictionary<EventID, Action<object?>?> _listeners = new();

    public static EventDispatcher Instance
    {
        get
        {
            if (IsLive(s_instance)) return s_instance!;
            var holder = GameRuntime.Current.CreateObject(OBJECT_NAME);
            s_instance = holder.AddComponent<EventDispatcher>();
            return s_instance;
        }
    }

    public static bool HasInstance() => IsLive(s_instance);

    /// <summary>The ids that currently have an entry (for tests and diagnostics).</summary>
    internal IReadOnlyCollection<EventID> RegisteredIds => _listeners.Keys;

    // Runs when the component is created: a second hub gives way to the first.
    protected override void OnCreated()
    {
        if (IsLive(s_instance) && !ReferenceEquals(s_instance, this))
        {
            GameObject.Destroy();
            return;
        }
        s_instance = this;
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(s_instance, this)) return;
        ClearAllListener();
        s_instance = null;
    }

    /// <summary>Adds a callback for <paramref name="id"/>; a callback registered twice is called twice.</summary>
    public void RegisterListener(EventID id, Action<object?> callback)
    {
        _listeners.TryGetValue(id, out var chain);
        _listeners[id] = chain + callback;
    }

    /// <summary>Calls the callbacks of <paramref name="id"/> in registration order. An id whose callbacks were all removed loses its entry here.</summary>
    public void PostEvent(EventID id, object? param)
    {
        if (!_listeners.TryGetValue(id, out var chain)) return;
        if (chain is null)
        {
            _listeners.Remove(id);
            return;
        }
        chain(param);
    }

    /// <summary>Removes one registration of <paramref name="callback"/> from <paramref name="id"/>.</summary>
    public void RemoveListener(EventID id, Action<object?> callback)
    {
        if (_listeners.TryGetValue(id, out var chain)) _listeners[id] = chain - callback;
    }

    public void ClearAllListener() => _listeners.Clear();

    private static bool IsLive(EventDispatcher? candidate) =>
        candidate is { IsDestroyed: false, GameObject.IsDestroyed: false, Scene: { } scene }
        && GameRuntime.IsBound && ReferenceEquals(scene.Runtime, GameRuntime.Current);
}
