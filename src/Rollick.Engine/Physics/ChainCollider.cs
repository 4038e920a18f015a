using Microsoft.Xna.Framework;

namespace Rollick.Engine.Physics;

/// <summary>
/// A line through several points (terrain outlines), open or closed into a loop. Bodies slide
/// over its joints without catching; a chain has no inside, so it never collides with edges.
/// </summary>
public sealed class ChainCollider : Collider
{
    private Vector2[] points = [new(-0.5f, 0), new(0.5f, 0)];
    private bool loop;

    public IReadOnlyList<Vector2> Points => points;

    /// <summary>Replaces the outline (copied). Needs at least 2 points, 3 for a loop, none repeated in a row.</summary>
    public void SetPoints(ReadOnlySpan<Vector2> outline, bool closed = false)
    {
        var minimum = closed ? 3 : 2;
        if (outline.Length < minimum) throw new ArgumentException($"chain collider of '{Name}': points needs at least {minimum} entries (got {outline.Length})", nameof(outline));
        for (var i = 1; i < outline.Length; i++)
            if (Vector2.DistanceSquared(outline[i], outline[i - 1]) < 1e-8f)
                throw new ArgumentException($"chain collider of '{Name}': points[{i}] repeats points[{i - 1}] {outline[i]}", nameof(outline));
        points = outline.ToArray();
        loop = closed;
        Reshape();
    }

    public bool Loop => loop;

    internal override void BuildShapes(FixtureBuilder builder) => builder.AddChain(points, loop);
}
