namespace Rollick.Game.Gameplay;

/// <summary>What the run report reads of a level's boss: its health, the health it started the fight with, and the phase of its fight.</summary>
public interface IBossFight : ILevelCreature
{
    /// <summary>Health points left (0 or below once beaten).</summary>
    int BossHealth { get; }

    /// <summary>Health at the start of the fight, after a revive's carry-over.</summary>
    int BossStartHealth { get; }

    /// <summary>The boss's own count of its attack pattern or stage: 0 before the fight starts, then as its kind defines.</summary>
    int BossPhase { get; }
}
