using Rollick.Engine;
using Rollick.Engine.Core;
using Rollick.Engine.Scenes;
using Rollick.Game.Gameplay.Levels;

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
        runtime.Scenes.Register(SCENE_LOADING, "Loading", BuildPlaceholder);
        LevelAssets.Register(runtime.Assets);
    }

    /// <summary>The scene the game opens with.</summary>
    public static void Start(Runtime runtime, GameLaunch launch) => runtime.Scenes.Load(SCENE_LOADING);

    // Until the loading screen exists, scene 0 is an empty stage with its camera.
    private static void BuildPlaceholder(Scene scene) => scene.CreateObject("Main Camera");
}
