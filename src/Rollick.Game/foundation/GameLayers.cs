using Rollick.Engine.Drawing;
using static Rollick.Game.Foundation.Constants;

namespace Rollick.Game.Foundation;

/// <summary>
/// The game's sorting layers around the runtime's "Default" (the world) and "UI", back to front:
/// Background, Default, Player, Foreground, Effects, UI, Popup, Overlay (the video break).
/// </summary>
public static class GameLayers
{
    public static void Register()
    {
        SortingLayers.AddBehind(LAYER.BACKGROUND, SortingLayers.DEFAULT);
        SortingLayers.Add(LAYER.PLAYER, SortingLayers.DEFAULT);
        SortingLayers.Add(LAYER.FOREGROUND, LAYER.PLAYER);
        SortingLayers.Add(LAYER.EFFECTS, LAYER.FOREGROUND);
        SortingLayers.Add(LAYER.POPUP, SortingLayers.UI);
        SortingLayers.Add(LAYER.OVERLAY, LAYER.POPUP);
    }
}
