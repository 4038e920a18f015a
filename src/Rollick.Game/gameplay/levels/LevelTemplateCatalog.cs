namespace Rollick.Game.Gameplay.Levels;

/// <summary>
/// The templates level files may name, each with the fields it accepts. This is data only: the
/// loader and the level tool check files against it without a runtime, and the gameplay code
/// registers the builder for each name elsewhere.
/// </summary>
public sealed partial class LevelTemplateCatalog
{
    private readonly Dictionary<string, TemplateSpec> templates = new(StringComparer.Ordinal);

    /// <summary>The catalogue every level file is read against.</summary>
    public static LevelTemplateCatalog Standard { get; } = CreateStandard();

    public IEnumerable<TemplateSpec> All => templates.Values;

    /// <summary>Adds a template; a name given twice is a programming error.</summary>
    public LevelTemplateCatalog Register(TemplateSpec spec)
    {
        if (!templates.TryAdd(spec.Name, spec)) throw new InvalidOperationException($"template '{spec.Name}' is registered twice");
        return this;
    }

    public bool TryGet(string name, out TemplateSpec spec) => templates.TryGetValue(name, out spec!);

    public TemplateSpec Get(string name) =>
        templates.TryGetValue(name, out var spec) ? spec : throw new KeyNotFoundException($"no level template '{name}'");
}
