using Rollick.Game.Foundation;
using Rollick.Game.State;

namespace Rollick.Game.Home;

/// <summary>Small rules the home screen and the map share.</summary>
public static class HomeRules
{
    /// <summary>
    /// The wheel's badge: a free spin ticket in hand, or a stored next-free-spin moment at least a
    /// whole day away (a missing value reads as the far future, so a player who never spun sees it).
    /// </summary>
    public static bool SpinBadge() =>
        GameData.LastSpinFree - GameRuntime.Current.Clock.Now >= TimeSpan.FromDays(1)
        || GameData.GetTotalResource(ResourceType.FreeSpinTicket) > 0;
}
