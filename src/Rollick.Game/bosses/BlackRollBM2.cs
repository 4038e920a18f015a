using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Enemies;
using Rollick.Game.Foundation;

namespace Rollick.Game.Bosses;

/// <summary>
/// A rolling block the second monster calls into its arena. It rolls from where it appeared
/// towards the other wall and turns back at the walls and at crates. It appears as a trigger, so
/// it never shoves what stands where it lands, and turns solid the first time anything leaves its
/// area. Stomped to death it takes its container with it.
/// </summary>
public sealed class BlackRollBM2 : RollingEnemy
{
    /// <summary>The sense it starts rolling in: +1 towards -x, -1 towards +x (set by the summoner).</summary>
    public int startFlip = 1;
    /// <summary>How many times something on the crate layer has left its area.</summary>
    public int once;

    protected override void Start()
    {
        base.Start();
        Reverse(startFlip);
    }

    protected override void FixedStep()
    {
        if (PlayStopped) return;
        // The arena's walls turn it back, so it never rolls out of the fight.
        var x = Transform.Position.X - BossArena.CentreX;
        var reach = BossArena.HalfWidth - BossArena.WALL - Roll.Footprint / 2;
        if (x <= -reach) Reverse(-1);
        else if (x >= reach) Reverse(1);
        RollStep();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Layer == Constants.LAYER.BOX && once > 0) Reverse(-Roll.Flip);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Layer == Constants.LAYER.BOX) once++;
        if (box is not null) box.IsTrigger = false;
    }

    protected override void OnDeath()
    {
        var container = Transform.Parent;
        if (explore is not null)
        {
            explore.SetTrigger(EnemyExplosion.FIRE);
            // The explosion outlives the container it was made in.
            if (container is not null && explore.Transform.Parent == container) explore.Transform.SetParent(container.Parent);
        }
        container?.GameObject.Destroy();
    }
}
