namespace Rollick.Game.Services;

/// <summary>Stand-in for the outside analytics service: whatever it is given goes to the local log.</summary>
public static class AnalyticsService
{
    /// <summary>The dependency check: 0 means available. The stand-in always is.</summary>
    public const int STATUS_AVAILABLE = 0;

    public static int CheckDependencies() => STATUS_AVAILABLE;

    public static void LogEvent(string name, ReadOnlySpan<AnalyticsParameter> parameters) =>
        AnalyticsLog.Write(AnalyticsRecord.SINK_ANALYTICS, AnalyticsRecord.KIND_EVENT, name, parameters, AnalyticsValue.None, Now);

    public static void SetUserProperty(string name, string value) => SetUserProperty(name, AnalyticsValue.Of(value));

    /// <summary>Sets a property to a value whose text form (<see cref="AnalyticsValue.ToText"/>) is made when it is written.</summary>
    public static void SetUserProperty(string name, AnalyticsValue value) =>
        AnalyticsLog.Write(AnalyticsRecord.SINK_ANALYTICS, AnalyticsRecord.KIND_USER_PROPERTY, name, [], value, Now);

    internal static DateTime Now => Foundation.GameRuntime.IsBound ? Foundation.GameRuntime.Current.Clock.Wall.UtcNow : DateTime.UnixEpoch;
}
