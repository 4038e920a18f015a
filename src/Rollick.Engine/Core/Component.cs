using Rollick.Engine.Physics;
using Rollick.Engine.Routines;
using Rollick.Engine.Scenes;
using Rollick.Engine.Timing;

namespace Rollick.Engine.Core;

/// <summary>
/// Base of everything attached to a <see cref="GameObject"/>.
///
/// Life cycle, in the order the runtime calls it:
///   OnCreated    once, when the object is first active in a loaded scene. Every component of the
///                object tree being brought in is attached before any of them is called, so
///                siblings and children can be looked up here.
///   OnEnable     each time the component becomes enabled and its object active in the hierarchy
///                (right after OnCreated the first time).
///   Start        once, before the component's first FixedStep or Update.
///
/// One frame: input; per physics step (as many as the accumulator holds, capped): FixedStep,
/// routines waiting for the step, the physics step, then trigger and contact callbacks; Update;
/// routines resumed; LateUpdate; tweens; end of frame (routines waiting for it, deferred
/// destruction, the settings commit); drawing.
///
///   OnDisable    when the component is disabled or its object leaves the active hierarchy; its
///                routines have already been stopped.
///   OnDestroy    at the end of the frame in which it (or its object) was destroyed, after
///                OnDisable; the object is detached from the tree right after.
///   OnApplicationPause(true/false)  the window lost or regained focus.
/// Trigger and contact callbacks arrive after the physics step, never from inside the solver.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private bool live;
    internal bool created;
    internal bool started;
    internal bool destroyed;
    internal bool inMembers;
    internal bool startQueued;
    internal bool renderRoom;
    internal RoutineList? routines;

    /// <summary>Counts the times this component's routines were stopped; a delay started before the last stop never fires.</summary>
    internal int RoutineLife { get; private set; }

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    /// <summary>The scene the component's object lives in, or null while it is detached.</summary>
    public Scene? Scene => GameObject.Scene;

    /// <summary>The runtime that runs this component; only valid once the object is in a loaded scene.</summary>
    public Runtime Runtime => GameObject.Scene?.Runtime
        ?? throw new InvalidOperationException($"'{GameObject.Name}' is not in a loaded scene");

    public FrameTime Time => Runtime.Time;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            GameObject.Scene?.RefreshLive(this);
        }
    }

    public bool IsActiveAndEnabled => live;
    public bool IsDestroyed => destroyed;

    /// <summary>Whether the runtime calls this component's update hooks. False for pure data holders.</summary>
    internal virtual bool ReceivesFrameHooks => true;

    internal bool ShouldBeLive => enabled && !destroyed && GameObject.ActiveInHierarchy && GameObject.Scene is { IsLoaded: true };

    internal bool Live
    {
        get => live;
        set => live = value;
    }

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedStep() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnContactEnter(Contact contact) { }
    protected internal virtual void OnContactExit(Contact contact) { }

    /// <summary>
    /// Starts a routine owned by this component. It is resumed once a frame (or at the wait it
    /// yields) and stops, without running further, when this component is disabled or destroyed.
    /// Starting on an inactive component does nothing and returns a finished routine.
    /// </summary>
    public Routine StartRoutine(IEnumerator<object?> body)
    {
        var routine = new Routine(this, body);
        if (!live)
        {
            routine.Finish();
            return routine;
        }
        (routines ??= new RoutineList()).Add(routine);
        Runtime.Routines.Schedule(routine);
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Finish();

    /// <summary>Ends this component's routines and the delays it started.</summary>
    public void StopAllRoutines()
    {
        routines?.StopAll();
        RoutineLife++;
    }

    /// <summary>
    /// Runs <paramref name="action"/> once after <paramref name="seconds"/> of game time (at the
    /// point of the frame where routines resume), unless this component is disabled or destroyed or
    /// its routines are stopped first, like a routine's. Nothing is allocated: pass a delegate the
    /// component keeps (a field made once), not a new lambda. On an inactive component it does nothing.
    /// </summary>
    public void RunAfter(float seconds, Action action)
    {
        if (live) Runtime.Routines.Delay(this, seconds, action, realTime: false);
    }

    /// <summary>
    /// Runs <paramref name="action"/> at the end of this frame (where routines waiting for the
    /// frame's end resume), unless this component is disabled, destroyed or its routines stopped
    /// first. Allocates nothing, as <see cref="RunAfter"/>; on an inactive component it does nothing.
    /// </summary>
    public void RunAtEndOfFrame(Action action)
    {
        if (live) Runtime.Routines.AtEndOfFrame(this, action);
    }

    /// <summary>As <see cref="RunAfter"/>, in real seconds, whatever the time scale.</summary>
    public void RunAfterRealSeconds(float seconds, Action action)
    {
        if (live) Runtime.Routines.Delay(this, seconds, action, realTime: true);
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy() => GameObject.DestroyComponent(this);

    public override string ToString() => $"{GameObject?.Name}:{GetType().Name}";
}
