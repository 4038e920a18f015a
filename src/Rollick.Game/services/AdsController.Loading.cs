using Rollick.Engine.Diagnostics;

namespace Rollick.Game.Services;

public sealed partial class AdsController
{
    /// <summary>How long the stand-in takes to "fetch" a video, in real seconds.</summary>
    public const float LOAD_SECONDS = 1.5f;
    public const int MAX_RETRY_EXPONENT = 6;
    // The two lines said, made once.
    private static readonly string FIRST_FAILURE = $"rewarded video: load failed (1 in a row), next try in {RetryDelaySeconds(1)} s";
    private static readonly string LONGEST_WAIT = $"rewarded video: load failed ({MAX_RETRY_EXPONENT} in a row), next try in {RetryDelaySeconds(MAX_RETRY_EXPONENT)} s";

    private bool initialized;
    private bool adReady;
    private bool loading;
    // The loads' and retries' delays, made once so that a try allocates nothing.
    private readonly Action finishLoad;
    private readonly Action retryLoad;

    public AdsController()
    {
        finishLoad = FinishSimulatedLoad;
        retryLoad = RetryLoad;
    }

    /// <summary>The wait before the next load after <paramref name="attempt"/> failures in a row: 2, 4, 8, 16, 32, then 64 seconds.</summary>
    public static float RetryDelaySeconds(int attempt) => MathF.Pow(2, Math.Min(MAX_RETRY_EXPONENT, attempt));

    /// <summary>Requests a video unless one is ready or on its way.</summary>
    public void LoadRewardedAd()
    {
        if (adReady || loading || !IsActiveAndEnabled) return;
        loading = true;
        RunAfterRealSeconds(LOAD_SECONDS, finishLoad);
    }

    /// <summary>The mode was switched while the game runs (development): skip the back-off and ask now.</summary>
    public void LoadNow()
    {
        loading = false;
        LoadRewardedAd();
    }

    // The stand-in's load: real seconds, so it goes on while a popup has stopped the game.
    private void FinishSimulatedLoad()
    {
        loading = false;
        if (Mode == VideoMode.None) OnRewardedAdLoadFailed();
        else OnRewardedAdLoaded();
    }

    private void OnRewardedAdLoaded()
    {
        rewardedRetryAttempt = 0;
        adReady = true;
        RaiseLoaded();
    }

    /// <summary>A failed load: count it and try again after the back-off, without blocking anything.</summary>
    internal void OnRewardedAdLoadFailed()
    {
        rewardedRetryAttempt++;
        var wait = RetryDelaySeconds(rewardedRetryAttempt);
        // Said when the failures start and when the waits reach their longest, not at every try:
        // a line is made on the main thread, and without videos the tries go on all through play.
        if (rewardedRetryAttempt == 1) Log.Info(FIRST_FAILURE);
        else if (rewardedRetryAttempt == MAX_RETRY_EXPONENT) Log.Info(LONGEST_WAIT);
        loading = true;
        RunAfterRealSeconds(wait, retryLoad);
    }

    private void RetryLoad()
    {
        loading = false;
        LoadRewardedAd();
    }
}
