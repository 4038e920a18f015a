using Microsoft.Xna.Framework.Input;

namespace Rollick.Engine.Input;

/// <summary>
/// The one input layer. Devices (keyboard, pad, pointer) and the scripted input of the command line
/// all land here as held actions ("left", "right", "jump"), key taps and clicks, so the game reads
/// one set of operations whatever drives it.
/// </summary>
public sealed class InputSystem
{
    private readonly HashSet<string> scriptedHeld = new(StringComparer.Ordinal);
    private readonly HashSet<string> heldNow = new(StringComparer.Ordinal);
    private readonly HashSet<string> heldBefore = new(StringComparer.Ordinal);
    private readonly List<Keys> tapsQueued = new();
    private readonly List<Keys> tapsThisFrame = new();

    /// <summary>Set by the frame's first step; scripted events are applied just before devices are read.</summary>
    public event Action<float>? BeforeSample;

    /// <summary>Finds an active, interactable button by object name or path and returns its click, or null while there is none.</summary>
    public Func<string, Action?>? ClickResolver { get; set; }

    /// <summary>Devices read into the held set each frame (the keyboard, pad and on-screen buttons register here).</summary>
    public event Action<ISet<string>>? Sample;

    internal void BeginFrame(float unscaledDelta)
    {
        BeforeSample?.Invoke(unscaledDelta);
        heldBefore.Clear();
        heldBefore.UnionWith(heldNow);
        heldNow.Clear();
        heldNow.UnionWith(scriptedHeld);
        Sample?.Invoke(heldNow);
        tapsThisFrame.Clear();
        tapsThisFrame.AddRange(tapsQueued);
        tapsQueued.Clear();
    }

    /// <summary>Whether an action is held this frame.</summary>
    public bool IsHeld(string action) => heldNow.Contains(action);

    public bool WasPressed(string action) => heldNow.Contains(action) && !heldBefore.Contains(action);
    public bool WasReleased(string action) => !heldNow.Contains(action) && heldBefore.Contains(action);

    /// <summary>Keys tapped this frame by the script (devices report their own presses to the key map).</summary>
    public IReadOnlyList<Keys> KeyTaps => tapsThisFrame;

    /// <summary>Scripted hold of an action, as if a button were kept down.</summary>
    public void SetScriptedHeld(string action, bool down)
    {
        if (down) scriptedHeld.Add(action);
        else scriptedHeld.Remove(action);
    }

    /// <summary>A press and release of a key, seen by the next frame.</summary>
    public void TapKey(Keys key) => tapsQueued.Add(key);

    /// <summary>Clicks the named button if it is there now; false while it is not.</summary>
    public bool TryClick(string name)
    {
        var click = ClickResolver?.Invoke(name);
        if (click is null) return false;
        click();
        return true;
    }
}
