using System.Globalization;

namespace Rollick.Game.Services;

/// <summary>
/// A report's value kept as what it is (an integer, a floating-point number, a boolean or a text),
/// so that queuing a report boxes nothing; the text form is made by whoever writes it out.
/// </summary>
public readonly struct AnalyticsValue
{
    private readonly long bits;
    private readonly string? text;

    private AnalyticsValue(AnalyticsValueType type, long bits, string? text)
    {
        Type = type;
        this.bits = bits;
        this.text = text;
    }

    public static AnalyticsValue None => default;
    public static AnalyticsValue Of(long value) => new(AnalyticsValueType.Integer, value, null);
    public static AnalyticsValue Of(double value) => new(AnalyticsValueType.Float, BitConverter.DoubleToInt64Bits(value), null);
    public static AnalyticsValue Of(bool value) => new(AnalyticsValueType.Bool, value ? 1 : 0, null);
    public static AnalyticsValue Of(string value) => new(AnalyticsValueType.Text, 0, value);

    public AnalyticsValueType Type { get; }

    public long Integer => bits;
    public double Float => BitConverter.Int64BitsToDouble(bits);
    public bool Bool => bits != 0;
    public string? Text => text;

    /// <summary>False for none and for a missing text: what the log leaves out.</summary>
    public bool HasValue => Type != AnalyticsValueType.None && (Type != AnalyticsValueType.Text || text is not null);

    /// <summary>"integer", "float", "bool" or "text", as the log writes it.</summary>
    public string TypeName => Type switch
    {
        AnalyticsValueType.Integer => "integer",
        AnalyticsValueType.Float => "float",
        AnalyticsValueType.Bool => "bool",
        _ => "text",
    };

    /// <summary>The value as an object (a long, a double, a bool or a string; null for none), for readers of kept reports.</summary>
    public object? Boxed => Type switch
    {
        AnalyticsValueType.Integer => Integer,
        AnalyticsValueType.Float => Float,
        AnalyticsValueType.Bool => Bool,
        _ => text,
    };

    /// <summary>The invariant text form: decimal numbers, "True"/"False"; null for none.</summary>
    public string? ToText() => Type switch
    {
        AnalyticsValueType.Integer => Integer.ToString(CultureInfo.InvariantCulture),
        AnalyticsValueType.Float => Float.ToString(CultureInfo.InvariantCulture),
        AnalyticsValueType.Bool => Bool ? "True" : "False",
        _ => text,
    };

    public override string ToString() => ToText() ?? "";
}
