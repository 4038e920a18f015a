using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;
using Rollick.Game.Services;
using Rollick.Game.State;

namespace Rollick.Game.Popups;

/// <summary>
/// What the level-flow popups ask of the run: start or restart a level, go back to the map, the
/// run's score, the level's marks, a revive and the boosters. Each goes to the level run
/// controller of the gameplay scene; on a stage without a run (the popup showcase, tests of a
/// single popup) the scene loads still happen and the rest does nothing.
/// </summary>
public static class RunActions
{
    /// <summary>Starts the level in <see cref="GameData.LevelUnlock"/> afresh.</summary>
    public static void StartGamePlay(string from, bool isRestart)
    {
        if (GameController.instance is { } run)
        {
            run.StartGamePlay(from, isRestart);
            return;
        }
        GameRuntime.Current.Time.TimeScale = 1;
        GameController.ResetCacheData();
        GameAnalytics.LogLevelStart(GameData.LevelUnlock, GameData.SelectedCharacter, from, isRestart);
        LoadScene(RollickGame.SCENE_GAMEPLAY);
    }

    /// <summary>Leaves the run for the level map.</summary>
    public static void BackMap()
    {
        if (GameController.instance is { } run)
        {
            run.BackMap();
            return;
        }
        GameRuntime.Current.Time.TimeScale = 1;
        GameController.ResetCacheData();
        GameData.NewUserFinishTut = false;
        LoadScene(RollickGame.SCENE_HOME);
    }

    /// <summary>Forgets the run record (checkpoint, revive point, the run's keys, coins and deaths).</summary>
    public static void ResetCacheData() => GameController.ResetCacheData();

    /// <summary>The hero stands up again where a revive brings it; without a run the scene reloads.</summary>
    public static void Revive()
    {
        if (GameController.instance is { } run) run.Revive();
        else LoadScene(RollickGame.SCENE_GAMEPLAY);
    }

    public static int CurrentScore => GameController.instance?.curScore ?? 0;

    /// <summary>The score that finishes the level, for the score bar; 0 when unknown.</summary>
    public static int FinishScore => MapLevel.instance?.scoreComplete ?? 0;

    public static bool IsBossLevel => MapLevel.instance?.levelBoss ?? false;

    public static bool IsHardLevel => MapLevel.instance?.hardLevel ?? false;

    public static void ApplyDoubleHealth()
    {
        if (GameController.instance is { } run) run.ApplyDoubleHealth();
        else GameData.healthPerLife = 2 * Constants.HEALTH_PER_LIFE;
    }

    public static void ApplyDoubleDamage() => GameController.instance?.ApplyDoubleDamage();

    /// <summary>Redraws the health display after lives changed.</summary>
    public static void RefreshHealth() => Health.instance?.UpdateHealth();

    /// <summary>
    /// Loads a scene by build index. A scene this build does not have (the popup showcase has no
    /// gameplay scene behind it) is logged and the current one is reloaded instead, so a flow never stops on it.
    /// </summary>
    public static void LoadScene(int buildIndex)
    {
        var scenes = GameRuntime.Current.Scenes;
        if (scenes.Has(buildIndex))
        {
            scenes.Load(buildIndex);
            return;
        }
        Engine.Diagnostics.Log.Warn($"scene {buildIndex} is not in this build; reloading '{scenes.Active.Name}'");
        scenes.Load(scenes.Active.Name);
    }
}
