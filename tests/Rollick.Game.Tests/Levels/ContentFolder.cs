namespace Rollick.Game.Tests.Levels;

/// <summary>The repository's content folder, found upwards from the test's output folder, so tests read the files designers edit.</summary>
internal static class ContentFolder
{
    public static readonly string Root = Find();

    public static string Levels => Path.Combine(Root, "Level");

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "Level")) && File.Exists(Path.Combine(dir.FullName, "Rollick.sln"))) return candidate;
        }
        throw new DirectoryNotFoundException($"no content/Level above {AppContext.BaseDirectory}");
    }
}
