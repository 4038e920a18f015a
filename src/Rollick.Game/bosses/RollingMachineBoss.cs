using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Engine.Routines;
using Rollick.Game.Enemies;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Bosses;

/// <summary>
/// What the two factory machines share: a wheel that rolls to and fro along the arena floor at
/// <see cref="speed"/>, turning at walls and at the hero, spiked ("Cactus") while it rolls, and
/// every <see cref="movingTime"/> seconds stops, straightens its face upright and attacks. Its body
/// is kinematic: it goes where the fight puts it, so rolling out past the arena's walls to hide
/// is no shoving match with them.
/// </summary>
public abstract class RollingMachineBoss : BossFight
{
    public const float DEFAULT_SPEED = 6f;
    /// <summary>How much of the way to upright the face turns each physics step while it straightens.</summary>
    public const float STRAIGHTEN_RATE = 0.2f;

    public enum Direction { LEFT = 0, RIGHT = 1 }

    public float speed = DEFAULT_SPEED;
    /// <summary>Size of the view, taken when the fight starts.</summary>
    public float width;
    public float height;
    public string idle = BossLooks.IDLE;
    public string bossHurt = BossLooks.HURT;
    public Rigidbody? rb;
    public int lmWall = CollisionMatrix.MaskOf(Constants.LAYER.BORDER);
    public float movingTime = 4f;
    public float movingTimer;
    public bool canMove;
    public Vector2 dir = -Vector2.UnitX;
    public Vector2 startpos;
    public float spriteSize = 1f;
    /// <summary>The drawn wheel that spins as it rolls.</summary>
    public Transform? body;

    /// <summary>Attacks begun so far.</summary>
    public int Attacks { get; protected set; }

    /// <summary>The view's centre when the fight started: the arena's.</summary>
    protected Vector2 ArenaCentre { get; private set; }

    protected override string ExplosionLook => EnemyExplosion.FIRE;

    /// <summary>Takes the arena from the camera and starts rolling. Call from the kind's Start.</summary>
    protected void BeginRolling()
    {
        rb ??= GetComponent<Rigidbody>();
        var cam = CameraMove.instance;
        height = 2 * (cam?.Camera?.Size ?? 4.5f);
        width = cam?.ViewWidth ?? 16f;
        ArenaCentre = cam?.Transform.Position ?? Vector2.Zero;
        BeginFight();
        movingTimer = movingTime;
        SetAnim(idle, true);
        startpos = Transform.Position;
        var circle = GetComponent<CircleCollider>();
        if (circle is not null) spriteSize = circle.Radius * MathF.Abs(Transform.LocalScale.X);
        canMove = true;
    }

    /// <summary>One step of rolling; true when the rolling time ran out and an attack is due.</summary>
    protected bool RollStep(float dt)
    {
        movingTimer -= dt;
        if (movingTimer <= 0)
        {
            canMove = false;
            movingTimer = movingTime;
            Attacks++;
            return true;
        }
        Roll(dt);
        return false;
    }

    /// <summary>Moves along <see cref="dir"/>, spiked, spinning, and turns at a wall.</summary>
    protected void Roll(float dt)
    {
        Transform.Position += dir * speed * dt;
        SetAnim(idle, true);
        GameObject.Tag = Constants.TAG_CACTUS;
        Spin();
        if (Scene is not null && Scene.Physics.Raycast(Transform.Position, dir, spriteSize, out _, lmWall)) dir = -dir;
    }

    /// <summary>Turns the wheel by <see cref="speed"/> degrees the way it is rolling.</summary>
    protected void Spin()
    {
        if (body is not null) body.LocalRotation += dir.X < 0 ? speed : -speed;
    }

    /// <summary>Holds the wheel on its floor line.</summary>
    protected void KeepHeight() => Transform.Position = new Vector2(Transform.Position.X, startpos.Y);

    /// <summary>Turns the face upright a fifth of the way each physics step until it is within a few degrees.</summary>
    protected IEnumerator<object?> Straighten()
    {
        if (body is null) yield break;
        while (true)
        {
            var angle = Normalise(body.LocalRotation);
            var up = new Vector2(-MathF.Sin(MathHelper.ToRadians(angle)), MathF.Cos(MathHelper.ToRadians(angle)));
            if (MathF.Abs(up.X) <= 0.1f && up.Y > 0.9f)
            {
                body.LocalRotation = 0;
                yield break;
            }
            body.LocalRotation = angle * (1 - STRAIGHTEN_RATE);
            yield return Wait.FixedStep;
        }
    }

    private static float Normalise(float degrees)
    {
        var a = degrees % 360f;
        if (a > 180) a -= 360;
        if (a <= -180) a += 360;
        return a;
    }

    public void FlipDir(Direction direction) => dir = direction == Direction.LEFT ? -Vector2.UnitX : Vector2.UnitX;

    /// <summary>Plays <paramref name="name"/> unless it is already playing.</summary>
    public void SetAnim(string name, bool loop)
    {
        if (anim is null) return;
        if (anim.CurrentAnimation != name) anim.SetAnimation(0, name, loop);
    }

    /// <summary>The grin that says "now": it can be stomped while it lasts.</summary>
    protected void OpenToStomps(string grin)
    {
        SetAnim(grin, true);
        GameObject.Tag = Constants.TAG_ENEMY;
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_BOSS_GRRR);
    }

    // Bumping into the hero while rolling turns it round (the spikes still hurt him).
    protected override void OnContactEnter(Contact contact)
    {
        if (canMove && contact.OtherObject.CompareTag(Constants.TAG_PLAYER)) dir = -dir;
    }
}
