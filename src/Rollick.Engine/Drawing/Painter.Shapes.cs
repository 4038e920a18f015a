using Microsoft.Xna.Framework;

namespace Rollick.Engine.Drawing;

// Shapes are triangle meshes drawn on the atlas's white block, with a one-pixel fringe that fades
// to transparent along every outer edge, so they are smooth at any size and zoom. Outlines lie
// inside the shape's edge (a circle of radius r with an outline stays r across); lines are centred.
public sealed partial class Painter
{
    private const float MITER_LIMIT = 4f;

    private readonly Dictionary<int, Vector2[]> unitCircles = new();
    private Vector2[] path = new Vector2[256];
    private Vector2[] offsets = new Vector2[256];
    private int[] triangles = new int[768];

    public partial void Rect(RectF rect, Color color)
    {
        if (!CanDraw) return;
        var c = Premultiply(color);
        if (c.A == 0) return;
        var v = ReserveWhite(4, 6, out var w);
        batch!.Vertex(new Vector2(rect.X, rect.Y), c, w);
        batch.Vertex(new Vector2(rect.Right, rect.Y), c, w);
        batch.Vertex(new Vector2(rect.Right, rect.Bottom), c, w);
        batch.Vertex(new Vector2(rect.X, rect.Bottom), c, w);
        batch.Quad(v, v + 1, v + 2, v + 3);
    }

    public partial void RoundedRect(RectF rect, float radius, Color fill, Color outline, float outlineWidth)
    {
        if (!CanDraw || rect.Width <= 0 || rect.Height <= 0) return;
        var n = ShapeGeometry.RoundedRect(ref path, rect, radius, Px);
        // An outline wider than half the shape would fold over itself; it fills the shape instead.
        FillAndOutline(path.AsSpan(0, n), convex: true, fill, outline, MathF.Min(outlineWidth, MathF.Min(rect.Width, rect.Height) / 2));
    }

    public partial void Circle(Vector2 center, float radius, Color fill, Color outline, float outlineWidth)
    {
        if (!CanDraw || radius <= 0) return;
        var unit = UnitCircle(ShapeGeometry.CircleSegments(radius / Px));
        EnsurePath(unit.Length);
        for (var i = 0; i < unit.Length; i++) path[i] = center + unit[i] * radius;
        FillAndOutline(path.AsSpan(0, unit.Length), convex: true, fill, outline, MathF.Min(outlineWidth, radius));
    }

    public partial void Polygon(ReadOnlySpan<Vector2> points, Color fill, Color outline, float outlineWidth)
    {
        if (!CanDraw || points.Length < 3) return;
        FillAndOutline(points, ShapeGeometry.IsConvex(points), fill, outline, outlineWidth);
    }

    public partial void Line(Vector2 from, Vector2 to, float width, Color color)
    {
        if (!CanDraw) return;
        EnsurePath(2);
        path[0] = from;
        path[1] = to;
        Stroke(path.AsSpan(0, 2), closed: false, width, Premultiply(color), inside: false);
    }

    /// <summary>A line through several points with mitred joins; <paramref name="loop"/> joins the last point to the first.</summary>
    public void Polyline(ReadOnlySpan<Vector2> points, float width, Color color, bool loop = false)
    {
        if (!CanDraw || points.Length < 2) return;
        Stroke(points, loop && points.Length > 2, width, Premultiply(color), inside: false);
    }

    private void FillAndOutline(ReadOnlySpan<Vector2> points, bool convex, Color fill, Color outline, float outlineWidth)
    {
        var f = Premultiply(fill);
        var o = outlineWidth > 0 ? Premultiply(outline) : Color.Transparent;
        var outlined = o.A > 0;
        // The outline covers the fill's edge, so the fill only needs its own fringe without one.
        if (f.A > 0) Fill(points, convex, f, fringe: !outlined);
        if (outlined) Stroke(points, closed: true, outlineWidth, o, inside: true);
    }

    private void Fill(ReadOnlySpan<Vector2> points, bool convex, Color c, bool fringe)
    {
        var n = points.Length;
        int triangleCount;
        if (convex)
        {
            EnsureTriangles(n);
            for (var i = 1; i + 1 < n; i++)
            {
                triangles[(i - 1) * 3] = 0;
                triangles[(i - 1) * 3 + 1] = i;
                triangles[(i - 1) * 3 + 2] = i + 1;
            }
            triangleCount = n - 2;
        }
        else
        {
            EnsureTriangles(n);
            triangleCount = Triangulator.EarClip(points, triangles);
        }
        for (var t = 0; t < triangleCount; t++)
        {
            var v = ReserveWhite(3, 3, out var w);
            batch!.Vertex(points[triangles[t * 3]], c, w);
            batch.Vertex(points[triangles[t * 3 + 1]], c, w);
            batch.Vertex(points[triangles[t * 3 + 2]], c, w);
            batch.Triangle(v, v + 1, v + 2);
        }
        if (!fringe) return;
        ShapeGeometry.Miters(points, closed: true, ref offsets, MITER_LIMIT);
        var px = Px;
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var v = ReserveWhite(4, 6, out var w);
            batch!.Vertex(points[i], c, w);
            batch.Vertex(points[j], c, w);
            batch.Vertex(points[j] + offsets[j] * px, Color.Transparent, w);
            batch.Vertex(points[i] + offsets[i] * px, Color.Transparent, w);
            batch.Quad(v, v + 1, v + 2, v + 3);
        }
    }

    /// <summary>A band along the path with a fringe on both sides: centred on it, or (for outlines) just inside a closed path.</summary>
    private void Stroke(ReadOnlySpan<Vector2> points, bool closed, float width, Color c, bool inside)
    {
        if (c.A == 0 || width <= 0) return;
        var n = points.Length;
        ShapeGeometry.Miters(points, closed, ref offsets, MITER_LIMIT);
        var px = Px;
        // A line thinner than a pixel keeps a pixel's core and fades instead.
        if (width < px)
        {
            c *= width / px;
            width = px;
        }
        var outer = inside ? 0f : width / 2;
        var inner = inside ? -width : -width / 2;
        var segments = closed ? n : n - 1;
        for (var i = 0; i < segments; i++)
        {
            var j = (i + 1) % n;
            var a = points[i];
            var b = points[j];
            var oa = offsets[i];
            var ob = offsets[j];
            var v = ReserveWhite(8, 18, out var w);
            batch!.Vertex(a + oa * (outer + px), Color.Transparent, w);
            batch.Vertex(a + oa * outer, c, w);
            batch.Vertex(a + oa * inner, c, w);
            batch.Vertex(a + oa * (inner - px), Color.Transparent, w);
            batch.Vertex(b + ob * (outer + px), Color.Transparent, w);
            batch.Vertex(b + ob * outer, c, w);
            batch.Vertex(b + ob * inner, c, w);
            batch.Vertex(b + ob * (inner - px), Color.Transparent, w);
            batch.Quad(v, v + 4, v + 5, v + 1);
            batch.Quad(v + 1, v + 5, v + 6, v + 2);
            batch.Quad(v + 2, v + 6, v + 7, v + 3);
        }
    }

    private Vector2[] UnitCircle(int segments)
    {
        if (unitCircles.TryGetValue(segments, out var unit)) return unit;
        unit = new Vector2[segments];
        for (var i = 0; i < segments; i++)
        {
            var (s, c) = MathF.SinCos(MathHelper.TwoPi * i / segments);
            unit[i] = new Vector2(c, s);
        }
        unitCircles[segments] = unit;
        return unit;
    }

    private void EnsurePath(int n)
    {
        if (path.Length < n) Array.Resize(ref path, Math.Max(n, path.Length * 2));
    }

    private void EnsureTriangles(int n)
    {
        if (triangles.Length < 3 * n) Array.Resize(ref triangles, Math.Max(3 * n, triangles.Length * 2));
    }
}
