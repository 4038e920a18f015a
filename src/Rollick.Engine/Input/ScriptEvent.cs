namespace Rollick.Engine.Input;

/// <summary>One line of an input script: when <paramref name="When"/> holds, do the command.</summary>
public sealed record ScriptEvent(int Line, ScriptTrigger When, ScriptCommand Command, string Argument, string? Value = null);
