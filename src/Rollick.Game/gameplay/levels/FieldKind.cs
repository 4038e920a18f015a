namespace Rollick.Game.Gameplay.Levels;

/// <summary>The JSON shape a template field takes.</summary>
public enum FieldKind
{
    /// <summary>A whole number.</summary>
    Int,

    /// <summary>Any finite number.</summary>
    Float,

    Bool,

    String,

    /// <summary>Two numbers, [x, y].</summary>
    Vector,

    /// <summary>A list of [x, y] pairs (waypoints, outlines).</summary>
    VectorList,

    /// <summary>One string out of the field's <see cref="TemplateField.Choices"/>.</summary>
    Choice,

    /// <summary>The name of another named node of the same level.</summary>
    NodeRef,

    /// <summary>A list of names of other named nodes (the doors a switch opens, the lasers a button controls).</summary>
    NodeList,
}
