using System.Globalization;

namespace Rollick.Game.Services;

/// <summary>One typed parameter of an analytics event: an integer, a floating-point number, a boolean or a text.</summary>
public readonly record struct AnalyticsParameter(string Name, object Value)
{
    public static AnalyticsParameter Int(string name, long value) => new(name, value);
    public static AnalyticsParameter Float(string name, double value) => new(name, value);
    public static AnalyticsParameter Text(string name, string value) => new(name, value);
    public static AnalyticsParameter Bool(string name, bool value) => new(name, value);

    /// <summary>"integer", "float", "bool" or "text", as the log writes it.</summary>
    public string TypeName => Value switch
    {
        long or int => "integer",
        double or float => "float",
        bool => "bool",
        _ => "text",
    };

    public override string ToString() => $"{Name}={Convert.ToString(Value, CultureInfo.InvariantCulture)}";
}
