using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;

namespace Rollick.Engine.Input;

// Pointers (mouse, fingers, a scripted pointer) and typed text, as the UI reads them.
public sealed partial class InputSystem
{
    public const int MOUSE_POINTER_ID = -1;
    public const int SCRIPTED_POINTER_ID = -2;

    /// <summary>Mouse wheel units per notch, as MonoGame reports them.</summary>
    private const float WHEEL_NOTCH = 120f;

    private readonly List<PointerInput> pointers = new(12);
    private readonly List<char> textQueued = new();
    private readonly List<char> textThisFrame = new();
    private MouseState mouseBefore;
    private bool mouseSeen;
    private Vector2? scriptedPointer;
    private bool scriptedDown;
    private bool scriptedWasDown;
    private float scriptedWheel;

    /// <summary>The pointers of this frame, in virtual-screen pixels.</summary>
    public IReadOnlyList<PointerInput> Pointers => pointers;

    /// <summary>Wheel notches turned this frame (positive: away from the player, which scrolls up).</summary>
    public float WheelDelta { get; private set; }

    /// <summary>The mouse position in virtual pixels, if there is a mouse.</summary>
    public Vector2? MousePosition { get; private set; }

    /// <summary>The kind of pointer last pressed, so the game can show touch controls once a finger is used.</summary>
    public PointerKind? LastPressedKind { get; private set; }

    /// <summary>Characters typed this frame, as the window reported them (control characters included: '\b', '\r').</summary>
    public IReadOnlyList<char> TextThisFrame => textThisFrame;

    /// <summary>The host forwards the window's text input here (one character per key press, repeats included).</summary>
    public void ForwardText(char c) => textQueued.Add(c);

    /// <summary>A pointer driven by code, seen from the next frame on (tests, demos).</summary>
    public void SetScriptedPointer(Vector2 position, bool down)
    {
        scriptedPointer = position;
        scriptedDown = down;
    }

    public void ClearScriptedPointer()
    {
        scriptedPointer = null;
        scriptedDown = false;
    }

    /// <summary>Turns the wheel by a number of notches on the next frame.</summary>
    public void ScrollWheel(float notches) => scriptedWheel += notches;

    private void BeginText()
    {
        textThisFrame.Clear();
        for (var i = 0; i < textQueued.Count; i++) textThisFrame.Add(textQueued[i]);
        textQueued.Clear();
        pointers.Clear();
        WheelDelta = scriptedWheel;
        scriptedWheel = 0;
        if (scriptedPointer is { } p)
        {
            Add(new PointerInput(SCRIPTED_POINTER_ID, PointerKind.Scripted, p, scriptedDown, scriptedDown && !scriptedWasDown, !scriptedDown && scriptedWasDown));
            scriptedWasDown = scriptedDown;
        }
        else if (scriptedWasDown)
        {
            scriptedWasDown = false;
        }
    }

    private void ReadPointers()
    {
        if (devices is null || display is null) return;
        if (devices.Mouse is { } readMouse)
        {
            var m = readMouse();
            var position = display.WindowToVirtual(new Point(m.X, m.Y));
            MousePosition = position;
            var down = m.LeftButton == ButtonState.Pressed;
            var wasDown = mouseSeen && mouseBefore.LeftButton == ButtonState.Pressed;
            if (mouseSeen) WheelDelta += (m.ScrollWheelValue - mouseBefore.ScrollWheelValue) / WHEEL_NOTCH;
            if (TakeMissedClick(down, wasDown, out var clickedAt))
                Add(new PointerInput(MOUSE_POINTER_ID, PointerKind.Mouse, display.WindowToVirtual(clickedAt), false, true, true));
            else
                Add(new PointerInput(MOUSE_POINTER_ID, PointerKind.Mouse, position, down, down && !wasDown, !down && wasDown));
            mouseBefore = m;
            mouseSeen = true;
        }
        if (devices.Touch is { } readTouch)
        {
            var touches = readTouch();
            foreach (var t in touches)
            {
                if (t.State == TouchLocationState.Invalid) continue;
                var position = display.WindowToVirtual(new Point((int)t.Position.X, (int)t.Position.Y));
                var pressed = t.State == TouchLocationState.Pressed;
                var released = t.State == TouchLocationState.Released;
                Add(new PointerInput(t.Id, PointerKind.Touch, position, !released, pressed, released));
            }
        }
    }

    private void Add(PointerInput p)
    {
        if (pointers.Count >= 12) return;
        pointers.Add(p);
        if (p.Pressed) LastPressedKind = p.Kind;
    }
}
