using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;

namespace Rollick.Engine.Physics;

/// <summary>
/// A closed outline of any simple shape. Outlines that are concave or have more than 8 corners
/// are split into convex pieces once, when the points are set; the pieces act as one collider.
/// </summary>
public sealed class PolygonCollider : Collider
{
    public const int MAX_PIECE_VERTICES = 8;

    private Vector2[] points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];
    private Vector2[][] pieces;

    public PolygonCollider() => pieces = [points];

    public IReadOnlyList<Vector2> Points => points;

    /// <summary>The convex pieces the outline was split into, counter-clockwise.</summary>
    public int PieceCount => pieces.Length;

    /// <summary>Replaces the outline (copied): at least 3 points, in either winding, not crossing itself.</summary>
    public void SetPoints(ReadOnlySpan<Vector2> outline)
    {
        pieces = Split(outline, Name);
        points = outline.ToArray();
        Reshape();
    }

    internal override void BuildShapes(FixtureBuilder builder)
    {
        foreach (var piece in pieces) builder.AddConvex(piece);
    }

    internal static Vector2[][] Split(ReadOnlySpan<Vector2> outline, string owner)
    {
        if (outline.Length < 3) throw new ArgumentException($"polygon collider of '{owner}': points needs at least 3 entries (got {outline.Length})", nameof(outline));
        var vertices = new Vertices(outline.Length);
        foreach (var p in outline) vertices.Add(p);
        if (vertices.GetArea() < 1e-6f) throw new ArgumentException($"polygon collider of '{owner}': points enclose no area", nameof(outline));
        if (!vertices.IsSimple()) throw new ArgumentException($"polygon collider of '{owner}': points cross themselves or repeat a corner", nameof(outline));
        vertices.ForceCounterClockWise();

        var convex = vertices.IsConvex()
            ? [vertices]
            : Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Bayazit, true, 0.001f, false);
        var result = new List<Vector2[]>();
        foreach (var part in convex) AddFanned(part, result);
        if (result.Count == 0) throw new ArgumentException($"polygon collider of '{owner}': points could not be split into convex pieces", nameof(outline));
        return result.ToArray();
    }

    // A convex piece with too many corners becomes a fan of pieces sharing its first corner.
    private static void AddFanned(Vertices part, List<Vector2[]> into)
    {
        // Splitting can leave slivers with no area; the engine refuses those as polygons.
        if (part.Count < 3 || part.GetArea() < 1e-5f) return;
        if (part.Count <= MAX_PIECE_VERTICES)
        {
            into.Add(part.ToArray());
            return;
        }
        for (var start = 1; start < part.Count - 1; start += MAX_PIECE_VERTICES - 2)
        {
            var end = Math.Min(start + MAX_PIECE_VERTICES - 2, part.Count - 1);
            var piece = new Vector2[end - start + 2];
            piece[0] = part[0];
            for (var i = start; i <= end; i++) piece[i - start + 1] = part[i];
            if (piece.Length >= 3) into.Add(piece);
        }
    }
}
