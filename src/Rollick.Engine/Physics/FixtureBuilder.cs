using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Rollick.Engine.Core;
using Transform = Rollick.Engine.Core.Transform;

namespace Rollick.Engine.Physics;

/// <summary>
/// Turns a collider's local shape pieces into fixtures on its body: each point goes through the
/// collider's transform (offset, scale, rotation) into world space and from there into the body's
/// frame, so a collider on a child object of the body sits where the child is.
/// </summary>
internal sealed class FixtureBuilder
{
    private Collider collider = null!;
    private Body? body;
    private List<Fixture> into = null!;
    private Transform transform = null!;
    private Vector2 bodyPosition;
    private float bodyRotation;
    private float radiusScale;
    private bool mirrored;

    /// <summary>Builds onto <paramref name="onto"/>, or (null) fixtures on no body yet, kept in <paramref name="list"/> (the collider's own by default).</summary>
    public void Begin(Collider target, Body? onto, Vector2 bodyWorldPosition, float bodyRotationDegrees, List<Fixture>? list = null)
    {
        collider = target;
        body = onto;
        into = list ?? target.fixtures;
        transform = target.Transform;
        bodyPosition = bodyWorldPosition;
        bodyRotation = bodyRotationDegrees;
        var scale = transform.LossyScale;
        radiusScale = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        mirrored = scale.X * scale.Y < 0;
    }

    public Vector2 ToBody(Vector2 local) =>
        Transform.Rotate(transform.TransformPoint(local + collider.Offset) - bodyPosition, -bodyRotation);

    public void AddCircle(Vector2 center, float radius)
    {
        if (!(radius > 0)) throw new InvalidOperationException($"collider of '{collider.Name}': radius must be above 0 (got {radius})");
        var shape = new CircleShape(radius * radiusScale, Density) { Position = ToBody(center) };
        Attach(shape);
    }

    /// <summary>One convex piece of at most 8 vertices (colliders split larger or concave outlines first).</summary>
    public void AddConvex(ReadOnlySpan<Vector2> points)
    {
        var vertices = new Vertices(points.Length);
        foreach (var p in points) vertices.Add(ToBody(p));
        if (mirrored) vertices.Reverse();
        vertices.ForceCounterClockWise();
        Attach(new PolygonShape(vertices, Density));
    }

    public void AddBox(Vector2 center, Vector2 size)
    {
        if (!(size.X > 0 && size.Y > 0)) throw new InvalidOperationException($"box collider of '{collider.Name}': size must be above 0 on both axes (got {size})");
        var h = size / 2;
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = center + new Vector2(-h.X, -h.Y);
        corners[1] = center + new Vector2(h.X, -h.Y);
        corners[2] = center + new Vector2(h.X, h.Y);
        corners[3] = center + new Vector2(-h.X, h.Y);
        AddConvex(corners);
    }

    public void AddEdge(Vector2 start, Vector2 end) => Attach(new EdgeShape(ToBody(start), ToBody(end)));

    public void AddChain(ReadOnlySpan<Vector2> points, bool loop)
    {
        var vertices = new Vertices(points.Length);
        foreach (var p in points) vertices.Add(ToBody(p));
        Attach(new ChainShape(vertices, loop));
    }

    // Triggers carry no mass, so a sensor child does not make its body heavier.
    private float Density => collider.IsTrigger ? 0f : 1f;

    private void Attach(Shape shape)
    {
        var fixture = body is null ? new Fixture(shape) : body.CreateFixture(shape);
        fixture.Tag = collider;
        fixture.IsSensor = collider.IsTrigger;
        fixture.Friction = collider.Material.Friction;
        fixture.Restitution = collider.Material.Bounciness;
        into.Add(fixture);
    }
}
