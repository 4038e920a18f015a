using Microsoft.Xna.Framework;
using Rollick.Engine.Animation;
using Rollick.Engine.Core;
using Rollick.Engine.Routines;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Enemies;

/// <summary>
/// A fixed bamboo cannon that cannot be destroyed. While the hero is within <see cref="RANGE"/> it
/// idles <see cref="perTimeAttack"/> seconds, fires, and waits <see cref="COOL_DOWN"/> seconds,
/// over and over; out of range it waits for him. One firing cycle runs however often the hero
/// leaves and comes back. The muzzle's offset from the gun sets the bullet's direction and speed.
/// </summary>
public sealed class BambooGun : Foundation.EnhancedComponent, Engine.Drawing.IPictureSet
{
    public const float RANGE = 15f;
    public const float SHOOT_SECONDS = 0.4f;
    public const float COOL_DOWN = 2f;
    public const float MUZZLE_SPEED = 12f;
    public const string IDLE = "idle";
    public const string SHOOT = "shoot";

    private static readonly WaitSeconds coolDown = Wait.ForSeconds(COOL_DOWN);

    public string bullet = EnemyTemplates.BULLET_BAMBOO;
    public SkeletonAnimation? skeleton;
    public Transform? posGun;
    public bool attack;
    public float perTimeAttack = 2f;
    public float pool = 3;

    private BulletPool? bullets;
    private Engine.Routines.Routine? cycle;
    private WaitSeconds? idleTime;
    private WaitUntil? heroInRange;
    private Action fire = null!;

    public BulletPool? Bullets => bullets;

    /// <summary>Whether the firing cycle is running (it starts the first time the hero comes in range).</summary>
    public bool Firing => cycle is { IsDone: false };

    // Its bullets are made in its start, after the level's pictures were named: their bursts are named here.
    public void NamePictures(ICollection<string> names) => EnemyExplosion.NameEveryLook(names);

    protected override void Start()
    {
        bullets = new BulletPool(bullet, (int)pool);
        bullets.Fill(this);
        skeleton ??= GetComponent<SkeletonAnimation>();
        idleTime = Wait.ForSeconds(perTimeAttack);
        heroInRange = Wait.Until(() => attack);
        fire = Fire;
    }

    protected override void Update()
    {
        var hero = PlayerMovement.instance;
        attack = hero is { IsActiveAndEnabled: true, checkDie: false } && Vector2.Distance(hero.Transform.Position, Transform.Position) < RANGE;
        if (attack && !Firing) cycle = StartRoutine(FiringCycle());
    }

    private IEnumerator<object?> FiringCycle()
    {
        while (true)
        {
            if (!attack) yield return heroInRange;
            skeleton?.SetAnimation(0, IDLE, true);
            yield return idleTime;
            if (attack)
            {
                // The shot's pose, then its bullet: a delay made once, not a routine a shot.
                skeleton?.SetAnimation(0, SHOOT, false);
                RunAfter(SHOOT_SECONDS, fire);
            }
            yield return coolDown;
        }
    }

    private void Fire()
    {
        skeleton?.SetAnimation(0, IDLE, true);
        var shot = bullets!.GetPool(this);
        var muzzle = posGun?.Position ?? Transform.Position;
        // Placed before it is switched on, so it never touches anything where it last ended.
        shot.Transform.Position = muzzle;
        shot.Transform.Rotation = 0;
        shot.forward = (muzzle - Transform.Position) * MUZZLE_SPEED;
        shot.move = true;
        shot.GameObject.SetActive(true);
        Runtime.Audio.PlaySound(Foundation.Constants.Audio.SOUND_BULLET);
    }
}
