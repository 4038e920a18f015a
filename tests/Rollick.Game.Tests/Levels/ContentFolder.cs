namespace Rollick.Game.Tests.Levels;

/// <summary>The repository's content folder, so tests read the files designers edit.</summary>
internal static class ContentFolder
{
    public static readonly string Root = RepositoryFolder.Path("content");

    public static string Levels => Path.Combine(Root, "Level");
}
