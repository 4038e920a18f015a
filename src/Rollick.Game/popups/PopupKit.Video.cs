using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.UI;
using Rollick.Game.Services;
using Rollick.Game.Ui;

namespace Rollick.Game.Popups;

public static partial class PopupKit
{
    /// <summary>
    /// A rewarded-video button: the video icon beside its label, and, in its waiting state, a
    /// turning ring and "no video yet" in place of the icon (<see cref="VideoAdLoadingSpinnerController"/>).
    /// </summary>
    public static Button VideoButton(Transform parent, string operation, string label, Vector2 position, Action onClick, out VideoAdLoadingSpinnerController spinner, Vector2? size = null)
    {
        var button = MakeButton(parent, operation, label, position, size ?? PopupStyle.BUTTON, onClick, "ui/button_primary", new Color(240, 150, 40), "icon/video");
        var b = button.Transform;
        var icon = b.Find("Icon")!.GameObject;
        var bounds = b.GameObject.GetComponent<UiRect>()!.SizeDelta;
        var iconSize = bounds.Y * 0.6f;
        var wait = Group(b, "Waiting", new Vector2(-bounds.X / 2 + 24 + iconSize / 2, -4), new Vector2(iconSize));
        var ring = Child(wait, "Ring").AddComponent<Image>();
        ring.Rect.Stretch();
        ring.Color = Color.White;
        // A turning gear reads as "please wait"; a plain disc stands in without the art.
        if (Has("icon/settings")) ring.Picture = "icon/settings";
        else ring.CornerRadius = iconSize / 2;
        ring.RaycastTarget = false;
        var turner = wait.GameObject.AddComponent<LoadingSpinner>();
        turner.loadingSpinner = ring.Transform;
        var hint = Label(b, "NoVideo", "no video yet", 30, new Vector2(0, bounds.Y / 2 + 28), new Vector2(bounds.X + 60, 44), Color.White);
        hint.Outline = PopupStyle.OUTLINE;
        hint.GameObject.Transform.SetParent(wait, keepWorld: false);
        hint.Rect.Place(new Vector2(0.5f), new Vector2(bounds.X / 2 - 24 - iconSize / 2, bounds.Y / 2 + 20), new Vector2(bounds.X + 60, 44), new Vector2(0.5f));
        wait.GameObject.SetActive(false);
        spinner = b.GameObject.AddComponent<VideoAdLoadingSpinnerController>();
        spinner.videoIcon = icon;
        spinner.spinner = wait.GameObject;
        return button;
    }
}
