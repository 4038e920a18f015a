namespace Rollick.Engine.Input;

public enum PointerKind
{
    Mouse,
    Touch,

    /// <summary>A pointer driven by code (tests, the script's clicks go through buttons directly).</summary>
    Scripted,
}
