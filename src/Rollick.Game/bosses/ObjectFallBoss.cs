using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Physics;
using Rollick.Engine.Tweens;
using Rollick.Game.Foundation;

namespace Rollick.Game.Bosses;

/// <summary>
/// A spike hanging from the arena's ceiling. Let fall it drops under gravity through the hero
/// (its "Trap" tag hurts him on the way) and lands on anything else but a wall; there it puffs
/// dust, fades out in a second and hangs where it was, ready for the next attack. Hanging it is
/// harmless: the arena is one low screen, and a hero who leaps over the boss or bounces off a
/// stomp passes under the row; only the fall, which the warning announces, hurts.
/// </summary>
public sealed class ObjectFallBoss : Component
{
    public const float FADE_SECONDS = 1f;

    public Rigidbody? rb;
    public ParticleSystem? smoke;
    public Collider? box;
    public bool finishFall;
    public SpriteRenderer? sprite;
    public Vector2 startPos;

    /// <summary>The spike's own tag, worn while it falls; hanging it is untagged.</summary>
    public string fallingTag = Constants.TAG_TRAP;

    private bool taken;
    // The hang again after the fade, made once: a landing allocates nothing.
    private readonly Action restart;

    public ObjectFallBoss() => restart = RestartObject;

    protected override void OnEnable()
    {
        if (taken) return;
        taken = true;
        rb ??= GetComponent<Rigidbody>();
        sprite ??= Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>() : null;
        startPos = Transform.Position;
        fallingTag = GameObject.Tag;
        GameObject.Tag = Constants.TAG_DEFAULT;
    }

    /// <summary>Lets the spike fall.</summary>
    public void StartFall()
    {
        if (rb is not null) rb.BodyType = RigidbodyType.Dynamic;
        GameObject.Tag = fallingTag;
        finishFall = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.GameObject;
        if (!finishFall || o.Layer == Constants.LAYER.BORDER || o.CompareTag(Constants.TAG_PLAYER) || o.CompareTag(Constants.TAG_TRAP)) return;
        if (o.Layer == Constants.LAYER.ENEMY || o.CompareTag(Constants.TAG_FOOT)) return;
        Land();
    }

    private void Land()
    {
        finishFall = false;
        GameObject.Tag = Constants.TAG_DEFAULT;
        if (rb is not null)
        {
            rb.Velocity = Vector2.Zero;
            rb.BodyType = RigidbodyType.Kinematic;
        }
        if (smoke is not null)
        {
            smoke.Transform.Position = Transform.Position;
            smoke.Play();
        }
        if (box is not null) box.Enabled = false;
        if (sprite is null) RestartObject();
        else Runtime.Tweens.Fade(sprite, 0f, FADE_SECONDS).OnComplete(restart);
    }

    /// <summary>Puts the spike back where it hangs, ready to fall again.</summary>
    public void RestartObject()
    {
        Transform.Position = startPos;
        if (rb is not null)
        {
            rb.Velocity = Vector2.Zero;
            rb.BodyType = RigidbodyType.Kinematic;
        }
        finishFall = false;
        GameObject.Tag = Constants.TAG_DEFAULT;
        if (box is not null) box.Enabled = true;
        if (sprite is not null) sprite.Color = Color.White;
    }
}
