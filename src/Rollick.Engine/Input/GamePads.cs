using Microsoft.Xna.Framework.Input;
using Rollick.Engine.Diagnostics;

namespace Rollick.Engine.Input;

/// <summary>
/// The four pad slots MonoGame offers, polled every frame so pads can come and go at any time.
/// Pads are recognised through SDL's built-in controller database (the SDL2 library that ships
/// with MonoGame DesktopGL); a player can add a mapping with the SDL_GAMECONTROLLERCONFIG or
/// SDL_GAMECONTROLLERCONFIG_FILE environment variable before starting the game.
/// </summary>
internal sealed class GamePads
{
    public const int SLOTS = 4;

    private readonly GamePadState[] now = new GamePadState[SLOTS];
    private readonly GamePadState[] before = new GamePadState[SLOTS];
    private readonly bool[] connected = new bool[SLOTS];
    private DeviceSource? source;

    /// <summary>The pad that last pressed something (rumble goes there), or -1.</summary>
    public int ActiveIndex { get; private set; } = -1;

    public bool AnyConnected => connected[0] || connected[1] || connected[2] || connected[3];

    public void Attach(DeviceSource devices) => source = devices;

    public bool IsConnected(int index) => (uint)index < SLOTS && connected[index];

    public void Poll()
    {
        if (source is null) return;
        for (var i = 0; i < SLOTS; i++)
        {
            before[i] = now[i];
            var state = source.Pad(i);
            now[i] = state;
            if (state.IsConnected != connected[i])
            {
                connected[i] = state.IsConnected;
                if (state.IsConnected)
                {
                    Log.Info($"gamepad {i + 1} connected: {source.PadName(i)}");
                    if (ActiveIndex < 0) ActiveIndex = i;
                }
                else
                {
                    Log.Info($"gamepad {i + 1} disconnected");
                    if (ActiveIndex == i) ActiveIndex = FirstConnected();
                }
            }
            if (state.IsConnected && AnyButtonPressed(i)) ActiveIndex = i;
        }
    }

    public bool IsDown(Buttons button)
    {
        for (var i = 0; i < SLOTS; i++)
            if (connected[i] && now[i].IsButtonDown(button)) return true;
        return false;
    }

    public bool WasPressed(Buttons button)
    {
        for (var i = 0; i < SLOTS; i++)
            if (connected[i] && now[i].IsButtonDown(button) && !before[i].IsButtonDown(button)) return true;
        return false;
    }

    public void Vibrate(int index, float low, float high)
    {
        if (source is null || !IsConnected(index)) return;
        source.Vibrate(index, low, high);
    }

    private bool AnyButtonPressed(int i)
    {
        var n = now[i];
        var b = before[i];
        return (n.IsButtonDown(Buttons.A) && !b.IsButtonDown(Buttons.A)) || (n.IsButtonDown(Buttons.B) && !b.IsButtonDown(Buttons.B))
            || (n.IsButtonDown(Buttons.Start) && !b.IsButtonDown(Buttons.Start)) || (n.IsButtonDown(Buttons.X) && !b.IsButtonDown(Buttons.X))
            || (n.IsButtonDown(Buttons.Y) && !b.IsButtonDown(Buttons.Y)) || n.DPad != b.DPad;
    }

    private int FirstConnected()
    {
        for (var i = 0; i < SLOTS; i++)
            if (connected[i]) return i;
        return -1;
    }
}
