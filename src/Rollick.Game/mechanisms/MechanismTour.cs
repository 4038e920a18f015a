using Rollick.Engine.Scenes;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// The "mechanisms" development scene: the gameplay scene on the development level
/// content/Level/Tour/Mechanisms.json, which holds one of every mechanism along one walk. The hero
/// is steered by the keys or a script as in any level; finishing it records no progress.
/// </summary>
public static class MechanismTour
{
    public const string SCENE = "mechanisms";
    public const string LEVEL = Gameplay.Levels.LevelLibrary.TOUR_PREFIX + "Mechanisms";

    public static void Build(Scene scene)
    {
        GameplayScene.Build(scene);
        foreach (var root in scene.Roots)
            if (root.GetComponent<GameController>() is { } controller) controller.levelAsset = LEVEL;
    }
}
