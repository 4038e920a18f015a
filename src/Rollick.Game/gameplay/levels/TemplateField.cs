namespace Rollick.Game.Gameplay.Levels;

/// <summary>
/// One field a template accepts: its name, shape, default (null when the file must give it),
/// and for numbers an inclusive range, for choices the allowed words.
/// </summary>
public sealed record TemplateField(string Name, FieldKind Kind, object? Default, string Description)
{
    public bool Required => Default is null && Kind != FieldKind.NodeRef || IsRequiredRef;

    /// <summary>A node reference the file must give (references are optional otherwise).</summary>
    public bool IsRequiredRef { get; init; }

    public double? Min { get; init; }

    public double? Max { get; init; }

    public IReadOnlyList<string> Choices { get; init; } = [];

    public static TemplateField Int(string name, int? defaultValue, string description, int? min = null, int? max = null) =>
        new(name, FieldKind.Int, defaultValue, description) { Min = min, Max = max };

    public static TemplateField Float(string name, float? defaultValue, string description, float? min = null, float? max = null) =>
        new(name, FieldKind.Float, defaultValue, description) { Min = min, Max = max };

    public static TemplateField Bool(string name, bool defaultValue, string description) => new(name, FieldKind.Bool, defaultValue, description);

    public static TemplateField String(string name, string? defaultValue, string description) => new(name, FieldKind.String, defaultValue, description);

    public static TemplateField Vector(string name, Microsoft.Xna.Framework.Vector2? defaultValue, string description, float? min = null) =>
        new(name, FieldKind.Vector, defaultValue, description) { Min = min };

    public static TemplateField Choice(string name, string? defaultValue, string description, params string[] choices) =>
        new(name, FieldKind.Choice, defaultValue, description) { Choices = choices };

    /// <summary>A list of [x, y] (waypoints, outlines); <paramref name="defaultValue"/> null makes it required.</summary>
    public static TemplateField Vectors(string name, IReadOnlyList<Microsoft.Xna.Framework.Vector2>? defaultValue, string description) =>
        new(name, FieldKind.VectorList, defaultValue, description);

    /// <summary>The name of another node of the level (a switch's door, a lever's lift); optional unless <paramref name="required"/>.</summary>
    public static TemplateField Reference(string name, string description, bool required = false) =>
        new(name, FieldKind.NodeRef, null, description) { IsRequiredRef = required };

    /// <summary>How the catalogue table and error messages describe the field's type.</summary>
    public string TypeName => Kind switch
    {
        FieldKind.Int => "int",
        FieldKind.Float => "float",
        FieldKind.Bool => "bool",
        FieldKind.String => "string",
        FieldKind.Vector => "[x, y]",
        FieldKind.VectorList => "[[x, y], ...]",
        FieldKind.Choice => string.Join(" | ", Choices),
        FieldKind.NodeRef => "node name",
        _ => Kind.ToString(),
    };
}
