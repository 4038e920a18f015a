using Rollick.Engine.Core;

namespace Rollick.Game.Gameplay.Levels;

/// <summary>
/// Dresses the bare object of one node: the object already carries the node's name and the
/// template's tag and layer; the builder adds the components, reading the node's fields. The
/// assembler then places the object and builds the node's children under it.
/// </summary>
public delegate void LevelObjectBuilder(GameObject o, LevelNode node);

/// <summary>
/// Every kind of level object: its catalogue entry (what files may say) and its builder (what the
/// game makes of it), registered side by side by the folder that owns the kind's behaviour. A kind
/// added with no builder becomes a bare object with its template's tag and layer, so a level loads
/// before every kind has its code. Adding a kind touches only its own folder (see
/// <see cref="CreateStandard"/>).
/// </summary>
public sealed partial class LevelKinds
{
    private readonly Dictionary<string, LevelObjectBuilder> builders = new(StringComparer.Ordinal);

    /// <param name="catalog">The catalogue to fill, or to build against when only builders are swapped (tests).</param>
    public LevelKinds(LevelTemplateCatalog? catalog = null)
    {
        Catalog = catalog ?? new LevelTemplateCatalog();
    }

    public LevelTemplateCatalog Catalog { get; }

    /// <summary>Adds a kind: its template to the catalogue and, when it has one, its builder.</summary>
    public LevelKinds Add(LevelTemplate template, LevelObjectBuilder? build = null)
    {
        Catalog.Register(template);
        if (build is not null) builders[template.Name] = build;
        return this;
    }

    /// <summary>Puts <paramref name="build"/> in place of the builder of a template already in the catalogue.</summary>
    public void Replace(string template, LevelObjectBuilder build)
    {
        if (!Catalog.TryGet(template, out _)) throw new ArgumentException($"no level template '{template}' in the catalogue", nameof(template));
        builders[template] = build;
    }

    public bool Has(string template) => builders.ContainsKey(template);

    public GameObject Build(LevelNode node)
    {
        var template = Catalog.Get(node.Template);
        var o = new GameObject(node.Name) { Tag = template.Tag, Layer = template.Layer };
        if (builders.TryGetValue(node.Template, out var build)) build(o, node);
        return o;
    }
}
