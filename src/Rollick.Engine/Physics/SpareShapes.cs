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

    // Within the rounding the step itself lets a collider keep its shapes by (a child's place on a
    // moving body is worked out from world positions).
    public bool Fits(int shapeVersion, bool onBody, Vector2 scale, Vector2 position, float rotation) =>
        Fixtures.Count > 0 && ShapeVersion == shapeVersion && OnBody == onBody &&
        Vector2.DistanceSquared(Scale, scale) < 1e-8f && Vector2.DistanceSquared(Position, position) < 1e-8f &&
        MathF.Abs(Rotation - rotation) < 1e-3f;
}
