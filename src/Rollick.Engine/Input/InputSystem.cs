using Microsoft.Xna.Framework.Input;

namespace Rollick.Engine.Input;

/// <summary>
/// The one input layer. Devices (keyboard, pads, mouse, touch) and the scripted input of the
/// command line all land here as held operations (the game's own and back, pause, nav_*), key taps,
/// pointers and clicks, so the game reads one set of operations whatever drives it. Keys and pad
/// buttons reach operations only through <see cref="Bindings"/>.
///
/// Each frame, before anything else runs: the script plays its due events, devices are read, the
/// bindings turn keys and buttons into held operations, the UI routes pointers, focus and typing,
/// and then the back and pause events are raised.
/// </summary>
public sealed partial class InputSystem
{
    private readonly HashSet<string> scriptedHeld = new(StringComparer.Ordinal);
    private readonly HashSet<string> heldNow = new(StringComparer.Ordinal);
    private readonly HashSet<string> heldBefore = new(StringComparer.Ordinal);
    private readonly HashSet<string> pressedNow = new(StringComparer.Ordinal);
    private readonly List<Keys> tapsQueued = new();
    private readonly List<Keys> tapsThisFrame = new();
    private readonly List<Keys> scriptedTapsThisFrame = new();

    public InputSystem()
    {
        Haptics = new Haptics(pads);
    }

    /// <summary>Set by the frame's first step; scripted events are applied just before devices are read.</summary>
    public event Action<float>? BeforeSample;

    /// <summary>What a script's positional triggers follow; the game sets its hero here.</summary>
    public IScriptSubject? ScriptSubject { get; set; }

    /// <summary>Finds an active, interactable button by object name or path and returns its click, or null while there is none.</summary>
    public Func<string, Action?>? ClickResolver { get; set; }

    /// <summary>Devices read into the held set each frame (on-screen controls of the game can add their operations here).</summary>
    public event Action<ISet<string>>? Sample;

    /// <summary>Raised after sampling, before the operation events: the UI routes pointers, focus and typing here.</summary>
    internal event Action<float>? Route;

    /// <summary>The back operation (Escape, pad B or Back): the popup stack closes its top popup.</summary>
    public event Action? BackPressed;

    /// <summary>The pause operation (P, pad Start).</summary>
    public event Action? PausePressed;

    /// <summary>Any operation pressed this frame, after the UI had its say.</summary>
    public event Action<string>? OperationPressed;

    public InputBindings Bindings { get; } = new();

    /// <summary>Rumble patterns on the pad last used; silent without a pad.</summary>
    public Haptics Haptics { get; }

    internal void BeginFrame(float unscaledDelta)
    {
        BeforeSample?.Invoke(unscaledDelta);
        // Copied by hand: UnionWith takes an IEnumerable and would box the enumerator every frame.
        heldBefore.Clear();
        foreach (var op in heldNow) heldBefore.Add(op);
        heldNow.Clear();
        foreach (var op in scriptedHeld) heldNow.Add(op);
        pressedNow.Clear();
        tapsThisFrame.Clear();
        scriptedTapsThisFrame.Clear();
        for (var i = 0; i < tapsQueued.Count; i++)
        {
            tapsThisFrame.Add(tapsQueued[i]);
            scriptedTapsThisFrame.Add(tapsQueued[i]);
        }
        tapsQueued.Clear();
        BeginText();

        ReadDevices();
        SampleBindings();
        Sample?.Invoke(heldNow);
        foreach (var op in heldNow)
            if (!heldBefore.Contains(op)) pressedNow.Add(op);

        Haptics.Advance(unscaledDelta);
        Route?.Invoke(unscaledDelta);
        RaiseOperationEvents();
    }

    /// <summary>Whether an operation is held this frame.</summary>
    public bool IsHeld(string action) => heldNow.Contains(action);

    /// <summary>Whether an operation started this frame (a tapped key counts, even on consecutive frames).</summary>
    public bool WasPressed(string action) => pressedNow.Contains(action);

    public bool WasReleased(string action) => !heldNow.Contains(action) && heldBefore.Contains(action);

    /// <summary>
    /// Keys tapped this frame by the script; they also count as pressed keys everywhere else. (A
    /// real key's quick tap counts as pressed too, but is not listed here: the window already
    /// typed its character.)
    /// </summary>
    public IReadOnlyList<Keys> KeyTaps => scriptedTapsThisFrame;

    /// <summary>Scripted hold of an action, as if a button were kept down.</summary>
    public void SetScriptedHeld(string action, bool down)
    {
        if (down) scriptedHeld.Add(action);
        else scriptedHeld.Remove(action);
    }

    /// <summary>A press and release of a key, seen by the next frame exactly as a real key press.</summary>
    public void TapKey(Keys key) => tapsQueued.Add(key);

    /// <summary>Clicks the named button if it is there now; false while it is not.</summary>
    public bool TryClick(string name)
    {
        var click = ClickResolver?.Invoke(name);
        if (click is null) return false;
        click();
        return true;
    }

    /// <summary>Takes a press away before the events are raised (the UI used it: Escape ends typing, not the screen).</summary>
    internal void ConsumePress(string operation) => pressedNow.Remove(operation);

    private void RaiseOperationEvents()
    {
        if (pressedNow.Count == 0) return;
        if (pressedNow.Contains(InputOperations.BACK)) BackPressed?.Invoke();
        if (pressedNow.Contains(InputOperations.PAUSE)) PausePressed?.Invoke();
        if (OperationPressed is null) return;
        var operations = Bindings.All;
        for (var i = 0; i < operations.Count; i++)
            if (pressedNow.Contains(operations[i].Operation)) OperationPressed(operations[i].Operation);
    }
}
