using Microsoft.Xna.Framework;
using Rollick.Engine.Animation;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Engine.Routines;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Enemies;

/// <summary>
/// A running bomb. It sees the hero inside a box of <see cref="checkDistance"/> by
/// <see cref="checkDistanceY"/> around itself, runs at him with its fuse burning
/// (<see cref="lifeTime"/> seconds of chasing), and next to him stops, turns angry and blows up
/// <see cref="explodeTimer"/> seconds later. The blast kills a hero within
/// <see cref="BLAST_RADIUS"/> outright and throws him. Stomped, it pops harmlessly for its score.
/// </summary>
public sealed class BoomGuy : EnhancedComponent
{
    public const float BLAST_RADIUS = 2.5f;
    public const float BLAST_FORCE = 500f;
    public const float BLAST_RAY = 10f;
    /// <summary>Seconds of fuse left at which the bomb starts to look angry.</summary>
    public const float ANGRY_AT = 2f;

    public bool chasePlayer;
    public float speed = 3f;
    public float explodeTimer = 1.3f;
    public float explodeDistance = 1.2f;
    public string explodeEffect = EnemyTemplates.FX_BLAST;
    public Vector2 target;
    public Rigidbody? rb;
    public Transform? player;
    public float lifeTime = 10f;
    public bool startDying;
    public bool isDying;
    public bool isExplode;
    public float checkDistance = 4f;
    public float checkDistanceY = 1.5f;
    public EnemyExplosion? explore;
    public SkeletonAnimation? bombFigure;
    public string idle = EnemyLooks.IDLE;
    public string angry = EnemyLooks.ATTACK;
    public ScoreObject? scoreObject;

    private readonly List<Collider> near = new(8);
    private WaitSeconds? shortFuse;
    // Its blast, made with the level: going off builds nothing.
    private SummonPool? blast;

    protected override void OnCreated()
    {
        if (explore is not null && explore.Transform.Parent == Transform) explore.Transform.SetParent(Transform.Parent);
    }

    protected override void Start()
    {
        rb ??= GetComponent<Rigidbody>();
        player = PlayerMovement.instance?.Transform;
        // It waits without a body of its own in play, so nothing shoves or sets it off before it has seen the hero.
        if (rb is not null)
        {
            rb.FreezeRotation = true;
            rb.BodyType = RigidbodyType.Kinematic;
        }
        scoreObject ??= GetComponent<ScoreObject>();
        shortFuse = Wait.ForSeconds(explodeTimer);
        if (Runtime.Assets.HasTemplate(explodeEffect)) blast = new SummonPool(this, explodeEffect, 1, null);
    }

    protected override void Update()
    {
        if (isDying || isExplode) return;
        if (chasePlayer && player is not null)
        {
            if (startDying)
            {
                lifeTime -= Time.DeltaTime;
                if (lifeTime <= 0)
                {
                    BlastNow();
                    return;
                }
                if (lifeTime <= ANGRY_AT) Play(angry);
            }
            var x = Transform.Position.X;
            var heroX = player.Position.X;
            if (rb is not null) rb.Velocity = new Vector2(x < heroX ? speed : -speed, Scene!.Physics.Gravity.Y);
            if (MathF.Abs(x - heroX) < explodeDistance)
            {
                chasePlayer = false;
                StartRoutine(ShortFuse());
            }
        }
        if (target == Vector2.Zero) LookForHero();
    }

    // The hero's ball is all there is on his layer, so the box sees him when it overlaps his circle;
    // worked out here rather than by a physics query, which would make a shape every frame.
    private void LookForHero()
    {
        if (PlayerMovement.instance is not { IsActiveAndEnabled: true } hero) return;
        var centre = hero.Transform.Position;
        var half = new Vector2(checkDistance, checkDistanceY) / 2;
        var at = Transform.Position;
        var closest = Vector2.Clamp(centre, at - half, at + half);
        if (Vector2.DistanceSquared(closest, centre) > PlayerMovement.BALL_RADIUS * PlayerMovement.BALL_RADIUS) return;
        target = centre == Vector2.Zero ? new Vector2(float.Epsilon, 0) : centre;
        player = hero.Transform;
        chasePlayer = true;
        if (rb is not null)
        {
            rb.BodyType = RigidbodyType.Dynamic;
            rb.FreezeRotation = false;
        }
        startDying = true;
    }

    private IEnumerator<object?> ShortFuse()
    {
        Play(angry);
        if (rb is not null) rb.Velocity = new Vector2(0, rb.Velocity.Y);
        yield return shortFuse;
        if (!isExplode) BlastNow();
    }

    /// <summary>Blows up where it is: the blast effect, the push and the kill, and the bomb is gone.</summary>
    public void BlastNow()
    {
        if (isExplode || isDying) return;
        isExplode = true;
        var at = Transform.Position;
        var fx = blast?.Take(this) ?? Runtime.Assets.TryInstantiate(explodeEffect);
        if (fx is not null)
        {
            fx.Transform.Position = at;
            fx.Transform.LocalScale *= 2f;
            fx.SetActive(true);
        }
        Runtime.Audio.PlaySound(EnemySounds.BLAST);
        BlastForce(at);
        StopAllRoutines();
        GameObject.Destroy();
    }

    private void BlastForce(Vector2 at)
    {
        var physics = Scene!.Physics;
        near.Clear();
        physics.OverlapCircleAll(at, BLAST_RADIUS, near);
        foreach (var c in near)
        {
            if (!c.GameObject.CompareTag(Constants.TAG_PLAYER)) continue;
            var d = c.Transform.Position - at;
            var direction = d == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(d);
            if (!physics.Raycast(at, direction, BLAST_RAY, out var hit, CollisionMatrix.MaskOf(Constants.LAYER.HERO))) continue;
            if (!hit.Collider.GameObject.CompareTag(Constants.TAG_PLAYER)) continue;
            c.AttachedRigidbody?.AddForce(d * BLAST_FORCE);
            c.GameObject.GetComponent<PlayerMovement>()?.DieInstant();
            return;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isDying || isExplode || !other.GameObject.CompareTag(Constants.TAG_FOOT)) return;
        // Only a landing counts: the foot comes from above the bomb's middle.
        if (other.Transform.Position.Y < Transform.Position.Y) return;
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_BOSS_DAMAGE);
        scoreObject?.SetScore();
        StopAllRoutines();
        isDying = true;
        if (explore is not null)
        {
            explore.Transform.SetParent(Transform.Parent);
            explore.Transform.Position = Transform.Position;
            explore.GameObject.SetActive(true);
            explore.SetTrigger(EnemyExplosion.FIRE);
        }
        if (other.GameObject.GetComponent<GroundPlayer>()?.player is { } hero)
        {
            hero.JumpEnemy();
            hero.Impact();
        }
        GameObject.Destroy();
    }

    protected override void OnContactEnter(Contact contact)
    {
        var o = contact.OtherObject;
        if (o.CompareTag(Constants.TAG_PLAYER))
        {
            if (!isDying) BlastNow();
        }
        else if (o.CompareTag(Constants.TAG_ENEMY) || o.CompareTag(Constants.TAG_BORDER) && !IsViewEdge(o) || o.CompareTag(Constants.TAG_DIE)) BlastNow();
        else if (!o.CompareTag(Constants.TAG_LAND)) startDying = true;
    }


    // The camera's edge walls keep the hero in view; sweeping over a bomb is no wall it ran into.
    private static bool IsViewEdge(GameObject wall) => wall.Transform.Parent?.GameObject.GetComponent<CameraMove>() is not null;

    private void Play(string name)
    {
        if (bombFigure is not null && bombFigure.CurrentAnimation != name) bombFigure.SetAnimation(0, name, true);
    }

    protected override void OnDestroy() => StopAllRoutines();
}
