using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;
using Rollick.Game.Services;
using Rollick.Game.State;

namespace Rollick.Game.Popups;

/// <summary>
/// Hands the run's decision points to the popups: the revive offer, the failure and the level-end
/// flow open their dialogs through the gameplay screen, pickups' video offers go through the
/// rewarded-video gateway, and the popups' run actions go to the level run controller.
/// </summary>
public static class PopupFlow
{
    public static void Install(Engine.Runtime runtime)
    {
        // The stack and the video gateway exist from the first scene on, so the first video is
        // already loading before anyone asks for it.
        runtime.Scenes.Loaded += static scene =>
        {
            _ = BoxController.Instance;
            _ = AdsController.Instance;
        };
        LevelFlow.ShowRevive = ShowRevive;
        LevelFlow.ShowFail = ShowFail;
        LevelFlow.ShowComplete = ShowComplete;
        RewardedVideo.IsAvailable = static () => AdsController.Instance.IsRewardedVideoAvailable;
        RewardedVideo.Show = static (failed, closed) => AdsController.Instance.ShowRewardedVideo(failed, closed);

        RunActions.StartGamePlay = static (from, isRestart) =>
        {
            if (GameController.instance is { } c) c.StartGamePlay(from, isRestart);
            else RunActions.LoadScene(RollickGame.SCENE_GAMEPLAY);
        };
        RunActions.ResetCacheData = GameController.ResetCacheData;
        RunActions.CurrentScore = static () => GameController.instance?.curScore ?? 0;
        RunActions.FinishScore = static () => MapLevel.instance?.scoreComplete ?? 0;
        RunActions.IsBossLevel = static () => MapLevel.instance?.levelBoss ?? false;
        RunActions.IsHardLevel = static () => MapLevel.instance?.hardLevel ?? false;
        // The hero cannot yet stand up again in place, so a boss-level revive reloads the arena too.
        RunActions.ReviveInPlace = static () => RunActions.LoadScene(RollickGame.SCENE_GAMEPLAY);
        RunActions.RefreshHealth = static () => Health.instance?.UpdateHealth();
        RunActions.ApplyDoubleHealth = static () =>
        {
            if (GameController.instance is { } c) c.realHealth = 2 * Constants.HEALTH_PER_LIFE;
            Health.instance?.SetImageHealth();
            Health.instance?.UpdateHealth();
        };
        RunActions.ApplyDoubleDamage = static () =>
        {
            if (PlayerMovement.instance is { } p) p.damage = 2;
        };
    }

    private static void ShowRevive()
    {
        if (UIGameController.instance is { } ui) ui.ShowPanelRevive();
        else LevelFlow.DeclineRevive();
    }

    private static void ShowFail()
    {
        if (UIGameController.instance is { } ui) ui.ShowFail();
        else GameController.instance?.StartGamePlay("popup_failed", true);
    }

    private static void ShowComplete(int level, int coins)
    {
        if (UIGameController.instance is { } ui) ui.ShowComplete(level, coins);
        else GameData.LevelUnlock = level;
    }
}
