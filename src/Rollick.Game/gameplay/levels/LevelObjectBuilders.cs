using Rollick.Engine.Core;

namespace Rollick.Game.Gameplay.Levels;

/// <summary>
/// The code that turns a level node into objects, one builder per template name. The gameplay
/// registers its builders here; a template with none yet becomes a bare object with the
/// template's tag and layer, so a level loads before every kind of object has its code.
/// </summary>
public sealed class LevelObjectBuilders
{
    private readonly Dictionary<string, Func<LevelNode, GameObject>> builders = new(StringComparer.Ordinal);

    public LevelObjectBuilders(LevelTemplateCatalog? catalog = null)
    {
        Catalog = catalog ?? LevelTemplateCatalog.Standard;
    }

    public LevelTemplateCatalog Catalog { get; }

    /// <summary>
    /// Registers the builder of <paramref name="template"/>. The builder makes the node's object
    /// with its components, from its fields; the assembler then names and places it and builds
    /// the node's children under it.
    /// </summary>
    public void Register(string template, Func<LevelNode, GameObject> build)
    {
        if (!Catalog.TryGet(template, out _)) throw new ArgumentException($"no level template '{template}' in the catalogue", nameof(template));
        builders[template] = build;
    }

    public bool Has(string template) => builders.ContainsKey(template);

    public GameObject Build(LevelNode node)
    {
        if (builders.TryGetValue(node.Template, out var build)) return build(node);
        var template = Catalog.Get(node.Template);
        return new GameObject(node.Name) { Tag = LevelTemplateCatalog.TagOf(template, node), Layer = template.Layer };
    }
}
