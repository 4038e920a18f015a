/*
 * Carries one configuration value as a kind plus three fields, of which only the one matching the
 * kind is meaningful. The Of overloads set kind and field together, and the As methods switch on
 * the kind to convert to whatever type the reader asks for. These conversions do not throw on
 * unsuitable text but fall back to 0 or false, and they use the invariant culture, so results do
 * not depend on the machine's language.
 */
using System.Globalization;

namespace Rollick.Game.Services;

/// <summary>A remote-configuration value: a number, a boolean or a text, converted on read as the reader asks.</summary>
public readonly record struct RemoteValue
{
    /// <summary>
    /// Private so that a kind cannot be paired with the wrong field; default(RemoteValue) bypasses
    /// it and reads as the Number 0.
    /// </summary>
    private RemoteValue(RemoteValueKind kind, double number, bool flag, string? text)
    {
        Kind = kind;
        Number = number;
        Flag = flag;
        Text = text;
    }

    public RemoteValueKind Kind { get; }
    public double Number { get; }
    public bool Flag { get; }
    public string? Text { get; }

    public static RemoteValue Of(double number) => new(RemoteValueKind.Number, number, false, null);
    public static RemoteValue Of(bool flag) => new(RemoteValueKind.Boolean, 0, flag, null);
    public static RemoteValue Of(string text) => new(RemoteValueKind.Text, 0, false, text);

    /// <summary>Truncated towards zero (2.9 reads as 2).</summary>
    public long AsLong() => Kind switch
    {
        RemoteValueKind.Number => (long)Math.Truncate(Number),
        RemoteValueKind.Boolean => Flag ? 1 : 0,
        _ => double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? (long)Math.Truncate(d) : 0,
    };

    public double AsDouble() => Kind switch
    {
        RemoteValueKind.Number => Number,
        RemoteValueKind.Boolean => Flag ? 1 : 0,
        _ => double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : 0,
    };

    /// <summary>
    /// Text matching is exact: "TRUE" and "yes" read as false. Any number other than 0, such as
    /// 0.5, reads as true.
    /// </summary>
    public bool AsBool() => Kind switch
    {
        RemoteValueKind.Boolean => Flag,
        RemoteValueKind.Number => Number != 0,
        _ => Text is "true" or "True" or "1",
    };

    public string AsString() => Kind switch
    {
        RemoteValueKind.Number => Number.ToString(CultureInfo.InvariantCulture),
        RemoteValueKind.Boolean => Flag ? "true" : "false",
        _ => Text ?? "",
    };

    /// <summary>
    /// Replaces the record's generated listing of its properties, so a log message that
    /// interpolates a value shows just 900 or 21:00.
    /// </summary>
    public override string ToString() => AsString();
}
