using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Physics;
using Rollick.Engine.Routines;
using Rollick.Game.Enemies;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Bosses;

/// <summary>
/// A walking monster of a one-screen arena: it walks at one unit a second, turns at walls, hops
/// forward every <see cref="perJump"/> seconds of walking and fires a bullet after each landing.
/// Its head is the part the hero can stomp: spiked ("Cactus") in the air, stompable ("Enemy")
/// from the landing on. The art faces left at a positive horizontal scale.
/// </summary>
public abstract class MonsterBoss : BossFight
{
    /// <summary>How far ahead of its head a wall turns it.</summary>
    public const float WALL_SIGHT = 2.5f;
    public const float WALK_SPEED = 1f;
    /// <summary>The hop's push: forward (the way it faces) and up, over one physics step.</summary>
    public static readonly Vector2 HOP_FORCE = new(200, 250);
    public const float AIR_SECONDS = 1f;
    public const float LANDED_SECONDS = 2f;
    public const float SHOT_DELAY = 0.6f;
    public const float SHOT_RECOVER = 0.8f;
    public const float HURT_RECOVER = 0.5f;

    private static readonly WaitSeconds air = Wait.ForSeconds(AIR_SECONDS);
    private static readonly WaitSeconds landed = Wait.ForSeconds(LANDED_SECONDS);
    private static readonly WaitSeconds shotDelay = Wait.ForSeconds(SHOT_DELAY);
    private static readonly WaitSeconds shotRecover = Wait.ForSeconds(SHOT_RECOVER);
    private static readonly WaitSeconds hurtRecover = Wait.ForSeconds(HURT_RECOVER);

    public int lmWall = CollisionMatrix.MaskOf(Constants.LAYER.BORDER, Constants.LAYER.BOX);
    public GameObject? head;
    public float perJump = 3;
    public float timer;
    public bool jumpBoss;
    public Vector2 dir = -Vector2.UnitX;
    public string idle = BossLooks.IDLE;
    public string attack = BossLooks.ATTACK;
    public string move = BossLooks.MOVE;
    public string jump = BossLooks.JUMP;
    public string animHurt = BossLooks.HURT;
    public Rigidbody? rb;
    public ParticleSystem? smoke;
    public bool canHurt;
    public Transform? posShoot;
    public string bulletEnemy = EnemyTemplates.BULLET_TURTLE;
    public int pool = 6;

    private BulletPool? bullets;
    private int hops;

    public BulletPool? Bullets => bullets;

    /// <summary>Hops made so far.</summary>
    public int Hops => hops;

    /// <summary>1 walking, 2 in the air, 3 landed (shooting, then about to walk); 0 before the first step.</summary>
    public override int BossPhase => !started ? 0 : !jumpBoss ? 1 : head is { } h && h.CompareTag(Constants.TAG_CACTUS) ? 2 : 3;

    private bool started;

    protected override string ExplosionLook => EnemyExplosion.SNOW;

    protected override void Start()
    {
        rb ??= GetComponent<Rigidbody>();
        BeginFight();
        bullets = new BulletPool(bulletEnemy, pool);
        bullets.Fill(this);
    }

    /// <summary>
    /// Where the monster stands when the fight begins, on its first frame (once the camera, and so
    /// the arena, is in place); the level's own place unless a kind says otherwise.
    /// </summary>
    protected virtual void PlaceAtStart() { }

    /// <summary>What happens besides the turn when the monster meets a wall.</summary>
    protected virtual void OnWallTurn() { }

    protected override void Update()
    {
        if (!started)
        {
            PlaceAtStart();
            started = true;
        }
        if (PlayStopped) return;
        Tick(Time.DeltaTime);
    }

    /// <summary>One frame of the monster's walk, turn and hop.</summary>
    public void Tick(float dt)
    {
        var wallAhead = WallAhead();
        if (wallAhead)
        {
            Flip();
            dir = -dir;
            OnWallTurn();
        }
        if (!jumpBoss)
        {
            Transform.Position += dir * dt * WALK_SPEED;
            timer += dt;
            if (!canHurt) SetAnim(move, true);
        }
        if (timer >= perJump && !wallAhead && !jumpBoss) Hop();
    }

    private bool WallAhead()
    {
        if (head is null || Scene is null) return false;
        var scaleX = Transform.LocalScale.X;
        var from = head.Transform.Position;
        var direction = new Vector2(scaleX >= 0 ? -1 : 1, 0);
        return Scene.Physics.Raycast(from, direction, WALL_SIGHT * MathF.Abs(scaleX), out _, lmWall);
    }

    private void Hop()
    {
        if (rb is not null)
        {
            rb.Velocity = Vector2.Zero;
            rb.AddForce(new Vector2(-MathF.Sign(Transform.LocalScale.X) * HOP_FORCE.X, HOP_FORCE.Y));
        }
        timer = 0;
        jumpBoss = true;
        hops++;
        if (head is not null) head.Tag = Constants.TAG_CACTUS;
        SetAnim(jump, false);
        PlaySmoke();
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_BOSS_JUMP);
        StartRoutine(Land());
    }

    private IEnumerator<object?> Land()
    {
        yield return air;
        PlaySmoke();
        if (rb is not null) rb.Velocity = new Vector2(0, rb.Velocity.Y);
        SetAnim(idle, true);
        if (head is not null) head.Tag = Constants.TAG_ENEMY;
        CameraMove.instance?.Shake(0.2f, 0.05f);
        StartRoutine(Attack());
        yield return landed;
        jumpBoss = false;
    }

    private IEnumerator<object?> Attack()
    {
        SetAnim(attack, false);
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_BOSS_GRRR);
        yield return shotDelay;
        var bullet = bullets!.GetPool(this);
        bullet.Transform.Position = posShoot?.Position ?? Transform.Position;
        bullet.Transform.Rotation = 0;
        bullet.move = true;
        bullet.forward = Transform.LocalScale.X > 0 ? -Vector2.UnitX : Vector2.UnitX;
        bullet.GameObject.SetActive(true);
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_ENEMIES_SHOOT);
        yield return shotRecover;
        SetAnim(idle, true);
    }

    private void PlaySmoke()
    {
        if (smoke is null) return;
        smoke.Transform.Position = new Vector2(Transform.Position.X, smoke.Transform.Position.Y);
        smoke.Play();
    }

    /// <summary>Turns round: the horizontal scale changes sign.</summary>
    public void Flip()
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector2(-s.X, s.Y);
    }

    /// <summary>Plays <paramref name="name"/> unless it is already playing.</summary>
    public void SetAnim(string name, bool loop)
    {
        if (anim is null) return;
        if (anim.CurrentAnimation != name || anim.GetCurrent(0).Done) anim.SetAnimation(0, name, loop);
    }

    public override void Hurt(int dame)
    {
        if (hurt) return;
        var was = anim?.CurrentAnimation ?? idle;
        base.Hurt(dame);
        canHurt = true;
        SetAnim(animHurt, false);
        if (!die) StartRoutine(RecoverFromHurt(was));
    }

    private IEnumerator<object?> RecoverFromHurt(string was)
    {
        yield return hurtRecover;
        // A hop begun meanwhile keeps its own animation.
        if (anim is not null && anim.CurrentAnimation != jump) anim.SetAnimation(0, was, true);
        canHurt = false;
    }
}
