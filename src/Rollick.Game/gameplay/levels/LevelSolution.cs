using Microsoft.Xna.Framework;

namespace Rollick.Game.Gameplay.Levels;

/// <summary>What the solver found: whether the finish is in reach, the faults, and the footholds it reached (for pictures).</summary>
public sealed record LevelSolution(
    bool FinishReached,
    IReadOnlyList<LevelIssue> Issues,
    IReadOnlyList<Vector2> Reached,
    IReadOnlyList<Vector2> Unreached,
    int CoinsInReach,
    int Coins)
{
    /// <summary>Coins and stars the solver could not reach: worth a look, though a player may find a way it does not model.</summary>
    public IReadOnlyList<LevelIssue> CoinsOutOfReach { get; init; } = [];

    public string Summary =>
        $"{(FinishReached ? "finish reached" : "finish NOT reached")}, {Reached.Count} of {Reached.Count + Unreached.Count} footholds reached, {CoinsInReach} of {Coins} coins in reach";
}
