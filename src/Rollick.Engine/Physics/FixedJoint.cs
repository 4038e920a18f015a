using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Rollick.Engine.Physics;

/// <summary>Holds this body at its placement against the connected one, rigidly or (with a frequency) springily.</summary>
public sealed class FixedJoint : PhysicsJoint
{
    private float frequency;
    private float dampingRatio;

    /// <summary>0: rigid; otherwise the spring's frequency in hertz.</summary>
    public float Frequency
    {
        get => frequency;
        set { frequency = Math.Max(0, value); if (joint is WeldJoint w) w.FrequencyHz = frequency; }
    }

    public float DampingRatio
    {
        get => dampingRatio;
        set { dampingRatio = Math.Clamp(value, 0, 1); if (joint is WeldJoint w) w.DampingRatio = dampingRatio; }
    }

    internal override Joint Create(Body own, Body other, Vector2 worldAnchor, Vector2 otherWorldAnchor) =>
        new WeldJoint(other, own, otherWorldAnchor, worldAnchor, true) { FrequencyHz = frequency, DampingRatio = dampingRatio };
}
