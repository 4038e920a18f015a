using Rollick.Engine;
using Rollick.Engine.Core;
using Rollick.Game.Foundation;
using Rollick.Game.Home;
using Rollick.Game.Rewards;
using Rollick.Game.Services;
using Rollick.Game.State;

namespace Rollick.Game;

/// <summary>
/// Puts the game into a runtime: registers its scenes (0 loading, 1 home, 2 gameplay), templates
/// and data assets, and picks the first scene from the launch options.
/// </summary>
public static class RollickGame
{
    public const int SCENE_LOADING = 0;
    public const int SCENE_HOME = 1;
    public const int SCENE_GAMEPLAY = 2;

    public static void Install(Runtime runtime, GameLaunch launch)
    {
        GameLayers.Register();
        GameInput.Register(runtime.Input.Bindings);
        runtime.Input.ScriptSubject = Gameplay.HeroScriptSubject.Instance;
        GameData.Bind(runtime);
        DataAssets.Register(runtime);
        GameContent.Install(runtime);
        DataAssets.LoadAll(runtime);
        DataAssets.CheckPictures(runtime);
        GameStateReport.Register(runtime);
        // The stand-in services are ready at once, so screens built without a start (tests, tools)
        // see them up; the services start-up runs the same steps in their order when the game starts.
        GameAnalytics.isAnalyticsInitialized = true;
        SocialService.Initialize(() =>
        {
            GameAnalytics.isSocialInitialized = SocialService.IsInitialized;
            SocialService.ActivateApp();
        });
        RemoteConfigManager.InitializeRemoteConfig();
        runtime.Scenes.Register(SCENE_LOADING, "Loading", LoadingSceneBuilder.Build);
        runtime.Scenes.Register(SCENE_HOME, "Home", HomeSceneBuilder.Build);
        runtime.Scenes.Register(SCENE_GAMEPLAY, Gameplay.GameplayScene.NAME, Gameplay.GameplayScene.Build);
        Gameplay.LevelPlay.Register(runtime);
        Gameplay.GameplayReport.Register(runtime);
        InstallPopups(runtime, launch);
        HomeTemplates.Register(runtime);
        RewardsTemplates.Register(runtime);
    }

    /// <summary>
    /// The scene the game opens with: the loading screen, or with --level straight into that
    /// level. The services come first, on an object that outlives every scene: their start-up,
    /// the life refill clock, the notifications and the banner that shows the runtime's notices.
    /// </summary>
    public static void Start(Runtime runtime, GameLaunch launch)
    {
        StartServices(runtime);
        if (launch.Level is { } level)
        {
            GameData.LevelUnlock = level;
            // Put into a level, the player has had the first-launch level: later launches open home.
            GameData.NewPlayer = false;
            runtime.Scenes.Load(SCENE_GAMEPLAY);
            return;
        }
        runtime.Scenes.Load(SCENE_LOADING);
    }

    public static GameObject StartServices(Runtime runtime)
    {
        var services = runtime.Scenes.Persistent.CreateObject("Services");
        services.AddComponent<SDKInitializer>();
        services.AddComponent<NotificationMobile>();
        services.AddComponent<LifeRefillController>();
        services.AddComponent<DailyGrantController>();
        Ui.NoticeBanner.AddTo(services);
        return services;
    }

    // The popup layer: the level-flow templates, the rewarded-video mode, the popups' showcase scene.
    private static void InstallPopups(Runtime runtime, GameLaunch launch)
    {
        // The stack and the video gateway exist from the first scene on, so the first video is
        // already loading before anyone asks for it.
        runtime.Scenes.Loaded += static scene =>
        {
            _ = Popups.BoxController.Instance;
            _ = AdsController.Instance;
        };
        Popups.PopupTemplates.Register(runtime);
        Popups.PopupReport.Register(runtime);
        AdsController.LaunchMode = AdsController.ParseMode(launch.Video);
        runtime.Scenes.RegisterNamed(Popups.PopupShowcase.SCENE_NAME, Popups.PopupShowcase.Build);
    }
}
