using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Rollick.Engine.Core;

namespace Rollick.Engine.Physics;

/// <summary>
/// Base of the joints: ties the <see cref="Rigidbody"/> on this object to <see cref="ConnectedBody"/>
/// (or to a fixed point of the world when that is null). The joint is made at the first step after
/// both bodies are in the world, and again whenever a setting or either body changes; limits count
/// from the bodies' placement at that moment.
/// </summary>
public abstract class PhysicsJoint : Component
{
    private Rigidbody? connectedBody;
    private Vector2 anchor;
    private Vector2 connectedAnchor;
    private bool autoConfigureConnectedAnchor = true;
    private bool enableCollision;

    internal Joint? joint;
    internal PhysicsWorld? world;
    internal bool pending;

    public Rigidbody? ConnectedBody
    {
        get => connectedBody;
        set
        {
            if (connectedBody == value) return;
            connectedBody = value;
            Remake();
        }
    }

    /// <summary>Where the joint holds this object, in its local space.</summary>
    public Vector2 Anchor
    {
        get => anchor;
        set
        {
            anchor = value;
            Remake();
        }
    }

    /// <summary>
    /// Where the joint holds the connected body, in its object's local space (a world point when
    /// there is no connected body). Worked out from <see cref="Anchor"/> while
    /// <see cref="AutoConfigureConnectedAnchor"/> is on; setting it turns that off.
    /// </summary>
    public Vector2 ConnectedAnchor
    {
        get => connectedAnchor;
        set
        {
            connectedAnchor = value;
            autoConfigureConnectedAnchor = false;
            Remake();
        }
    }

    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigureConnectedAnchor;
        set
        {
            autoConfigureConnectedAnchor = value;
            Remake();
        }
    }

    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool EnableCollision
    {
        get => enableCollision;
        set
        {
            enableCollision = value;
            if (joint is not null) joint.CollideConnected = value;
        }
    }

    public bool IsInWorld => joint is not null;

    internal override bool ReceivesFrameHooks => false;

    /// <summary>Makes the engine joint from this object's body to the other (world anchors given).</summary>
    internal abstract Joint Create(Body own, Body other, Vector2 worldAnchor, Vector2 otherWorldAnchor);

    internal bool TryResolve(out Rigidbody own, out Vector2 worldAnchor, out Vector2 otherWorldAnchor)
    {
        own = GetComponent<Rigidbody>()!;
        worldAnchor = otherWorldAnchor = default;
        if (own is null || own.body is null || own.world != world) return false;
        if (connectedBody is not null && (connectedBody.body is null || connectedBody.world != world)) return false;
        worldAnchor = Transform.TransformPoint(anchor);
        if (autoConfigureConnectedAnchor)
        {
            otherWorldAnchor = worldAnchor;
            connectedAnchor = connectedBody is null ? worldAnchor : connectedBody.Transform.InverseTransformPoint(worldAnchor);
        }
        else
        {
            otherWorldAnchor = connectedBody is null ? connectedAnchor : connectedBody.Transform.TransformPoint(connectedAnchor);
        }
        return true;
    }

    protected void Remake() => world?.RemakeJoint(this);

    protected internal sealed override void OnEnable()
    {
        world = Scene!.Physics;
        world.AddJoint(this);
    }

    protected internal sealed override void OnDisable()
    {
        world?.RemoveJoint(this);
        world = null;
    }
}
