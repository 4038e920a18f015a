using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Rollick.Engine.Diagnostics;
using Rollick.Engine.Hosting;

namespace Rollick.Engine.Input;

// Keyboard, pads and the bindings. Devices are read only once a window host enables them;
// headless runs see the script alone.
public sealed partial class InputSystem
{
    private readonly GamePads pads = new();
    private DeviceSource? devices;
    private Display? display;
    private KeyboardState keysNow;
    private KeyboardState keysBefore;
    private SdlMouseButtons? mouseButtons;

    public bool DevicesEnabled => devices is not null;

    /// <summary>True once a touch screen was found; the game shows its on-screen controls then.</summary>
    public bool HasTouchScreen => devices?.Touch is not null;

    public bool AnyGamePadConnected => pads.AnyConnected;

    /// <summary>
    /// True while a text field has the keyboard: keys then type instead of driving operations
    /// (the pad still works). Set by the UI.
    /// </summary>
    public bool KeyboardCaptured { get; internal set; }

    /// <summary>Starts reading the real devices (the window host calls this once its window exists).</summary>
    public void EnableDevices(Display display, GameWindow? window = null)
    {
        if (devices is not null) return;
        var source = DeviceSource.Platform();
        if (window is not null)
        {
            window.TextInput += (_, e) => ForwardText(e.Character);
            window.KeyDown += (_, e) => KeyEvent(e.Key, true);
            window.KeyUp += (_, e) => KeyEvent(e.Key, false);
            mouseButtons = SdlMouseButtons.TryWatch(this);
        }
        EnableDevices(display, source);
        Log.Info(source.Touch is null
            ? "input: keyboard, mouse and pads (SDL controller database)"
            : "input: keyboard, mouse, pads (SDL controller database) and a touch screen");
    }

    /// <summary>The window is going away: stop watching its events.</summary>
    public void ReleaseWindow()
    {
        mouseButtons?.Dispose();
        mouseButtons = null;
    }

    internal void EnableDevices(Display display, DeviceSource source)
    {
        this.display = display;
        devices = source;
        pads.Attach(source);
    }

    /// <summary>Whether a key is down this frame, from the keyboard or a scripted tap.</summary>
    public bool IsKeyDown(Keys key) => keysNow.IsKeyDown(key) || tapsThisFrame.Contains(key);

    /// <summary>Whether a key went down this frame, from the keyboard or a scripted tap.</summary>
    public bool WasKeyPressed(Keys key) => (keysNow.IsKeyDown(key) && !keysBefore.IsKeyDown(key)) || tapsThisFrame.Contains(key);

    private void ReadDevices()
    {
        if (devices is null) return;
        keysBefore = keysNow;
        keysNow = devices.Keyboard();
        TapsFromKeyEvents();
        pads.Poll();
        ReadPointers();
    }

    private void SampleBindings()
    {
        var bindings = Bindings.All;
        for (var i = 0; i < bindings.Count; i++)
        {
            var b = bindings[i];
            var held = false;
            var tapped = false;
            if (!KeyboardCaptured)
            {
                for (var k = 0; k < b.KeyList.Count; k++)
                {
                    var key = b.KeyList[k];
                    if (tapsThisFrame.Contains(key)) tapped = true;
                    else if (keysNow.IsKeyDown(key)) held = true;
                }
            }
            for (var p = 0; p < b.ButtonList.Count && !held; p++)
                if (pads.IsDown(b.ButtonList[p])) held = true;
            if (held || tapped) heldNow.Add(b.Operation);
            if (tapped) pressedNow.Add(b.Operation);
        }
    }
}
