namespace Rollick.Game.Services;

/// <summary>
/// One report as a stand-in service received it: an event (with its parameters), a user property
/// (its value in <see cref="Value"/>) or an attribution event (its token in <see cref="Value"/>).
/// </summary>
public sealed record AnalyticsRecord(string Sink, string Kind, string Name, IReadOnlyList<AnalyticsParameter> Parameters, string? Value, DateTime Time)
{
    public const string SINK_ANALYTICS = "analytics";
    public const string SINK_SOCIAL = "social";
    public const string SINK_ATTRIBUTION = "attribution";

    public const string KIND_EVENT = "event";
    public const string KIND_USER_PROPERTY = "user_property";

    public object? this[string parameter]
    {
        get
        {
            foreach (var p in Parameters)
                if (p.Name == parameter) return p.Value;
            return null;
        }
    }
}
