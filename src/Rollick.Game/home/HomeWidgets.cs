using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Scenes;
using Rollick.Engine.UI;

namespace Rollick.Game.Home;

/// <summary>
/// Builders for the loading and home screens: every piece is placed by its centre on the
/// 1920x1080 reference and drawn with the art kit's pictures ("ui/...", "icon/...") or, for path
/// dots, discs and badges, as plain rounded shapes.
/// </summary>
public static class HomeWidgets
{
    public static readonly Color INK = new(52, 38, 30);
    public static readonly Color CREAM = new(255, 248, 232);
    public static readonly Color GOLD = new(255, 196, 48);
    public static readonly Color SHADE = new(0, 0, 0, 150);

    public static GameObject Child(GameObject parent, string name) =>
        parent.Scene!.CreateObject(name, parent.Transform);

    public static GameObject Canvas(Scene scene, string name, int order, string layer = "UI")
    {
        var o = scene.CreateObject(name);
        var canvas = o.AddComponent<Canvas>();
        canvas.SortingLayer = layer;
        canvas.SortingOrder = order;
        return o;
    }

    /// <summary>A rectangle centred on <paramref name="centre"/> of its parent (anchored to the parent's top-left).</summary>
    public static GameObject Box(GameObject parent, string name, Vector2 centre, Vector2 size, Vector2? anchor = null)
    {
        var o = Child(parent, name);
        o.AddComponent<UiRect>().Place(anchor ?? Vector2.Zero, centre, size, new Vector2(0.5f));
        return o;
    }

    public static Image Picture(GameObject parent, string name, Vector2 centre, Vector2 size, string? picture, Color? color = null, Vector2? anchor = null)
    {
        var image = Box(parent, name, centre, size, anchor).AddComponent<Image>();
        image.Picture = picture;
        image.Color = color ?? Color.White;
        image.RaycastTarget = false;
        return image;
    }

    public static Image Sliced(GameObject parent, string name, Vector2 centre, Vector2 size, string picture, Vector2? anchor = null)
    {
        var image = Picture(parent, name, centre, size, picture, null, anchor);
        image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>A round or rounded plain shape (path dots, badges, entry discs).</summary>
    public static Image Shape(GameObject parent, string name, Vector2 centre, Vector2 size, Color color, float radius, Color? outline = null, float outlineWidth = 0)
    {
        var image = Picture(parent, name, centre, size, null, color);
        image.CornerRadius = radius;
        if (outline is { } c)
        {
            image.OutlineColor = c;
            image.OutlineWidth = outlineWidth;
        }
        return image;
    }

    public static Text Label(GameObject parent, string name, Vector2 centre, Vector2 size, string value, float textSize, Color? color = null, Vector2? anchor = null)
    {
        var text = Box(parent, name, centre, size, anchor).AddComponent<Text>();
        text.Value = value;
        text.Size = textSize;
        text.Color = color ?? Color.White;
        return text;
    }

    /// <summary>A label filling its parent, white with a dark outline: the look of every button caption.</summary>
    public static Text Caption(GameObject parent, string value, float textSize)
    {
        var text = Child(parent, "Label").AddComponent<Text>();
        text.Rect.Stretch();
        text.Value = value;
        text.Size = textSize;
        text.Outline = INK;
        return text;
    }

    /// <summary>A button whose object is named after its operation, drawn with a nine-sliced picture.</summary>
    public static Button Button(GameObject parent, string operation, Vector2 centre, Vector2 size, string picture, Action onClick, Vector2? anchor = null)
    {
        var o = Box(parent, operation, centre, size, anchor);
        var image = o.AddComponent<Image>();
        image.Picture = picture;
        image.Type = ImageType.Sliced;
        var button = o.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Clicked += onClick;
        return button;
    }

    /// <summary>A square icon button ("icon/settings" on a secondary button).</summary>
    public static Button IconButton(GameObject parent, string operation, Vector2 centre, string icon, Action onClick, Vector2? anchor = null, float size = 120)
    {
        var button = Button(parent, operation, centre, new Vector2(size), "ui/button_secondary", onClick, anchor);
        Picture(button.GameObject, "Icon", new Vector2(size / 2), new Vector2(size * 0.7f), icon);
        return button;
    }

    /// <summary>A counter: the counter plate, an icon at its left and a number.</summary>
    public static Text Counter(GameObject parent, string name, Vector2 centre, string icon, out GameObject plate, Vector2? anchor = null)
    {
        plate = Sliced(parent, name, centre, new Vector2(260, 84), "ui/counter", anchor).GameObject;
        Picture(plate, "Icon", new Vector2(18, 42), new Vector2(96), icon);
        var text = Label(plate, "Value", new Vector2(150, 42), new Vector2(170, 70), "0", 44, null);
        text.Outline = INK;
        return text;
    }
}
