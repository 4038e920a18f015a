using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Rollick.Engine.Drawing;

// Pictures from the atlas: whole, stretched, nine-sliced, partly filled, tiled, or mapped onto a
// mesh. Picture fractions (u, v) run from the picture's top-left, whatever way the space's y runs.
public sealed partial class Painter
{
    private const int MAX_TILES = 4096;

    public partial void Picture(string name, Vector2 position, Vector2 size, float rotationDegrees, Color color, bool flipX, bool flipY)
    {
        if (!CanDraw) return;
        // Whatever the pivot and the turn, the picture lies within its diagonal of the position.
        var reach = size.Length();
        if (!Visible(name, position.X - reach, position.Y - reach, position.X + reach, position.Y + reach) || !TryRegion(name, out var r)) return;
        var c = Premultiply(color);
        if (c.A == 0) return;
        var pic = r.Shape;
        var left = -pic.PivotX * size.X;
        var right = (1 - pic.PivotX) * size.X;
        var top = pic.PivotY * size.Y;
        var bottom = -(1 - pic.PivotY) * size.Y;
        var (sin, cos) = MathF.SinCos(MathHelper.ToRadians(rotationDegrees));
        var u0 = flipX ? 1f : 0f;
        var v0 = flipY ? 1f : 0f;
        EmitQuad(r.Texture, c,
            Local(position, left, top, cos, sin), r.Uv(u0, v0),
            Local(position, right, top, cos, sin), r.Uv(1 - u0, v0),
            Local(position, right, bottom, cos, sin), r.Uv(1 - u0, 1 - v0),
            Local(position, left, bottom, cos, sin), r.Uv(u0, 1 - v0));
    }

    public partial void Picture(string name, RectF rect, Color color)
    {
        if (!CanDraw) return;
        var (a, b) = (rect.Min, rect.Max);
        if (!Visible(name, MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)) || !TryRegion(name, out var r)) return;
        var c = Premultiply(color);
        if (c.A == 0) return;
        EmitRect(r, c, rect.X, rect.Right, VisualTop(rect), VisualBottom(rect), 0, 1, 0, 1);
    }

    public partial void Sliced(string name, RectF rect, Color color, float borderScale)
    {
        if (!CanDraw || !TryRegion(name, out var r)) return;
        var c = Premultiply(color);
        if (c.A == 0) return;
        var pic = r.Shape;
        var s = pic.Slices;
        if (s.IsZero)
        {
            EmitRect(r, c, rect.X, rect.Right, VisualTop(rect), VisualBottom(rect), 0, 1, 0, 1);
            return;
        }
        var unit = borderScale * (Space == RenderSpace.Screen ? 1f : UnitsPerPixel);
        float l = s.Left * unit, rr = s.Right * unit, t = s.Top * unit, b = s.Bottom * unit;
        // Borders wider than the rectangle shrink together rather than overlap.
        var fitX = l + rr > rect.Width && l + rr > 0 ? rect.Width / (l + rr) : 1f;
        var fitY = t + b > rect.Height && t + b > 0 ? rect.Height / (t + b) : 1f;
        l *= fitX; rr *= fitX; t *= fitY; b *= fitY;

        Span<float> xs = [rect.X, rect.X + l, rect.Right - rr, rect.Right];
        Span<float> us = [0, s.Left / pic.Width, 1 - s.Right / pic.Width, 1];
        var yTop = VisualTop(rect);
        var yBottom = VisualBottom(rect);
        Span<float> ys = [yTop, yTop - upSign * t, yBottom + upSign * b, yBottom];
        Span<float> vs = [0, s.Top / pic.Height, 1 - s.Bottom / pic.Height, 1];
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                if (xs[col + 1] - xs[col] <= 0 || MathF.Abs(ys[row + 1] - ys[row]) <= 0) continue;
                EmitRect(r, c, xs[col], xs[col + 1], ys[row], ys[row + 1], us[col], us[col + 1], vs[row], vs[row + 1]);
            }
    }

    public partial void Filled(string name, RectF rect, Color color, FillMethod method, float amount, bool fromEnd)
    {
        if (!CanDraw || !TryRegion(name, out var r)) return;
        var c = Premultiply(color);
        amount = Math.Clamp(amount, 0f, 1f);
        if (c.A == 0 || amount <= 0) return;
        var yTop = VisualTop(rect);
        var yBottom = VisualBottom(rect);
        switch (method)
        {
            case FillMethod.Horizontal:
                if (fromEnd) EmitRect(r, c, rect.Right - rect.Width * amount, rect.Right, yTop, yBottom, 1 - amount, 1, 0, 1);
                else EmitRect(r, c, rect.X, rect.X + rect.Width * amount, yTop, yBottom, 0, amount, 0, 1);
                break;
            case FillMethod.Vertical:
                // Fills upwards on screen; from the end, downwards from the top.
                if (fromEnd) EmitRect(r, c, rect.X, rect.Right, yTop, yTop - upSign * rect.Height * amount, 0, 1, 0, amount);
                else EmitRect(r, c, rect.X, rect.Right, yBottom + upSign * rect.Height * amount, yBottom, 0, 1, 1 - amount, 1);
                break;
            default:
                Radial(r, c, rect, amount, fromEnd);
                break;
        }
    }

    /// <summary>A fan from the centre, clockwise from the top (anticlockwise from the end), breaking at the corners.</summary>
    private void Radial(AtlasRegion r, Color c, RectF rect, float amount, bool anticlockwise)
    {
        var sweep = amount * MathHelper.TwoPi;
        var centre = SpaceAt(rect, 0.5f, 0.5f);
        var previous = RadialPoint(0, anticlockwise);
        for (var k = 1; k <= 5; k++)
        {
            // Corners of the square in picture fractions lie at 45, 135, 225 and 315 degrees.
            var next = k == 5 ? MathHelper.TwoPi : MathHelper.PiOver4 * (2 * k - 1);
            var end = MathF.Min(next, sweep);
            var p = RadialPoint(end, anticlockwise);
            var v = batch!.Reserve(r.Texture, 3, 3);
            batch.Vertex(centre, c, r.Uv(0.5f, 0.5f));
            batch.Vertex(SpaceAt(rect, previous.X, previous.Y), c, r.Uv(previous.X, previous.Y));
            batch.Vertex(SpaceAt(rect, p.X, p.Y), c, r.Uv(p.X, p.Y));
            batch.Triangle(v, v + 1, v + 2);
            if (end >= sweep) break;
            previous = p;
        }
    }

    private static Vector2 RadialPoint(float angle, bool anticlockwise)
    {
        var (sin, cos) = MathF.SinCos(angle);
        var d = new Vector2(anticlockwise ? -sin : sin, -cos);
        var t = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f + d.X * t, 0.5f + d.Y * t);
    }

    public partial void Tiled(string name, RectF rect, Vector2 tileSize, Color color)
    {
        if (!CanDraw || !TryRegion(name, out var r)) return;
        var c = Premultiply(color);
        if (c.A == 0 || rect.Width <= 0 || rect.Height <= 0) return;
        var tw = MathF.Abs(tileSize.X);
        var th = MathF.Abs(tileSize.Y);
        if (tw <= 0 || th <= 0) return;
        // Absurdly small tiles over a large area are drawn at a size that keeps the count bounded.
        var count = MathF.Ceiling(rect.Width / tw) * MathF.Ceiling(rect.Height / th);
        if (count > MAX_TILES)
        {
            var grow = MathF.Sqrt(count / MAX_TILES);
            tw *= grow;
            th *= grow;
        }
        // Tiles start at the rectangle's corner with the smallest coordinates: bottom-left in the world, top-left on screen.
        for (var y0 = rect.Y; y0 < rect.Bottom; y0 += th)
        {
            var y1 = MathF.Min(y0 + th, rect.Bottom);
            float fa, fb;
            if (upSign > 0) { fa = 1 - (y1 - y0) / th; fb = 1; }
            else { fa = 0; fb = (y1 - y0) / th; }
            for (var x0 = rect.X; x0 < rect.Right; x0 += tw)
            {
                var x1 = MathF.Min(x0 + tw, rect.Right);
                // The picture's top goes to the visual top of the cell.
                if (upSign > 0) EmitRect(r, c, x0, x1, y1, y0, 0, (x1 - x0) / tw, fa, fb);
                else EmitRect(r, c, x0, x1, y0, y1, 0, (x1 - x0) / tw, fa, fb);
            }
        }
    }

    /// <summary>
    /// Draws triangles of a named picture: <paramref name="positions"/> in the current space,
    /// <paramref name="pictureUvs"/> in picture fractions (0..1 from the top-left), three indices a triangle.
    /// </summary>
    public void Mesh(string name, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> pictureUvs, ReadOnlySpan<int> indices, Color color)
    {
        if (!CanDraw || !TryRegion(name, out var r)) return;
        var c = Premultiply(color);
        if (c.A == 0) return;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var v = batch!.Reserve(r.Texture, 3, 3);
            for (var k = 0; k < 3; k++)
            {
                var at = indices[i + k];
                batch.Vertex(positions[at], c, r.Uv(pictureUvs[at].X, pictureUvs[at].Y));
            }
            batch.Triangle(v, v + 1, v + 2);
        }
    }

    private float VisualTop(RectF rect) => upSign > 0 ? rect.Bottom : rect.Y;
    private float VisualBottom(RectF rect) => upSign > 0 ? rect.Y : rect.Bottom;

    /// <summary>A point of a rectangle given in picture fractions (from the visual top-left).</summary>
    private Vector2 SpaceAt(RectF rect, float fx, float fy) => new(rect.X + fx * rect.Width, VisualTop(rect) - upSign * fy * rect.Height);

    /// <summary>An axis-aligned piece: x from left to right, y from its visual top to its visual bottom, with the picture fractions it shows.</summary>
    private void EmitRect(AtlasRegion r, Color c, float x0, float x1, float yTop, float yBottom, float u0, float u1, float v0, float v1) =>
        EmitQuad(r.Texture, c,
            new Vector2(x0, yTop), r.Uv(u0, v0),
            new Vector2(x1, yTop), r.Uv(u1, v0),
            new Vector2(x1, yBottom), r.Uv(u1, v1),
            new Vector2(x0, yBottom), r.Uv(u0, v1));

    private void EmitQuad(Texture2D texture, Color c, Vector2 p0, Vector2 t0, Vector2 p1, Vector2 t1, Vector2 p2, Vector2 t2, Vector2 p3, Vector2 t3)
    {
        var v = batch!.Reserve(texture, 4, 6);
        batch.Vertex(p0, c, t0);
        batch.Vertex(p1, c, t1);
        batch.Vertex(p2, c, t2);
        batch.Vertex(p3, c, t3);
        batch.Quad(v, v + 1, v + 2, v + 3);
    }
}
