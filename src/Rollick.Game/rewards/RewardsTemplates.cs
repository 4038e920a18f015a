/*
 * Connects the reward screens to the runtime in one call: popup templates by asset path, the
 * showcase scene by name and the run report's contributor. Setup methods such as SpinLucky.Setup
 * load by these same paths.
 */
using Rollick.Engine;
using Rollick.Game.Foundation;

namespace Rollick.Game.Rewards;

/// <summary>Registers the reward and shop popups' templates under their "Box/..." paths, and their showcase scene.</summary>
public static class RewardsTemplates
{
    public static void Register(Runtime runtime)
    {
        var assets = runtime.Assets;
        // The builders are handed over as delegates, not called here; each path must match the one
        // its popup loads.
        assets.RegisterTemplate(Constants.AssetPaths.SPIN_LUCKY, SpinLucky.BuildTemplate);
        assets.RegisterTemplate(Constants.AssetPaths.NOT_ENOUGH_COINS_SPIN, UINotEnoughCoinsSpin.BuildTemplate);
        assets.RegisterTemplate(Constants.AssetPaths.DAILY_BOX, UIDailyRewardPanel.BuildTemplate);
        assets.RegisterTemplate(Constants.AssetPaths.POPUP_TREASURE_CHEST, Home.PopupTreasureChest.BuildTemplate);
        assets.RegisterTemplate(Constants.AssetPaths.POPUP_GIFT, Home.PopupGift.BuildTemplate);
        Shop.ShopTemplates.Register(runtime);
        runtime.Scenes.RegisterNamed(RewardsShowcase.SCENE_NAME, RewardsShowcase.Build);
        RewardsReport.Register(runtime);
    }
}
