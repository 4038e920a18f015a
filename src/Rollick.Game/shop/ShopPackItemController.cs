/*
 * Gives a fixed bundle of resources for a watched video. VideoOffer handles availability and
 * logging, and the closed callback grants the items, reports them and opens the claim panel.
 */
using Rollick.Engine.Core;
using Rollick.Engine.UI;
using Rollick.Game.Home;
using Rollick.Game.Services;
using Rollick.Game.State;

namespace Rollick.Game.Shop;

/// <summary>A bundle of resources the pack tab gives for a watched video.</summary>
public sealed class ShopPackItemController : Component
{
    public ResourceItem[] resourceItems = [];
    public string productId = "";
    public Text? goQuantity;
    public VideoAdLoadingSpinnerController? adLoadingSpinnerController;
    public bool noRewardedVideoLogged;

    protected override void OnCreated()
    {
        // Only the first item's quantity is shown, even if the bundle holds more; an empty bundle
        // leaves the label alone.
        if (goQuantity is not null && resourceItems.Length > 0) goQuantity.Value = resourceItems[0].quantity.ToString();
    }

    protected override void OnEnable() => noRewardedVideoLogged = false;

    public void WatchAdClick() =>
        VideoOffer.Offer("shop_pack_" + productId, ref noRewardedVideoLogged, adLoadingSpinnerController, null, earned =>
        {
            // A video closed early grants nothing. The items are stored before the claim panel
            // opens with the same array.
            if (!earned) return;
            GameData.ClaimResourceItems(resourceItems);
            GameAnalytics.LogEarnVirtualCurrency("shop_" + productId, resourceItems);
            UIClaimResourcePanel.Setup(resourceItems)?.Show();
        });
}
