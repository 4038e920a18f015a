using Microsoft.Xna.Framework;

namespace Rollick.Game.Gameplay.Levels;

/// <summary>
/// One kind of level object as the data sees it: its name, what it is, the tag and layer of its
/// collider, its footprint (overridden by a "size" field where it has one) and the fields it
/// accepts. The code that builds the object lives with the gameplay, not here.
/// </summary>
public sealed record LevelTemplate(string Name, TemplateRole Role, string Description)
{
    /// <summary>Tag of the object's collider, which is how the hero recognises it.</summary>
    public string Tag { get; init; } = LevelVocabulary.TAG_DEFAULT;

    /// <summary>Physics layer of the object, 0 for the default layer.</summary>
    public int Layer { get; init; }

    /// <summary>Width and height in world units, centred on the node's position.</summary>
    public Vector2 Size { get; init; } = Vector2.One;

    public IReadOnlyList<TemplateField> Fields { get; init; } = [];

    /// <summary>Whether the node may hold children (groups and compound mechanisms).</summary>
    public bool TakesChildren { get; init; }

    /// <summary>A creature the hero can land on: the solver counts its top as a foothold (the stomp bounces him).</summary>
    public bool Stompable { get; init; }

    /// <summary>A kind that stays where it is placed and holds the hero who lands on it (a cloud, gone only for a while): the solver counts its top as a foothold.</summary>
    public bool Foothold { get; init; }

    /// <summary>What the solver cannot judge about this kind (a shooter's line, a bomb's blast); it says so in a note.</summary>
    public string? SolverNote { get; init; }

    /// <summary>
    /// A spring: the solver throws a hero standing on it upwards at the value of this field times
    /// <see cref="LaunchScale"/> units a second.
    /// </summary>
    public string? LaunchField { get; init; }

    public float LaunchScale { get; init; } = 1f;

    /// <summary>A portal: the hero entering its footprint comes out at the node its link field names, at the same offset.</summary>
    public bool Teleports { get; init; }

    /// <summary>A door: solid to the solver until it reaches a node that names it (its button or switch).</summary>
    public bool BlocksUntilOpened { get; init; }

    /// <summary>Whether the node's centre must stay out of solid terrain.</summary>
    public bool KeepsOutOfTerrain { get; init; } = true;

    public TemplateField? Field(string name)
    {
        foreach (var f in Fields)
            if (f.Name == name) return f;
        return null;
    }

    /// <summary>The footprint of one node: its "size" field when the template has one, else <see cref="Size"/>, times the node's scale.</summary>
    public Vector2 SizeOf(LevelNode node)
    {
        var size = Size;
        if (Field("size") is { Kind: FieldKind.Vector }) size = node.Fields.Vector("size");
        else if (Field("size") is { Kind: FieldKind.Float }) size = new Vector2(node.Fields.Float("size"));
        return size * new Vector2(MathF.Abs(node.Scale.X), MathF.Abs(node.Scale.Y));
    }
}
