/*
 * Builds the refill-lives popup as a tree of UI objects and fills the fields of its controller,
 * UILifeRefillPopup, with the parts. Build adds that component straight after the root, because
 * the buttons made later bind their clicks to its methods. Spinner runs once for each of the two
 * video buttons, after the button exists, and Build stores the controller it returns.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Game.Home;
using Rollick.Game.Popups;
using Rollick.Game.Services;

namespace Rollick.Game.Rewards;

/// <summary>The "Box/PopupLifeRefill" template.</summary>
public static class LifeRefillPopupTemplate
{
    public static GameObject Build()
    {
        var root = PopupKit.Root("PopupLifeRefill");
        var box = root.AddComponent<UILifeRefillPopup>();
        var panel = PopupKit.Panel(root, new Vector2(1060, 800));
        box.mainPanel = panel;
        PopupKit.Ribbon(panel, "More Lives");
        PopupKit.CloseButton(panel, "MapClick", box.MapClick);

        PopupKit.Icon(panel, "Heart", "icon/life", new Vector2(0, -175), 230);
        // Made after the heart and at nearly the same spot, so the count is drawn on top of it.
        box.txtLife = PopupKit.Number(panel, "Lives", "0", new Vector2(0, -180), 100, Color.White);
        box.objTextFillUp = PopupKit.Label(panel, "FillUp", "Refill your lives and keep rolling!", 44, new Vector2(0, -48), new Vector2(900, 64)).GameObject;
        box.txtRefillCountdown = PopupKit.Label(panel, "RefillCountdown", "", 38, new Vector2(0, 6), new Vector2(900, 48), PopupStyle.INK);

        var buy = PopupKit.PrimaryButton(panel, "FillHeartByCoins", "0", new Vector2(-230, 150), box.FillHeartByCoins, new Vector2(420, 140), "icon/coin");
        box.objBuyLife = buy.GameObject;
        box.txtCoinPrice = PopupKit.ButtonLabel(buy)!;
        // Found by the name given to the button above, so the two strings must stay equal.
        // Negative y is up: 95 above the button's middle, with half-heights of 70 and 25, the text
        // rests on its top edge.
        PopupKit.Label(panel.Find("FillHeartByCoins")!, "Grant", "+3 lives", 34, new Vector2(0, -95), new Vector2(300, 50), PopupStyle.INK);

        var free = PopupKit.SecondaryButton(panel, "GetFreeHeart", "+1 Free", new Vector2(230, 150), box.GetFreeHeart, new Vector2(420, 140), "icon/video");
        box.objWatchAds = free.GameObject;
        box.adLoadingSpinnerController = Spinner(free.GameObject);

        // Shares the row with the two buttons above and, at 460 wide in the middle, overlaps both,
        // so it should not be visible together with them.
        box.objContinue = PopupKit.PrimaryButton(panel, "ContinueClick", "Continue", new Vector2(0, 150), box.ContinueClick, new Vector2(460, 140)).GameObject;

        var more = PopupKit.Group(panel, "GetMoreLife", new Vector2(0, 310), new Vector2(900, 130));
        var moreButton = PopupKit.SecondaryButton(more, "GetMoreHeart", "+2 more lives", Vector2.Zero, box.GetMoreHeart, new Vector2(520, 120), "icon/video");
        box.adLoadingGetMoreLife = Spinner(moreButton.GameObject);
        box.getMoreLife = more.GameObject;
        // Hiding the group also hides the button and spinner inside it.
        more.GameObject.SetActive(false);

        PopupKit.IconButton(panel, "ShopClick", "icon/shop", new Vector2(-430, 310), 110, box.ShopClick);
        return root;
    }

    /// <summary>The spinner of a video button: its icon gives way to a "..." while no video is ready.</summary>
    public static VideoAdLoadingSpinnerController Spinner(GameObject button)
    {
        var spinner = button.AddComponent<VideoAdLoadingSpinnerController>();
        spinner.videoIcon = button.Transform.Find("Icon")?.GameObject;
        // Placed 60 in from the button's left edge: a width of 420 gives x = -210 + 60 = -150, and
        // 520 gives -200.
        var dots = PopupKit.Label(button.Transform, "Spinner", "...", 50, new Vector2(-button.GetComponent<Engine.UI.UiRect>()!.SizeDelta.X / 2 + 60, -8), new Vector2(90, 60), Color.White);
        dots.GameObject.SetActive(false);
        spinner.spinner = dots.GameObject;
        return spinner;
    }
}
