namespace Rollick.TestSupport;

/// <summary>The repository the tests were built from, found upwards from their output folder, so tests read the files people edit.</summary>
public static class RepositoryFolder
{
    public static readonly string Root = Find();

    /// <summary>A path inside the repository, e.g. <c>Path("tests", "routes")</c>.</summary>
    public static string Path(params string[] parts) => System.IO.Path.Combine([Root, .. parts]);

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(System.IO.Path.Combine(dir.FullName, "Rollick.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException($"no Rollick.sln above {AppContext.BaseDirectory}");
    }
}
