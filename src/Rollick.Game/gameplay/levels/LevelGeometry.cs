using Microsoft.Xna.Framework;

namespace Rollick.Game.Gameplay.Levels;

/// <summary>Plane geometry over terrain outlines, for the checks and the solver (not for play: the physics does that).</summary>
public static class LevelGeometry
{
    /// <summary>The signed area of an outline (positive when counter-clockwise).</summary>
    public static float SignedArea(IReadOnlyList<Vector2> p)
    {
        var sum = 0f;
        for (var i = 0; i < p.Count; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Count];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum / 2;
    }

    /// <summary>True when the open segments ab and cd cross or touch away from shared ends.</summary>
    public static bool SegmentsCross(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var d1 = Cross(c, d, a);
        var d2 = Cross(c, d, b);
        var d3 = Cross(a, b, c);
        var d4 = Cross(a, b, d);
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0))) return true;
        return (d1 == 0 && OnSegment(c, d, a)) || (d2 == 0 && OnSegment(c, d, b)) || (d3 == 0 && OnSegment(a, b, c)) || (d4 == 0 && OnSegment(a, b, d));
    }

    /// <summary>Whether <paramref name="p"/> lies strictly inside the area of a box or polygon (even-odd rule).</summary>
    public static bool Inside(TerrainPiece piece, Vector2 p)
    {
        if (!piece.IsArea) return false;
        var points = piece.Points;
        var inside = false;
        for (int i = 0, j = points.Count - 1; i < points.Count; j = i++)
        {
            var a = points[i];
            var b = points[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    /// <summary>Whether <paramref name="p"/> is inside any piece the hero cannot pass through.</summary>
    public static bool InsideSolid(IReadOnlyList<TerrainPiece> terrain, Vector2 p)
    {
        foreach (var piece in terrain)
            if (piece.IsSolid && Inside(piece, p)) return true;
        return false;
    }

    /// <summary>
    /// The highest surface point of the terrain straight below <paramref name="from"/> within
    /// <paramref name="depth"/>, counting every side of areas and every segment of lines.
    /// </summary>
    public static float? GroundBelow(IReadOnlyList<TerrainPiece> terrain, Vector2 from, float depth)
    {
        float? best = null;
        foreach (var piece in terrain)
        {
            if (!LevelVocabulary.IsSolidLayer(piece.Layer)) continue;
            foreach (var (a, b) in Segments(piece))
            {
                if ((a.X > from.X) == (b.X > from.X) && a.X != from.X) continue;
                if (a.X == b.X) continue;
                var t = (from.X - a.X) / (b.X - a.X);
                if (t < 0 || t > 1) continue;
                var y = a.Y + t * (b.Y - a.Y);
                if (y > from.Y + 1e-4f || y < from.Y - depth) continue;
                if (best is null || y > best) best = y;
            }
        }
        return best;
    }

    /// <summary>The sides of a piece: an area's closed outline, a line's segments.</summary>
    public static IEnumerable<(Vector2 A, Vector2 B)> Segments(TerrainPiece piece)
    {
        var p = piece.Points;
        for (var i = 0; i + 1 < p.Count; i++) yield return (p[i], p[i + 1]);
        if (piece.IsArea) yield return (p[^1], p[0]);
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    private static bool OnSegment(Vector2 a, Vector2 b, Vector2 p) =>
        p.X >= MathF.Min(a.X, b.X) && p.X <= MathF.Max(a.X, b.X) && p.Y >= MathF.Min(a.Y, b.Y) && p.Y <= MathF.Max(a.Y, b.Y);
}
