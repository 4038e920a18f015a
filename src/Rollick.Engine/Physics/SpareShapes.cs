using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;

namespace Rollick.Engine.Physics;

/// <summary>
/// Fixtures a collider had in the world, kept while it is out (switched off, or rebuilt for a new
/// scale or place on its body) with what they were built for, so that it takes them again when it
/// comes back the same instead of building new ones.
/// </summary>
internal sealed class SpareShapes
{
    public readonly List<Fixture> Fixtures = new(1);
    public bool OnBody;
    public Vector2 Scale;
    public Vector2 Position;
    public float Rotation;
    public int ShapeVersion;

    public bool Fits(int shapeVersion, bool onBody, Vector2 scale, Vector2 position, float rotation) =>
        Fixtures.Count > 0 && ShapeVersion == shapeVersion && OnBody == onBody &&
        Scale == scale && Position == position && Rotation == rotation;
}
