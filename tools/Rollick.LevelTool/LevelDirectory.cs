using System.Text.RegularExpressions;

namespace Rollick.LevelTool;

/// <summary>Where the level files are, and which file a level argument means.</summary>
public static partial class LevelDirectory
{
    private const string RELATIVE = "content/Level";

    /// <summary>content/Level under the working folder or the nearest folder above it that has one.</summary>
    public static string Find()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, RELATIVE);
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new ToolException($"no {RELATIVE} folder here or above {Directory.GetCurrentDirectory()}");
    }

    /// <summary>A level number ("7") means Level7.json in the level folder; anything else is a file path.</summary>
    public static string Resolve(string level)
    {
        var path = int.TryParse(level, out var number) ? Path.Combine(Find(), $"Level{number}.json") : level;
        if (!File.Exists(path)) throw new ToolException($"no level file at {path}");
        return path;
    }

    /// <summary>Every Level&lt;N&gt;.json of a folder, by level number (compared as digits, so no number is too long).</summary>
    public static List<string> All(string dir)
    {
        if (!Directory.Exists(dir)) throw new ToolException($"no folder {dir}");
        return Directory.GetFiles(dir, "*.json")
            .Select(f => (File: f, Match: LevelName().Match(Path.GetFileName(f))))
            .Where(f => f.Match.Success)
            .Select(f => (f.File, Digits: f.Match.Groups[1].Value.TrimStart('0')))
            .OrderBy(f => f.Digits.Length)
            .ThenBy(f => f.Digits, StringComparer.Ordinal)
            .Select(f => f.File)
            .ToList();
    }

    /// <summary>The level number in a file name, or null (also for a number too large to be a level).</summary>
    public static int? NumberOf(string path) =>
        LevelName().Match(Path.GetFileName(path)) is { Success: true } m && int.TryParse(m.Groups[1].Value, out var n) ? n : null;

    [GeneratedRegex(@"^Level(\d+)\.json$")]
    private static partial Regex LevelName();
}
