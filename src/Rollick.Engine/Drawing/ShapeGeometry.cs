using Microsoft.Xna.Framework;

namespace Rollick.Engine.Drawing;

/// <summary>Outlines and edge offsets of shapes, shared by the painter and the shape components.</summary>
public static class ShapeGeometry
{
    /// <summary>Segments for a circle of <paramref name="radiusPixels"/> on screen: about one every 6 pixels of rim, in fours.</summary>
    public static int CircleSegments(float radiusPixels)
    {
        var n = (int)MathF.Ceiling(MathHelper.TwoPi * MathF.Max(radiusPixels, 0) / 6f);
        n = Math.Clamp(n, 8, 128);
        return (n + 3) / 4 * 4;
    }

    /// <summary>Twice the signed area: positive when the points run anticlockwise in a y-up frame.</summary>
    public static float SignedArea2(ReadOnlySpan<Vector2> points)
    {
        var sum = 0f;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            sum += points[j].X * points[i].Y - points[i].X * points[j].Y;
        return sum;
    }

    public static bool IsConvex(ReadOnlySpan<Vector2> points)
    {
        var n = points.Length;
        if (n < 4) return true;
        var sign = 0;
        for (var i = 0; i < n; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % n];
            var c = points[(i + 2) % n];
            var cross = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
            if (MathF.Abs(cross) < 1e-9f) continue;
            var s = cross > 0 ? 1 : -1;
            if (sign == 0) sign = s;
            else if (s != sign) return false;
        }
        return true;
    }

    /// <summary>
    /// Per point, the offset that moves it one unit away from its edges: outward for a closed path
    /// (whichever way it winds), to the right of travel for an open one. Joins are mitred up to
    /// <paramref name="limit"/> times the distance; ends are square.
    /// </summary>
    public static void Miters(ReadOnlySpan<Vector2> points, bool closed, ref Vector2[] offsets, float limit)
    {
        var n = points.Length;
        if (offsets.Length < n) Array.Resize(ref offsets, Math.Max(n, offsets.Length * 2));
        var outward = !closed || SignedArea2(points) >= 0 ? 1f : -1f;
        for (var i = 0; i < n; i++)
        {
            // Repeated points (two arcs meeting on a straight edge of no length) take their neighbours' edges.
            var here = points[i];
            var p = Step(points, i, -1, closed);
            var q = Step(points, i, +1, closed);
            var n0 = p >= 0 ? EdgeNormal(points[p], here, outward) : Vector2.Zero;
            var n1 = q >= 0 ? EdgeNormal(here, points[q], outward) : Vector2.Zero;
            if (p < 0) { offsets[i] = n1; continue; }
            if (q < 0) { offsets[i] = n0; continue; }
            var sum = n0 + n1;
            var length = sum.Length();
            if (length < 1e-6f) { offsets[i] = n1; continue; }
            var m = sum / length;
            var cos = Vector2.Dot(m, n1);
            var scale = cos > 1 / limit ? 1 / cos : limit;
            offsets[i] = m * scale;
        }
    }

    /// <summary>The nearest point before (-1) or after (+1) point <paramref name="i"/> that is not on top of it; -1 if none.</summary>
    private static int Step(ReadOnlySpan<Vector2> points, int i, int direction, bool closed)
    {
        var n = points.Length;
        for (var k = 1; k < n; k++)
        {
            var j = i + direction * k;
            if (!closed && (j < 0 || j >= n)) return -1;
            j = ((j % n) + n) % n;
            if (Vector2.DistanceSquared(points[j], points[i]) > 1e-12f) return j;
        }
        return -1;
    }

    private static Vector2 EdgeNormal(Vector2 a, Vector2 b, float outward)
    {
        var d = b - a;
        var length = d.Length();
        if (length < 1e-9f) return Vector2.Zero;
        return new Vector2(d.Y, -d.X) * (outward / length);
    }

    /// <summary>The outline of a rounded rectangle into <paramref name="path"/>; returns the number of points.</summary>
    public static int RoundedRect(ref Vector2[] path, RectF rect, float radius, float unitsPerPixel)
    {
        var r = Math.Clamp(radius, 0, MathF.Min(rect.Width, rect.Height) / 2);
        var perCorner = r <= 0 ? 1 : Math.Clamp(CircleSegments(r / unitsPerPixel) / 4, 2, 16) + 1;
        var n = perCorner * 4;
        if (path.Length < n) Array.Resize(ref path, Math.Max(n, path.Length * 2));
        var k = 0;
        Corner(path, ref k, new Vector2(rect.Right - r, rect.Y + r), r, -MathHelper.PiOver2, perCorner);
        Corner(path, ref k, new Vector2(rect.Right - r, rect.Bottom - r), r, 0, perCorner);
        Corner(path, ref k, new Vector2(rect.X + r, rect.Bottom - r), r, MathHelper.PiOver2, perCorner);
        Corner(path, ref k, new Vector2(rect.X + r, rect.Y + r), r, MathHelper.Pi, perCorner);
        return n;
    }

    private static void Corner(Vector2[] path, ref int k, Vector2 centre, float r, float start, int points)
    {
        if (points == 1)
        {
            // No rounding: with a radius of 0 the centre is the rectangle's own corner.
            path[k++] = centre;
            return;
        }
        for (var i = 0; i < points; i++)
        {
            var (s, c) = MathF.SinCos(start + MathHelper.PiOver2 * i / (points - 1));
            path[k++] = centre + new Vector2(c, s) * r;
        }
    }
}
