using Rollick.Engine.Core;

namespace Rollick.Engine.Animation;

/// <summary>
/// Named states for simple objects and effects (a cloud's "out", "in" and "idle", an explosion's
/// looks), switched by triggers. It drives a <see cref="FrameAnimation"/> (the one on its object
/// unless <see cref="Frames"/> is set). Triggers set during a frame are taken in the late update of
/// that frame; one that no transition of the current state takes stays set until one does, or until
/// <see cref="ResetTrigger"/>. Enabling the animator starts it over in its first state; disabling it
/// freezes the picture.
/// </summary>
public sealed class Animator : Component, Drawing.IPictureSet
{
    private const string ENTERED = "an animator state's entry";
    private const int MAX_CHAINED_STATES = 8;

    private readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> transitions = new();
    private readonly List<string> pendingTriggers = new();
    private FrameAnimation? frames;
    private string? defaultState;

    public FrameAnimation? Frames
    {
        get => frames;
        set
        {
            if (frames is not null) frames.Finished -= OnClipFinished;
            frames = value;
            if (frames is not null) frames.Finished += OnClipFinished;
        }
    }

    /// <summary>The state the animator is in; null before it first runs.</summary>
    public AnimatorState? Current { get; private set; }

    public string? CurrentState => Current?.Name;

    /// <summary>Raised when the clip of a state ends (once-through clips only).</summary>
    public event Action<Animator, string>? StateFinished;

    /// <summary>Adds a state; the first one added is where the animator starts.</summary>
    public Animator AddState(AnimatorState state)
    {
        states[state.Name] = state;
        defaultState ??= state.Name;
        return this;
    }

    public Animator AddState(string name, FrameClip clip, string? next = null) => AddState(new AnimatorState(name, clip, null, next));

    public Animator AddTransition(string trigger, string to, string? from = null)
    {
        transitions.Add(new AnimatorTransition(trigger, to, from));
        return this;
    }

    public bool HasState(string name) => states.ContainsKey(name);

    /// <summary>The frames of every state's clip, so that a change of state builds nothing.</summary>
    public void NamePictures(ICollection<string> names)
    {
        foreach (var state in states.Values)
            if (state.Clip is { } clip)
                foreach (var picture in clip.Pictures) names.Add(picture);
    }

    public void SetTrigger(string trigger)
    {
        if (!pendingTriggers.Contains(trigger)) pendingTriggers.Add(trigger);
    }

    public void ResetTrigger(string trigger) => pendingTriggers.Remove(trigger);

    public bool IsTriggerSet(string trigger) => pendingTriggers.Contains(trigger);

    /// <summary>Goes to a state now, starting its clip over.</summary>
    public void Play(string state) => Enter(Lookup(state), 0);

    /// <summary>Starts over in the first state.</summary>
    public void Restart()
    {
        if (defaultState is not null) Play(defaultState);
    }

    protected internal override void OnCreated() => Frames ??= GetComponent<FrameAnimation>();

    protected internal override void OnEnable() => Restart();

    protected internal override void OnDisable() => frames?.Stop();

    protected internal override void LateUpdate()
    {
        for (var i = 0; i < pendingTriggers.Count; i++)
        {
            var target = Take(pendingTriggers[i]);
            if (target is null) continue;
            pendingTriggers.RemoveAt(i);
            Enter(Lookup(target), 0);
            return;
        }
    }

    private string? Take(string trigger)
    {
        foreach (var t in transitions)
            if (t.Trigger == trigger && (t.From is null || t.From == Current?.Name)) return t.To;
        return null;
    }

    private void Enter(AnimatorState state, int depth)
    {
        Current = state;
        if (state.Clip is { } clip)
        {
            if (frames is null) throw new InvalidOperationException($"animator on '{Name}' has state '{state.Name}' with a clip but no frame animation to play it");
            frames.Play(clip);
        }
        if (state.OnEnter is { } enter)
        {
            try { enter(this); }
            catch (Exception e) { Runtime.ReportError(ENTERED, e); }
        }
        if (state.Clip is null && state.Next is { } next && depth < MAX_CHAINED_STATES && ReferenceEquals(Current, state))
            Enter(Lookup(next), depth + 1);
    }

    private void OnClipFinished(FrameAnimation finished)
    {
        if (Current is not { } state || !ReferenceEquals(finished.Clip, state.Clip)) return;
        try { StateFinished?.Invoke(this, state.Name); }
        catch (Exception e) { Runtime.ReportError(ENTERED, e); }
        if (state.Next is { } next && ReferenceEquals(Current, state)) Enter(Lookup(next), 0);
    }

    private AnimatorState Lookup(string name) =>
        states.TryGetValue(name, out var s) ? s : throw new ArgumentException($"animator on '{GameObject.Name}' has no state '{name}' (states: {string.Join(", ", states.Keys)})");
}
