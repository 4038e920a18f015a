using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Engine.Routines;
using Rollick.Game.Foundation;

namespace Rollick.Game.Enemies;

/// <summary>
/// A rolling bomb block. It waits until the hero enters its sight area, takes the spot where he
/// stood and rolls towards it; on reaching it the fuse burns <see cref="explodeTimer"/> seconds and
/// it bursts. It can be stomped to death at any time; its burst itself hurts nobody.
/// </summary>
public sealed class BombGuy : RollingEnemy
{
    /// <summary>How near the target's x the block must come for the fuse to be lit.</summary>
    public const float ARRIVAL = 0.5f;

    public GameObject? player;
    public bool chasePlayer;
    public bool isExploding;
    public bool setTarget;
    public Vector2 target;
    public float explodeTimer = 2f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (setTarget || die || !other.GameObject.CompareTag(Constants.TAG_PLAYER)) return;
        player = other.GameObject;
        target = player.Transform.Position;
        SetTarget();
        chasePlayer = true;
    }

    /// <summary>Takes the target: rolls towards it from now on.</summary>
    public void SetTarget()
    {
        setTarget = true;
        // +1 rolls towards -x: a target on the right needs the clockwise sense.
        var x = Transform.Position.X;
        if (x < target.X) Reverse(-1);
        else if (x > target.X) Reverse(1);
    }

    protected override void FixedStep()
    {
        if (!chasePlayer) return;
        TowardTarget();
    }

    /// <summary>One roll step; on arrival the roll stops and the fuse is lit.</summary>
    public void TowardTarget()
    {
        RollStep();
        if (MathF.Abs(Transform.Position.X - target.X) > ARRIVAL) return;
        chasePlayer = false;
        if (isExploding) return;
        isExploding = true;
        StartRoutine(Fuse());
    }

    private IEnumerator<object?> Fuse()
    {
        SetAnim(EnemyLooks.ATTACK, true);
        yield return Wait.ForSeconds(explodeTimer);
        Die();
    }
}
