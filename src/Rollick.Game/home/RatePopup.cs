/*
 * Shows the rating question and records that it was answered. Setup loads the box, reusing the
 * instance it holds, and OnEnable brings the question back each time. Both buttons set
 * GameData.Rated and close the box; the yes button also opens the store page from PlayerSettings.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Platform;
using Rollick.Game.Foundation;
using Rollick.Game.Popups;
using Rollick.Game.State;

namespace Rollick.Game.Home;

/// <summary>
/// Asks for a rating. Either answer stops the question for good. There is no in-app review flow
/// on the desktop, so a yes opens the game's own page (a setting, https only) in the browser.
/// </summary>
public sealed class RatePopup : BaseBox
{
    public static RatePopup? instance;

    public GameObject dialogAsk = null!;
    public GameObject? panelFeedbackThank;

    public static RatePopup? Setup() => instance = BoxController.Load(instance, Constants.AssetPaths.POPUP_RATE);

    protected override void OnEnable()
    {
        base.OnEnable();
        // YesButtonClick hides the question, so a reused box would otherwise come back with an
        // empty panel.
        dialogAsk.SetActive(true);
    }

    public void NoButtonClick()
    {
        GameData.Rated = true;
        Close();
    }

    public void YesButtonClick()
    {
        dialogAsk.SetActive(false);
        // Recorded before the page opens, so the answer is already set whatever happens in the
        // browser.
        GameData.Rated = true;
        WebPage.Open(PlayerSettings.StorePage);
        Close();
    }

    public static GameObject BuildTemplate()
    {
        var root = PopupKit.Root("PopupRate");
        var box = root.AddComponent<RatePopup>();
        var panel = PopupKit.Panel(root, new Vector2(1000, 660));
        box.mainPanel = panel;
        PopupKit.Ribbon(panel, "Enjoying Rollick?");
        // The stars, the text and both buttons hang under this group, so switching dialogAsk hides
        // them together and leaves the panel and ribbon.
        var ask = PopupKit.Group(panel, "DialogAsk", Vector2.Zero, new Vector2(1000, 660));
        for (var i = 0; i < 5; i++) PopupKit.Icon(ask, $"Star{i + 1}", "icon/star", new Vector2(-240 + i * 120, -90), 110);
        PopupKit.Label(ask, "Question", "Tell us how you like it on the game's page:\na rating helps more players find it.", 42, new Vector2(0, 60), new Vector2(880, 130));
        PopupKit.SecondaryButton(ask, "NoButtonClick", "Not now", new Vector2(-210, 220), box.NoButtonClick, new Vector2(340, 120));
        PopupKit.PrimaryButton(ask, "YesButtonClick", "Open page", new Vector2(210, 220), box.YesButtonClick, new Vector2(380, 120), "icon/star");
        box.dialogAsk = ask.GameObject;
        return root;
    }
}
