using System.Globalization;
using Rollick.Engine;

namespace Rollick.Game.Services;

/// <summary>
/// The one door through which the game reports what the player does. Each report goes to the
/// analytics service (typed parameters), the social platform's app-event log (a parameter map)
/// and, for level and revive events, the attribution service (a token). Fire and forget: a report
/// made before its service is ready is dropped, never queued.
/// </summary>
public static partial class GameAnalytics
{
    public const string EVENT_LEVEL_START = "level_start";
    public const string EVENT_LEVEL_END = "level_end";
    public const string EVENT_WATCH_REWARD_ADS = "watch_reward_ads";
    public const string EVENT_BUTTON_CLICK = "button_click";
    public const string EVENT_SPEND_VIRTUAL_CURRENCY = "spend_virtual_currency";
    public const string EVENT_EARN_VIRTUAL_CURRENCY = "earn_virtual_currency";
    public const string EVENT_REVIVE = "revive";
    public const string EVENT_PLAYER_DIE = "player_die";
    public const string USER_PROPERTIES_LEVEL = "level";

    public const string ATTRIBUTION_ET_LEVEL_START = ServiceSettings.ATTRIBUTION_ET_LEVEL_START;
    public const string ATTRIBUTION_ET_LEVEL_PASSED = ServiceSettings.ATTRIBUTION_ET_LEVEL_PASSED;
    public const string ATTRIBUTION_ET_LEVEL_FAILED = ServiceSettings.ATTRIBUTION_ET_LEVEL_FAILED;
    public const string ATTRIBUTION_ET_REVIVE = ServiceSettings.ATTRIBUTION_ET_REVIVE;

    /// <summary>The analytics service is ready (set by the services start-up).</summary>
    public static bool isAnalyticsInitialized;

    /// <summary>The social platform reported a successful initialisation (set by the services start-up).</summary>
    public static bool isSocialInitialized;

    /// <summary>Stand-in for the device's network reachability; null asks the operating system.</summary>
    public static bool? internetAvailableOverride;

    /// <summary>Points the log at the runtime's data folder and forgets the readiness of every service.</summary>
    public static void Bind(Runtime runtime)
    {
        AnalyticsLog.Bind(runtime);
        isAnalyticsInitialized = false;
        isSocialInitialized = false;
        internetAvailableOverride = null;
        NetworkReachability.Refresh();
        SocialService.Reset();
        AttributionService.Reset();
    }

    /// <summary>Sends an event to the social log, when that log is ready.</summary>
    public static void LogSocialEvent(string name, ReadOnlySpan<AnalyticsParameter> parameters)
    {
        if (isSocialInitialized) SocialService.LogAppEvent(name, parameters);
    }

    /// <summary>Sends an event to the analytics service, when it is ready.</summary>
    public static void LogAnalyticsEvent(string name, ReadOnlySpan<AnalyticsParameter> parameters)
    {
        if (isAnalyticsInitialized) AnalyticsService.LogEvent(name, parameters);
    }

    /// <summary>Sets a user property to the text form of <paramref name="value"/> (invariant numbers, "True"/"False"); dropped before analytics is ready.</summary>
    public static void SetUserProperty(string name, object value)
    {
        if (!isAnalyticsInitialized) return;
        AnalyticsService.SetUserProperty(name, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
    }

    /// <summary>The same for a whole number (the balances, the level), queued without a text or a box: the log's thread writes its decimal form.</summary>
    public static void SetUserProperty(string name, long value)
    {
        if (isAnalyticsInitialized) AnalyticsService.SetUserProperty(name, AnalyticsValue.Of(value));
    }

    public static void SetUserProperty(string name, string value)
    {
        if (isAnalyticsInitialized) AnalyticsService.SetUserProperty(name, value);
    }

    private static bool InternetAvailable => internetAvailableOverride ?? NetworkReachability.Available;

    private static string Text(bool value) => value ? "True" : "False";

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
