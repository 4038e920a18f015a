/*
 * Lays out a development stage with a column of buttons, each opening one reward or shop popup
 * through its Setup and Show. Build does all the work, and its local Add places each button below
 * the last. The handlers use the same GameData as the game, so trying a popup can change stored
 * values.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Scenes;
using Rollick.Engine.UI;
using Rollick.Game.Popups;

namespace Rollick.Game.Rewards;

/// <summary>A stage with a button per reward and shop screen (`--scene rewards`), for trying them and for screenshots.</summary>
public static class RewardsShowcase
{
    public const string SCENE_NAME = "rewards";

    public static void Build(Scene scene)
    {
        var root = PopupKit.DevelopmentStage(scene);
        var y = 60f;
        // Drops the first four letters of the name for the caption, so "ShowChest" reads "CHEST";
        // a shorter name would throw. The captured y grows by 105, a height of 90 plus a gap of
        // 15: 60, 165, 270.
        void Add(string name, Action open)
        {
            var b = PopupKit.SecondaryButton(root.Transform, name, name[4..].ToUpperInvariant(), Vector2.Zero, open, new Vector2(300, 90));
            b.Rect.Place(new Vector2(0, 0), new Vector2(30, y), new Vector2(300, 90), Vector2.Zero);
            y += 105;
        }
        Add("ShowChest", () =>
        {
            // Tops the keys up to 3 and leaves a larger count alone.
            if (State.GameData.Keys < 3) State.GameData.Keys = 3;
            Home.PopupTreasureChest.Setup()?.Show();
        });
        Add("ShowGift", () => Home.PopupGift.Setup()?.Show());
        Add("ShowShop", () => Shop.UIShopPanel.Setup()?.Show(Shop.UIShopPanel.TAB_CHARACTER, 0));
        Add("ShowPacks", () => Shop.UIShopPanel.Setup()?.Show(Shop.UIShopPanel.TAB_PACK, Shop.UIShopPanel.SCROLL_TO_COIN));
        Add("ShowShort", () => Shop.NotEnoughCoins.Setup(340)?.Show());
        Add("ShowSpin", () => SpinLucky.Setup()?.Show());
        Add("ShowSpinShort", () => UINotEnoughCoinsSpin.Setup()?.Show());
        Add("ShowDaily", () => UIDailyRewardPanel.Setup()?.Show(Rollick.Game.State.GameData.LastDailyRewardDayIndex == Rollick.Game.State.GameData.CurrentDailyRewardDayIndex));
    }
}
