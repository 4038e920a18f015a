namespace Rollick.Game.Gameplay.Levels;

/// <summary>
/// The level files of a content folder by number: "Level/Level12" is Level12.json. Tells which
/// levels can be played (the map offers no level past the first gap) and loads them strictly.
/// </summary>
public sealed class LevelLibrary
{
    public const string ASSET_PREFIX = Foundation.Constants.AssetPaths.LEVEL_PREFIX;

    private readonly LevelTemplateCatalog catalog;

    /// <param name="directory">The folder holding Level1.json, Level2.json and so on.</param>
    public LevelLibrary(string directory, LevelTemplateCatalog? catalog = null)
    {
        Directory = directory;
        this.catalog = catalog ?? LevelTemplateCatalog.Standard;
    }

    public string Directory { get; }

    /// <summary>The library of the game's content root (its Level folder).</summary>
    public static LevelLibrary InContent(string contentRoot) => new(System.IO.Path.Combine(contentRoot, "Level"));

    public static string FileName(int level) => $"Level{level}.json";

    public string PathOf(int level) => System.IO.Path.Combine(Directory, FileName(level));

    public bool Exists(int level) => level >= 1 && File.Exists(PathOf(level));

    /// <summary>The highest N for which levels 1 to N all have files; 0 when level 1 is missing.</summary>
    public int HighestPlayable
    {
        get
        {
            var n = 0;
            while (Exists(n + 1)) n++;
            return n;
        }
    }

    /// <summary>
    /// Loads level <paramref name="level"/>. A missing file throws <see cref="MissingLevelException"/>
    /// and a faulty one <see cref="LevelFormatException"/>; both name the file.
    /// </summary>
    public LevelFile Load(int level)
    {
        var path = PathOf(level);
        if (!Exists(level)) throw new MissingLevelException(level, path, HighestPlayable);
        return LevelLoader.Load(path, catalog);
    }

    /// <summary>The level number of a file named Level&lt;N&gt;.json, or null for any other name.</summary>
    public static int? NumberOfFile(string fileName)
    {
        var name = System.IO.Path.GetFileNameWithoutExtension(fileName);
        return System.IO.Path.GetExtension(fileName) == ".json" && name.StartsWith("Level", StringComparison.Ordinal)
            && int.TryParse(name.AsSpan(5), System.Globalization.NumberStyles.None, null, out var n) && n >= 1 ? n : null;
    }

    /// <summary>The level number of an asset path such as "Level/Level12", or null for anything else.</summary>
    public static int? NumberOfAsset(string assetPath) =>
        assetPath.StartsWith(ASSET_PREFIX, StringComparison.Ordinal) && int.TryParse(assetPath.AsSpan(ASSET_PREFIX.Length), out var n) && n >= 1 ? n : null;
}
