using Microsoft.Xna.Framework.Input;
using Rollick.Engine.Input;

namespace Rollick.Game.Foundation;

/// <summary>The game's own operations, with their default keys and pad buttons; input scripts press and release these.</summary>
public static class GameInput
{
    public const string LEFT = "left";
    public const string RIGHT = "right";
    public const string JUMP = "jump";

    public static readonly string[] ACTIONS = [LEFT, RIGHT, JUMP];

    public static void Register(InputBindings bindings)
    {
        bindings.Add(LEFT, [Keys.Left, Keys.A], [Buttons.DPadLeft, Buttons.LeftThumbstickLeft]);
        bindings.Add(RIGHT, [Keys.Right, Keys.D], [Buttons.DPadRight, Buttons.LeftThumbstickRight]);
        bindings.Add(JUMP, [Keys.Space, Keys.W, Keys.Up], [Buttons.A]);
    }
}
