using Rollick.Engine.Core;
using Rollick.Engine.Diagnostics;
using Rollick.Engine.Routines;
using Rollick.Game.State;

namespace Rollick.Game.Services;

/// <summary>
/// Brings up the outside services in a fixed order. When created: analytics (its dependency check
/// completes at once here), then remote configuration and crash reports, then the social
/// platform. When first active: the messaging routine, the rewarded-video gateway at the end of
/// the first frame, and the attribution service once the gateway reports itself initialised. Every
/// service is a local stand-in: nothing leaves the machine.
/// </summary>
public sealed class SDKInitializer : Component
{
    public const float MESSAGING_WAIT_SECONDS = 5f;
    public const int DEPENDENCY_AVAILABLE = 0;

    public bool isAnalyticsInitialized;

    /// <summary>The steps in the order they ran, for the start-up report and its test.</summary>
    public static readonly List<string> steps = new();

    /// <summary>The stand-in's answer to the dependency check; tests set another status to take the failure path.</summary>
    public static int dependencyStatus = DEPENDENCY_AVAILABLE;

    public static bool MessagingAttached { get; private set; }

    private bool started;

    protected override void OnCreated()
    {
        steps.Clear();
        MessagingAttached = false;
        CheckDependencies();
        StartPlatformComponents();
        steps.Add("social");
        if (!SocialService.IsInitialized)
        {
            SocialService.Initialize(OnSocialInitComplete, OnHideGame);
        }
        else
        {
            GameAnalytics.isSocialInitialized = true;
        }
    }

    private void CheckDependencies()
    {
        steps.Add("analytics");
        if (dependencyStatus == DEPENDENCY_AVAILABLE)
        {
            isAnalyticsInitialized = true;
            GameAnalytics.isAnalyticsInitialized = true;
        }
        else
        {
            // The install put the stand-in up for screens built without a start; the check decides now.
            isAnalyticsInitialized = false;
            GameAnalytics.isAnalyticsInitialized = false;
            Log.Error($"analytics: could not resolve all dependencies (status {dependencyStatus})");
        }
    }

    private void StartPlatformComponents()
    {
        steps.Add("remote_config");
        RemoteConfigManager.InitializeRemoteConfig();
        steps.Add("crash_reports");
    }

    private IEnumerator<object?> Messaging()
    {
        while (true)
        {
            if (GameAnalytics.isAnalyticsInitialized)
            {
                MessagingAttached = true;
                steps.Add("messaging");
                yield break;
            }
            if (Time.RealTime > MESSAGING_WAIT_SECONDS) yield break;
            yield return null;
        }
    }

    /// <summary>
    /// The messaging token handler: a token different from the stored one, or one not yet
    /// reported, is stored and marked as not reported.
    /// </summary>
    public static void OnTokenReceived(string token)
    {
        if (!MessagingAttached) return;
        if (token == QVData.FcmToken && QVData.FcmTokenReported) return;
        QVData.FcmToken = token;
        QVData.FcmTokenReported = false;
    }

    private static void OnSocialInitComplete()
    {
        if (SocialService.IsInitialized)
        {
            GameAnalytics.isSocialInitialized = true;
            SocialService.ActivateApp();
        }
        else
        {
            Log.Error("social platform: failed to initialise");
        }
    }

    private void OnHideGame(bool shown) => Time.TimeScale = shown ? 1 : 0;

    protected override void OnEnable()
    {
        if (started) return;
        started = true;
        // Routines start once the component is live: the messaging wait and the gateway's start.
        StartRoutine(Messaging());
        StartRoutine(InitAdsAtEndOfFrame());
    }

    private IEnumerator<object?> InitAdsAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        steps.Add("rewarded_video");
        AdsController.Instance.Init();
        // The local gateway is initialised when Init returns; that is its ready notification.
        StartAttribution();
    }

    private static void StartAttribution()
    {
        steps.Add("attribution");
        AttributionService.Start(ServiceSettings.ATTRIBUTION_APP_TOKEN);
    }
}
