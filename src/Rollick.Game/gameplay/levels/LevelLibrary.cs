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
    /// and a faulty one <see cref="LevelFormatException"/>; both name the file. The game plays only
    /// what the level tool passes: a file that breaks a design rule (<see cref="LevelValidator"/>)
    /// is as faulty as one that breaks the format.
    /// </summary>
    public LevelFile Load(int level)
    {
        var path = PathOf(level);
        if (!Exists(level)) throw new MissingLevelException(level, path, HighestPlayable);
        var file = LevelLoader.Load(path, catalog);
        var faults = LevelValidator.Validate(file, catalog);
        if (faults.Count > 0) throw new LevelFormatException(faults);
        return file;
    }

    /// <summary>Development levels: "Level/Tour/Enemies" is Tour/Enemies.json beside the numbered files.</summary>
    public const string TOUR_PREFIX = ASSET_PREFIX + "Tour/";

    public string PathOfTour(string name) => System.IO.Path.Combine(Directory, "Tour", name + ".json");

    /// <summary>Loads the development level <paramref name="name"/> as strictly as a numbered one; a missing file is a <see cref="FileNotFoundException"/> naming it.</summary>
    public LevelFile LoadTour(string name)
    {
        var path = PathOfTour(name);
        if (!File.Exists(path)) throw new FileNotFoundException($"no development level '{name}' ({path})", path);
        var file = LevelLoader.Load(path, catalog);
        var faults = LevelValidator.Validate(file, catalog);
        if (faults.Count > 0) throw new LevelFormatException(faults);
        return file;
    }

    /// <summary>The name of a development level's asset path such as "Level/Tour/Enemies", or null.</summary>
    public static string? TourOfAsset(string assetPath) =>
        assetPath.StartsWith(TOUR_PREFIX, StringComparison.Ordinal) && assetPath.Length > TOUR_PREFIX.Length ? assetPath[TOUR_PREFIX.Length..] : null;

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
