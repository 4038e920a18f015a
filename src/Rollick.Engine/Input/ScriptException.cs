namespace Rollick.Engine.Input;

/// <summary>A bad input script: the message names the file and the line.</summary>
public sealed class ScriptException(string source, int line, string reason)
    : Exception(line > 0 ? $"{source}:{line}: {reason}" : $"{source}: {reason}")
{
    public int Line { get; } = line;
}
