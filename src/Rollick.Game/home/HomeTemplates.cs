/*
 * Ties the asset path of each home popup and banner to the method that builds it, then has the
 * weather effects and the player settings set themselves up on the same runtime.
 */
using Rollick.Engine;
using Rollick.Game.Foundation;
using Rollick.Game.Rewards;

namespace Rollick.Game.Home;

/// <summary>The templates of the home screen's popups and the map's weather.</summary>
public static class HomeTemplates
{
    /// <summary>
    /// The build methods are passed as delegates, not called, so no popup is made here. A new popup
    /// needs its own path and builder in this list.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        var assets = runtime.Assets;
        assets.RegisterTemplate(Constants.AssetPaths.POPUP_OUT_OF_LIFES, LifeRefillPopupTemplate.Build);
        assets.RegisterTemplate(Constants.AssetPaths.COMING_SOON, ComingSoon.BuildTemplate);
        assets.RegisterTemplate(Constants.AssetPaths.BANNER_GOLDEN_TIME, BannerGoldenTime.BuildTemplate);
        assets.RegisterTemplate(Constants.AssetPaths.SETTING_BOX, UISettingModule.BuildTemplate);
        assets.RegisterTemplate(Constants.AssetPaths.POPUP_USER_PROFILE, UIUserProfilePanel.BuildTemplate);
        assets.RegisterTemplate(Constants.AssetPaths.POPUP_EDIT_PROFILE, UIEditProfilePopup.BuildTemplate);
        assets.RegisterTemplate(Constants.AssetPaths.POPUP_RATE, RatePopup.BuildTemplate);
        WeatherEffects.Register(runtime);
        PlayerSettings.ApplyBindings(runtime);
    }
}
