/*
 * Builds the level-complete popup and hands its changing parts to UILevelCompletePopup. The texts
 * and stars made here hold starting values; the component's Fill writes the real level, stars and
 * coins each time the popup is set up.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.UI;
using Rollick.Game.Ui;

namespace Rollick.Game.Popups;

public static partial class PopupTemplates
{
    private static GameObject BuildLevelComplete()
    {
        var root = PopupKit.Root("PopupLevelComplete");
        var box = root.AddComponent<UILevelCompletePopup>();
        var panel = PopupKit.Panel(root, new Vector2(1040, 820));
        box.mainPanel = panel;
        var title = PopupKit.Ribbon(panel, "LEVEL {0}");
        box.placeHolderTextLevel = title.GameObject.AddComponent<PlaceHolderText>();
        box.stars = new Image[3];
        // Stars stand at x -170, 0 and 170, the middle one larger and 25 higher. Index order is
        // left to right, and Fill lights the first ones, so two stars won light the left and the
        // middle.
        for (var i = 0; i < 3; i++)
            box.stars[i] = PopupKit.Icon(panel, $"Star{i}", "icon/star", new Vector2(-170 + i * 170, i == 1 ? -250 : -225), i == 1 ? 150 : 120);
        PopupKit.Label(panel, "Complete", "COMPLETE!", 64, new Vector2(0, -120), new Vector2(700, 90), PopupStyle.PRIMARY);

        // The reward row: the coins earned, large; hidden for a level that pays nothing.
        var row = PopupKit.Inset(panel, "RewardRow", new Vector2(0, 10), new Vector2(560, 140));
        PopupKit.Icon(row, "CoinIcon", "icon/coin", new Vector2(-130, 0), 96);
        // Fill hides this text's parent when the reward is zero, so the number has to sit directly
        // under the row for the icon and the inset to vanish with it.
        box.txtRewardCoin = PopupKit.Number(row, "RewardCoin", "0", new Vector2(50, 0));
        // The coin icon is looked up by the name given two lines above, so the two strings must
        // match and the icon must be made first. OnVideoClosed sends the coins to the reward text
        // if this is null.
        box.coinTarget = row.Find("CoinIcon");

        var video = PopupKit.VideoButton(panel, "Getx3Coins", "+0", new Vector2(0, 165), box.Getx3Coins, out box.adLoadingSpinnerController, new Vector2(460, 130));
        box.btnx3Coins = video;
        box.txtCoinsRewardCoins = PopupKit.ButtonLabel(video);

        PopupKit.SecondaryButton(panel, "BackMap", "MAP", new Vector2(-330, 310), box.BackMap, new Vector2(260, 120), "icon/back");
        PopupKit.SecondaryButton(panel, "Restart", "REPLAY", new Vector2(-40, 310), box.Restart, new Vector2(280, 120));
        PopupKit.PrimaryButton(panel, "NextLevelClick", "NEXT", new Vector2(290, 310), box.NextLevelClick, new Vector2(340, 140), "icon/play");
        return root;
    }
}
