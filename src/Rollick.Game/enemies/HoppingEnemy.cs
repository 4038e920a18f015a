using Microsoft.Xna.Framework;

namespace Rollick.Game.Enemies;

/// <summary>
/// What the snowmen share: they hop to and fro between two turning points at <see cref="speed"/>
/// while the hero is closer than <see cref="distance"/> along x, stand still otherwise, and resume
/// the same way when he comes back.
/// </summary>
public abstract class HoppingEnemy : EnemyBase
{
    public string idle = EnemyLooks.IDLE;
    public string jump = EnemyLooks.MOVE;
    public float distance = 20f;
    public float speed = 1f;
    public bool setAnimMove;
    public Vector2 dir;
    public float localScaleX;

    protected abstract float LeftX { get; }
    protected abstract float RightX { get; }

    /// <summary>Whether being exactly <see cref="PatrolStep.TURN_DISTANCE"/> from a turning point counts as near.</summary>
    protected abstract bool TurnsInclusively { get; }

    protected override void Start() => localScaleX = Transform.LocalScale.X;

    protected override void Update()
    {
        if (Hero is not { } hero || PlayStopped) return;
        if (MathF.Abs(Transform.Position.X - hero.Transform.Position.X) < distance) MoveEnemy();
        else if (setAnimMove && anim is not null && anim.CurrentAnimation != idle) anim.SetAnimation(0, idle, true);
    }

    /// <summary>One hop step between the turning points.</summary>
    public void MoveEnemy()
    {
        if (!setAnimMove)
        {
            dir = -Vector2.UnitX;
            setAnimMove = true;
        }
        if (anim is not null && anim.CurrentAnimation != jump) anim.SetAnimation(0, jump, true);
        var turned = PatrolStep.Turn(Transform.Position.X, (int)dir.X, LeftX, RightX, TurnsInclusively);
        dir = new Vector2(turned, 0);
        Facing.FaceLeft(Transform, turned < 0);
        Transform.Position += dir * Time.DeltaTime * speed;
    }

    protected override void OnDeath()
    {
        if (explore is null) return;
        explore.Transform.Position = new Vector2(explore.Transform.Position.X, Transform.Position.Y + 1);
        explore.SetTrigger(EnemyExplosion.SNOW);
    }
}
