using Microsoft.Xna.Framework;

namespace Rollick.Engine.Drawing;

/// <summary>One live particle of a <see cref="ParticleSystem"/>; kept in a fixed pool, never allocated while playing.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Rotation;
    public float AngularVelocity;
    public float SizeFactor;
}
