using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Physics;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Enemies;

/// <summary>
/// A shooter's projectile. It flies by <see cref="forward"/> × <see cref="speed"/> a second in its
/// own axes, hurts the hero it enters, passes through creatures and the default layer, and ends on
/// anything else. It also ends after <see cref="lifetime"/> seconds
/// or once well out of the view and heading away from it, so a miss comes back to its shooter's
/// pool instead of flying on for ever.
/// </summary>
public sealed class BulletEnemy : Component
{
    /// <summary>Bullets whose name holds this explode with the candy look.</summary>
    public const string CANDY_NAME = "BulletCandy";
    public const float EXPLOSION_SECONDS = 1f;
    /// <summary>How far past the edge of the view a bullet may fly before it is spent.</summary>
    public const float VIEW_MARGIN = 2f;

    public bool move;
    public float speed = 1f;
    public Vector2 forward;
    public EnemyExplosion? explore;
    public Collider? myCollider;
    public SpriteRenderer? bulletPicture;
    public float lifetime = 6f;

    private float flown;
    private bool exploding;
    private Action end = null!;

    /// <summary>Taken by a shooter that has not fired it yet; no other shot may take it meanwhile.</summary>
    internal bool Reserved { get; set; }

    /// <summary>True from activation until it ends: flying or exploding.</summary>
    public bool InUse => GameObject.ActiveSelf;

    protected override void OnCreated()
    {
        myCollider ??= GetComponent<Collider>();
        bulletPicture ??= GetComponent<SpriteRenderer>();
        end = End;
    }

    protected override void OnEnable()
    {
        Reserved = false;
        flown = 0;
        exploding = false;
        explore?.GameObject.SetActive(false);
        if (myCollider is not null) myCollider.Enabled = true;
        if (bulletPicture is not null) bulletPicture.Enabled = true;
    }

    protected override void Update()
    {
        if (!move) return;
        var dt = Time.DeltaTime;
        Transform.Position += Transform.Rotate(forward * speed * dt, Transform.Rotation);
        flown += dt;
        if (flown >= lifetime || OutOfView()) End();
    }

    // Out of the view by the margin and still heading away from it: a shot from a shooter beyond
    // the edge flies in, a miss flies out and ends.
    private bool OutOfView()
    {
        var camera = Camera.MainOf(Runtime);
        if (camera is null) return false;
        var view = camera.ViewRect;
        var p = Transform.Position;
        var outside = p.X < view.X - VIEW_MARGIN || p.X > view.Right + VIEW_MARGIN || p.Y < view.Y - VIEW_MARGIN || p.Y > view.Bottom + VIEW_MARGIN;
        return outside && Vector2.Dot(Transform.Rotate(forward, Transform.Rotation), p - camera.ViewCenter) > 0;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (exploding) return;
        var o = other.GameObject;
        if (o.CompareTag(Constants.TAG_PLAYER) && o.GetComponent<PlayerMovement>() is { } hero)
        {
            hero.forward = hero.Transform.Position.X - Transform.Position.X;
            hero.Hurt(1);
        }
        // Creatures, their sensors and the hero's own foot let a bullet through; the hero himself does not.
        else if (other.IsTrigger || other.Layer == 0 || other.Layer == Constants.LAYER.ENEMY) return;
        move = false;
        if (explore is not null) Explosion();
        else End();
    }

    /// <summary>Shows the explosion, stops being solid and visible, and goes back to the pool a second later.</summary>
    public void Explosion()
    {
        exploding = true;
        move = false;
        if (explore is not null)
        {
            explore.GameObject.SetActive(true);
            explore.SetTrigger(Name.Contains(CANDY_NAME, StringComparison.Ordinal) ? EnemyExplosion.CANDY : EnemyExplosion.SPARK);
        }
        if (myCollider is not null) myCollider.Enabled = false;
        if (bulletPicture is not null) bulletPicture.Enabled = false;
        RunAfter(EXPLOSION_SECONDS, end);
    }

    /// <summary>Back to the pool: inactive, not moving.</summary>
    public void End()
    {
        move = false;
        GameObject.SetActive(false);
    }
}
