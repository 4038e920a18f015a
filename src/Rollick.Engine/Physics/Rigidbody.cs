using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using Rollick.Engine.Core;

namespace Rollick.Engine.Physics;

/// <summary>
/// Puts its object under physics. Colliders on the object and on descendants without a body of
/// their own move with it. After every physics step the body writes its object's world position
/// and rotation; a transform moved by game code between steps moves (teleports) the body at the
/// start of the next step. Angles are degrees, as on the transform.
///
/// Settings made before the body is in a world (while the object is being built) are kept and
/// applied when it enters one.
/// </summary>
public sealed partial class Rigidbody : Component
{
    private RigidbodyType type = RigidbodyType.Dynamic;
    private Vector2 velocity;
    private float angularVelocity;
    private float mass = 1f;
    private float linearDrag;
    private float angularDrag = 0.05f;
    private float gravityScale = 1f;
    private RigidbodyConstraints constraints;
    private bool simulated = true;
    private bool isBullet;
    private bool sleepingAllowed = true;

    internal Body? body;
    // The engine body of the last time in a world, kept while the component is off so that it comes back without a new one.
    internal Body? spareBody;
    internal PhysicsWorld? world;
    internal int seenVersion;
    internal Vector2 pendingForce;
    internal float pendingTorque;
    internal bool hasMoveTarget;
    internal Vector2 moveTarget;
    internal Vector2 velocityBeforeMove;
    internal Vector2 positionBeforeStep;
    internal bool pushed;

    /// <summary>Dynamic with a gravity scale or a frozen position: the step has work for it every time.</summary>
    internal bool NeedsEveryStep => type == RigidbodyType.Dynamic &&
        ((gravityScale != 1f && gravityScale != 0) || (constraints & RigidbodyConstraints.FreezePosition) != 0);

    public RigidbodyType BodyType
    {
        get => type;
        set
        {
            if (type == value) return;
            type = value;
            if (body is not null) world!.ChangeType(this);
            world?.Push(this);
        }
    }

    public bool IsKinematic
    {
        get => type == RigidbodyType.Kinematic;
        set => BodyType = value ? RigidbodyType.Kinematic : RigidbodyType.Dynamic;
    }

    /// <summary>Units per second.</summary>
    public Vector2 Velocity
    {
        get => body?.LinearVelocity ?? velocity;
        set
        {
            velocity = value;
            if (body is not null) body.LinearVelocity = value;
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => body is null ? angularVelocity : MathHelper.ToDegrees(body.AngularVelocity);
        set
        {
            // A body that may not turn keeps no spin (the engine would still integrate one).
            angularVelocity = FreezeRotation ? 0 : value;
            if (body is not null) body.AngularVelocity = MathHelper.ToRadians(angularVelocity);
        }
    }

    /// <summary>The body's mass, whatever its colliders' sizes (the game's forces are tuned for 1).</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), value, $"mass of '{Name}' must be above 0");
            mass = value;
            ApplyMass();
        }
    }

    /// <summary>Velocity damping per second (0: none).</summary>
    public float LinearDrag
    {
        get => linearDrag;
        set
        {
            linearDrag = Math.Max(0, value);
            if (body is not null) body.LinearDamping = linearDrag;
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = Math.Max(0, value);
            if (body is not null) body.AngularDamping = angularDrag;
        }
    }

    /// <summary>How strongly the world's gravity pulls this body (0: floats, 1: normal).</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = value;
            if (body is not null) body.IgnoreGravity = gravityScale != 1f;
            world?.Push(this);
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (FreezeRotation) angularVelocity = 0;
            world?.Push(this);
            if (body is null) return;
            body.FixedRotation = FreezeRotation;
            if (FreezeRotation) body.AngularVelocity = 0;
        }
    }

    public bool FreezeRotation
    {
        get => (constraints & RigidbodyConstraints.FreezeRotation) != 0;
        set => Constraints = value ? constraints | RigidbodyConstraints.FreezeRotation : constraints & ~RigidbodyConstraints.FreezeRotation;
    }

    /// <summary>Off: the body and its colliders leave the simulation (pairs get their exits) but keep their settings.</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            if (simulated == value) return;
            simulated = value;
            if (body is not null) world!.ChangeSimulated(this);
        }
    }

    /// <summary>Continuous collision against other moving bodies too, for small fast things.</summary>
    public bool IsBullet
    {
        get => isBullet;
        set
        {
            isBullet = value;
            if (body is null) return;
            body.IsBullet = value;
            world!.ApplyContinuous(body);
        }
    }

    /// <summary>Off for what must keep sensing: a sleeping body keeps its contacts but notices nothing new.</summary>
    public bool SleepingAllowed
    {
        get => sleepingAllowed;
        set
        {
            sleepingAllowed = value;
            if (body is not null) body.SleepingAllowed = value;
        }
    }

    public bool IsSleeping => body is not null && !body.Awake;

    public void WakeUp()
    {
        if (body is not null) body.Awake = true;
    }

    /// <summary>
    /// Puts the body to sleep at once (its motion stops), as the library does when a body has
    /// rested a while; whatever touches it, or a body jointed to it that moves, wakes it again.
    /// </summary>
    public void Sleep()
    {
        if (body is not null && sleepingAllowed && type == RigidbodyType.Dynamic) body.Awake = false;
    }

    /// <summary>World position of the body. Setting it teleports body and object at once.</summary>
    public Vector2 Position
    {
        get => body?.Position ?? Transform.Position;
        set
        {
            Transform.Position = value;
            if (body is null) return;
            body.SetTransform(value, body.Rotation);
            seenVersion = Transform.Version;
        }
    }

    /// <summary>World rotation in degrees. Setting it turns body and object at once.</summary>
    public float Rotation
    {
        get => body is null ? Transform.Rotation : MathHelper.ToDegrees(body.Rotation);
        set
        {
            Transform.Rotation = value;
            if (body is null) return;
            body.SetTransform(body.Position, MathHelper.ToRadians(value));
            seenVersion = Transform.Version;
        }
    }

    /// <summary>The centre of mass in world space.</summary>
    public Vector2 WorldCenterOfMass => body?.WorldCenter ?? Transform.Position;

    public bool IsInWorld => body is not null;

    internal override bool ReceivesFrameHooks => false;

    protected internal override void OnEnable()
    {
        world = Scene!.Physics;
        world.AddBody(this);
    }

    protected internal override void OnDisable() => world?.RemoveBody(this);
}
