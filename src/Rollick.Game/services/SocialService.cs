namespace Rollick.Game.Services;

/// <summary>Stand-in for the outside social platform's app-event log.</summary>
public static class SocialService
{
    public const string EVENT_ACTIVATE_APP = "activate_app";

    /// <summary>Whether the platform reports itself initialised.</summary>
    public static bool IsInitialized { get; private set; }

    /// <summary>Initialises at once and reports completion; the stand-in never hides the game.</summary>
    public static void Initialize(Action onInitComplete, Action<bool>? onHideGame = null)
    {
        IsInitialized = true;
        onInitComplete();
    }

    public static void ActivateApp() => LogAppEvent(EVENT_ACTIVATE_APP, []);

    public static void LogAppEvent(string name, ReadOnlySpan<AnalyticsParameter> parameters) =>
        AnalyticsLog.Write(AnalyticsRecord.SINK_SOCIAL, AnalyticsRecord.KIND_EVENT, name, parameters, AnalyticsValue.None, AnalyticsService.Now);

    internal static void Reset() => IsInitialized = false;
}
