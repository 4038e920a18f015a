/*
 * Lays out the home screen's header, its bottom bar and the loading panel, and hands the live
 * pieces to the controllers that drive them. Each builder creates objects through the HomeWidgets
 * helpers, then stores the texts, images and objects that change at run time in fields of
 * UIHomeScene, WorldMapController, ProcessLevel or LoadNewSceneController. Clicks go straight to
 * methods of those controllers or of the map, so these must exist before the bars are built.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Scenes;
using Rollick.Engine.UI;
using Rollick.Game.State;
using static Rollick.Game.Home.HomeWidgets;

namespace Rollick.Game.Home;

public static partial class HomeSceneBuilder
{
    /// <summary>
    /// Anchors are fractions of the parent, and positions are offsets from them. With TOP_RIGHT on
    /// a 1920 wide canvas, an x of -80 puts the centre at 1840.
    /// </summary>
    private static readonly Vector2 TOP_RIGHT = new(1, 0);
    private static readonly Vector2 BOTTOM = new(0.5f, 1);
    private static readonly Vector2 LEFT = new(0, 0.5f);
    private static readonly Vector2 RIGHT = new(1, 0.5f);
    /// <summary>
    /// BuildMap gives the map's canvas this same group; if the two differed, the arrows could not
    /// treat the bar and the map as one screen.
    /// </summary>
    private const string HOME_NAVIGATION = "home";

    private static void BuildTopBar(GameObject hud, UIHomeScene home, WorldMapController world)
    {
        home.txtCoin = Counter(hud, "Coins", new Vector2(570, 70), "icon/coin", out _);
        var coinVideo = Button(hud, "WatchAdsForCoinClick", new Vector2(745, 70), new Vector2(84), "ui/button_primary", home.WatchAdsForCoinClick);
        var coinIcon = Picture(coinVideo.GameObject, "Icon", new Vector2(42), new Vector2(56), "icon/video");
        var coinSpinner = coinVideo.GameObject.AddComponent<Services.VideoAdLoadingSpinnerController>();
        coinSpinner.videoIcon = coinIcon.GameObject;
        // The dots share the video icon's centre, so the spinner controller can show one in place
        // of the other; they start hidden.
        var coinDots = Label(coinVideo.GameObject, "Spinner", new Vector2(42), new Vector2(70, 50), "...", 40, CREAM);
        coinDots.GameObject.SetActive(false);
        coinSpinner.spinner = coinDots.GameObject;
        home.coinAdLoadingButtonController = coinSpinner;

        var profile = Button(hud, "UserProfileClick", new Vector2(1010, 70), new Vector2(380, 100), "ui/button_secondary", home.UserProfileClick);
        // The portrait is read once, here, and its image is not kept in a field. With no character
        // selected the picture is null.
        Picture(profile.GameObject, "Portrait", new Vector2(56, 50), new Vector2(84), GameData.SelectedCharacterInfo?.sprite);
        home.txtPlayerName = Label(profile.GameObject, "Name", new Vector2(225, 48), new Vector2(250, 64), "", 42);
        home.txtPlayerName.Outline = INK;

        // The four icon buttons stand 140 apart and are 120 wide, which leaves gaps of 20.
        IconButton(hud, "SettingsButtonClick", new Vector2(-80, 75), "icon/settings", home.SettingsButtonClick, TOP_RIGHT);
        IconButton(hud, "ShopClick", new Vector2(-220, 75), "icon/shop", world.ShopClick, TOP_RIGHT);
        var wheel = IconButton(hud, "SpinClick", new Vector2(-360, 75), "icon/wheel", world.SpinClick, TOP_RIGHT);
        // A radius of half the size makes a disc. Centred at (104, 16) on the 120 button, it spans
        // 86 to 122 across and so juts 2 past the corner.
        var noti = Shape(wheel.GameObject, "Noti", new Vector2(104, 16), new Vector2(36), new Color(230, 40, 50), 18, Color.White, 4).GameObject;
        // Both controllers hold the same object, so when either one switches the badge, the other
        // sees the change.
        world.notiSpin = noti;
        home.notiSpin = noti;
        IconButton(hud, "DailyRewardClick", new Vector2(-500, 75), "icon/gift", home.DailyRewardClick, TOP_RIGHT);
    }

    private static void BuildBottom(GameObject hud, UIHomeScene home, MapController map)
    {
        var play = Button(hud, "PlayButtonClick", new Vector2(0, -95), new Vector2(520, 150), "ui/button_primary", home.PlayButtonClick, BOTTOM);
        Picture(play.GameObject, "Icon", new Vector2(80, 70), new Vector2(90), "icon/play");
        home.txtPlayLevel = Label(play.GameObject, "Label", new Vector2(290, 68), new Vector2(360, 100), "Level 1", 64);
        home.txtPlayLevel.Outline = INK;
        home.txtPlayLevel.OutlineWidth = 5;
        // The bar and the map under it are one screen for the arrows and the pad.
        hud.GetComponent<Canvas>()!.NavigationGroup = HOME_NAVIGATION;

        // The lambda reads VisibleWorld at each click, so a step starts from wherever the map has
        // been scrolled to, not from the world shown at build time.
        var previous = Button(hud, "PreviousWorldClick", new Vector2(75, 40), new Vector2(110), "ui/button_secondary", () => map.ScrollToWorld(map.VisibleWorld - 1), LEFT);
        Picture(previous.GameObject, "Icon", new Vector2(55), new Vector2(70), "icon/back");
        var next = Button(hud, "NextWorldClick", new Vector2(-75, 40), new Vector2(110), "ui/button_secondary", () => map.ScrollToWorld(map.VisibleWorld + 1), RIGHT);
        var nextIcon = Picture(next.GameObject, "Icon", new Vector2(55), new Vector2(70), "icon/play");
        nextIcon.Color = Color.White;

        var bar = BuildProcessLevel(hud);
        // Siblings draw in order, so moving the level bar to the front of the list puts it behind
        // the rest of the HUD.
        bar.Transform.SetAsFirstSibling();
    }

    private static ProcessLevel BuildProcessLevel(GameObject hud)
    {
        var holder = Box(hud, "ProcessLevel", new Vector2(-640, -80), new Vector2(560, 120), BOTTOM);
        var back = Sliced(holder, "Back", new Vector2(260, 70), new Vector2(440, 48), "ui/bar_back");
        var fill = Child(back.GameObject, "Fill").AddComponent<Image>();
        fill.Rect.Stretch(new Engine.Drawing.Thickness(8));
        fill.Picture = "ui/bar_fill";
        fill.Type = ImageType.Filled;
        fill.RaycastTarget = false;
        var process = holder.AddComponent<ProcessLevel>();
        process.process = fill;
        process.goalClaim = new Image[2];
        for (var i = 0; i < 2; i++)
        {
            // The back plate runs from x 40 to 480 in the holder, so the goals fall at one and two
            // thirds of it: about 187 and 333.
            var goal = Picture(holder, $"Goal{i + 1}", new Vector2(40 + 440 * (i + 1) / 3f, 70), new Vector2(64), "icon/star");
            Picture(goal.GameObject, "Reached", new Vector2(32, -18), new Vector2(40), "icon/gift").GameObject.SetActive(false);
            process.goalClaim[i] = goal;
        }
        process.imgBossProcess = Shape(holder, "Boss", new Vector2(520, 70), new Vector2(96), new Color(200, 40, 60), 48, INK, 5);
        // The offset multiplies out to zero and the anchor is the disc's middle, so the text stays
        // centred whatever the disc's size.
        var bossText = Label(process.imgBossProcess.GameObject, "Text", new Vector2(0.5f) * 0, new Vector2(96, 40), "BOSS", 28, GOLD, new Vector2(0.5f));
        bossText.Rect.Pivot = new Vector2(0.5f);
        process.caption = Label(holder, "Caption", new Vector2(260, 18), new Vector2(440, 40), "", 30, CREAM);
        process.caption.Outline = INK;
        process.processParent = holder;
        return process;
    }

    private static LoadNewSceneController BuildLoadingPanel(Scene scene)
    {
        // The separate layer and the high order keep the panel above the map (order 0) and the HUD
        // (order 10).
        var root = Canvas(scene, "LoadNewScene", 100, "Overlay");
        var controller = root.AddComponent<LoadNewSceneController>();
        var background = Child(root, "Background").AddComponent<Image>();
        background.Rect.Stretch();
        controller.imgBackground = background;
        var title = Label(root, "Loading", new Vector2(960, 800), new Vector2(900, 90), "Get ready to roll!", 64, CREAM);
        title.Outline = INK;
        title.OutlineWidth = 5;
        // The extra 24 pays for the fill's inset of 12 on each side, so the fill is exactly
        // BAR_WIDTH wide.
        var bar = Sliced(root, "Bar", new Vector2(960, 920), new Vector2(LoadingSceneBuilder.BAR_WIDTH + 24, 64), "ui/bar_back").GameObject;
        var fill = Child(bar, "Fill").AddComponent<Image>();
        fill.Rect.Stretch(new Engine.Drawing.Thickness(12));
        fill.Picture = "ui/bar_fill";
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0;
        controller.imgFill = fill;
        // An x of 12 is the fill's left end. LoadNewSceneController takes this as the start and
        // adds progress times the fill's width; it also sets the portrait, which is empty until
        // then.
        controller.imgLoadingHandle = Picture(bar, "LoadingHandle", new Vector2(12, 20), new Vector2(120), null);
        // The panel stays hidden until LoadScene activates it.
        root.SetActive(false);
        return controller;
    }
}
