using Rollick.Engine.Core;
using Rollick.Game.Enemies;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Bosses;

/// <summary>
/// What every boss of an arena shares on top of the creature base: its health bar (with the run
/// record's rule for a revive), the numbers the run report reads, and the ending: the rewards
/// show and the exit door opens the moment it dies.
/// </summary>
public abstract class BossFight : EnemyBase, IBossFight
{
    /// <summary>The fight's full health, as the level gave it; the health bar stands for this much.</summary>
    public int fullHealth = 1;

    private int startHealth = 1;

    // A double-damage stomp on the last point takes the count below 0; what is left is nothing.
    public int BossHealth => Math.Max(0, totalHealth);

    public int BossStartHealth => startHealth;

    public Microsoft.Xna.Framework.Vector2 BossPosition => Transform.Position;

    /// <summary>The boss's own count of its cycle: 0 before the fight starts.</summary>
    public abstract int BossPhase { get; }

    /// <summary>The look of the explosion when it dies ("explore2", "explore5", ...).</summary>
    protected abstract string ExplosionLook { get; }

    /// <summary>Starts the health bar (the revive rule first) and notes the fight's starting health. Call from Start.</summary>
    protected void BeginFight()
    {
        if (healthBar is not null) healthBar.Begin(this, fullHealth);
        startHealth = totalHealth;
        LevelBoss.Began(this);
    }

    protected override void OnDestroy()
    {
        LevelBoss.Gone(this);
        base.OnDestroy();
    }

    protected sealed override void OnDeath()
    {
        OnBossDeath();
        BossEnding.Finish(this, ExplosionLook);
    }

    /// <summary>The boss's own clean-up at its death, before the ending shows the rewards and opens the door.</summary>
    protected virtual void OnBossDeath() { }
}
