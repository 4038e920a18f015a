/*
 * Lets tests read hook order from a list and run their own code from inside Update or FixedStep
 * through the two callbacks.
 */
using Rollick.Engine.Core;

namespace Rollick.Engine.Tests.Core;

/// <summary>Writes every hook it receives into a shared journal, as "name:Hook".</summary>
public sealed class Recorder : Component
{
    /// <summary>
    /// Starts as a private list, so recorders share a journal only when a test assigns them the
    /// same one.
    /// </summary>
    public List<string> Journal { get; set; } = new();
    public Action<Recorder>? OnUpdate { get; set; }
    public Action<Recorder>? OnFixed { get; set; }

    private void Note(string hook) => Journal.Add($"{GameObject.Name}:{hook}");

    protected internal override void OnCreated() => Note("Created");
    protected internal override void OnEnable() => Note("Enable");
    protected internal override void Start() => Note("Start");

    protected internal override void FixedStep()
    {
        Note("Fixed");
        OnFixed?.Invoke(this);
    }

    protected internal override void Update()
    {
        // Noted before the callback, so the entry stands even if the callback throws, and whatever
        // the callback triggers is listed after it.
        Note("Update");
        OnUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => Note("Late");
    protected internal override void OnDisable() => Note("Disable");
    protected internal override void OnDestroy() => Note("Destroy");
}
