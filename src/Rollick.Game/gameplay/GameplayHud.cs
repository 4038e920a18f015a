/*
 * Builds the HUD in one call and hands back its controller already wired to the images, texts,
 * buttons and praise banner. Build hangs everything under one canvas object; Counter, Label and
 * Control assemble larger pieces from Node, which creates a placed child, and Picture, which puts
 * an image on it. Nothing is kept here between calls: the scene and the returned controller hold
 * the result. GameplayScene.Build then searches below that controller for the Health component, so
 * Health has to stay under this root.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Input;
using Rollick.Engine.Scenes;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.Ui;

namespace Rollick.Game.Gameplay;

/// <summary>
/// Lays out the gameplay HUD on a screen canvas (1920 x 1080 reference): health and lives at the
/// top left, coins and keys at the top right, the direction buttons at the bottom left and jump at
/// the bottom right. Everything is anchored to its corner, so it holds at any aspect.
/// </summary>
public static class GameplayHud
{
    /// <summary>
    /// These name the scene objects of the three controls. The input operation each one triggers is
    /// a separate GameInput value, handed to Control beside the name.
    /// </summary>
    public const string MOVE_LEFT = "MoveLeft";
    public const string MOVE_RIGHT = "MoveRight";
    public const string JUMP = "Jump";

    /// <summary>
    /// Anchors are fractions of the parent, with y running downward. An inward offset is therefore
    /// positive from the top left, but negative in x from the right edge and negative in y from the
    /// bottom.
    /// </summary>
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 TopRight = new(1, 0);
    private static readonly Vector2 BottomLeft = new(0, 1);
    private static readonly Vector2 BottomRight = new(1, 1);

    public static UIGameController Build(Scene scene)
    {
        var root = scene.CreateObject("UIGameController");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingLayer = "UI";
        canvas.Navigable = false;
        var hud = root.AddComponent<UIGameController>();
        root.AddComponent<PauseWhenAway>();

        var healthBox = Node(scene, root, "Health", TopLeft, new Vector2(40, 36), new Vector2(520, 110));
        var health = healthBox.AddComponent<Health>();
        var portrait = Node(scene, healthBox, "Character", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(110, 110));
        hud.character = portrait.AddComponent<Image>();
        // The offsets in this row depend on the widths: 125 + 280 = 405 leaves 15 before the life
        // icon at 420, and 420 + 64 = 484 leaves 6 before the text at 490.
        var back = Node(scene, healthBox, "HealthEmpty", new Vector2(0, 0.5f), new Vector2(125, 0), new Vector2(280, 48));
        health.healthEmpty = Picture(back, Health.BAR_3_EMPTY, ImageType.Simple);
        // The zero size is only a start, as Stretch on the next line ties the bar to its backing
        // with a margin of 6 on each side.
        var bar = Node(scene, back, "ProcessHealth", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        bar.GetComponent<UiRect>()!.Stretch(new Thickness(6, 6, 6, 6));
        // Health animates FillAmount, so this image must be of the filled type, unlike its plain
        // backing.
        var fill = Picture(bar, Health.BAR_3, ImageType.Filled);
        fill.Color = Color.White;
        health.processHealth = fill;
        var lifeIcon = Node(scene, healthBox, "LifeIcon", new Vector2(0, 0.5f), new Vector2(420, 0), new Vector2(64, 64));
        Picture(lifeIcon, "icon/life", ImageType.Simple);
        // The "3" shows only until Health writes the real count from GameData.Life.
        health.txtLife = Label(scene, healthBox, "TxtLife", new Vector2(0, 0.5f), new Vector2(490, 0), "3");

        hud.coinCount = Counter(scene, root, "Coins", new Vector2(-200, 36), "icon/coin");
        hud.keyCollected = Counter(scene, root, "KeyCollected", new Vector2(-200, 130), "icon/key");

        // The praise banner pops in over the upper middle of the play field, clear of the counters.
        var praise = Node(scene, root, "FxAmazing", new Vector2(0.5f, 0), new Vector2(0, 330), new Vector2(768, 264));
        hud.posFxAmazing = praise.Transform;
        hud.praise = praise.AddComponent<PraiseBanner>();
        hud.praise.ending = praise.AddComponent<TextEf>();
        hud.praise.banner = Picture(praise, "fx/praise_banner", ImageType.Simple);
        hud.praise.banner.RaycastTarget = false;
        praise.SetActive(false);

        // Both direction buttons are 200 wide, so offsets of 60 and 290 leave a gap of 30 between
        // them. The call order also fixes the list positions in the controller: 0 is left, 1 is
        // right, 2 is jump.
        Control(scene, root, hud, MOVE_LEFT, GameInput.LEFT, BottomLeft, new Vector2(60, -60), "icon/back");
        Control(scene, root, hud, MOVE_RIGHT, GameInput.RIGHT, BottomLeft, new Vector2(290, -60), "icon/play");
        Control(scene, root, hud, JUMP, GameInput.JUMP, BottomRight, new Vector2(-60, -60), "icon/play", 270);
        return hud;
    }

    private static GameObject Node(Scene scene, GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = scene.CreateObject(name, parent.Transform);
        o.AddComponent<UiRect>().Place(anchor, position, size);
        return o;
    }

    private static Image Picture(GameObject o, string picture, ImageType type)
    {
        var image = o.AddComponent<Image>();
        image.Picture = picture;
        image.Type = type;
        return image;
    }

    private static Text Label(Scene scene, GameObject parent, string name, Vector2 anchor, Vector2 position, string value)
    {
        var o = Node(scene, parent, name, anchor, position, new Vector2(120, 70));
        // With the pivot at the left middle, the position marks where the text begins, so a longer
        // number grows to the right.
        o.GetComponent<UiRect>()!.Pivot = new Vector2(0, 0.5f);
        var text = o.AddComponent<Text>();
        text.Value = value;
        text.Size = 52;
        text.Align = TextAlign.Left;
        text.Outline = TerrainStyles.INK;
        return text;
    }

    private static Text Counter(Scene scene, GameObject root, string name, Vector2 position, string icon)
    {
        var box = Node(scene, root, name, TopRight, position, new Vector2(260, 80));
        Picture(box, "ui/counter", ImageType.Sliced);
        var mark = Node(scene, box, "Icon", new Vector2(0, 0.5f), new Vector2(-10, 0), new Vector2(84, 84));
        mark.GetComponent<UiRect>()!.Pivot = new Vector2(0, 0.5f);
        Picture(mark, icon, ImageType.Simple);
        var text = Label(scene, box, "Count", new Vector2(0, 0.5f), new Vector2(90, 0), "0");
        // Replaces the 120 width given by Label: starting at 90, the text now ends at 250, inside
        // the 260 wide box.
        text.Rect.SizeDelta = new Vector2(160, 70);
        return text;
    }

    private static void Control(Scene scene, GameObject root, UIGameController hud, string name, string operation, Vector2 anchor,
        Vector2 position, string icon, float iconRotation = 0)
    {
        var o = Node(scene, root, name, anchor, position, new Vector2(200, 200));
        Picture(o, "ui/button_secondary", ImageType.Sliced);
        var button = o.AddComponent<Button>();
        button.Navigable = false;
        o.AddComponent<OperationButton>().Operation = operation;
        var mark = Node(scene, o, "Icon", new Vector2(0.5f), Vector2.Zero, new Vector2(110, 110));
        // Only the icon turns, not the button under it, which lets jump reuse the picture of the
        // right button.
        mark.Transform.LocalRotation = iconRotation;
        Picture(mark, icon, ImageType.Simple);
        // The pressed picture lies over the button while it is held.
        var down = Node(scene, o, "Pressed", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        down.GetComponent<UiRect>()!.Stretch();
        var look = Picture(down, "ui/button_secondary_pressed", ImageType.Sliced);
        // The picture covers the button while shown, so it must not catch the pointer in the
        // button's place.
        look.RaycastTarget = false;
        down.SetActive(false);
        // Both lists grow together, so a button and its pressed picture share one index. Adding to
        // one list alone would break that pairing.
        hud.controls.Add(button);
        hud.pressed.Add(down);
    }
}
