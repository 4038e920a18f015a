/*
 * Builds the level-failed popup: title, level line, hero picture, and buttons to retry, go to the
 * map or open the shop. The PopupFailLevel component is added before the panel is filled, because
 * the buttons bind to its methods and the parts that change are stored in its fields.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;

namespace Rollick.Game.Popups;

public static partial class PopupTemplates
{
    private static GameObject BuildFail()
    {
        var root = PopupKit.Root("PopupFailLevel");
        var box = root.AddComponent<PopupFailLevel>();
        var panel = PopupKit.Panel(root, new Vector2(960, 760));
        box.mainPanel = panel;
        PopupKit.Ribbon(panel, "LEVEL FAILED");
        // "LEVEL 1" is only the starting text; the box keeps the label so that it can write the
        // level that was lost.
        box.txtLevelFail = PopupKit.Label(panel, "LevelFail", "LEVEL 1", 64, new Vector2(0, -230), new Vector2(700, 90));
        box.heroFigure = PopupKit.Icon(panel, "HeroFigure", "char/Hero/portrait", new Vector2(0, -40), 260);
        PopupKit.Label(panel, "Hint", "Out of tries this time. Have another go!", 38, new Vector2(0, 130), new Vector2(820, 60));
        PopupKit.PrimaryButton(panel, "Retry", "RETRY", new Vector2(130, 260), box.Retry, new Vector2(420, 140), "icon/play");
        PopupKit.SecondaryButton(panel, "BackMap", "MAP", new Vector2(-230, 260), box.BackMap, new Vector2(260, 120), "icon/back");
        PopupKit.IconButton(panel, "ShowShop", "icon/shop", new Vector2(100, 150), 110, box.ShowShop, new Vector2(0, 0));
        return root;
    }
}
