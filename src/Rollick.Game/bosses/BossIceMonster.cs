using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Enemies;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;
using Rollick.Game.Mechanisms;

namespace Rollick.Game.Bosses;

/// <summary>
/// The ice world's boss: a walking monster on a fixed cycle. It walks for <see cref="movingTime"/>
/// seconds, hops and throws a snowball (then stands dazed, the head stompable, for 1.5 s), walks to
/// the nearer side, roars and calls four snowmen (dazed again while they come), walks out past the
/// wall, hides <see cref="hidingTime"/> seconds, comes back, hops and brings down blocks of ice from
/// the top of the view. Its head hurts the hero at every other time. From half health a candy
/// slides in and out from the sides. Everything it places is worked out from the arena when the
/// fight begins. The art faces left at a positive horizontal scale; <see cref="dir"/> and the
/// scale's sign always flip together.
/// </summary>
public sealed partial class BossIceMonster : BossFight
{
    public enum State { MOVING = 0, JUMPING = 1, ATTACK = 2, CALLING_HELP = 3, CALLING_ICE = 4, NOTHING = 5 }

    public enum Direction { LEFT = 0, RIGHT = 1 }

    /// <summary>From the walls' inner faces to where it turns while walking (the view's edges less 3).</summary>
    public const float TURN_INSET = 3f;
    /// <summary>From the view's edges to where the snowmen appear.</summary>
    public const float SPAWN_INSET = 2f;
    /// <summary>How far past the view's edges it hides.</summary>
    public const float HIDE_OUTSIDE = 3f;
    /// <summary>How close to a point of a walk counts as there.</summary>
    public const float ARRIVE = 0.05f;
    public const float SUMMON_WALK = 2.5f;
    public const float HIDE_WALK = 2f;
    public const int MAX_SNOWMEN = 4;
    /// <summary>Snowmen made with the level for the summons (three calls' worth); later ones are made as they come.</summary>
    public const int SPARE_SNOWMEN = 3 * MAX_SNOWMEN;
    public const int SUMMONED = 4;
    public const float SNOWMAN_SCALE = 0.8f;
    public const int ICE_BLOCKS = 8;
    public const int ICE_POOL = 20;

    public bool isAttacking;
    public bool isCallingHelp;
    public GameObject? head;
    public float speed = 1f;
    public float movingTime = 6f;
    public float movingTimer;
    public float hidingTime = 5f;
    public Vector2 dir = -Vector2.UnitX;
    public string idle = BossLooks.IDLE;
    public string attack = BossLooks.ATTACK;
    public string move = BossLooks.MOVE;
    public string jump = BossLooks.JUMP;
    public string animHurt = BossLooks.HURT;
    public string threaten = IceKinds.THREATEN;
    public Rigidbody? rb;
    public GameObject? stunnedEffect;
    public Transform? posShoot;
    public string bulletEnemy = IceTemplates.SNOWBALL;
    public string snowMan = IceTemplates.SNOWMAN;
    public string fallIce = IceTemplates.ICE_BLOCK;
    /// <summary>Width of one ice block: the slots are this far apart.</summary>
    public float iceWidth = IceTemplates.ICE_BLOCK_WIDTH;
    public int pool = 6;
    public float[] icePosX = [];
    public float icePosY;
    public State state = State.MOVING;
    public Vector2 leftBorder, rightBorder, backPosLeft, backPosRight, spawnPosLeft, spawnPosRight;
    public float dieBorderLeft, dieBorderRight;
    public IceCandyBossMonster? iceCandy;
    public bool candyAttack;
    /// <summary>Half the monster's width: it starts this far (and a little) inside the right wall.</summary>
    public float halfWidth = 1.1f;
    /// <summary>From its centre down to its feet.</summary>
    public float halfHeight = 1.1f;
    /// <summary>Switches the layer pairs of the fight and puts them back when the monster goes.</summary>
    public LayerPairOverride? layers;

    private readonly Queue<FallingIce> icefallPool = new(ICE_POOL);
    private readonly List<SnowmanBoss> enemyPool = new(MAX_SNOWMEN * 2);
    private int[] slotOrder = [];
    private BulletPool? bullets;
    private SummonPool? snowmen;
    private float floorY;
    private float viewLeft, viewRight;
    private bool started;

    public BulletPool? Bullets => bullets;

    /// <summary>0 before the fight starts, then the state's number plus one (1 walking, 3 snowball, 4 summoning, 6 hiding and ice).</summary>
    public override int BossPhase => !started ? 0 : (int)state + 1;

    /// <summary>Whether the head can be stomped now.</summary>
    public bool Stompable => head is { } h && h.CompareTag(Constants.TAG_ENEMY);

    /// <summary>The snowmen it summoned that are still about.</summary>
    public int SnowmenAlive
    {
        get
        {
            PruneSnowmen();
            return enemyPool.Count;
        }
    }

    public IReadOnlyCollection<FallingIce> IceBlocks => icefallPool;

    /// <summary>The snowmen summoned and not yet beaten or cleared.</summary>
    public IReadOnlyList<SnowmanBoss> Snowmen
    {
        get
        {
            PruneSnowmen();
            return enemyPool;
        }
    }

    protected override string ExplosionLook => EnemyExplosion.SNOW;

    protected override void Start()
    {
        rb ??= GetComponent<Rigidbody>();
        BeginFight();
        bullets = new BulletPool(bulletEnemy, pool);
        bullets.Fill(this);
        var parent = Transform.Parent;
        snowmen = new SummonPool(this, snowMan, SPARE_SNOWMEN, parent, static c => c.Transform.LocalScale = new Vector2(SNOWMAN_SCALE));
        for (var i = 0; i < ICE_POOL; i++)
        {
            var block = Runtime.Assets.Instantiate(fallIce, parent);
            block.SetActive(false);
            icefallPool.Enqueue(block.GetComponent<FallingIce>() ?? throw new InvalidOperationException($"ice template '{fallIce}' has no FallingIce"));
        }
        // The snowmen walk through the monster rather than shove it about.
        layers?.Set(Constants.LAYER.ENEMY, Constants.LAYER.ENEMY, false);
        state = State.MOVING;
        movingTimer = movingTime;
        if (head is not null) head.Tag = Constants.TAG_CACTUS;
    }

    // On its first frame the camera, and so the arena, is in place (in Start it may not be yet).
    private void BeginArena()
    {
        var cam = CameraMove.instance;
        var cx = BossArena.CentreX;
        var h = BossArena.HalfWidth;
        var cy = cam?.Transform.Position.Y ?? Transform.Position.Y;
        var s = cam?.Camera?.Size ?? 4.5f;
        floorY = Transform.Position.Y - halfHeight;
        // It starts against the right wall, not in it.
        Transform.Position = new Vector2(cx + h - BossArena.WALL - halfWidth - 0.3f, Transform.Position.Y);
        leftBorder = new Vector2(cx - h + TURN_INSET, cy);
        rightBorder = new Vector2(cx + h - TURN_INSET, cy);
        spawnPosLeft = new Vector2(cx - h + SPAWN_INSET, floorY);
        spawnPosRight = new Vector2(cx + h - SPAWN_INSET, floorY);
        backPosLeft = new Vector2(cx - h - HIDE_OUTSIDE * MathF.Abs(Transform.LocalScale.X), cy);
        backPosRight = new Vector2(cx + h + HIDE_OUTSIDE * MathF.Abs(Transform.LocalScale.X), cy);
        viewLeft = cx - h;
        viewRight = cx + h;
        // The slots span the arena between its walls, centred on the camera.
        icePosX = IceSlots.Across(cx, 2 * (h - BossArena.WALL), iceWidth);
        slotOrder = new int[icePosX.Length];
        icePosY = cy + s;
        var offset = HeroOffset();
        dieBorderLeft = cx - h - offset;
        dieBorderRight = cx + h + offset;
    }

    private static float HeroOffset()
    {
        var hero = PlayerMovement.instance;
        var radius = hero?.GetComponent<CircleCollider>()?.Radius ?? PlayerMovement.BALL_RADIUS;
        return radius * 0.5f * MathF.Abs(hero?.Transform.LocalScale.X ?? 1f) + 0.1f;
    }

    protected override void Update()
    {
        if (!started)
        {
            BeginArena();
            started = true;
        }
        if (die) return;
        KeepHeroInView();
        if (PlayStopped) return;
        switch (state)
        {
            case State.MOVING:
                Walk(Time.DeltaTime);
                break;
            case State.ATTACK:
                TurnAtBorders();
                if (!isAttacking) StartRoutine(SnowballAttack());
                break;
            case State.CALLING_HELP:
                if (!isCallingHelp) StartRoutine(CallHelp());
                break;
        }
    }

    // A hero pushed out of the view dies, even while the monster hides.
    private void KeepHeroInView()
    {
        if (Hero is not { checkDie: false } hero) return;
        var x = hero.Transform.Position.X;
        if (x < dieBorderLeft || x > dieBorderRight) hero.DieInstant();
    }

    private void Walk(float dt)
    {
        movingTimer -= dt;
        if (movingTimer <= 0)
        {
            state = State.ATTACK;
            movingTimer = movingTime;
            return;
        }
        TurnAtBorders();
        Transform.Position += dir * dt * speed;
        SetAnim(move, true);
    }

    private void TurnAtBorders()
    {
        var x = Transform.Position.X;
        if (x < leftBorder.X) FlipDir(Direction.RIGHT);
        if (x > rightBorder.X) FlipDir(Direction.LEFT);
    }

    /// <summary>Faces <paramref name="direct"/>: the horizontal scale and <see cref="dir"/> change sign together, or nothing changes.</summary>
    public void FlipDir(Direction direct)
    {
        var s = Transform.LocalScale;
        if (direct == Direction.LEFT && s.X > 0 || direct == Direction.RIGHT && s.X < 0) return;
        Transform.LocalScale = new Vector2(-s.X, s.Y);
        dir = -dir;
    }

    private void Face(float x) => FlipDir(Transform.Position.X < x ? Direction.RIGHT : Direction.LEFT);

    /// <summary>Plays <paramref name="name"/> unless it is already playing.</summary>
    public void SetAnim(string name, bool loop)
    {
        if (anim is null) return;
        if (anim.CurrentAnimation != name || anim.GetCurrent(0).Done) anim.SetAnimation(0, name, loop);
    }

    public override void Hurt(int dame)
    {
        if (hurt) return;
        base.Hurt(dame);
        // The killing hit starts nothing: the candy has just been stopped with the fight.
        if (!die && !candyAttack && BossStartHealth * 0.5f >= totalHealth)
        {
            candyAttack = true;
            iceCandy?.CandySpawn();
        }
    }

    protected override void OnBossDeath()
    {
        ClearEnemy();
        // Nothing of the fight is left flying at the hero: its snowballs and the candy's throws burst.
        Burst(bullets);
        Burst(iceCandy?.CandyEnemy?.Bullets);
        iceCandy?.DieCandy();
        stunnedEffect?.SetActive(false);
        layers?.Restore();
    }

    private static void Burst(BulletPool? pool)
    {
        if (pool is null) return;
        foreach (var b in pool.Bullets)
            if (b.GameObject.ActiveSelf && b.move) b.Explosion();
    }

    /// <summary>Switches off every snowman it summoned that is still about.</summary>
    public void ClearEnemy()
    {
        foreach (var s in enemyPool)
            if (!s.GameObject.IsDestroyed) s.GameObject.Transform.Parent?.GameObject.SetActive(false);
        enemyPool.Clear();
    }

    // Beaten snowmen leave the list (their explosion plays on where they fell); the rest are still hopping.
    private void PruneSnowmen() => enemyPool.RemoveAll(s => s.GameObject.IsDestroyed || s.die);
}
