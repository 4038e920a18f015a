using Microsoft.Xna.Framework;

namespace Rollick.Engine.Physics;

/// <summary>One line segment, for thin ledges and walls. Edges do not collide with other edges or chains.</summary>
public sealed class EdgeCollider : Collider
{
    private Vector2 start = new(-0.5f, 0);
    private Vector2 end = new(0.5f, 0);

    public Vector2 From
    {
        get => start;
        set
        {
            if (start == value) return;
            start = value;
            Reshape();
        }
    }

    public Vector2 To
    {
        get => end;
        set
        {
            if (end == value) return;
            end = value;
            Reshape();
        }
    }

    internal override void BuildShapes(FixtureBuilder builder)
    {
        if (Vector2.DistanceSquared(start, end) < 1e-8f) throw new InvalidOperationException($"edge collider of '{Name}': both ends are the same point {start}");
        builder.AddEdge(start, end);
    }
}
