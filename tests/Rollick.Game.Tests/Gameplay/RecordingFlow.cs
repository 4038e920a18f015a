using Rollick.Game.Gameplay;

namespace Rollick.Game.Tests.Gameplay;

/// <summary>Takes a run's hand-overs in place of the dialogs, to test the run's own rules.</summary>
public sealed class RecordingFlow : IRunFlow
{
    public Action? Revive { get; init; }
    public List<(int Level, int Coins)> Completions { get; } = new();
    public int Fails { get; private set; }

    public void ShowRevive() => Revive?.Invoke();

    public void ShowFail() => Fails++;

    public void ShowComplete(int level, int rewardCoin) => Completions.Add((level, rewardCoin));
}
