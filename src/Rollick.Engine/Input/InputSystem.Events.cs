using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Rollick.Engine.Input;

// The window's key and button events between two frames. Polling alone misses a key or a click
// that goes down and up again before the next poll (a quick tap, a touchpad tap): the events
// still saw it, so such a press counts once, as a tap, in the frame that follows.
public sealed partial class InputSystem
{
    private const byte WENT_DOWN = 1;
    private const byte WENT_UP = 2;

    // One slot per key code (Keys fits a byte), cleared as each frame reads them.
    private readonly byte[] keyEvents = new byte[256];
    private readonly List<Keys> keysWithEvents = new(8);
    private bool mouseWentDown;
    private bool mouseWentUp;
    private Point mouseDownAt;

    /// <summary>The window reported a key going down (repeats included) or up.</summary>
    internal void KeyEvent(Keys key, bool down)
    {
        var code = (int)key;
        if (code is < 0 or > 255) return;
        if (keyEvents[code] == 0) keysWithEvents.Add(key);
        keyEvents[code] |= down ? WENT_DOWN : WENT_UP;
    }

    /// <summary>The window reported the left mouse button going down or up at a window pixel.</summary>
    internal void MouseButtonEvent(bool down, Point windowPosition)
    {
        if (down)
        {
            mouseWentDown = true;
            mouseDownAt = windowPosition;
        }
        else if (mouseWentDown)
        {
            mouseWentUp = true;
        }
    }

    /// <summary>Keys that went down and up since the last frame, which the poll just missed, become taps.</summary>
    private void TapsFromKeyEvents()
    {
        for (var i = 0; i < keysWithEvents.Count; i++)
        {
            var key = keysWithEvents[i];
            var seen = keyEvents[(int)key];
            keyEvents[(int)key] = 0;
            if ((seen & WENT_DOWN) == 0) continue;
            var downNow = keysNow.IsKeyDown(key);
            // Down and already up again; or, held before, let go and pressed again.
            var missed = !downNow || ((seen & WENT_UP) != 0 && keysBefore.IsKeyDown(key));
            if (missed && !tapsThisFrame.Contains(key)) tapsThisFrame.Add(key);
        }
        keysWithEvents.Clear();
    }

    /// <summary>
    /// A click begun and ended since the last poll, which the poll saw as "up" both times: it is
    /// pressed and released in this frame where it went down.
    /// </summary>
    private bool TakeMissedClick(bool downNow, bool wasDown, out Point at)
    {
        at = mouseDownAt;
        var missed = mouseWentDown && mouseWentUp && !downNow && !wasDown;
        mouseWentDown = false;
        mouseWentUp = false;
        return missed;
    }
}
