using Microsoft.Xna.Framework;
using Rollick.Engine.UI;
using Rollick.Game.Popups;

namespace Rollick.Game.Gameplay;

/// <summary>The pause button at the top-right of the gameplay screen, for a HUD that has none of its own.</summary>
internal static class PauseButton
{
    public static void Build(UIGameController controller)
    {
        var o = controller.GameObject;
        var canvas = PopupKit.Child(o.Transform, "PauseCanvas");
        var c = canvas.AddComponent<Canvas>();
        c.SortingLayer = "UI";
        c.SortingOrder = 5;
        c.Navigable = false;
        canvas.AddComponent<UiRect>().Stretch();
        PopupKit.IconButton(canvas.Transform, "PauseGame", "icon/pause", new Vector2(-100, 123), 120, controller.PauseGame, new Vector2(1, 0));
    }
}
