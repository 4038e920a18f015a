/*
 * Feeds hand-set keyboard and pad states to the runtime's input and records the vibration calls it
 * makes. Attach passes delegates that read the properties at each call, so a test may change
 * Keyboard or Pads after attaching.
 */
using Microsoft.Xna.Framework.Input;
using Rollick.Engine.Input;

namespace Rollick.Engine.Tests.Input;

/// <summary>Keyboard and pad states a test sets by hand, plugged in as the devices.</summary>
internal sealed class FakeDevices
{
    public KeyboardState Keyboard { get; set; }
    public GamePadState[] Pads { get; } = [GamePadState.Default, GamePadState.Default, GamePadState.Default, GamePadState.Default];
    public List<(int Pad, float Low, float High)> Rumble { get; } = new();

    public void Attach(Runtime runtime) => runtime.Input.EnableDevices(runtime.Display, new DeviceSource
    {
        Keyboard = () => Keyboard,
        Mouse = null,
        Pad = i => Pads[i],
        PadName = i => $"test pad {i}",
        Vibrate = (i, low, high) => Rumble.Add((i, low, high)),
    });

    /// <summary>
    /// This constructor marks the pad connected, unlike GamePadState.Default, so Pad() without
    /// buttons is an idle pad that is plugged in.
    /// </summary>
    public static GamePadState Pad(params Buttons[] down) => new(default, default, new GamePadButtons(Combine(down)), default);

    private static Buttons Combine(Buttons[] down)
    {
        var all = (Buttons)0;
        foreach (var b in down) all |= b;
        return all;
    }
}
