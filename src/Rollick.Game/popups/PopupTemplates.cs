/*
 * Ties each popup's asset path to the method that builds its tree. Only the methods are handed
 * over, so no tree is built here; that happens when Assets.Build is called for the path. Register
 * has to run first, since PopupShelf and PopupPictureNames skip a path without a template.
 */
using Rollick.Engine;
using Rollick.Game.Foundation;

namespace Rollick.Game.Popups;

/// <summary>Registers the level-flow popups' templates under their "Box/..." paths.</summary>
public static partial class PopupTemplates
{
    public static void Register(Runtime runtime)
    {
        var assets = runtime.Assets;
        assets.RegisterTemplate(Constants.AssetPaths.REVIVE_BOX, BuildRevive);
        assets.RegisterTemplate(Constants.AssetPaths.POPUP_FAIL_LEVEL, BuildFail);
        assets.RegisterTemplate(Constants.AssetPaths.PAUSE_BOX, BuildPause);
        assets.RegisterTemplate(Constants.AssetPaths.LEVEL_COMPLETE_BOX, BuildLevelComplete);
        assets.RegisterTemplate(Constants.AssetPaths.POPUP_START_LEVEL, BuildStartLevel);
        assets.RegisterTemplate(Constants.AssetPaths.POPUP_BOOSTER, BuildBooster);
        // This builder belongs to the claim panel's own class; the others are in this partial
        // class.
        assets.RegisterTemplate(Constants.AssetPaths.CLAIM_RESOURCE_BOX, Home.UIClaimResourcePanel.BuildTemplate);
    }
}
