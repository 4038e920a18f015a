namespace Rollick.Game.Gameplay.Levels;

/// <summary>
/// One field a template accepts: its name, shape, default (null when the file must give it),
/// and for numbers an inclusive range, for choices the allowed words.
/// </summary>
public sealed record TemplateField(string Name, FieldKind Kind, object? Default, string Description)
{
    public bool Required => Default is null && Kind is not (FieldKind.NodeRef or FieldKind.NodeList) || IsRequiredRef;

    /// <summary>A node reference the file must give (references are optional otherwise).</summary>
    public bool IsRequiredRef { get; init; }

    public double? Min { get; init; }

    public double? Max { get; init; }

    public IReadOnlyList<string> Choices { get; init; } = [];

    /// <summary>For a number: it must be above 0 (speeds, sizes, times), whatever its range allows.</summary>
    public bool Positive { get; init; }

    /// <summary>For a number: it must divide this one exactly (a roll of 90 degrees made of whole steps).</summary>
    public double? Divides { get; init; }

    /// <summary>For node names: the templates the named nodes must be made from; empty for any.</summary>
    public IReadOnlyList<string> Targets { get; init; } = [];

    /// <summary>For a node name: the named node must name this one back in the same field (a linked pair).</summary>
    public bool Mutual { get; init; }

    /// <summary>How the level tool draws the value; paths (lists of [x, y]) are drawn as paths unless told otherwise.</summary>
    public FieldDrawing Drawn { get; init; }

    /// <summary>What the tool draws: <see cref="Drawn"/>, or a path for any list of [x, y].</summary>
    public FieldDrawing Drawing => Drawn != FieldDrawing.None ? Drawn : Kind == FieldKind.VectorList ? FieldDrawing.Path : FieldDrawing.None;

    /// <summary>For a mutual link: the field whose values the two ends must not share (an ON button links to an OFF one).</summary>
    public string? EndsDifferIn { get; init; }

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

    /// <summary>Names of other nodes, each made from one of <paramref name="targets"/> (any template when none); an empty list when left out, unless <paramref name="required"/>.</summary>
    public static TemplateField References(string name, string description, bool required = false, params string[] targets) =>
        new(name, FieldKind.NodeList, null, description) { IsRequiredRef = required, Targets = targets };

    /// <summary>
    /// The partner of a linked pair: a node of one of <paramref name="targets"/> that names this one
    /// back in the same field; with <paramref name="endsDifferIn"/> the two must differ in that field.
    /// </summary>
    public static TemplateField Link(string name, string description, string[] targets, string? endsDifferIn = null, bool required = false) =>
        new(name, FieldKind.NodeRef, null, description) { IsRequiredRef = required, Targets = targets, Mutual = true, EndsDifferIn = endsDifferIn };

    /// <summary>What the catalogue table says of the field's limits beyond its type ("> 0", "divides 90", "of Door").</summary>
    public string LimitText
    {
        get
        {
            var parts = new List<string>();
            if (Min is { } min && Max is { } max) parts.Add($"{Show(min)}..{Show(max)}");
            else if (Min is { } lo) parts.Add($">= {Show(lo)}");
            else if (Max is { } hi) parts.Add($"<= {Show(hi)}");
            if (Positive) parts.Add("> 0");
            if (Divides is { } d) parts.Add($"divides {Show(d)}");
            if (Targets.Count > 0) parts.Add($"of {string.Join(" or ", Targets)}");
            if (Mutual) parts.Add(EndsDifferIn is null ? "names this one back" : $"names this one back, other {EndsDifferIn}");
            return string.Join(", ", parts);
        }
    }

    private static string Show(double v) => v.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);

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
        FieldKind.NodeList => "[node name, ...]",
        _ => Kind.ToString(),
    };
}
