/*
 * Turns a polygon outline into triangles that index its own points, adding no vertices. EarClip
 * keeps a shrinking list of uncut corners and walks round it, asking IsEar whether each corner can
 * come off; IsEar uses Inside to see whether another remaining corner is in the way. Each cut
 * writes one triangle, and the last three corners form the final one.
 */
using Microsoft.Xna.Framework;

namespace Rollick.Engine.Drawing;

/// <summary>Ear clipping for simple polygons (concave allowed, no holes, no self-crossing), either winding.</summary>
public static class Triangulator
{
    /// <summary>
    /// Kept between calls so that repeated calls on a thread need not allocate; being per thread,
    /// it starts null on each.
    /// </summary>
    [ThreadStatic] private static int[]? scratch;

    /// <summary>Writes index triples into <paramref name="output"/> (at least 3·(n−2) long); returns the number of triangles.</summary>
    public static int EarClip(ReadOnlySpan<Vector2> points, int[] output)
    {
        var n = points.Length;
        if (n < 3) return 0;
        if (scratch is null || scratch.Length < n) scratch = new int[Math.Max(n, 64)];
        var remaining = scratch;
        for (var i = 0; i < n; i++) remaining[i] = i;
        var ccw = ShapeGeometry.SignedArea2(points) >= 0;
        var count = n;
        var written = 0;
        var guard = 0;
        var at = 0;
        while (count > 3)
        {
            var ip = remaining[(at + count - 1) % count];
            var ic = remaining[at % count];
            var inx = remaining[(at + 1) % count];
            if (IsEar(points, remaining, count, ip, ic, inx, ccw))
            {
                output[written++] = ip;
                output[written++] = ic;
                output[written++] = inx;
                var cut = at % count;
                for (var k = cut; k < count - 1; k++) remaining[k] = remaining[k + 1];
                count--;
                guard = 0;
                // The next corner has slid into the cut slot; the modulo wraps to 0 when the last
                // slot was cut.
                at = cut % count;
                continue;
            }
            at = (at + 1) % count;
            // No ear in a full turn: the outline crosses itself or is degenerate; cut the next corner anyway so something is drawn.
            if (++guard > count)
            {
                output[written++] = ip;
                output[written++] = ic;
                output[written++] = inx;
                // `at` has already moved on, so the corner just written is one slot back.
                var cut = (at + count - 1) % count;
                for (var k = cut; k < count - 1; k++) remaining[k] = remaining[k + 1];
                count--;
                guard = 0;
                at %= count;
            }
        }
        output[written++] = remaining[0];
        output[written++] = remaining[1];
        output[written++] = remaining[2];
        return written / 3;
    }

    private static bool IsEar(ReadOnlySpan<Vector2> p, int[] remaining, int count, int ip, int ic, int inx, bool ccw)
    {
        var a = p[ip];
        var b = p[ic];
        var c = p[inx];
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        // Rejects reflex corners and also straight ones, whose cross product is 0.
        if (ccw ? cross <= 0 : cross >= 0) return false;
        for (var k = 0; k < count; k++)
        {
            var i = remaining[k];
            // Compares indices, not positions: another point lying exactly on a corner still
            // blocks the ear.
            if (i == ip || i == ic || i == inx) continue;
            if (Inside(p[i], a, b, c)) return false;
        }
        return true;
    }

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var d1 = (p.X - b.X) * (a.Y - b.Y) - (a.X - b.X) * (p.Y - b.Y);
        var d2 = (p.X - c.X) * (b.Y - c.Y) - (b.X - c.X) * (p.Y - c.Y);
        var d3 = (p.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (p.Y - a.Y);
        // Mixed signs mean outside; a zero counts as neither, so edge points are inside. For
        // (0,0), (4,0), (0,4), point (2,0) gives 0, 8, 8: inside; (4,4) gives 16, -16, 16:
        // outside.
        var negative = d1 < 0 || d2 < 0 || d3 < 0;
        var positive = d1 > 0 || d2 > 0 || d3 > 0;
        return !(negative && positive);
    }
}
