namespace Rollick.Game.Gameplay;

/// <summary>
/// Where a run hands over to its dialogs. The level run controller holds one
/// (<see cref="GameController.flow"/>, set when the gameplay scene is built); the gameplay screen
/// implements it by opening the popups (<see cref="UIGameController"/>).
/// </summary>
public interface IRunFlow
{
    /// <summary>After a death with a life left: the revive offer.</summary>
    void ShowRevive();

    /// <summary>After a death with no life (or no health) left: the failure.</summary>
    void ShowFail();

    /// <summary>After the finish, with the finished level and the coins paid for it: the level-end flow.</summary>
    void ShowComplete(int level, int rewardCoin);
}
