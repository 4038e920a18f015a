using Rollick.Engine;
using Rollick.Game.Foundation;
using Rollick.Game.Rewards;

namespace Rollick.Game.Home;

/// <summary>The templates of the home screen's popups and the map's weather.</summary>
public static class HomeTemplates
{
    public static void Register(Runtime runtime)
    {
        var assets = runtime.Assets;
        assets.RegisterTemplate(Constants.AssetPaths.POPUP_OUT_OF_LIFES, LifeRefillPopupTemplate.Build);
        assets.RegisterTemplate(Constants.AssetPaths.COMING_SOON, ComingSoon.BuildTemplate);
        assets.RegisterTemplate(Constants.AssetPaths.BANNER_GOLDEN_TIME, BannerGoldenTime.BuildTemplate);
        WeatherEffects.Register(runtime);
    }
}
