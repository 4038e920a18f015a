using Rollick.Engine.Core;
using Rollick.Game.Foundation;

namespace Rollick.Game.Services;

/// <summary>
/// On a video button: shows the video icon normally, and a spinner ("waiting for a video") after
/// the player asked for a video that was not there, until the next video has loaded.
/// </summary>
public sealed class VideoAdLoadingSpinnerController : EnhancedComponent
{
    public GameObject? spinner;
    public GameObject? videoIcon;
    public bool subscribeVideoAdAvailableEvent;

    public bool IsWaiting => spinner is { ActiveSelf: true };

    protected override void OnEnable()
    {
        videoIcon?.SetActive(true);
        spinner?.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (!subscribeVideoAdAvailableEvent) return;
        AdsController.OnRewardedAdLoadedEvent -= OnAdLoaded;
        subscribeVideoAdAvailableEvent = false;
    }

    public void ActivateWaitingState()
    {
        videoIcon?.SetActive(false);
        spinner?.SetActive(true);
        if (subscribeVideoAdAvailableEvent) return;
        AdsController.OnRewardedAdLoadedEvent += OnAdLoaded;
        subscribeVideoAdAvailableEvent = true;
    }

    private void OnAdLoaded(string adUnit)
    {
        spinner?.SetActive(false);
        videoIcon?.SetActive(true);
    }
}
