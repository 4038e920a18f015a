using Rollick.Engine.Diagnostics;
using Rollick.Game.Foundation;
using Rollick.Game.Popups;
using Rollick.Game.State;

namespace Rollick.Game.Home;

/// <summary>
/// The home screen's way into screens other parts of the game build (daily reward, wheel, shop,
/// claim panel): opened by asset path, and when a screen is not registered yet the popup stack
/// logs it once and the button does nothing.
/// </summary>
public static class HomePopups
{
    public static bool ShowByPath(string path) => BoxController.ShowByPath(path) is not null;

    /// <summary>The daily reward panel; true when it opened.</summary>
    public static bool ShowDailyReward(bool closeButton)
    {
        var box = BoxController.LoadByPath(Constants.AssetPaths.DAILY_BOX);
        if (box is null) return false;
        // The panel decides its close button itself from the two day indexes; this says which we expect.
        Log.Info($"daily reward opened from home (close button {(closeButton ? "shown" : "hidden")})");
        box.Show();
        return true;
    }

    /// <summary>The shared reward screen for items already granted.</summary>
    public static void ShowClaim(params ResourceItem[] items)
    {
        var box = BoxController.LoadByPath(Constants.AssetPaths.CLAIM_RESOURCE_BOX);
        if (box is null) return;
        box.Show();
    }
}
