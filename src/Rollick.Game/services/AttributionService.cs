namespace Rollick.Game.Services;

/// <summary>Stand-in for the outside attribution service: tracked events go to the local log with their token.</summary>
public static class AttributionService
{
    public static string? AppToken { get; private set; }

    public static bool IsStarted => AppToken is not null;

    public static void Start(string appToken) => AppToken = appToken;

    /// <summary>Tracks an event by its short token; the event name only labels the log line.</summary>
    public static void TrackEvent(string token, string eventName) =>
        AnalyticsLog.Write(AnalyticsRecord.SINK_ATTRIBUTION, AnalyticsRecord.KIND_EVENT, eventName, [], AnalyticsValue.Of(token), AnalyticsService.Now);

    internal static void Reset() => AppToken = null;
}
