namespace Rollick.Game.Gameplay.Levels;

/// <summary>
/// A level file that cannot be used as it stands. The message lists every fault found, one a
/// line, each with the file, the JSON path and the reason.
/// </summary>
public sealed class LevelFormatException : Exception
{
    public LevelFormatException(IReadOnlyList<LevelIssue> issues)
        : base(string.Join(Environment.NewLine, issues))
    {
        if (issues.Count == 0) throw new ArgumentException("a format error needs at least one issue", nameof(issues));
        Issues = issues;
    }

    public LevelFormatException(string file, string path, string reason)
        : this([new LevelIssue(file, path, reason)])
    {
    }

    public IReadOnlyList<LevelIssue> Issues { get; }

    public string File => Issues[0].File;
}
