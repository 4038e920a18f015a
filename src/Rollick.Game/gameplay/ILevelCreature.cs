namespace Rollick.Game.Gameplay;

/// <summary>
/// A creature of the level as the run report counts it: alive while it is not beaten. Every enemy
/// and boss carries one (the enemy base implements it), so scripts can `expect` how many are left.
/// </summary>
public interface ILevelCreature
{
    /// <summary>True once the creature has died; it stays in the level, switched off.</summary>
    bool IsBeaten { get; }
}
