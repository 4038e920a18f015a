namespace Rollick.Game.Popups;

/// <summary>The life-refill popup, as the failure and pause popups open it by path: told what to do when the player continues with a life.</summary>
public interface ILifeRefillBox
{
    /// <summary>Replaces earlier continue listeners with <paramref name="onContinue"/>.</summary>
    void SetContinue(Action onContinue);
}
