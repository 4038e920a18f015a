namespace Rollick.Engine.Input;

/// <summary>
/// The operations the bindings table maps keys and pad buttons to. Held operations land in
/// <see cref="InputSystem.IsHeld"/>; back and pause are also raised as events; the nav_* and
/// submit operations drive the UI focus.
/// </summary>
public static class InputOperations
{
    public const string LEFT = "left";
    public const string RIGHT = "right";
    public const string JUMP = "jump";
    public const string BACK = "back";
    public const string PAUSE = "pause";
    public const string NAV_UP = "nav_up";
    public const string NAV_DOWN = "nav_down";
    public const string NAV_LEFT = "nav_left";
    public const string NAV_RIGHT = "nav_right";
    public const string SUBMIT = "submit";

    public static readonly string[] ALL = [LEFT, RIGHT, JUMP, BACK, PAUSE, NAV_UP, NAV_DOWN, NAV_LEFT, NAV_RIGHT, SUBMIT];

    public static bool IsKnown(string operation) => Array.IndexOf(ALL, operation) >= 0;
}
