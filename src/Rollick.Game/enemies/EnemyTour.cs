using Rollick.Engine.Scenes;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Enemies;

/// <summary>
/// The "enemies" development scene: the gameplay scene on the development level
/// content/Level/Tour/Enemies.json, which holds one of every creature along one walk, each doing
/// its thing as the hero comes by. The hero is steered by the keys or a script as in any level;
/// finishing it records no progress.
/// </summary>
public static class EnemyTour
{
    public const string SCENE = "enemies";
    public const string LEVEL = Gameplay.Levels.LevelLibrary.TOUR_PREFIX + "Enemies";

    public static void Build(Scene scene)
    {
        GameplayScene.Build(scene);
        foreach (var root in scene.Roots)
            if (root.GetComponent<GameController>() is { } controller) controller.levelAsset = LEVEL;
    }
}
