namespace Rollick.Game.Services;

/// <summary>One typed parameter of an analytics event: an integer, a floating-point number, a boolean or a text.</summary>
public readonly record struct AnalyticsParameter(string Name, AnalyticsValue Typed)
{
    public static AnalyticsParameter Int(string name, long value) => new(name, AnalyticsValue.Of(value));
    public static AnalyticsParameter Float(string name, double value) => new(name, AnalyticsValue.Of(value));
    public static AnalyticsParameter Text(string name, string value) => new(name, AnalyticsValue.Of(value));
    public static AnalyticsParameter Bool(string name, bool value) => new(name, AnalyticsValue.Of(value));

    /// <summary>The value as an object (long, double, bool or string).</summary>
    public object Value => Typed.Boxed ?? "";

    /// <summary>"integer", "float", "bool" or "text", as the log writes it.</summary>
    public string TypeName => Typed.TypeName;

    public override string ToString() => $"{Name}={Typed}";
}
