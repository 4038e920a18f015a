using Rollick.Engine;
using Rollick.Engine.Core;
using Rollick.Engine.Scenes;
using Rollick.Game.Gameplay.Levels;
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
        GameData.Bind(runtime);
        DataAssets.Register(runtime);
        Content.GameContent.Install(runtime);
        DataAssets.LoadAll(runtime);
        GameStateReport.Register(runtime);
        // The stand-in services are ready at once; the services start-up sets the same flags when it runs.
        GameAnalytics.isAnalyticsInitialized = true;
        SocialService.Initialize(() =>
        {
            GameAnalytics.isSocialInitialized = SocialService.IsInitialized;
            SocialService.ActivateApp();
        });
        RemoteConfigManager.InitializeRemoteConfig();
        runtime.Scenes.Register(SCENE_LOADING, "Loading", BuildPlaceholder);
        runtime.Scenes.Register(SCENE_GAMEPLAY, Gameplay.GameplayScene.NAME, Gameplay.GameplayScene.Build);
        Gameplay.LevelPlay.Register(runtime, LevelAssets.Register(runtime.Assets));
        Gameplay.GameplayReport.Register(runtime);
    }

    /// <summary>The scene the game opens with.</summary>
    public static void Start(Runtime runtime, GameLaunch launch)
    {
        // Until the loading and home screens exist, a plain start also goes into the current level.
        if (launch.Level is { } level) GameData.LevelUnlock = level;
        runtime.Scenes.Load(SCENE_GAMEPLAY);
    }

    // Until the loading screen exists, scene 0 is an empty stage with its camera.
    private static void BuildPlaceholder(Scene scene) => scene.CreateObject("Main Camera");
}
