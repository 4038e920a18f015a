using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;

namespace Rollick.Game.Popups;

/// <summary>
/// Builds the shared popup look for templates: a dimmed full-screen root with its own canvas, the
/// panel that pops in, a ribbon title, buttons named after their operation, labels and icons.
/// Every piece uses the art's pictures ("ui/panel", "ui/button_primary" ...) when they are
/// registered and a plain rounded shape of the same colour when they are not, so a template
/// looks right with or without the art installed. Positions are pixels of the 1920x1080 screen,
/// measured from the centre of the parent unless an anchor is given.
/// </summary>
public static partial class PopupKit
{
    private static readonly Vector2 CENTRE = new(0.5f);

    /// <summary>
    /// The root of a box template: inactive (so its hooks first run when shown), a screen canvas
    /// on the "Popup" layer, and a dim background that takes the pointer so nothing below is hit.
    /// </summary>
    public static GameObject Root(string name, bool dim = true)
    {
        var root = new GameObject(name);
        root.SetActive(false);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingLayer = "Popup";
        root.AddComponent<UiRect>().Stretch();
        root.AddComponent<CanvasGroup>();
        if (dim)
        {
            var back = Child(root.Transform, "Dim").AddComponent<Image>();
            back.Rect.Stretch();
            back.Color = PopupStyle.DIM;
        }
        return root;
    }

    /// <summary>The panel that pops in, centred on the screen (offset by <paramref name="offset"/>).</summary>
    public static Transform Panel(GameObject root, Vector2 size, Vector2 offset = default)
    {
        var o = Child(root.Transform, "Panel");
        o.AddComponent<UiRect>().Place(CENTRE, offset, size);
        var image = o.AddComponent<Image>();
        if (Has("ui/panel"))
        {
            image.Picture = "ui/panel";
            image.Type = ImageType.Sliced;
        }
        else
        {
            image.Color = PopupStyle.PANEL;
            image.CornerRadius = 48;
            image.OutlineColor = PopupStyle.PANEL_EDGE;
            image.OutlineWidth = 8;
        }
        return o.Transform;
    }

    /// <summary>A lighter inset box inside a panel (the reward row, a price plate).</summary>
    public static Transform Inset(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var o = Child(parent, name);
        o.AddComponent<UiRect>().Place(CENTRE, position, size, CENTRE);
        var image = o.AddComponent<Image>();
        if (Has("ui/panel_inner"))
        {
            image.Picture = "ui/panel_inner";
            image.Type = ImageType.Sliced;
        }
        else
        {
            image.Color = PopupStyle.INNER;
            image.CornerRadius = 24;
        }
        image.RaycastTarget = false;
        return o.Transform;
    }

    /// <summary>The ribbon across the top edge of a panel, with the title in large white letters.</summary>
    public static Text Ribbon(Transform panel, string title, float width = 760)
    {
        var o = Child(panel, "Ribbon");
        o.AddComponent<UiRect>().Place(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(width, 150), CENTRE);
        var image = o.AddComponent<Image>();
        if (Has("ui/ribbon"))
        {
            image.Picture = "ui/ribbon";
            image.Type = ImageType.Sliced;
        }
        else
        {
            image.Color = PopupStyle.RIBBON;
            image.CornerRadius = 30;
            image.OutlineColor = PopupStyle.OUTLINE;
            image.OutlineWidth = 6;
        }
        image.RaycastTarget = false;
        var text = Label(o.Transform, "Title", title, PopupStyle.TITLE_SIZE, Vector2.Zero, new Vector2(width - 160, 110), PopupStyle.TITLE);
        text.Outline = PopupStyle.OUTLINE;
        text.OutlineWidth = 5;
        return text;
    }

    /// <summary>A text centred at <paramref name="position"/> in its parent.</summary>
    public static Text Label(Transform parent, string name, string value, float size, Vector2 position, Vector2 box, Color? color = null, TextAlign align = TextAlign.Center)
    {
        var o = Child(parent, name);
        o.AddComponent<UiRect>().Place(CENTRE, position, box, CENTRE);
        var text = o.AddComponent<Text>();
        text.Value = value;
        text.Size = size;
        text.Align = align;
        text.Color = color ?? PopupStyle.INK;
        return text;
    }

    /// <summary>A big number with a dark outline (coins, prices, the countdown).</summary>
    public static Text Number(Transform parent, string name, string value, Vector2 position, float size = PopupStyle.NUMBER_SIZE, Color? color = null)
    {
        var text = Label(parent, name, value, size, position, new Vector2(size * 5, size * 1.3f), color ?? PopupStyle.GOLD);
        text.Outline = PopupStyle.OUTLINE;
        text.OutlineWidth = 5;
        return text;
    }

    /// <summary>An icon picture ("icon/coin"); a gold disc stands in when the picture is missing.</summary>
    public static Image Icon(Transform parent, string name, string picture, Vector2 position, float size)
    {
        var o = Child(parent, name);
        o.AddComponent<UiRect>().Place(CENTRE, position, new Vector2(size), CENTRE);
        var image = o.AddComponent<Image>();
        image.RaycastTarget = false;
        if (Has(picture)) image.Picture = picture;
        else
        {
            image.Color = PopupStyle.GOLD;
            image.CornerRadius = size / 2;
            image.OutlineColor = PopupStyle.OUTLINE;
            image.OutlineWidth = 4;
        }
        return image;
    }

    /// <summary>A plain object with a rectangle centred at <paramref name="position"/>, to group pieces that show and hide together.</summary>
    public static Transform Group(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var o = Child(parent, name);
        o.AddComponent<UiRect>().Place(CENTRE, position, size, CENTRE);
        return o.Transform;
    }

    /// <summary>
    /// The stage of a development scene: a camera, a full-screen canvas and a sky-blue backdrop;
    /// returns the canvas object, under which the stage puts its buttons.
    /// </summary>
    public static GameObject DevelopmentStage(Rollick.Engine.Scenes.Scene scene)
    {
        scene.CreateObject("Main Camera");
        var root = scene.CreateObject("Showcase");
        root.AddComponent<Canvas>().SortingLayer = "UI";
        root.AddComponent<UiRect>().Stretch();
        var back = Child(root.Transform, "Backdrop").AddComponent<Image>();
        back.Rect.Stretch();
        back.Color = new Color(120, 190, 240);
        return root;
    }

    public static GameObject Child(Transform parent, string name)
    {
        var o = new GameObject(name);
        o.Transform.SetParent(parent, keepWorld: false);
        return o;
    }

    internal static bool Has(string picture) => GameRuntime.IsBound && GameRuntime.Current.Pictures.Has(picture);
}
