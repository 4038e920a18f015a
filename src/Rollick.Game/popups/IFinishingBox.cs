namespace Rollick.Game.Popups;

/// <summary>A popup that reports when its whole sequence is over (the gift box after its prize is shown), not just when it closes.</summary>
public interface IFinishingBox
{
    void AddFinishedListener(Action onFinished);
}
