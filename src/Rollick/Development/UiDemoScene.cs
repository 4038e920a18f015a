/*
 * Builds a screen of widgets in code. Build makes the root canvas with the controls, then hands
 * over to one builder each for the moving fills, the scrolling list, the popup and the world-space
 * bar; the popup and the bar get canvases of their own. Widgets go through small helpers that
 * create a child object, place its UiRect and add the components. One Text, the status line, is
 * passed along so that handlers on the widgets can report into it. Nothing here runs per frame:
 * the movement comes from UiDemoMotion, which is given the images and the group to drive.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Scenes;
using Rollick.Engine.UI;
using SkiaSharp;

namespace Rollick.Development;

/// <summary>
/// The "ui" development scene: every widget of the runtime on one screen, a popup over it that
/// the back key closes, and a world-space health bar. Buttons are named after what they do.
/// </summary>
internal static class UiDemoScene
{
    private const string PANEL = "dev/ui_panel";
    private const string BUTTON = "dev/ui_button";
    private const string RING = "dev/ui_ring";

    /// <summary>
    /// Each name gets a delegate that draws the picture, and images refer to it by that name alone.
    /// </summary>
    private static void RegisterPictures(Runtime runtime)
    {
        runtime.Pictures.Register(PANEL, () => Rounded(96, 96, 24, new SKColor(250, 244, 228), new SKColor(120, 84, 40)));
        runtime.Pictures.Register(BUTTON, () => Rounded(96, 96, 30, new SKColor(90, 200, 110), new SKColor(30, 100, 50)));
        runtime.Pictures.Register(RING, () => Picture.Draw(128, 128, canvas =>
        {
            // A stroke of 18 on radius 50 covers 41 to 59 from the centre at 64, so the ring stays
            // 5 pixels inside the 128 square.
            using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(255, 200, 60), Style = SKPaintStyle.Stroke, StrokeWidth = 18 };
            canvas.DrawCircle(64, 64, 50, paint);
        }));
    }

    public static void Build(Scene scene)
    {
        // The three pictures are registered together, so PANEL answers for all of them and a
        // second build on the same runtime does not register them again.
        if (!scene.Runtime.Pictures.Has(PANEL)) RegisterPictures(scene.Runtime);
        var root = scene.CreateObject("UiDemo");
        var canvas = root.AddComponent<Canvas>();
        var background = Child(scene, root, "Background");
        background.AddComponent<UiRect>().Stretch();
        background.AddComponent<Image>().Color = new Color(46, 52, 84);

        // Made before the widgets because their handlers capture it.
        var status = Label(scene, root, "Status", new Vector2(960, 1040), "click, drag, scroll, type, or use the arrows and Enter", 30);
        Label(scene, root, "Title", new Vector2(960, 60), "UI widgets", 64).Outline = new Color(20, 20, 40);

        var left = Panel(scene, root, "Controls", new Vector2(330, 560), new Vector2(560, 860));
        var play = DemoButton(scene, left, "PlayClick", new Vector2(280, 80), "Play", status);
        canvas.FirstSelected = play;
        DemoButton(scene, left, "SettingsClick", new Vector2(280, 200), "Settings", status);
        DemoButton(scene, left, "DisabledClick", new Vector2(280, 320), "Disabled", status).Interactable = false;

        var music = Child(scene, left, "MusicToggle");
        music.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(280, 430), new Vector2(400, 70), new Vector2(0.5f));
        var musicToggle = music.AddComponent<Toggle>();
        // Set before Changed has a handler, so the starting state cannot replace the prompt in the
        // status line; the speed toggles and the slider keep the same order.
        musicToggle.IsOn = true;
        musicToggle.Changed += on => status.Value = on ? "music on" : "music off";
        var musicLabel = Label(scene, music, "Label", Vector2.Zero, "Music", 36);
        musicLabel.Align = TextAlign.Left;
        // Replaces the centred placement that Label gave it: with a zero last argument the
        // position is a corner, so the text starts 90 in and ends at 390 of the toggle's 400.
        musicLabel.Rect.Place(Vector2.Zero, new Vector2(90, 0), new Vector2(300, 70), Vector2.Zero);

        var group = Child(scene, left, "Speed").AddComponent<ToggleGroup>();
        string[] speeds = ["Slow", "Normal", "Fast"];
        for (var i = 0; i < speeds.Length; i++)
        {
            var o = Child(scene, left, $"Speed{speeds[i]}");
            // Centres fall at 100, 275 and 450; with a width of 165 that leaves gaps of 10 and
            // keeps the row inside the 560 wide panel.
            o.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(100 + 175 * i, 530), new Vector2(165, 70), new Vector2(0.5f));
            var t = o.AddComponent<Toggle>();
            // Only "Normal", index 1, starts on, and it is set before the toggle joins the group.
            t.IsOn = i == 1;
            t.Group = group;
            var label = Label(scene, o, "Label", new Vector2(80, 0), speeds[i], 30);
            label.Align = TextAlign.Left;
            label.Rect.Place(Vector2.Zero, new Vector2(80, 0), new Vector2(90, 70), Vector2.Zero);
        }
        // A negative index means that no toggle is on; testing it first keeps it from indexing the
        // array.
        group.SelectionChanged += i => status.Value = i >= 0 ? $"speed: {speeds[i]}" : "no speed";

        var slider = Child(scene, left, "VolumeSlider");
        slider.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(280, 640), new Vector2(440, 36), new Vector2(0.5f));
        var volume = slider.AddComponent<Slider>();
        volume.Value = 0.6f;
        volume.ValueChanged += v => status.Value = $"volume {v:0.00}";

        var name = Child(scene, left, "NameField");
        name.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(280, 760), new Vector2(440, 90), new Vector2(0.5f));
        var field = name.AddComponent<InputField>();
        field.Placeholder = "your name";
        field.MaxLength = 12;
        field.Submitted += text => status.Value = $"hello, {text}";

        BuildMiddle(scene, root);
        BuildList(scene, root, status);
        var popup = BuildPopup(scene, status);
        // Adds to the handler that DemoButton already attached, so a click both writes the
        // button's name to the status line and shows the popup.
        DemoButton(scene, root, "OpenPopupClick", new Vector2(960, 930), "Open popup", status).Clicked += () => popup.SetActive(true);
        // The handler hangs on the runtime's input rather than on the scene, so it can be called
        // when the popup is already gone; IsGone is therefore asked before ActiveSelf. With the
        // popup closed, a press changes nothing here.
        scene.Runtime.Input.BackPressed += () =>
        {
            if (!GameObject.IsGone(popup) && popup.ActiveSelf) popup.SetActive(false);
        };
        BuildWorldBar(scene);
    }

    private static void BuildMiddle(Scene scene, GameObject root)
    {
        var middle = Panel(scene, root, "Fills", new Vector2(960, 470), new Vector2(560, 680));
        // The motion sits on the panel and sets the targets below on each update. Bar and Column
        // always add up to 1, so one fills as the other empties, while Ring climbs from 0 to 1
        // every 4 seconds and starts over.
        var motion = middle.AddComponent<UiDemoMotion>();
        motion.Bar = FillImage(scene, middle, "Horizontal", new Vector2(280, 80), new Vector2(460, 50), FillMethod.Horizontal, null);
        motion.Column = FillImage(scene, middle, "Vertical", new Vector2(120, 300), new Vector2(70, 280), FillMethod.Vertical, null);
        motion.Ring = FillImage(scene, middle, "Radial", new Vector2(360, 300), new Vector2(240, 240), FillMethod.Radial360, RING);

        var faded = Child(scene, middle, "FadingGroup");
        faded.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(280, 560), new Vector2(460, 120), new Vector2(0.5f));
        faded.AddComponent<Image>().Picture = BUTTON;
        faded.GetComponent<Image>()!.Type = ImageType.Sliced;
        // UiDemoMotion swings this group's Alpha between 0.2 and 1, so it never vanishes
        // completely.
        motion.Group = faded.AddComponent<CanvasGroup>();
        Label(scene, faded, "Label", new Vector2(230, 60), "a canvas group fading", 34);
    }

    private static void BuildList(Scene scene, GameObject root, Text status)
    {
        var view = Panel(scene, root, "LevelList", new Vector2(1590, 560), new Vector2(560, 860));
        var list = view.AddComponent<ScrollList>();
        var content = Child(scene, view, "Content").AddComponent<UiRect>();
        list.Content = content;
        for (var i = 1; i <= 25; i++)
        {
            var item = DemoButton(scene, content.GameObject, $"Level{i}Click", Vector2.Zero, $"Level {i}", status);
            // Overrides the 400 by 96 that DemoButton sets. 25 rows of 90 make 2250 before
            // spacing, well over the view's 860, so there is something to scroll.
            item.Rect.SizeDelta = new Vector2(460, 90);
        }
        // Comes after the loop because the items were all created at zero and need their final
        // sizes before they are laid out.
        list.Arrange(spacing: 14, padding: 20);
    }

    /// <summary>
    /// Returns the popup hidden; the caller keeps the reference to show it again, and closing only
    /// deactivates it, so the same objects are reused.
    /// </summary>
    private static GameObject BuildPopup(Scene scene, Text status)
    {
        var popup = scene.CreateObject("PopupDemo");
        var canvas = popup.AddComponent<Canvas>();
        canvas.SortingLayer = "Popup";
        canvas.SortingOrder = 20;
        var dim = Child(scene, popup, "Dim");
        dim.AddComponent<UiRect>().Stretch();
        dim.AddComponent<Image>().Color = new Color(0, 0, 0, 150);
        var box = Panel(scene, popup, "Box", new Vector2(960, 540), new Vector2(760, 440));
        Label(scene, box, "Message", new Vector2(380, 120), "A popup: the dim background blocks the screen", 32);
        DemoButton(scene, box, "ClosePopupClick", new Vector2(380, 320), "Close", status).Clicked += () => popup.SetActive(false);
        popup.SetActive(false);
        return popup;
    }

    private static void BuildWorldBar(Scene scene)
    {
        var holder = scene.CreateObject("BossStandIn");
        // A child of the holder, so the bar keeps its 1.5 offset wherever the holder is moved.
        var o = scene.CreateObject("HealthCanvas", holder.Transform);
        o.Transform.LocalPosition = new Vector2(0, 1.5f);
        var canvas = o.AddComponent<Canvas>();
        canvas.Space = CanvasSpace.World;
        canvas.WorldSize = new Vector2(240, 36);
        var back = Child(scene, o, "Back");
        back.AddComponent<UiRect>().Stretch();
        back.AddComponent<Image>().Color = new Color(30, 30, 30, 200);
        var fill = Child(scene, o, "Fill");
        // The inset of 4 leaves a rim of Back visible around the fill: 232 by 28 inside 240 by 36.
        fill.AddComponent<UiRect>().Stretch(new Thickness(4));
        var image = fill.AddComponent<Image>();
        image.Color = new Color(220, 60, 60);
        image.Type = ImageType.Filled;
        image.FillAmount = 0.7f;
    }

    private static Image FillImage(Scene scene, GameObject parent, string name, Vector2 centre, Vector2 size, FillMethod method, string? picture)
    {
        var o = Child(scene, parent, name);
        o.AddComponent<UiRect>().Place(Vector2.Zero, centre, size, new Vector2(0.5f));
        var image = o.AddComponent<Image>();
        image.Picture = picture;
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        // Without a picture the colour is what shows; with one, white leaves the picture's own
        // colours untinted.
        image.Color = picture is null ? new Color(255, 190, 60) : Color.White;
        return image;
    }

    /// <summary>
    /// The object's name doubles as the text reported on a click, so renaming a button changes what
    /// the status line says. Callers may add handlers to the returned button.
    /// </summary>
    private static Button DemoButton(Scene scene, GameObject parent, string name, Vector2 centre, string label, Text status)
    {
        var o = Child(scene, parent, name);
        o.AddComponent<UiRect>().Place(Vector2.Zero, centre, new Vector2(400, 96), new Vector2(0.5f));
        var image = o.AddComponent<Image>();
        image.Picture = BUTTON;
        image.Type = ImageType.Sliced;
        var button = o.AddComponent<Button>();
        button.Clicked += () => status.Value = $"{name}";
        var text = Label(scene, o, "Label", Vector2.Zero, label, 40);
        // Drops the fixed box from Label so that the caption spans the whole button, including
        // when a caller resizes it, as the list does.
        text.Rect.Stretch();
        return button;
    }

    /// <summary>
    /// Children are placed from the panel's corner, not its middle: x 280 is the centre line of a
    /// 560 wide panel.
    /// </summary>
    private static GameObject Panel(Scene scene, GameObject parent, string name, Vector2 centre, Vector2 size)
    {
        var o = Child(scene, parent, name);
        o.AddComponent<UiRect>().Place(Vector2.Zero, centre, size, new Vector2(0.5f));
        var image = o.AddComponent<Image>();
        image.Picture = PANEL;
        image.Type = ImageType.Sliced;
        return o;
    }

    private static Text Label(Scene scene, GameObject parent, string name, Vector2 centre, string value, float size)
    {
        var o = Child(scene, parent, name);
        // The height follows the font size, so size 30 gives a box 42 high; the width is 520
        // unless the caller places the rect again.
        o.AddComponent<UiRect>().Place(Vector2.Zero, centre, new Vector2(520, size * 1.4f), new Vector2(0.5f));
        var text = o.AddComponent<Text>();
        text.Value = value;
        text.Size = size;
        // Looks at the direct parent only: text straight on a canvas is white against the dark
        // background, while text on a panel, toggle or button is dark.
        text.Color = parent.GetComponent<Canvas>() is not null ? Color.White : new Color(40, 36, 60);
        return text;
    }

    private static GameObject Child(Scene scene, GameObject parent, string name) => scene.CreateObject(name, parent.Transform);

    /// <summary>
    /// The 5 wide border is centred on an edge 3 pixels in, so it reaches 2.5 outwards and is not
    /// cut off. The slices must clear the corner curve: with radius 24 the curve ends at 27 and the
    /// slice is 28, leaving a 40 pixel middle of 96 to stretch.
    /// </summary>
    private static Picture Rounded(int w, int h, float radius, SKColor fill, SKColor border) =>
        Picture.Draw(w, h, canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = fill };
            canvas.DrawRoundRect(new SKRect(3, 3, w - 3, h - 3), radius, radius, paint);
            // The same paint is turned into a stroke after the fill, so the border lies over the
            // fill's edge.
            paint.Color = border;
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = 5;
            canvas.DrawRoundRect(new SKRect(3, 3, w - 3, h - 3), radius, radius, paint);
        }, slices: new Thickness(radius + 4));
}
