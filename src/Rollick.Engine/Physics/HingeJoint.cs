using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Rollick.Engine.Physics;

/// <summary>
/// Lets this body turn about the anchor relative to the connected body (chain links, swinging
/// planks, levers). Limits are degrees from the angle the two had when the joint was made; the
/// motor drives the turn at a speed in degrees per second up to a maximum torque.
/// </summary>
public sealed class HingeJoint : PhysicsJoint
{
    private bool useLimits;
    private float lowerAngle;
    private float upperAngle;
    private bool useMotor;
    private float motorSpeed;
    private float maxMotorTorque = 10_000f;

    public bool UseLimits
    {
        get => useLimits;
        set { useLimits = value; Apply(); }
    }

    /// <summary>Sets both limits in degrees and turns them on.</summary>
    public void SetLimits(float lower, float upper)
    {
        if (lower > upper) throw new ArgumentException($"hinge of '{Name}': lower limit {lower} is above upper limit {upper}");
        lowerAngle = lower;
        upperAngle = upper;
        useLimits = true;
        Apply();
    }

    public float LowerAngle => lowerAngle;
    public float UpperAngle => upperAngle;

    public bool UseMotor
    {
        get => useMotor;
        set { useMotor = value; Apply(); }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float MotorSpeed
    {
        get => motorSpeed;
        set { motorSpeed = value; Apply(); }
    }

    public float MaxMotorTorque
    {
        get => maxMotorTorque;
        set { maxMotorTorque = Math.Max(0, value); Apply(); }
    }

    /// <summary>This body's turn relative to the connected one since the joint was made, in degrees.</summary>
    public float JointAngle => joint is RevoluteJoint r ? MathHelper.ToDegrees(r.JointAngle) : 0f;

    internal override Joint Create(Body own, Body other, Vector2 worldAnchor, Vector2 otherWorldAnchor)
    {
        var r = new RevoluteJoint(other, own, otherWorldAnchor, worldAnchor, true);
        Configure(r);
        return r;
    }

    private void Apply()
    {
        if (joint is RevoluteJoint r) Configure(r);
    }

    private void Configure(RevoluteJoint r)
    {
        r.LimitEnabled = useLimits;
        if (useLimits) r.SetLimits(MathHelper.ToRadians(lowerAngle), MathHelper.ToRadians(upperAngle));
        r.MotorEnabled = useMotor;
        r.MotorSpeed = MathHelper.ToRadians(motorSpeed);
        r.MaxMotorTorque = maxMotorTorque;
        r.BodyB.Awake = true;
    }
}
