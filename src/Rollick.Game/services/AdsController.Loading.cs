using Rollick.Engine.Diagnostics;
using Rollick.Engine.Routines;

namespace Rollick.Game.Services;

public sealed partial class AdsController
{
    /// <summary>How long the stand-in takes to "fetch" a video, in real seconds.</summary>
    public const float LOAD_SECONDS = 1.5f;
    public const int MAX_RETRY_EXPONENT = 6;

    private bool initialized;
    private bool adReady;
    private bool loading;

    /// <summary>The wait before the next load after <paramref name="attempt"/> failures in a row: 2, 4, 8, 16, 32, then 64 seconds.</summary>
    public static float RetryDelaySeconds(int attempt) => MathF.Pow(2, Math.Min(MAX_RETRY_EXPONENT, attempt));

    /// <summary>Requests a video unless one is ready or on its way.</summary>
    public void LoadRewardedAd()
    {
        if (adReady || loading || !IsActiveAndEnabled) return;
        loading = true;
        StartRoutine(SimulatedLoad());
    }

    /// <summary>The mode was switched while the game runs (development): skip the back-off and ask now.</summary>
    public void LoadNow()
    {
        loading = false;
        LoadRewardedAd();
    }

    // The stand-in's load: real seconds, so it goes on while a popup has stopped the game.
    private IEnumerator<object?> SimulatedLoad()
    {
        yield return Wait.ForRealSeconds(LOAD_SECONDS);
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
        Log.Info($"rewarded video: load failed ({rewardedRetryAttempt} in a row), next try in {wait} s");
        loading = true;
        StartRoutine(RetryAfter(wait));
    }

    private IEnumerator<object?> RetryAfter(float seconds)
    {
        yield return Wait.ForRealSeconds(seconds);
        loading = false;
        LoadRewardedAd();
    }
}
