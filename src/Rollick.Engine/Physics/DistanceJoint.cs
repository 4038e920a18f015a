using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Rollick.Engine.Physics;

/// <summary>
/// Keeps the two anchors <see cref="Distance"/> apart: a rod, or with <see cref="MaxDistanceOnly"/>
/// a rope that only stops them drifting further apart.
/// </summary>
public sealed class DistanceJoint : PhysicsJoint
{
    private float distance = 1f;
    private bool autoConfigureDistance = true;
    private bool maxDistanceOnly;

    /// <summary>Taken from the anchors' distance when the joint is made while <see cref="AutoConfigureDistance"/> is on; setting it turns that off.</summary>
    public float Distance
    {
        get => distance;
        set
        {
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), value, $"distance joint of '{Name}': distance must be above 0");
            distance = value;
            autoConfigureDistance = false;
            Remake();
        }
    }

    public bool AutoConfigureDistance
    {
        get => autoConfigureDistance;
        set { autoConfigureDistance = value; Remake(); }
    }

    public bool MaxDistanceOnly
    {
        get => maxDistanceOnly;
        set { maxDistanceOnly = value; Remake(); }
    }

    internal override Joint Create(Body own, Body other, Vector2 worldAnchor, Vector2 otherWorldAnchor)
    {
        if (autoConfigureDistance) distance = Math.Max(0.005f, Vector2.Distance(worldAnchor, otherWorldAnchor));
        if (maxDistanceOnly) return new RopeJoint(other, own, otherWorldAnchor, worldAnchor, true) { MaxLength = distance };
        return new nkast.Aether.Physics2D.Dynamics.Joints.DistanceJoint(other, own, otherWorldAnchor, worldAnchor, true) { Length = distance };
    }
}
