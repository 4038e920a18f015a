namespace Rollick.Engine.Input;

/// <summary>
/// The operations the runtime itself knows: back and pause are also raised as events; the nav_*
/// and submit operations drive the UI focus. A game adds its own (moving, jumping) with
/// <see cref="InputBindings.Add"/>; held operations of either kind land in <see cref="InputSystem.IsHeld"/>.
/// </summary>
public static class InputOperations
{
    public const string BACK = "back";
    public const string PAUSE = "pause";
    public const string NAV_UP = "nav_up";
    public const string NAV_DOWN = "nav_down";
    public const string NAV_LEFT = "nav_left";
    public const string NAV_RIGHT = "nav_right";
    public const string SUBMIT = "submit";

    public static readonly string[] ALL = [BACK, PAUSE, NAV_UP, NAV_DOWN, NAV_LEFT, NAV_RIGHT, SUBMIT];
}
