using Rollick.Game.Foundation;
using Rollick.Game.Services;
using Rollick.Game.State;

namespace Rollick.Game.Popups;

/// <summary>
/// What the level-flow popups ask of the run: start or restart a level, go back to the map, the
/// run's score, the level's marks, and the boosters. The level run controller sets these when its
/// scene starts; the defaults do the same through the scenes, so the popups also work on a stage
/// without the full run (tests, the popup showcase).
/// </summary>
public static class RunActions
{
    /// <summary>Starts the level in <see cref="GameData.LevelUnlock"/> afresh (from, isRestart).</summary>
    public static Action<string, bool> StartGamePlay { get; set; } = DefaultStartGamePlay;

    /// <summary>Leaves the run for the level map.</summary>
    public static Action BackMap { get; set; } = DefaultBackMap;

    /// <summary>Forgets the run record (checkpoint, revive point, the run's keys and coins).</summary>
    public static Action ResetCacheData { get; set; } = GameData.ResetRunRecord;

    /// <summary>The run's score.</summary>
    public static Func<int> CurrentScore { get; set; } = () => 0;

    /// <summary>The score that finishes the level, for the score bar; 0 when unknown.</summary>
    public static Func<int> FinishScore { get; set; } = () => 0;

    public static Func<bool> IsBossLevel { get; set; } = () => false;

    public static Func<bool> IsHardLevel { get; set; } = () => false;

    /// <summary>A revive on a boss level: the hero stands up at the level's start without a reload.</summary>
    public static Action ReviveInPlace { get; set; } = () => { };

    /// <summary>Six health points a life for this run.</summary>
    public static Action ApplyDoubleHealth { get; set; } = () => GameData.healthPerLife = 2 * Constants.HEALTH_PER_LIFE;

    /// <summary>Stomps deal two for this run.</summary>
    public static Action ApplyDoubleDamage { get; set; } = () => { };

    /// <summary>Redraws the health display after lives changed.</summary>
    public static Action RefreshHealth { get; set; } = () => { };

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

    /// <summary>Puts every seam back to its default (a new runtime in tests, a scene that set them going away).</summary>
    public static void Reset()
    {
        StartGamePlay = DefaultStartGamePlay;
        BackMap = DefaultBackMap;
        ResetCacheData = GameData.ResetRunRecord;
        CurrentScore = () => 0;
        FinishScore = () => 0;
        IsBossLevel = () => false;
        IsHardLevel = () => false;
        ReviveInPlace = () => { };
        ApplyDoubleHealth = () => GameData.healthPerLife = 2 * Constants.HEALTH_PER_LIFE;
        ApplyDoubleDamage = () => { };
        RefreshHealth = () => { };
    }

    private static void DefaultStartGamePlay(string from, bool isRestart)
    {
        GameRuntime.Current.Time.TimeScale = 1;
        GameData.ResetRunRecord();
        GameAnalytics.LogLevelStart(GameData.LevelUnlock, GameData.SelectedCharacter, from, isRestart);
        LoadScene(RollickGame.SCENE_GAMEPLAY);
    }

    private static void DefaultBackMap()
    {
        GameRuntime.Current.Time.TimeScale = 1;
        GameData.ResetRunRecord();
        LoadScene(RollickGame.SCENE_HOME);
    }
}
