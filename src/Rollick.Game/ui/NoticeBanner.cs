using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Diagnostics;
using Rollick.Engine.UI;
using Rollick.Game.Popups;

namespace Rollick.Game.Ui;

/// <summary>
/// Shows the runtime's notices (progress not being saved, saved data that could not be read, a
/// level that would not load) as a banner across the top of the screen, in the popups' look, over
/// every scene and popup. It takes no pointer, so play goes on under it; it fades out in its last
/// half second. Lives on the services' object, which outlives every scene.
/// </summary>
public sealed class NoticeBanner : Component
{
    public const float FADE_SECONDS = 0.5f;
    public static readonly Vector2 SIZE = new(1440, 110);

    /// <summary>Pixels from the top of the screen: below the HUD's bars and the pause button.</summary>
    public const float TOP = 236;

    private GameObject? banner;
    private CanvasGroup? group;
    private Text? text;
    private Notice? shown;

    /// <summary>Builds the banner under <paramref name="parent"/>, hidden until a notice is posted.</summary>
    public static NoticeBanner AddTo(GameObject parent)
    {
        var root = parent.Scene!.CreateObject("NoticeBanner", parent.Transform);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingLayer = "Overlay";
        canvas.SortingOrder = 1000;
        root.AddComponent<UiRect>().Stretch();
        var self = root.AddComponent<NoticeBanner>();
        self.Build(root);
        return self;
    }

    /// <summary>Runs each frame after the notices were counted down: shows the current one, or hides.</summary>
    protected override void LateUpdate()
    {
        var current = Runtime.Notices.Current;
        if (current != shown)
        {
            shown = current;
            if (current is not null) text!.Value = current.Text;
            banner!.SetActive(current is not null);
        }
        if (current is not null) group!.Alpha = Math.Clamp(current.Remaining / FADE_SECONDS, 0f, 1f);
    }

    private void Build(GameObject root)
    {
        banner = PopupKit.Child(root.Transform, "Banner");
        banner.AddComponent<UiRect>().Place(new Vector2(0.5f, 0), new Vector2(0, TOP), SIZE, new Vector2(0.5f, 0));
        group = banner.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;
        var plate = banner.AddComponent<Image>();
        plate.Color = PopupStyle.PANEL;
        plate.CornerRadius = 36;
        plate.OutlineColor = PopupStyle.RIBBON;
        plate.OutlineWidth = 8;
        plate.RaycastTarget = false;
        text = PopupKit.Label(banner.Transform, "Text", "", PopupStyle.BODY_SIZE, Vector2.Zero, SIZE - new Vector2(80, 30));
        banner.SetActive(false);
    }
}
