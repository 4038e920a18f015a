using Rollick.Game.Foundation;
using Rollick.Game.Services;
using Rollick.Game.State;

namespace Rollick.Game.Popups;

public sealed partial class UIPopupRevive
{
    /// <summary>Continues the run where it stood: the hero comes back at the last revive point or checkpoint passed.</summary>
    private void Revive(string method)
    {
        Close();
        var level = GameData.LevelUnlock;
        GameData.SetReviveCountLevel(level, GameData.GetReviveCountForLevel(level) + 1);
        GameData.revive = true;
        GameData.curScoreRevive = RunActions.CurrentScore;
        GameAnalytics.LogRevive(level, GameData.SelectedCharacter, method);
        Runtime.Time.TimeScale = 1;
        RunActions.Revive();
    }

    /// <summary>
    /// Declines the revive: the level counts as failed, and the run starts again from the last
    /// checkpoint (the checkpoint is kept in the run record; the revive point is dropped).
    /// </summary>
    public void CancelRevive()
    {
        if (!IsOpen) return;
        var level = GameData.LevelUnlock;
        GameAnalytics.LogLevelEnd(level, GameData.SelectedCharacter, false);
        GameData.TemporarySelectedCharacter = ResourceDetail.None;
        GameData.revive = false;
        GameData.healthPerLife = Constants.HEALTH_PER_LIFE;
        Close();
        RunActions.LoadScene(RollickGame.SCENE_GAMEPLAY);
        GameAnalytics.LogLevelStart(level, GameData.SelectedCharacter, SCENARIO, true);
    }

    /// <summary>The back key on the offer is its "No thanks".</summary>
    public override void OnBackKey() => NoThanksClick();
}
