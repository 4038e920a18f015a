using Microsoft.Xna.Framework;
using Rollick.Engine.Drawing;
using Rollick.Engine.Scenes;
using Rollick.Engine.UI;
using Rollick.Game.State;
using static Rollick.Game.Home.HomeWidgets;

namespace Rollick.Game.Home;

/// <summary>Builds scene 0: the first world's backdrop, the title, and the bar with the hero riding it.</summary>
public static class LoadingSceneBuilder
{
    public const float BAR_WIDTH = 1100;
    private const float TITLE_SIZE = 220;
    private static readonly Vector2 TITLE_AT = new(960, 300);
    private static readonly Color SHADE = new(20, 12, 40, 70);

    public static void Build(Scene scene)
    {
        scene.CreateObject("Main Camera");
        var root = Canvas(scene, "UILoadingScene", 0);
        var background = Child(root, "Background").AddComponent<Image>();
        background.Rect.Stretch();
        background.Picture = "loading/world1";
        background.RaycastTarget = false;
        var shade = Child(root, "Shade").AddComponent<Image>();
        shade.Rect.Stretch();
        shade.Color = SHADE;
        shade.RaycastTarget = false;

        // The title and tagline sit high enough that the tagline clears the hero's crest in the backdrop.
        var title = Label(root, "Title", TITLE_AT, new Vector2(1400, 260), "ROLLICK", TITLE_SIZE, CREAM);
        title.Outline = INK;
        title.OutlineWidth = 10;
        title.Shadow = new Color(0, 0, 0, 120);
        title.ShadowOffset = new Vector2(8, 10);
        var strap = Label(root, "Tagline", new Vector2(960, 440), new Vector2(1400, 80), "Roll, jump and rescue your friends!", 54, GOLD);
        strap.Outline = INK;
        strap.OutlineWidth = 5;

        var bar = Sliced(root, "Bar", new Vector2(960, 900), new Vector2(BAR_WIDTH + 24, 64), "ui/bar_back").GameObject;
        var fill = Child(bar, "Fill").AddComponent<Image>();
        fill.Rect.Stretch(new Thickness(12));
        fill.Picture = "ui/bar_fill";
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        fill.RaycastTarget = false;

        // The marker starts at the fill's left end; the loading routine moves it by the fill's width.
        var handle = Picture(bar, "LoadingHandle", new Vector2(12, 8), new Vector2(120), PortraitOfSelected());
        var loading = Label(root, "Loading", new Vector2(960, 990), new Vector2(800, 60), "Loading...", 44, CREAM);
        loading.Outline = INK;

        var controller = root.AddComponent<UILoadingScene>();
        controller.imgFill = fill;
        controller.objLoadingHandle = handle.Rect;
    }

    /// <summary>
    /// What the window shows before this scene can be built (while the game goes into the runtime):
    /// the first world's sky and the title where this scene has it, drawn without any picture.
    /// </summary>
    public static Engine.Hosting.WaitingCard WaitingCard()
    {
        // The sky under the scene's shade, so that the scene comes in over the same colour.
        var sky = Art.ThemeLooks.Get(1).SkyTop;
        var background = Color.Lerp(new Color(sky.Red, sky.Green, sky.Blue), new Color(SHADE.R, SHADE.G, SHADE.B), SHADE.A / 255f);
        return new Engine.Hosting.WaitingCard(background, "ROLLICK",
            new TextStyle(TITLE_SIZE, CREAM, Outline: INK, OutlineWidth: 10, Shadow: new Color(0, 0, 0, 120), ShadowOffset: new Vector2(8, 10)),
            TITLE_AT - new Vector2(0, TITLE_SIZE * 0.4f));
    }

    private static string PortraitOfSelected() =>
        GameData.SelectedCharacterInfo?.sprite is { Length: > 0 } sprite ? sprite : "char/Grumbloo/portrait";
}
