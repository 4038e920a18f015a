using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Routines;

namespace Rollick.Game.Enemies;

/// <summary>
/// The candy throws a bullet at the hero once for every <see cref="timeAttack"/> seconds he spends
/// within <see cref="dis"/> of it (and less than <see cref="MAX_HEIGHT_GAP"/> above or below). The
/// bullet is aimed at where the hero is when it leaves, half a second after the throw begins.
/// </summary>
public sealed class Candy : EnemyBase
{
    public const float MAX_HEIGHT_GAP = 5f;
    public const float THROW_SECONDS = 0.5f;
    public const float BULLET_SPEED = 6f;
    public const int POOL = 3;

    private static readonly WaitSeconds throwTime = Wait.ForSeconds(THROW_SECONDS);

    public string idle = EnemyLooks.IDLE;
    public string attack = EnemyLooks.ATTACK;
    public float dis = 10f;
    public float timeAttack = 3f;
    public bool canAttack;
    public Transform? posAttack;
    public string bullet = EnemyTemplates.BULLET_CANDY;
    public float timer;

    private BulletPool? bullets;

    public BulletPool? Bullets => bullets;

    protected override void Start() => PreparePool();

    /// <summary>
    /// Makes the bullets now, pooled like the other shooters' so a long stay in range makes no new
    /// objects. A candy switched off at the load (the ice monster's) has it called then, so coming
    /// out in the middle of a fight builds nothing.
    /// </summary>
    public void PreparePool()
    {
        if (bullets is not null) return;
        bullets = new BulletPool(bullet, POOL);
        bullets.Fill(this);
    }

    protected override void Update()
    {
        if (Hero is not { } hero) return;
        var to = hero.Transform.Position - Transform.Position;
        if (to.Length() < dis && MathF.Abs(to.Y) < MAX_HEIGHT_GAP)
        {
            timer += Time.DeltaTime;
            if (!canAttack && !PlayStopped)
            {
                canAttack = true;
                StartRoutine(Attack());
            }
        }
        if (timer > timeAttack)
        {
            timer = 0;
            canAttack = false;
        }
    }

    private IEnumerator<object?> Attack()
    {
        var hero = Hero;
        if (hero is null) yield break;
        Facing.FaceLeft(Transform, hero.Transform.Position.X <= Transform.Position.X);
        anim?.SetAnimation(0, attack, false);
        yield return throwTime;
        hero = Hero;
        if (hero is null) yield break;
        var shot = bullets!.GetPool(this);
        shot.Transform.Position = posAttack?.Position ?? Transform.Position;
        shot.Transform.Rotation = 0;
        var aim = hero.Transform.Position - Transform.Position;
        shot.forward = aim == Vector2.Zero ? -Vector2.UnitX * BULLET_SPEED : Vector2.Normalize(aim) * BULLET_SPEED;
        shot.move = true;
        shot.GameObject.SetActive(true);
        Runtime.Audio.PlaySound(Foundation.Constants.Audio.SOUND_ENEMIES_SHOOT);
        anim?.SetAnimation(0, idle, true);
    }

    protected override void OnDeath()
    {
        if (explore is null) return;
        explore.Transform.Position = Transform.Position + new Vector2(0, 1);
        explore.SetTrigger(EnemyExplosion.SNOW);
    }
}
