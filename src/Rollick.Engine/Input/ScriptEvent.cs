namespace Rollick.Engine.Input;

/// <summary>One line of an input script: at <paramref name="Seconds"/> of game time, do the command.</summary>
public sealed record ScriptEvent(int Line, float Seconds, ScriptCommand Command, string Argument, string? Value = null);
