using Rollick.Engine;
using Rollick.Engine.Diagnostics;
using Rollick.Engine.Routines;
using Rollick.Game.Foundation;
using Rollick.Game.State;

namespace Rollick.Game.Gameplay;

/// <summary>
/// The decision points of a run that the level-end dialogs take over: the revive offer, the
/// failure and the level-complete flow. Until those dialogs exist the stand-ins below play the
/// run on by themselves; tests replace a handler to take another branch.
/// </summary>
public static class LevelFlow
{
    /// <summary>Seconds the stand-in completion waits before the next level starts.</summary>
    public const float COMPLETE_DELAY = 1.5f;

    /// <summary>Called when a revive may be offered (lives left, health refilled).</summary>
    public static Action ShowRevive = DeclineRevive;

    /// <summary>Called when the run has failed (no life left).</summary>
    public static Action ShowFail = Fail;

    /// <summary>Called once the level is finished, with the finished level and the coins paid for it.</summary>
    public static Action<int, int> ShowComplete = Complete;

    /// <summary>Puts every handler back to its stand-in.</summary>
    public static void Reset()
    {
        ShowRevive = DeclineRevive;
        ShowFail = Fail;
        ShowComplete = Complete;
    }

    /// <summary>Revive accepted: the run restarts at the revive point with the score of this moment.</summary>
    public static void AcceptRevive()
    {
        var controller = GameController.instance;
        GameData.revive = true;
        GameData.curScoreRevive = controller?.curScore ?? 0;
        ReloadGameplay();
    }

    /// <summary>Revive declined: the run restarts from the start or the last checkpoint; its record is kept.</summary>
    public static void DeclineRevive()
    {
        GameData.revive = false;
        ReloadGameplay();
    }

    private static void Fail()
    {
        // Refilling lives belongs to the life-refill screen; until it exists a failed run starts over.
        if (GameData.Life < 1) Log.Warn($"level {GameData.LevelUnlock} failed with no lives left; restarting it anyway");
        GameController.instance?.StartGamePlay("popup_failed", true);
    }

    private static void Complete(int level, int coins)
    {
        var controller = GameController.instance;
        if (controller is null) return;
        controller.StartRoutine(NextLevelLater(controller.Runtime));
    }

    private static IEnumerator<object?> NextLevelLater(Runtime runtime)
    {
        yield return Wait.ForSeconds(COMPLETE_DELAY);
        // Past the last level file the last one is played again.
        if (!LevelPlay.Exists(runtime, GameData.LevelUnlock)) GameData.LevelUnlock--;
        GameController.instance?.StartGamePlay("popup_level_complete", false);
    }

    private static void ReloadGameplay()
    {
        var runtime = GameController.instance?.Runtime;
        runtime?.Scenes.Load(Constants.SCENE.SCENE_GAMEPLAY);
    }
}
