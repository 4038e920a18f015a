/*
 * Draws the small shapes that character art is built from, and builds the open paths and rounded
 * outlines behind them. The drawing helpers paint straight onto the caller's canvas in character
 * units with y down, so later calls cover earlier ones and the order of layers matters. Helpers
 * that move or rotate the canvas put it back before they return. Those that return an SKPath hand
 * it over, and the caller disposes it. No state is kept between calls.
 */
using SkiaSharp;
using static Rollick.Game.Art.ArtKit;

namespace Rollick.Game.Art;

// Small shapes the patterns and accessories share.
internal static partial class CharacterParts
{
    /// <summary>
    /// DrawOval takes radii, so the patch covers x from -0.32 to 0.32 and y from 0.08 to 0.52, just
    /// past the ball's radius of 0.5.
    /// </summary>
    private static void Belly(SKCanvas canvas, SKColor color, float alpha)
    {
        using var belly = Fill(WithAlpha(color, alpha));
        canvas.DrawOval(0, 0.3f, 0.32f, 0.22f, belly);
    }

    private static void DrawBandages(SKCanvas canvas, CharacterLook look)
    {
        // Each pair is a height and a tilt in degrees. The tilt turns about the ball's centre, not
        // the strip's own, so a strip far from the centre also shifts sideways.
        var strips = new[] { (-0.42f, -12f), (-0.2f, 8f), (0.04f, -6f), (0.26f, 10f), (0.46f, -4f) };
        foreach (var (y, angle) in strips)
        {
            // Without a save and restore per strip, each tilt would add to the ones before it.
            canvas.Save();
            canvas.RotateDegrees(angle);
            // The half length of 0.7 exceeds the ball's radius of 0.5, so the strip's ends lie
            // beyond the rim even when tilted.
            var rect = new SKRect(-0.7f, y - 0.08f, 0.7f, y + 0.08f);
            using var fill = Vertical(rect.Top, rect.Bottom, Shade(look.Body, 0.12f), Shade(look.Body, -0.06f));
            canvas.DrawRect(rect, fill);
            using var edge = Stroke(look.Detail, 0.018f);
            canvas.DrawLine(rect.Left, rect.Bottom, rect.Right, rect.Bottom, edge);
            using var weave = Stroke(WithAlpha(look.Detail, 0.6f), 0.01f);
            // Eight slanted threads, from x = -0.6 to 0.59, kept 0.03 clear of both long edges.
            for (var x = -0.6f; x < 0.7f; x += 0.17f) canvas.DrawLine(x, rect.Top + 0.03f, x + 0.05f, rect.Bottom - 0.03f, weave);
            canvas.Restore();
        }
    }

    private static void Rivets(SKCanvas canvas, SKColor color, (float X, float Y)[] at)
    {
        foreach (var (x, y) in at)
        {
            using var rivet = Ball(x, y, 0.035f, color);
            canvas.DrawCircle(x, y, 0.03f, rivet);
            // The stroke straddles the circle's edge, so a rivet reaches 0.03 + 0.005 = 0.035 from
            // its centre.
            using var rim = Stroke(WithAlpha(Ink, 0.5f), 0.01f);
            canvas.DrawCircle(x, y, 0.03f, rim);
        }
    }

    internal static void Snowflake(SKCanvas canvas, float x, float y, float r, SKColor color)
    {
        // The line width follows r, so a flake keeps its proportions at any size.
        using var paint = Stroke(color, r * 0.22f);
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3f;
            var (c, s) = (MathF.Cos(a), MathF.Sin(a));
            canvas.DrawLine(x, y, x + c * r, y + s * r, paint);
            // Two twigs leave each arm at 55% of its length, 0.7 radians (about 40 degrees) to
            // either side. Their tips reach about 0.82 r along the arm, short of its end.
            var bx = x + c * r * 0.55f;
            var by = y + s * r * 0.55f;
            var a1 = a + 0.7f;
            var a2 = a - 0.7f;
            canvas.DrawLine(bx, by, bx + MathF.Cos(a1) * r * 0.35f, by + MathF.Sin(a1) * r * 0.35f, paint);
            canvas.DrawLine(bx, by, bx + MathF.Cos(a2) * r * 0.35f, by + MathF.Sin(a2) * r * 0.35f, paint);
        }
    }

    private static void Blob(SKCanvas canvas, float x, float y, float r, SKColor color)
    {
        using var paint = Fill(color);
        canvas.DrawCircle(x, y, r, paint);
        for (var i = 0; i < 5; i++)
        {
            // Steps of 1.3 radians cover only 5.2 of a full turn's 6.28, so the drops are unevenly
            // spaced. The r term turns the ring by size (2 radians at r = 0.1), which varies blobs
            // without random numbers, so redraws match.
            var a = i * 1.3f + r * 20f;
            // A drop spans 0.97 r to 1.53 r from the centre, so it just touches the main disc.
            canvas.DrawCircle(x + MathF.Cos(a) * r * 1.25f, y + MathF.Sin(a) * r * 1.25f, r * 0.28f, paint);
        }
    }

    /// <summary>
    /// The caller owns the petal paint; it is not disposed here. Petals reach 1.7 r from the
    /// centre, so r is not the flower's full radius.
    /// </summary>
    private static void Flower(SKCanvas canvas, float x, float y, float r, SKPaint paint)
    {
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5f;
            canvas.DrawCircle(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, r * 0.7f, paint);
        }
        // Drawn last, since the petals leave a hole of up to about 0.43 r in the middle, which
        // this disc of 0.6 r covers.
        using var middle = Fill(Hex(0xFFE37A));
        canvas.DrawCircle(x, y, r * 0.6f, middle);
    }

    /// <summary>A smooth curve through the given points (x, y pairs), quadratic between midpoints.</summary>
    internal static SKPath Curve(params float[] xy)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(xy[0], xy[1]);
        // Three points make a single quadratic that ends on the last one, with the middle point as
        // its control.
        if (xy.Length == 6)
        {
            b.QuadTo(xy[2], xy[3], xy[4], xy[5]);
            return b.Detach();
        }
        // Only the first and last points lie on the curve; inner ones are controls that pull it.
        // Four points A, B, C, D give a quadratic to the middle of B and C, another to the middle
        // of C and D, then a straight line to D that continues the same direction. Two points skip
        // the loop and give a plain line.
        for (var i = 2; i + 3 < xy.Length; i += 2)
        {
            var mx = (xy[i] + xy[i + 2]) / 2f;
            var my = (xy[i + 1] + xy[i + 3]) / 2f;
            b.QuadTo(xy[i], xy[i + 1], mx, my);
        }
        b.LineTo(xy[^2], xy[^1]);
        return b.Detach();
    }

    /// <summary>
    /// Needs at least one point. The path stays open, so the last point is not joined back to the
    /// first.
    /// </summary>
    internal static SKPath Lines(params (float X, float Y)[] points)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(points[0].X, points[0].Y);
        for (var i = 1; i < points.Length; i++) b.LineTo(points[i].X, points[i].Y);
        return b.Detach();
    }

    internal static SKPath Zigzag(float x0, float y, float x1, float amplitude, int teeth)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(x0, y);
        var step = (x1 - x0) / teeth;
        // Odd steps go up by the amplitude and even ones return to y, so teeth counts slanted
        // strokes, not peaks: 4 gives two peaks and ends on y, while 3 ends on a peak.
        for (var i = 1; i <= teeth; i++) b.LineTo(x0 + i * step, y + (i % 2 == 0 ? 0f : -amplitude));
        return b.Detach();
    }

    private static void Spark(SKCanvas canvas, float x, float y, float r, SKColor color)
    {
        // The glow fades to the spark's own colour at zero alpha, and goes down first so that the
        // star and its bright half-size core sit on top.
        using var glow = Radial(x, y, r * 1.6f, WithAlpha(Hex(0xFFF1A8), 0.9f), WithAlpha(color, 0f));
        canvas.DrawCircle(x, y, r * 1.6f, glow);
        using var star = Star(x, y, r, r * 0.4f, 6);
        Outlined(canvas, star, Fill(color), 0.02f, Shade(color, -0.3f));
        using var core = Star(x, y, r * 0.5f, r * 0.2f, 6);
        canvas.DrawPath(core, Fill(Hex(0xFFF6C8)));
    }

    private static void Leaf(SKCanvas canvas, float x, float y, float length, float degrees, SKColor color)
    {
        canvas.Save();
        // Moving before rotating makes the leaf turn about its own middle at (x, y).
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        using var b = new SKPathBuilder();
        b.MoveTo(0, length * 0.5f);
        // A quadratic bulges only half way to its control point, so each side reaches 0.225 of the
        // length and the leaf is 0.45 as wide as it is long.
        b.QuadTo(length * 0.45f, 0f, 0, -length * 0.5f);
        b.QuadTo(-length * 0.45f, 0f, 0, length * 0.5f);
        b.Close();
        using var leaf = b.Detach();
        Outlined(canvas, leaf, Vertical(-length / 2, length / 2, Shade(color, 0.25f), color), 0.035f);
        using var vein = Stroke(Shade(color, -0.3f), 0.015f);
        canvas.DrawLine(0, length * 0.4f, 0, -length * 0.35f, vein);
        canvas.Restore();
    }

    /// <summary>A band hugging the head: an arc of the ball's rim.</summary>
    private static void Band(SKCanvas canvas, float radius, float width, SKColor color, float startDegrees, float sweepDegrees)
    {
        var rect = new SKRect(-radius, -radius, radius, radius);
        // The ink arc is wider by OUTLINE on each side and lies under the fill, so only its edges
        // show. Butt caps end all three arcs at the same angle, leaving the band's ends without
        // ink.
        using var ink = Stroke(Ink, width + OUTLINE * 2);
        ink.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawArc(rect, startDegrees, sweepDegrees, false, ink);
        using var fill = Stroke(color, width);
        fill.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawArc(rect, startDegrees, sweepDegrees, false, fill);
        using var shine = Stroke(WithAlpha(SKColors.White, 0.3f), width * 0.25f);
        shine.StrokeCap = SKStrokeCap.Butt;
        // The shine's radius is larger by 0.2 of the width, which keeps it within the outer half
        // of the band.
        canvas.DrawArc(new SKRect(-radius - width * 0.2f, -radius - width * 0.2f, radius + width * 0.2f, radius + width * 0.2f), startDegrees, sweepDegrees, false, shine);
    }

    /// <summary>
    /// side is -1 or 1 and mirrors the x values. With x = 0.3 and side = -1 the base runs from -0.1
    /// to -0.5 and the tip sits at -0.38, leaning outwards.
    /// </summary>
    private static void Ear(SKCanvas canvas, float side, float x, SKColor outer, SKColor inner, bool pointed)
    {
        var tipY = pointed ? -0.9f : -0.74f;
        using var ear = Polygon(new(side * (x - 0.2f), -0.36f), new(side * (x + 0.08f), tipY), new(side * (x + 0.2f), -0.26f));
        // For a pointed ear this is the same path object as ear, not a copy.
        using var soft = pointed ? ear : RoundCorners(ear, 0.06f);
        Outlined(canvas, soft, Vertical(tipY, -0.26f, Shade(outer, 0.15f), outer), OUTLINE);
        using var innerEar = Polygon(new(side * (x - 0.09f), -0.36f), new(side * (x + 0.07f), tipY + 0.14f), new(side * (x + 0.12f), -0.32f));
        using var innerSoft = pointed ? innerEar : RoundCorners(innerEar, 0.04f);
        canvas.DrawPath(innerSoft, Fill(inner));
    }

    /// <summary>
    /// Bakes the corner effect into new geometry, so fill and outline can both follow the rounded
    /// shape. The given path is left as it was and stays the caller's to dispose.
    /// </summary>
    private static SKPath RoundCorners(SKPath path, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        using var result = new SKPathBuilder();
        paint.GetFillPath(path, result);
        return result.Detach();
    }

    private static void Bow(SKCanvas canvas, float x, float y, float size, SKColor color)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            using var wing = Polygon(new(x, y), new(x + side * size * 1.2f, y - size * 0.8f), new(x + side * size * 1.2f, y + size * 0.8f));
            using var soft = RoundCorners(wing, size * 0.3f);
            Outlined(canvas, soft, Fill(color), 0.03f);
        }
        // The knot comes after both wings to cover the middle, where their rounded inner corners
        // meet.
        using var knot = Ball(x, y, size * 0.4f, color);
        OutlinedCircle(canvas, x, y, size * 0.35f, knot, 0.03f);
    }
}
