/*
 * Handles the clicks on the map header's buttons. Most only open a popup; the extra life goes
 * through a rewarded video, whose closing callback grants it.
 */
using Rollick.Game.Foundation;
using Rollick.Game.Rewards;
using Rollick.Game.Services;
using Rollick.Game.State;

namespace Rollick.Game.Home;

public sealed partial class WorldMapController
{
    public const string PLACEMENT_ADD_LIFE = "scene_world_map_add_life";

    public void SpinClick() => HomePopups.ShowByPath(Constants.AssetPaths.SPIN_LUCKY);

    public void ShopClick() => HomePopups.ShowByPath(Constants.AssetPaths.SHOP_BOX);

    public void ClickUnlimitedLife() => BannerGoldenTime.Setup()?.Show();

    /// <summary>One more life for a video; with no lives the refill popup, which offers more.</summary>
    public void AddLifeClick()
    {
        if (GameData.Life == 0)
        {
            UILifeRefillPopup.Setup()?.Show();
            return;
        }
        // The flag goes by reference, so its state outlasts this click; OnEnable resets it each
        // time the map is enabled.
        VideoOffer.Offer(PLACEMENT_ADD_LIFE, ref noRewardedVideoLogged, adLoadingSpinnerController, null, OnAddLifeVideoClosed);
    }

    private static void OnAddLifeVideoClosed(bool watched)
    {
        // A video closed early grants nothing and logs nothing. Otherwise the one item is claimed,
        // logged and shown, so all three agree on the amount.
        if (!watched) return;
        var item = new ResourceItem(ResourceType.Life, 1);
        GameData.ClaimResourceItems(item);
        GameAnalytics.LogEarnVirtualCurrency("world_map_add_life", item);
        HomePopups.ShowClaim(item);
    }
}
