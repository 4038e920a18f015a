using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Routines;

namespace Rollick.Game.Enemies;

/// <summary>
/// The turtle: either patrols between two points (and never shoots) or stands and shoots straight
/// bullets the way it faces. It wakes when the hero first comes within <see cref="WAKE_DISTANCE"/>
/// along x and then keeps at it wherever the hero goes; it stands still while the hero is dead.
/// Its shell shows how much health is left.
/// </summary>
public sealed class Turtle : EnemyBase, IPictureSet
{
    public const float WAKE_DISTANCE = 12f;
    /// <summary>From the start of the attack loop to a shot, and from a shot's start to its bullet leaving.</summary>
    public const float AIM_SECONDS = 0.8f;
    public const float WALK_SPEED = 1f;
    public const string SKIN_LV1 = "turtle_lv1";
    public const string SKIN_LV2 = "turtle_lv2";
    public const string SKIN_LV3 = "turtle_lv3";

    public string idle = EnemyLooks.IDLE;
    public string attack = EnemyLooks.ATTACK;
    public string move = EnemyLooks.MOVE;
    public string bulletEnemy = EnemyTemplates.BULLET_TURTLE;
    public float pool = 5;
    public float timerPerAttack = 2;
    public bool canAttack;
    public Transform? posBullet;
    public Transform? posStart;
    public Transform? posEnd;
    public bool canMove;
    public float localScaleX;
    public bool setAnimMove;
    public Vector2 dir;

    private BulletPool? bullets;
    private EnemyAnim animations = null!;
    // The attack loop is three delays made once; bullets being aimed wait here in the order they were taken.
    private readonly Queue<BulletEnemy> aiming = new(4);
    private Action aimNext = null!;
    private Action shoot = null!;
    private Action release = null!;

    public BulletPool? Bullets => bullets;

    protected override void Start()
    {
        animations = new EnemyAnim(anim, idle);
        if (!canMove)
        {
            bullets = new BulletPool(bulletEnemy, (int)pool);
            bullets.Fill(this);
        }
        localScaleX = Transform.LocalScale.X;
        aimNext = () => RunAfter(AIM_SECONDS, shoot);
        shoot = () =>
        {
            StartShot();
            RunAfter(timerPerAttack, aimNext);
        };
        release = ReleaseShot;
    }

    protected override void Update()
    {
        animations.Tick(this);
        if (PlayStopped || Hero is not { } hero) return;
        if (MathF.Abs(hero.Transform.Position.X - Transform.Position.X) < WAKE_DISTANCE)
        {
            if (!canAttack)
            {
                if (!canMove)
                {
                    aiming.Clear();
                    aimNext();
                }
                canAttack = true;
            }
        }
        else if (!canAttack) return;
        if (canMove) MoveEnemy();
    }

    /// <summary>One patrol step between <see cref="posStart"/> and <see cref="posEnd"/>.</summary>
    public void MoveEnemy()
    {
        if (!setAnimMove)
        {
            dir = -Vector2.UnitX;
            anim?.SetAnimation(0, move, true);
            setAnimMove = true;
        }
        var x = Transform.Position.X;
        var turned = PatrolStep.Turn(x, (int)dir.X, posStart?.Position.X ?? float.NegativeInfinity, posEnd?.Position.X ?? float.PositiveInfinity, inclusive: false);
        dir = new Vector2(turned, 0);
        Facing.FaceLeft(Transform, turned < 0);
        Transform.Position += dir * Time.DeltaTime * WALK_SPEED;
    }

    // Aim, then every pause: a shot whose bullet leaves after the aim.
    private void StartShot()
    {
        var bullet = bullets!.GetPool(this);
        animations.Play(this, attack, false);
        bullet.Transform.Position = posBullet?.Position ?? Transform.Position;
        bullet.Transform.Rotation = 0;
        aiming.Enqueue(bullet);
        RunAfter(AIM_SECONDS, release);
    }

    private void ReleaseShot()
    {
        var bullet = aiming.Dequeue();
        bullet.move = true;
        bullet.forward = Facing.IsFacingLeft(Transform) ? -Vector2.UnitX : Vector2.UnitX;
        bullet.GameObject.SetActive(true);
        Runtime.Audio.PlaySound(Foundation.Constants.Audio.SOUND_ENEMIES_SHOOT);
    }

    public override void Hurt(int dame)
    {
        base.Hurt(dame);
        if (anim is null) return;
        if (totalHealth == 1) anim.Skin = SKIN_LV1;
        else if (totalHealth == 2) anim.Skin = SKIN_LV2;
    }

    protected override void OnDeath() => explore?.SetTrigger(EnemyExplosion.CANDY);

    // The shell's worn skins show as it is hurt: their poses are built with the level.
    public void NamePictures(ICollection<string> names)
    {
        if (totalHealth > 1) anim?.NamePictures(SKIN_LV1, names);
        if (totalHealth > 2) anim?.NamePictures(SKIN_LV2, names);
    }
}
