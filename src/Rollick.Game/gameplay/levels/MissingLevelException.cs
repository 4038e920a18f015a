namespace Rollick.Game.Gameplay.Levels;

/// <summary>A level asked for by number that has no file: a content gap, reported as such rather than as a crash.</summary>
public sealed class MissingLevelException(int level, string path, int highestPlayable)
    : Exception($"level {level} has no file (looked for '{path}'); levels 1 to {highestPlayable} exist")
{
    public int Level { get; } = level;

    public string FilePath { get; } = path;
}
