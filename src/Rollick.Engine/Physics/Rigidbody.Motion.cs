using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;

namespace Rollick.Engine.Physics;

// Forces, impulses and moves, and how the settings reach the engine's body.
public sealed partial class Rigidbody
{
    /// <summary>A force acting through the whole next step: Δv = F·dt / m. Only dynamic bodies feel it.</summary>
    public void AddForce(Vector2 force)
    {
        if (type != RigidbodyType.Dynamic) return;
        pendingForce += force;
        world?.Push(this);
    }

    /// <summary>A force at a world point for the next step: it also turns the body.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 worldPoint)
    {
        if (type != RigidbodyType.Dynamic) return;
        pendingForce += force;
        var arm = worldPoint - WorldCenterOfMass;
        pendingTorque += arm.X * force.Y - arm.Y * force.X;
        world?.Push(this);
    }

    public void AddTorque(float torque)
    {
        if (type != RigidbodyType.Dynamic) return;
        pendingTorque += torque;
        world?.Push(this);
    }

    /// <summary>A change of momentum applied now: Δv = J / m.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (type != RigidbodyType.Dynamic) return;
        if (body is not null) body.ApplyLinearImpulse(impulse);
        else velocity += impulse / mass;
    }

    /// <summary>
    /// Moves the body to <paramref name="position"/> over the next step, pushing what is in the
    /// way (for kinematic movers); its own velocity is restored after the step.
    /// </summary>
    public void MovePosition(Vector2 position)
    {
        hasMoveTarget = true;
        moveTarget = position;
        world?.Push(this);
    }

    /// <summary>Every velocity of the body set to zero, and forces waiting for the next step dropped.</summary>
    public void Stop()
    {
        Velocity = Vector2.Zero;
        AngularVelocity = 0;
        pendingForce = Vector2.Zero;
        pendingTorque = 0;
    }

    internal static nkast.Aether.Physics2D.Dynamics.BodyType ToEngine(RigidbodyType t) => t switch
    {
        RigidbodyType.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    /// <summary>Copies every setting onto a freshly made engine body.</summary>
    internal void Configure(Body b)
    {
        b.Tag = this;
        b.LinearDamping = linearDrag;
        b.AngularDamping = angularDrag;
        b.IgnoreGravity = gravityScale != 1f;
        b.FixedRotation = FreezeRotation;
        b.IsBullet = isBullet;
        b.SleepingAllowed = sleepingAllowed;
        b.Enabled = simulated;
        if (type != RigidbodyType.Static)
        {
            b.LinearVelocity = velocity;
            b.AngularVelocity = MathHelper.ToRadians(angularVelocity);
        }
    }

    /// <summary>Keeps the chosen mass after fixtures change (the engine would derive it from their areas).</summary>
    internal void ApplyMass()
    {
        if (body is null || type != RigidbodyType.Dynamic) return;
        var derived = body.Mass;
        var inertia = body.Inertia;
        body.Mass = mass;
        // Inertia scales with mass for the same shapes; a body of triggers only gets a disc's.
        body.Inertia = derived > 0 ? inertia * mass / derived : mass * 0.125f;
    }

    /// <summary>Remembers velocities while the engine body is gone, so re-enabling keeps the motion.</summary>
    internal void KeepState()
    {
        if (body is null) return;
        velocity = body.LinearVelocity;
        angularVelocity = MathHelper.ToDegrees(body.AngularVelocity);
    }
}
