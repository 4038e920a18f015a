namespace Rollick.Game.Gameplay.Levels;

/// <summary>
/// The templates level files may name, each with the fields it accepts. The loader and the level
/// tool check files against it without a runtime; each kind's folder registers its entry here
/// together with its builder (<see cref="LevelKinds"/>).
/// </summary>
public sealed partial class LevelTemplateCatalog
{
    private readonly Dictionary<string, LevelTemplate> templates = new(StringComparer.Ordinal);

    /// <summary>The catalogue every level file is read against.</summary>
    public static LevelTemplateCatalog Standard => LevelKinds.Standard.Catalog;

    public IEnumerable<LevelTemplate> All => templates.Values;

    /// <summary>Adds a template; a name given twice is a programming error.</summary>
    public LevelTemplateCatalog Register(LevelTemplate template)
    {
        if (!templates.TryAdd(template.Name, template)) throw new InvalidOperationException($"template '{template.Name}' is registered twice");
        return this;
    }

    public bool TryGet(string name, out LevelTemplate template) => templates.TryGetValue(name, out template!);

    public LevelTemplate Get(string name) =>
        templates.TryGetValue(name, out var template) ? template : throw new KeyNotFoundException($"no level template '{name}'");
}
