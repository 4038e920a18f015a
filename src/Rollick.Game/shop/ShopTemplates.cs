/*
 * Ties each shop popup's asset path to the method that builds it.
 */
using Rollick.Engine;
using Rollick.Game.Foundation;

namespace Rollick.Game.Shop;

/// <summary>Registers the shop's popups under their "Box/..." paths.</summary>
public static class ShopTemplates
{
    /// <summary>
    /// The builders are passed as methods, not called, so registering creates no popup. The paths
    /// must match those the popups' Setup methods load.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        runtime.Assets.RegisterTemplate(Constants.AssetPaths.SHOP_BOX, UIShopPanel.BuildTemplate);
        runtime.Assets.RegisterTemplate(Constants.AssetPaths.NOT_ENOUGH_COINS, NotEnoughCoins.BuildTemplate);
        runtime.Assets.RegisterTemplate(Constants.AssetPaths.POPUP_NEW_CHARACTER, PopupNewCharacter.BuildTemplate);
    }
}
