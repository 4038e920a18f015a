namespace Rollick.Game.Gameplay;

/// <summary>What the run report reads of a level's boss: its health, the health it started the fight with, the phase of its fight and where it is.</summary>
public interface IBossFight : ILevelCreature
{
    /// <summary>Health points left (0 once beaten, however hard the last hit).</summary>
    int BossHealth { get; }

    /// <summary>Health at the start of the fight, after a revive's carry-over.</summary>
    int BossStartHealth { get; }

    /// <summary>The boss's own count of its attack pattern or stage: 0 before the fight starts, then as its kind defines.</summary>
    int BossPhase { get; }

    /// <summary>Where the boss's centre is now, in level units.</summary>
    Microsoft.Xna.Framework.Vector2 BossPosition { get; }
}
