namespace Rollick.Game.Gameplay.Levels;

/// <summary>
/// Reads level files strictly: an unknown template or field, a missing required value, a value of
/// the wrong type or out of range, or a reference to a node that does not exist fails with
/// <see cref="LevelFormatException"/>, which lists every such fault with the file and JSON path.
/// </summary>
public static class LevelLoader
{
    /// <summary>Parses <paramref name="json"/>; <paramref name="fileName"/> only names the file in messages.</summary>
    public static LevelFile Parse(string json, string fileName) => Parse(json, fileName, LevelTemplateCatalog.Standard);

    public static LevelFile Parse(string json, string fileName, LevelTemplateCatalog catalog)
    {
        var reader = new LevelReader(fileName, catalog);
        var level = reader.Read(json);
        if (reader.Issues.Count > 0 || level is null) throw new LevelFormatException(reader.Issues);
        return level;
    }

    /// <summary>Reads and parses a level file; a missing file is a <see cref="LevelFormatException"/> naming it.</summary>
    public static LevelFile Load(string path, LevelTemplateCatalog? catalog = null)
    {
        var name = Path.GetFileName(path);
        if (!File.Exists(path)) throw new LevelFormatException(name, "$", $"no level file at '{path}'");
        return Parse(File.ReadAllText(path), name, catalog ?? LevelTemplateCatalog.Standard);
    }
}
