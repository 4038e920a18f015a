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

    /// <summary>What the solver cannot judge: each shooter's line of fire, each bomb's blast, the timing of the creatures.</summary>
    public IReadOnlyList<LevelIssue> Notes { get; init; } = [];

    /// <summary>
    /// The least time from the start to the finish area by the solver's moves, held at full
    /// speed with no stop: a lower bound on any run, and the base of play-time estimates.
    /// </summary>
    public float? ParSeconds { get; init; }

    public string Summary =>
        $"{(FinishReached ? "finish reached" : "finish NOT reached")}{(ParSeconds is { } par ? $" in {par.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)} s at best" : "")}, "
        + $"{Reached.Count} of {Reached.Count + Unreached.Count} footholds reached, {CoinsInReach} of {Coins} coins in reach";
}
