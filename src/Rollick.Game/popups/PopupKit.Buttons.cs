/*
 * Builds the clickable pieces of a popup as object trees. The primary, secondary and video buttons
 * all go through MakeButton and differ in picture, fallback colour and default size, while
 * IconButton builds its own round shape and CloseButton pins one to a panel corner. Child names
 * are a contract: ButtonLabel finds the text by "Label", and VideoButton finds the picture by
 * "Icon".
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.UI;
using Rollick.Game.Ui;

namespace Rollick.Game.Popups;

public static partial class PopupKit
{
    /// <summary>The main action of a popup: a large green button named after its operation ("NextLevelClick").</summary>
    public static Button PrimaryButton(Transform parent, string operation, string label, Vector2 position, Action onClick, Vector2? size = null, string? icon = null) =>
        MakeButton(parent, operation, label, position, size ?? PopupStyle.BUTTON, onClick, "ui/button_primary", PopupStyle.PRIMARY, icon);

    /// <summary>A second choice: the same shape in blue.</summary>
    public static Button SecondaryButton(Transform parent, string operation, string label, Vector2 position, Action onClick, Vector2? size = null, string? icon = null) =>
        MakeButton(parent, operation, label, position, size ?? PopupStyle.SMALL_BUTTON, onClick, "ui/button_secondary", PopupStyle.SECONDARY, icon);

    /// <summary>A round button showing only an icon (close, home, settings).</summary>
    public static Button IconButton(Transform parent, string operation, string icon, Vector2 position, float size, Action onClick, Vector2? anchor = null)
    {
        var o = Child(parent, operation);
        o.AddComponent<UiRect>().Place(anchor ?? CENTRE, position, new Vector2(size), CENTRE);
        var back = o.AddComponent<Image>();
        back.Color = PopupStyle.SECONDARY;
        // Half the side length turns the square into a circle: the close button's 110 gives a
        // radius of 55, with an icon about 68 wide inside.
        back.CornerRadius = size / 2;
        back.OutlineColor = PopupStyle.OUTLINE;
        back.OutlineWidth = 5;
        var button = o.AddComponent<Button>();
        button.Clicked += onClick;
        o.AddComponent<ButtonClickSoundController>();
        Icon(o.Transform, "Icon", icon, Vector2.Zero, size * 0.62f);
        return button;
    }

    /// <summary>The close button at a panel's top-right corner.</summary>
    public static Button CloseButton(Transform panel, string operation, Action onClick) =>
        IconButton(panel, operation, "icon/close", new Vector2(-30, 30), 110, onClick, new Vector2(1, 0));

    /// <summary>
    /// Without an icon the result has no "Icon" child, so a caller that looks one up must pass one,
    /// as VideoButton does.
    /// </summary>
    private static Button MakeButton(Transform parent, string operation, string label, Vector2 position, Vector2 size, Action onClick, string picture, Color fallback, string? icon)
    {
        var o = Child(parent, operation);
        o.AddComponent<UiRect>().Place(CENTRE, position, size, CENTRE);
        var image = o.AddComponent<Image>();
        if (Has(picture))
        {
            image.Picture = picture;
            image.Type = Engine.UI.ImageType.Sliced;
        }
        else
        {
            image.Color = fallback;
            // The radius follows the height, so a button 100 high gets corners of 32 whatever its
            // width.
            image.CornerRadius = size.Y * 0.32f;
            image.OutlineColor = PopupStyle.OUTLINE;
            image.OutlineWidth = 5;
        }
        var button = o.AddComponent<Button>();
        button.Clicked += onClick;
        o.AddComponent<ButtonClickSoundController>();
        var textWidth = size.X - 40;
        var textX = 0f;
        if (icon is not null)
        {
            // VideoButton repeats this size and the position below to lay its waiting ring exactly
            // over the icon; change them in both places.
            var iconSize = size.Y * 0.6f;
            Icon(o.Transform, "Icon", icon, new Vector2(-size.X / 2 + 24 + iconSize / 2, -4), iconSize);
            // The text gives up the icon's width plus a gap of 10 and moves right by half of that,
            // so its right edge stays put. For a 400 by 100 button the icon is 60 wide and centred
            // at -146, and the text shrinks from 360 to 290 and is centred at 35, spanning -110 to
            // 180.
            textWidth -= iconSize + 10;
            textX = (iconSize + 10) / 2;
        }
        var text = Label(o.Transform, "Label", label, PopupStyle.BUTTON_SIZE, new Vector2(textX, -4), new Vector2(textWidth, size.Y - 30), Color.White);
        text.Outline = PopupStyle.OUTLINE;
        text.OutlineWidth = 4;
        return button;
    }

    /// <summary>The text of a button made by the kit.</summary>
    public static Text? ButtonLabel(Button button) => button.Transform.Find("Label")?.GameObject.GetComponent<Text>();
}
