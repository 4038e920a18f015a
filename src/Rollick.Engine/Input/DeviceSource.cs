using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;

namespace Rollick.Engine.Input;

/// <summary>
/// Where device states come from: MonoGame's static readers in a window, fabricated states in
/// tests (MonoGame's state structs have public constructors). Every member is a cached delegate,
/// so reading devices allocates nothing.
/// </summary>
internal sealed class DeviceSource
{
    public Func<KeyboardState> Keyboard { get; init; } = static () => Microsoft.Xna.Framework.Input.Keyboard.GetState();
    public Func<MouseState>? Mouse { get; init; } = static () => Microsoft.Xna.Framework.Input.Mouse.GetState();
    public Func<int, GamePadState> Pad { get; init; } = static i => GamePad.GetState(i);
    public Func<int, string> PadName { get; init; } = static i => GamePad.GetCapabilities(i).DisplayName ?? "unnamed pad";
    public Action<int, float, float> Vibrate { get; init; } = static (i, low, high) => GamePad.SetVibration(i, low, high);

    /// <summary>Null when no touch screen was found (reading the panel then costs nothing).</summary>
    public Func<TouchCollection>? Touch { get; init; }

    public static DeviceSource Platform()
    {
        var touch = TouchPanel.GetCapabilities().IsConnected;
        return new DeviceSource { Touch = touch ? static () => TouchPanel.GetState() : null };
    }
}
