/*
 * Builds the popup that offers to continue a lost run: a countdown, the score and coins so far, a
 * coin button, a video button and a quiet refusal. UIPopupRevive goes on the root first, so that
 * the buttons can bind to its methods and the texts, fill bar and spinner can be stored in its
 * fields as they are made.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.UI;

namespace Rollick.Game.Popups;

public static partial class PopupTemplates
{
    private static GameObject BuildRevive()
    {
        var root = PopupKit.Root("PopupRevive");
        var box = root.AddComponent<UIPopupRevive>();
        var panel = PopupKit.Panel(root, new Vector2(1000, 800));
        box.mainPanel = panel;
        PopupKit.Ribbon(panel, "CONTINUE?");

        // The countdown in a gold ring, the first thing the eye finds.
        var ring = PopupKit.Icon(panel, "TimerRing", "none", new Vector2(0, -190), 230);
        ring.Color = new Color(255, 214, 80);
        // The face is centred on the ring, 190 against 230, so 20 of gold shows all round. It and
        // the number are children of the ring and move with it.
        var inner = PopupKit.Icon(ring.Transform, "TimerFace", "none", Vector2.Zero, 190);
        inner.Color = new Color(255, 250, 236);
        // Without an outline of its own, the face has only the gold ring as its border.
        inner.OutlineWidth = 0;
        box.txtTimeRevive = PopupKit.Number(ring.Transform, "TimeRevive", "10", Vector2.Zero, 130, new Color(230, 70, 80));

        // What the run has earned so far: score bar and coins.
        var row = PopupKit.Inset(panel, "RunRow", new Vector2(0, 10), new Vector2(820, 130));
        PopupKit.Label(row, "ScoreLabel", "SCORE", 36, new Vector2(-300, -28), new Vector2(200, 50));
        box.txtScore = PopupKit.Label(row, "Score", "0", 44, new Vector2(-300, 24), new Vector2(200, 56), PopupStyle.INK);
        var bar = PopupKit.Child(row, "ScoreBar").AddComponent<Image>();
        bar.Rect.Place(new Vector2(0.5f), new Vector2(30, 0), new Vector2(300, 40), new Vector2(0.5f));
        bar.Color = new Color(200, 180, 150);
        bar.CornerRadius = 20;
        var fill = PopupKit.Child(bar.Transform, "Fill").AddComponent<Image>();
        // The margin of 4 on each side leaves a fill of 292 by 32 inside the 300 by 40 bar, so the
        // bar's colour stays visible as a frame.
        fill.Rect.Stretch(new Engine.Drawing.Thickness(4));
        // A filled image can show the score by how much of it is drawn, so its rectangle need not
        // be resized.
        fill.Type = ImageType.Filled;
        fill.Color = PopupStyle.PRIMARY;
        box.sliderScoreProgress = fill;
        PopupKit.Icon(row, "CoinIcon", "icon/coin", new Vector2(250, 0), 70);
        box.txtCoinsEarn = PopupKit.Number(row, "CoinsEarn", "0", new Vector2(340, 0), 56);

        // Two ways to continue, side by side, and a quiet way out underneath.
        var coins = PopupKit.PrimaryButton(panel, "ReviveCoinsClick", "0", new Vector2(-220, 200), box.ReviveCoinsClick, new Vector2(380, 140), "icon/coin");
        // The price is written on the button's own label, which starts as "0".
        box.txtCoinPrice = PopupKit.ButtonLabel(coins);
        PopupKit.VideoButton(panel, "ReviveAdsClick", "FREE", new Vector2(220, 200), box.ReviveAdsClick, out box.adLoadingSpinner, new Vector2(380, 140));
        var no = PopupKit.Label(panel, "NoThanksLabel", "No thanks", 44, new Vector2(0, 330), new Vector2(360, 70), new Color(150, 110, 90));
        // This button is a plain label with a Button added to its object, so its click handler is
        // attached by hand below.
        var noButton = no.GameObject.AddComponent<Button>();
        // The object was created under the label's name; it is renamed after its handler, as the
        // other buttons here are.
        no.GameObject.Name = "NoThanksClick";
        noButton.Clicked += box.NoThanksClick;
        return root;
    }
}
