/*
 * Fills a development scene with a ground strip and a column of buttons, each of which opens one
 * popup. The gameplay controller is added before the buttons because several of them open their
 * popup through it; the others call the popup's own static Setup or a service.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Scenes;
using Rollick.Engine.UI;
using Rollick.Game.Gameplay;
using Rollick.Game.Home;
using Rollick.Game.State;

namespace Rollick.Game.Popups;

/// <summary>
/// A development stage (--scene popups) with the gameplay screen's controller over a plain
/// backdrop and a row of buttons that open each popup, to look at them and try their buttons.
/// </summary>
public static class PopupShowcase
{
    public const string SCENE_NAME = "popups";

    public static void Build(Scene scene)
    {
        var root = PopupKit.DevelopmentStage(scene);
        var ground = PopupKit.Child(root.Transform, "Ground").AddComponent<Image>();
        ground.Rect.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(1920, 260), new Vector2(0.5f, 1));
        ground.Color = new Color(90, 180, 80);
        var game = UIGameController.AddTo(scene);
        var y = 60f;
        // Each call places a button at the shared y and then moves y on, so the order of calls is
        // the order on screen. The label is the name without its first four characters
        // ("ShowBooster" gives "BOOSTER"), so a name has to start with "Show".
        void Add(string name, Action open)
        {
            var b = PopupKit.SecondaryButton(root.Transform, name, name[4..].ToUpperInvariant(), Vector2.Zero, open, new Vector2(300, 90));
            b.Rect.Place(new Vector2(0, 0), new Vector2(30, y), new Vector2(300, 90), Vector2.Zero);
            y += 105;
        }
        Add("ShowStart", () => UIPopupStartLevel.Setup()?.Show());
        Add("ShowBooster", () => PopupBooster.Setup()?.Show());
        Add("ShowRevive", () => game.ShowPanelRevive());
        Add("ShowFail", () => game.ShowFail());
        Add("ShowPause", () => game.PauseGame());
        // The popup gets the old value and the stored progress rises by one, the state the popup
        // expects after a win: with 3 stored it shows level 3 and leaves 4, from which its Restart
        // takes one off.
        Add("ShowComplete", () => game.ShowComplete(GameData.LevelUnlock++, 25));
        Add("ShowClaim", () => UIClaimResourcePanel.Setup(new ResourceItem(ResourceType.Coin, 250), new ResourceItem(ResourceType.DoubleCoin, 1, ResourceDetail.None, false))?.Show());
        Add("ShowVideo", () => Services.AdsController.Instance.ShowRewardedVideo(null, null));
    }
}
