namespace Rollick.Game.State;

/// <summary>A data file that cannot be used: names the file, the JSON path of the bad value and the reason.</summary>
public sealed class DataException(string file, string path, string reason)
    : Exception($"{file}: {path}: {reason}")
{
    public string File { get; } = file;
    public string JsonPath { get; } = path;
    public string Reason { get; } = reason;
}
