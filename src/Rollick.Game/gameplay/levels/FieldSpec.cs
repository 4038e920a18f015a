namespace Rollick.Game.Gameplay.Levels;

/// <summary>
/// One field a template accepts: its name, shape, default (null when the file must give it),
/// and for numbers an inclusive range, for choices the allowed words.
/// </summary>
public sealed record FieldSpec(string Name, FieldKind Kind, object? Default, string Description)
{
    public bool Required => Default is null && Kind != FieldKind.NodeRef || IsRequiredRef;

    /// <summary>A node reference the file must give (references are optional otherwise).</summary>
    public bool IsRequiredRef { get; init; }

    public double? Min { get; init; }

    public double? Max { get; init; }

    public IReadOnlyList<string> Choices { get; init; } = [];

    public static FieldSpec Int(string name, int? defaultValue, string description, int? min = null, int? max = null) =>
        new(name, FieldKind.Int, defaultValue, description) { Min = min, Max = max };

    public static FieldSpec Float(string name, float? defaultValue, string description, float? min = null, float? max = null) =>
        new(name, FieldKind.Float, defaultValue, description) { Min = min, Max = max };

    public static FieldSpec Bool(string name, bool defaultValue, string description) => new(name, FieldKind.Bool, defaultValue, description);

    public static FieldSpec String(string name, string? defaultValue, string description) => new(name, FieldKind.String, defaultValue, description);

    public static FieldSpec Vector(string name, Microsoft.Xna.Framework.Vector2? defaultValue, string description, float? min = null) =>
        new(name, FieldKind.Vector, defaultValue, description) { Min = min };

    public static FieldSpec Choice(string name, string? defaultValue, string description, params string[] choices) =>
        new(name, FieldKind.Choice, defaultValue, description) { Choices = choices };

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
