using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// One of a pair of portals: the hero or a crate entering it comes out of its partner at the same
/// offset across and with the same velocity. The partner ignores arrivals (<see cref="id"/> 1)
/// until <see cref="REARM"/> seconds after the traveller has left it, so he is not sent back.
/// </summary>
public sealed class Portal : Component
{
    public const float REARM = 0.3f;

    public Portal? portal;
    public string partnerName = "";
    public int id;
    public Rigidbody? enterRigid;
    public Vector2 enterVelocity;

    protected override void OnCreated()
    {
        if (portal is null && partnerName.Length > 0) portal = LevelLinks.Find<Portal>(this, partnerName);
    }

    private static bool IsTraveller(Collider other) =>
        !other.IsTrigger && (other.GameObject.CompareTag(Constants.TAG_PLAYER) || other.GameObject.Layer == Constants.LAYER.BOX);

    protected override void OnTriggerEnter(Collider other)
    {
        if (id != 0 || portal is null || !IsTraveller(other) || other.AttachedRigidbody is not { } body) return;
        portal.id = 1;
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_TELEPORT_IN);
        enterRigid = body;
        enterVelocity = body.Velocity;
        var traveller = body.Transform;
        var to = new Vector2(portal.Transform.Position.X + (traveller.Position.X - Transform.Position.X), portal.Transform.Position.Y);
        if (traveller.GameObject.GetComponent<PlayerMovement>() is { } hero) hero.PlaceAt(to);
        else
        {
            traveller.Position = to;
            body.Position = to;
        }
        body.Velocity = enterVelocity;
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_TELEPORT_OUT);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsTraveller(other)) return;
        StartRoutine(Helper.StartAction(() => id = 0, REARM));
    }
}
