/*
 * Assembles the home scene from two canvases, the map at order 0 and the HUD at order 10, plus a
 * hidden loading panel above both. Build creates the map and the screen controllers first, then
 * passes them to the builders, which wire buttons to their methods and fill their fields. The
 * level entries are not made here: MapController adds them when it is first enabled.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Scenes;
using Rollick.Engine.UI;
using Rollick.Game.Rewards;
using static Rollick.Game.Home.HomeWidgets;

namespace Rollick.Game.Home;

/// <summary>
/// Builds scene 1: the level map filling the screen, the home screen's header and play button
/// over it, the loading panel, and the objects that outlive the scene (golden time).
/// </summary>
public static partial class HomeSceneBuilder
{
    /// <summary>
    /// The order matters: the bars make delegates from home, world and map, and a delegate to an
    /// instance method cannot be made from null.
    /// </summary>
    public static void Build(Scene scene)
    {
        scene.CreateObject("Main Camera");
        var survivors = scene.CreateObject("HomeSurvivors");
        survivors.AddComponent<HomeSceneSurvivor>();
        survivors.AddComponent<GoldenTimeController>();
        var mapState = scene.CreateObject("WorldMapState");
        mapState.AddComponent<WorldMapSceneSurvivor>();

        var map = BuildMap(scene);
        var hud = Canvas(scene, "HomeHud", 10);
        var home = hud.AddComponent<UIHomeScene>();
        home.mapOpensDailyReward = true;
        var world = hud.AddComponent<WorldMapController>();
        hud.AddComponent<MainHomeController>();
        BuildLives(hud, world);
        BuildTopBar(hud, home, world);
        BuildBottom(hud, home, map);
        home.loadNewSceneController = BuildLoadingPanel(scene);
    }

    private static MapController BuildMap(Scene scene)
    {
        var root = Canvas(scene, "WorldMap", 0);
        root.GetComponent<Canvas>()!.NavigationGroup = HOME_NAVIGATION;
        // The sky is a sibling of the scrolling list, not part of its content, so it stays still
        // while the worlds move.
        var sky = Child(root, "Sky").AddComponent<Image>();
        sky.Rect.Stretch();
        sky.Color = new Color(120, 190, 240);
        sky.RaycastTarget = false;
        var view = Child(root, "Levels");
        var list = view.AddComponent<ScrollList>();
        list.Rect.Stretch();
        // World sections lie side by side, so the list only scrolls sideways.
        list.Vertical = false;
        var content = Child(view, "Content").AddComponent<UiRect>();
        list.Content = content;
        var controller = root.AddComponent<MapController>();
        // MapController.OnEnable builds its sections under contentWorld and then arranges scroll,
        // so both must be set before it first runs.
        controller.contentWorld = content;
        controller.scroll = list;
        root.AddComponent<MapKeys>().map = controller;
        return controller;
    }

    private static void BuildLives(GameObject hud, WorldMapController world)
    {
        world.txtLife = Counter(hud, "Lives", new Vector2(190, 70), "icon/life", out var plate);
        // The badge stretches over the whole lives plate and starts hidden, so its button only
        // exists for the player once the badge is activated.
        var badge = Child(plate, "UnlimitedLife");
        badge.AddComponent<UiRect>().Stretch();
        var button = badge.AddComponent<Button>();
        button.Clicked += world.ClickUnlimitedLife;
        // This image draws nothing, but unlike those made by Picture it leaves RaycastTarget at
        // its default.
        badge.AddComponent<Image>().Color = Color.Transparent;
        Picture(badge, "Icon", new Vector2(150, 42), new Vector2(80), "icon/unlimited_life");
        // The plate is 84 high, so a centre at y 100 puts the countdown just below it.
        world.txtUnlimitedCountdown = Label(badge, "Countdown", new Vector2(150, 100), new Vector2(200, 40), "", 30, GOLD);
        world.txtUnlimitedCountdown.Outline = INK;
        badge.SetActive(false);
        world.unlimitedLife = badge;

        var countdown = Shape(hud, "LifeRefillCountdown", new Vector2(190, 150), new Vector2(250, 56), new Color(40, 30, 60, 220), 26, GOLD, 3).GameObject;
        var full = Label(countdown, "Caption", new Vector2(70, 28), new Vector2(120, 40), "Full in", 28, CREAM);
        full.Align = TextAlign.Left;
        world.txtLifeRefillCountdown = Label(countdown, "Time", new Vector2(180, 28), new Vector2(120, 44), "--:--", 34, GOLD);
        // Unlike the unlimited badge, this plate is left active and shows "--:--" until its text
        // is set.
        world.objLifeRefillCountdown = countdown;

        var add = Button(hud, "AddLifeClick", new Vector2(365, 70), new Vector2(84), "ui/button_primary", world.AddLifeClick);
        Caption(add.GameObject, "+", 60);
        var video = Picture(add.GameObject, "VideoIcon", new Vector2(70, 14), new Vector2(44), "icon/video");
        // The map controller and the spinner controller share this one icon object, so a change of
        // its active state by either affects both.
        world.objVideoAdIcon = video.GameObject;
        var spinner = add.GameObject.AddComponent<Services.VideoAdLoadingSpinnerController>();
        spinner.videoIcon = video.GameObject;
        var dots = Label(add.GameObject, "Spinner", new Vector2(70, 14), new Vector2(60, 40), "...", 34, CREAM);
        dots.Outline = INK;
        dots.GameObject.SetActive(false);
        spinner.spinner = dots.GameObject;
        world.adLoadingSpinnerController = spinner;
    }
}
