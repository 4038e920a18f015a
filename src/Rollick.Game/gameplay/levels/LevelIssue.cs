namespace Rollick.Game.Gameplay.Levels;

/// <summary>One fault in a level file: the file, the JSON path of the value ("$.objects[3].fields.coin") and why it is wrong.</summary>
public sealed record LevelIssue(string File, string Path, string Reason)
{
    public override string ToString() => $"{File}:{Path}: {Reason}";
}
