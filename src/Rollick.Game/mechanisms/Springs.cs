using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Engine.Tweens;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// A spring: the hero or a crate landing in it is stopped and thrown towards its head with
/// (head - spring) x <see cref="force"/>, once per entry (the hero's <c>isSprings</c> flag).
/// </summary>
public sealed class Springs : Component
{
    public int force = 660;
    public Transform? posHead;
    /// <summary>The coil that squashes and springs back when it throws.</summary>
    public Transform? coil;

    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.GameObject;
        if (other.IsTrigger || !(o.CompareTag(Constants.TAG_PLAYER) || o.Layer == Constants.LAYER.BOX)) return;
        if (other.AttachedRigidbody is not { } body) return;
        if (coil is not null)
        {
            coil.KillTweens();
            coil.LocalScale = new Vector2(1, 0.5f);
            coil.ScaleTo(Vector2.One, 0.25f).Ease(Ease.OutBack);
        }
        body.Velocity = Vector2.Zero;
        var hero = PlayerMovement.instance;
        if (hero is { isSprings: false } && posHead is not null)
        {
            body.AddForce((posHead.Position - Transform.Position) * force);
            hero.isSprings = true;
        }
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_BOUNCE);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (PlayerMovement.instance is { } hero) hero.isSprings = false;
    }
}
