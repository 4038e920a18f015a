using Rollick.Game.Gameplay.Levels;

namespace Rollick.LevelTool.Routes;

/// <summary>
/// A level to play headless: a shipped level by number, or any level file (a fixture, a stitched
/// draft), which plays as level 1 from a content folder of its own with the game's tables and
/// fonts linked in. Its route lives at tests/routes/&lt;file name&gt;.input.
/// </summary>
public sealed class RouteLevel : IDisposable
{
    private readonly string? scratch;

    private RouteLevel(string file, int number, string contentRoot, string? scratch)
    {
        File = file;
        Number = number;
        ContentRoot = contentRoot;
        this.scratch = scratch;
        try { Level = LevelLoader.Load(file); }
        catch (LevelFormatException e)
        {
            Dispose();
            throw new ToolException(string.Join("\n", e.Issues));
        }
    }

    /// <summary>The level file.</summary>
    public string File { get; }

    /// <summary>The number it plays as: its own for a shipped level, 1 for any other file.</summary>
    public int Number { get; }

    public string ContentRoot { get; }
    public LevelFile Level { get; }
    public string Name => Path.GetFileNameWithoutExtension(File);

    /// <summary>A level number ("7") or a level file's path.</summary>
    public static RouteLevel Open(string argument)
    {
        var file = LevelDirectory.Resolve(argument);
        var shipped = LevelDirectory.Find();
        var content = Path.GetDirectoryName(shipped)!;
        if (LevelDirectory.NumberOf(file) is { } number && SameFolder(Path.GetDirectoryName(Path.GetFullPath(file))!, shipped))
            return new RouteLevel(file, number, content, null);

        var root = Path.Combine(Path.GetTempPath(), $"rollick-route-{Guid.NewGuid():N}");
        Directory.CreateDirectory(Path.Combine(root, "Level"));
        foreach (var shared in new[] { "Data", "fonts" })
            Directory.CreateSymbolicLink(Path.Combine(root, shared), Path.Combine(content, shared));
        System.IO.File.Copy(file, Path.Combine(root, "Level", "Level1.json"));
        return new RouteLevel(file, 1, root, root);
    }

    /// <summary>tests/routes beside the content folder the level tool found.</summary>
    public string RoutePath => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(LevelDirectory.Find())!, "..", "tests", "routes", Name + ".input"));

    private static bool SameFolder(string a, string b) =>
        string.Equals(Path.GetFullPath(a).TrimEnd('/'), Path.GetFullPath(b).TrimEnd('/'), StringComparison.Ordinal);

    public void Dispose()
    {
        if (scratch is null) return;
        try { Directory.Delete(scratch, recursive: true); }
        catch (IOException) { /* a leftover temp folder is harmless */ }
    }
}
