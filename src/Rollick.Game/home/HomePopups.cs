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
        var panel = Rewards.UIDailyRewardPanel.Setup();
        if (panel is null) return false;
        panel.Show(closeButton);
        return true;
    }

    /// <summary>The shared reward screen for items already granted.</summary>
    public static void ShowClaim(params ResourceItem[] items) => UIClaimResourcePanel.Setup(items)?.Show();
}
