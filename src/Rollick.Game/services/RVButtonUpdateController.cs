using Rollick.Engine.Core;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;

namespace Rollick.Game.Services;

/// <summary>On a video button: when any video finishes loading, the button becomes usable and its spinner goes. It never disables the button.</summary>
public sealed class RVButtonUpdateController : EnhancedComponent
{
    public Button? btnWatchVideo;
    public GameObject? loadingSpinner;

    protected override void OnEnable() => AdsController.OnRewardedAdLoadedEvent += OnAdLoaded;

    protected override void OnDisable() => AdsController.OnRewardedAdLoadedEvent -= OnAdLoaded;

    private void OnAdLoaded(string adUnit)
    {
        if (btnWatchVideo is not null) btnWatchVideo.Interactable = true;
        loadingSpinner?.SetActive(false);
    }
}
