/*
 * Paints a character's ball in layers around the origin, with y growing downwards. DrawBody lays
 * down the base colour, clips to the ball, lets DrawPattern add the markings of the character's
 * look, then lifts the clip and inks the outline. DrawShade is separate and takes no look, so its
 * shadow and gloss are the same on each ball. The helpers below either paint a small motif
 * directly or build an open path that the caller strokes and disposes.
 */
using SkiaSharp;
using static Rollick.Game.Content.Art.ArtKit;

namespace Rollick.Game.Content.Art;

// The ball and what is painted on it. The ball turns as it rolls, so its light is not here but in
// the upright "shade" part drawn over it.
internal static partial class CharacterParts
{
    /// <summary>
    /// The ball is one unit across. Pattern coordinates are absolute numbers chosen for this
    /// radius, so changing it alone would leave the markings at their old size.
    /// </summary>
    private const float R = 0.5f;

    /// <summary>
    /// The order matters: the outline goes on last, so it covers the edge where the pattern is cut
    /// off.
    /// </summary>
    private static void DrawBody(SKCanvas canvas, CharacterLook look)
    {
        using (var fill = Radial(0, 0, R, Shade(look.Body, 0.08f), Shade(look.Body, -0.08f)))
            canvas.DrawCircle(0, 0, R, fill);

        // The clip must be undone before the outline is drawn, or the outer half of that stroke
        // would be cut away.
        canvas.Save();
        using (var clip = new SKPathBuilder())
        {
            // Slightly inside the rim, at 0.495, so the cut edge of a pattern ends beneath the
            // outline.
            clip.AddCircle(0, 0, R - 0.005f, SKPathDirection.Clockwise);
            using var path = clip.Detach();
            canvas.ClipPath(path, SKClipOperation.Intersect, true);
        }
        DrawPattern(canvas, look);
        canvas.Restore();

        using var stroke = Stroke(Ink, OUTLINE);
        canvas.DrawCircle(0, 0, R, stroke);
    }

    private static void DrawShade(SKCanvas canvas)
    {
        // A soft core shadow towards the bottom right and a rim of reflected light, then the gloss.
        using (var shadow = new SKPaint { IsAntialias = true })
        {
            // The gradient starts up and to the left of the ball's centre and stays clear for 55%
            // of its 0.78 radius, about 0.43. The top left rim is only about 0.24 away and gets no
            // shadow, while the bottom right rim is about 0.76 away and gets nearly the full 0.32.
            // The clear stops use the ink colour too, so only opacity changes along the ramp.
            shadow.Shader = SKShader.CreateRadialGradient(new SKPoint(-0.16f, -0.2f), 0.78f,
                [WithAlpha(Ink, 0f), WithAlpha(Ink, 0f), WithAlpha(Ink, 0.32f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            // Stops at the inner edge of the outline, so the shadow does not darken the ink line.
            canvas.DrawCircle(0, 0, R - OUTLINE / 2, shadow);
        }
        Gloss(canvas, -0.2f, -0.27f, 0.19f, 0.11f, -35f, 0.85f);
        Gloss(canvas, -0.34f, -0.06f, 0.05f, 0.035f, -70f, 0.6f);
    }

    /// <summary>
    /// Relies on the clip set by DrawBody: many shapes run out to 0.6 or beyond so that they reach
    /// the rim at any height. A pattern with no case here leaves the ball plain.
    /// </summary>
    private static void DrawPattern(SKCanvas canvas, CharacterLook look)
    {
        var detail = look.Detail;
        switch (look.Pattern)
        {
            case BodyPattern.Plain:
                break;
            case BodyPattern.Star:
                using (var star = SoftStar(0.16f, 0.2f, 0.2f, 0.09f))
                    Outlined(canvas, star, Fill(detail), 0.025f, Shade(look.Body, -0.45f));
                // Painted after the star and mostly transparent, so it tints whatever part of the
                // star lies beneath it.
                Belly(canvas, Shade(look.Body, 0.22f), 0.35f);
                break;
            case BodyPattern.Belly:
                Belly(canvas, detail, 1f);
                break;
            case BodyPattern.Tabby:
                using (var paint = Stroke(detail, 0.07f))
                {
                    for (var i = 0; i < 6; i++)
                    {
                        canvas.Save();
                        // Stripes sit at 15, 75, 135 degrees and so on. Each turn needs its own
                        // Save and Restore, or the angles would add up from one stripe to the
                        // next.
                        canvas.RotateDegrees(i * 60f + 15f);
                        // Starts and ends on x = 0.5 and bends inwards; with the control point at
                        // 0.3 the stripe reaches only to x = 0.4.
                        using var stripe = Curve(0.5f, -0.08f, 0.3f, 0f, 0.5f, 0.08f);
                        canvas.DrawPath(stripe, paint);
                        canvas.Restore();
                    }
                }
                Belly(canvas, look.Accent, 0.9f);
                break;
            case BodyPattern.Bandages:
                DrawBandages(canvas, look);
                break;
            case BodyPattern.Bolt:
                // The tips lie at -0.55 and 0.58, outside the ball, so the clip trims them and the
                // bolt seems to wrap around it.
                using (var bolt = Polygon(new(-0.12f, -0.55f), new(0.14f, -0.55f), new(0.02f, -0.08f), new(0.2f, -0.1f),
                    new(-0.16f, 0.58f), new(-0.04f, 0.06f), new(-0.22f, 0.08f)))
                    Outlined(canvas, bolt, Vertical(-0.5f, 0.5f, detail, look.Accent), 0.03f, Shade(look.Accent, -0.3f));
                break;
            case BodyPattern.Plates:
                using (var seam = Stroke(Shade(look.Body, -0.3f), 0.025f))
                {
                    canvas.DrawLine(-0.6f, 0.05f, 0.6f, 0.05f, seam);
                    canvas.DrawLine(0f, 0.05f, 0f, 0.6f, seam);
                    canvas.DrawLine(0f, -0.6f, 0f, 0.05f, seam);
                }
                Rivets(canvas, Shade(look.Body, 0.3f), [(-0.32f, 0.14f), (0.32f, 0.14f), (-0.1f, 0.36f), (0.1f, 0.36f), (-0.1f, -0.32f), (0.1f, -0.32f)]);
                // Runs from 0.02 to 0.08, centred on the seam at 0.05, and is drawn last to cover
                // the joint where the vertical seams meet it.
                using (var band = Fill(detail)) canvas.DrawRect(-0.6f, 0.02f, 1.2f, 0.06f, band);
                break;
            case BodyPattern.Web:
                using (var web = Stroke(WithAlpha(SKColors.White, 0.35f), 0.018f))
                {
                    for (var i = 0; i < 8; i++)
                    {
                        var a = i * MathF.PI / 4f;
                        canvas.DrawLine(0, 0, MathF.Cos(a) * 0.6f, MathF.Sin(a) * 0.6f, web);
                    }
                    foreach (var r in new[] { 0.14f, 0.27f, 0.4f })
                    {
                        using var ring = new SKPathBuilder();
                        // Nine points for eight spokes: the last falls on the first and closes the
                        // ring.
                        for (var i = 0; i <= 8; i++)
                        {
                            var a = i * MathF.PI / 4f;
                            var p = new SKPoint(MathF.Cos(a) * r, MathF.Sin(a) * r);
                            // The control point lies halfway between two spokes at 0.8 of the
                            // radius, which makes the thread sag inwards. For r = 0.4 the ring is
                            // 0.4 out on a spoke but only about 0.34 midway.
                            if (i == 0) ring.MoveTo(p);
                            else ring.QuadTo(MathF.Cos(a - MathF.PI / 8f) * r * 0.8f, MathF.Sin(a - MathF.PI / 8f) * r * 0.8f, p.X, p.Y);
                        }
                        using var path = ring.Detach();
                        canvas.DrawPath(path, web);
                    }
                }
                // The point (0.16, 0.34) appears twice, so the outline pinches there into two
                // triangles that touch at their tips.
                using (var mark = Polygon(new(0.1f, 0.26f), new(0.22f, 0.26f), new(0.16f, 0.34f), new(0.22f, 0.42f), new(0.1f, 0.42f), new(0.16f, 0.34f)))
                    canvas.DrawPath(mark, Fill(detail));
                break;
            case BodyPattern.Snowflakes:
                Snowflake(canvas, 0.22f, 0.22f, 0.12f, detail);
                Snowflake(canvas, -0.28f, 0.3f, 0.07f, detail);
                Snowflake(canvas, 0.3f, -0.22f, 0.06f, detail);
                Snowflake(canvas, -0.05f, 0.4f, 0.05f, detail);
                break;
            case BodyPattern.Splatter:
                // These colours are fixed; the look's detail and accent have no effect on this
                // pattern.
                Blob(canvas, -0.25f, 0.25f, 0.14f, Hex(0xE8384F));
                Blob(canvas, 0.26f, 0.2f, 0.11f, Hex(0xFFD23F));
                Blob(canvas, 0.05f, 0.4f, 0.08f, Hex(0x55C74A));
                Blob(canvas, 0.32f, -0.22f, 0.07f, Hex(0xA45CE0));
                Blob(canvas, -0.34f, -0.2f, 0.06f, Hex(0xFF8A1F));
                break;
            case BodyPattern.Scales:
                using (var scale = Stroke(Shade(look.Body, -0.25f), 0.02f))
                {
                    for (var row = -3; row <= 3; row++)
                    for (var col = -4; col <= 4; col++)
                    {
                        // Odd rows shift by half a scale, 0.08, to overlap like tiles. Comparing
                        // with 0 also suits negative rows, where -3 % 2 gives -1 and not 1.
                        var x = col * 0.16f + (row % 2 == 0 ? 0f : 0.08f);
                        var y = row * 0.12f;
                        // A sweep from 0 to 180 degrees draws the lower half of the circle,
                        // because y grows downwards.
                        canvas.DrawArc(new SKRect(x - 0.08f, y - 0.08f, x + 0.08f, y + 0.08f), 0, 180, false, scale);
                    }
                }
                Belly(canvas, look.Accent, 0.85f);
                break;
            case BodyPattern.Waves:
                using (var wave = Stroke(detail, 0.05f))
                {
                    foreach (var y in new[] { 0.12f, 0.3f })
                    {
                        // The inner points pull the line without lying on it: it goes through
                        // midpoints such as (-0.15, y - 0.05) and (0.15, y + 0.05), so the wave is
                        // about half as high as the 0.1 offsets suggest.
                        using var w = Curve(-0.6f, y, -0.3f, y - 0.1f, 0f, y, 0.3f, y + 0.1f, 0.6f, y);
                        canvas.DrawPath(w, wave);
                    }
                }
                break;
            case BodyPattern.Panels:
                using (var seam = Stroke(Shade(look.Body, -0.35f), 0.022f))
                {
                    canvas.DrawRoundRect(new SKRect(-0.26f, 0.08f, 0.26f, 0.42f), 0.06f, 0.06f, seam);
                    canvas.DrawLine(-0.6f, -0.02f, 0.6f, -0.02f, seam);
                }
                using (var light = Radial(0.14f, 0.25f, 0.06f, Shade(detail, 0.5f), detail)) canvas.DrawCircle(0.14f, 0.25f, 0.05f, light);
                using (var light = Radial(-0.02f, 0.25f, 0.06f, Hex(0xB7FF7A), Hex(0x52C41A))) canvas.DrawCircle(-0.02f, 0.25f, 0.04f, light);
                Rivets(canvas, look.Accent, [(-0.4f, -0.1f), (0.4f, -0.1f), (-0.2f, -0.38f), (0.2f, -0.38f)]);
                break;
            case BodyPattern.Tribal:
                using (var band = Stroke(detail, 0.05f))
                {
                    // Ten steps of 0.12 give five peaks at y = 0.13 and end back on the base line
                    // at 0.2.
                    using var zig = Zigzag(-0.6f, 0.2f, 0.6f, 0.07f, 10);
                    canvas.DrawPath(zig, band);
                }
                using (var dots = Fill(Hex(0xE2553B)))
                    for (var i = -2; i <= 2; i++) canvas.DrawCircle(i * 0.16f, 0.34f, 0.03f, dots);
                break;
            case BodyPattern.Shorts:
                using (var shorts = Vertical(0.18f, 0.5f, Shade(detail, 0.1f), Shade(detail, -0.1f)))
                    canvas.DrawRect(-0.6f, 0.18f, 1.2f, 0.5f, shorts);
                using (var flower = Fill(Hex(0xA45CE0)))
                    foreach (var (x, y) in new[] { (-0.25f, 0.3f), (0.05f, 0.38f), (0.3f, 0.28f) }) Flower(canvas, x, y, 0.05f, flower);
                // Drawn after the cloth and flowers, along the cloth's top edge at 0.18, to cover
                // that edge.
                using (var belt = Stroke(Ink, 0.025f)) canvas.DrawLine(-0.6f, 0.18f, 0.6f, 0.18f, belt);
                break;
            case BodyPattern.Sparkles:
                foreach (var (x, y, s) in new[] { (0.25f, 0.2f, 0.09f), (-0.28f, 0.3f, 0.06f), (0.05f, 0.38f, 0.05f), (0.32f, -0.24f, 0.05f) })
                    using (var sparkle = Star(x, y, s, s * 0.3f, 4)) canvas.DrawPath(sparkle, Fill(look.Accent));
                // The belly goes over the sparkles at 0.7 opacity, so the ones at (0.25, 0.2) and
                // (0.05, 0.38) show through only faintly.
                Belly(canvas, detail, 0.7f);
                break;
            case BodyPattern.Petals:
                foreach (var (x, y, a) in new[] { (0.24f, 0.24f, 20f), (-0.26f, 0.3f, -40f), (0.02f, 0.42f, 80f), (0.34f, -0.16f, 130f), (-0.36f, -0.1f, 200f) })
                {
                    canvas.Save();
                    // Moving before rotating turns each petal about its own centre; the other way
                    // round, the angle would swing its position around the ball.
                    canvas.Translate(x, y);
                    canvas.RotateDegrees(a);
                    using var petal = Fill(Hex(0xFF9BB8));
                    canvas.DrawOval(0, 0, 0.06f, 0.035f, petal);
                    canvas.Restore();
                }
                break;
            case BodyPattern.Circuit:
                using (var trace = Stroke(look.Accent, 0.03f))
                {
                    using var p1 = Lines((-0.6f, 0.12f), (-0.2f, 0.12f), (-0.1f, 0.25f), (0.6f, 0.25f));
                    using var p2 = Lines((-0.6f, 0.36f), (0.1f, 0.36f), (0.2f, 0.46f));
                    canvas.DrawPath(p1, trace);
                    canvas.DrawPath(p2, trace);
                }
                using (var node = Fill(detail))
                {
                    // The nodes sit on the first bend of the upper trace and the last bend of the
                    // lower one, so moving a trace means moving its node.
                    canvas.DrawCircle(-0.2f, 0.12f, 0.04f, node);
                    canvas.DrawCircle(0.1f, 0.36f, 0.04f, node);
                }
                break;
        }
    }

    private static void Belly(SKCanvas canvas, SKColor color, float alpha)
    {
        using var belly = Fill(WithAlpha(color, alpha));
        // Reaches from y = 0.08 to 0.52, just past the rim, and so needs the caller's clip.
        canvas.DrawOval(0, 0.3f, 0.32f, 0.22f, belly);
    }

    private static void DrawBandages(SKCanvas canvas, CharacterLook look)
    {
        // Each pair is a height and a tilt in degrees. Before tilting, the 0.16 high strips leave
        // gaps of 0.04 to 0.08 where the body shows.
        var strips = new[] { (-0.42f, -12f), (-0.2f, 8f), (0.04f, -6f), (0.26f, 10f), (0.46f, -4f) };
        foreach (var (y, angle) in strips)
        {
            canvas.Save();
            // The turn is about the ball's centre, not the strip's, so a strip far from the middle
            // also shifts sideways; the 0.7 half length keeps its ends outside the ball.
            canvas.RotateDegrees(angle);
            var rect = new SKRect(-0.7f, y - 0.08f, 0.7f, y + 0.08f);
            using var fill = Vertical(rect.Top, rect.Bottom, Shade(look.Body, 0.12f), Shade(look.Body, -0.06f));
            canvas.DrawRect(rect, fill);
            using var edge = Stroke(look.Detail, 0.018f);
            canvas.DrawLine(rect.Left, rect.Bottom, rect.Right, rect.Bottom, edge);
            using var weave = Stroke(WithAlpha(look.Detail, 0.6f), 0.01f);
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
            using var rim = Stroke(WithAlpha(Ink, 0.5f), 0.01f);
            canvas.DrawCircle(x, y, 0.03f, rim);
        }
    }

    internal static void Snowflake(SKCanvas canvas, float x, float y, float r, SKColor color)
    {
        // Line width and branches are fractions of r, so a flake keeps its proportions at any
        // size: r = 0.12 gives lines about 0.026 wide.
        using var paint = Stroke(color, r * 0.22f);
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3f;
            var (c, s) = (MathF.Cos(a), MathF.Sin(a));
            canvas.DrawLine(x, y, x + c * r, y + s * r, paint);
            // Side branches leave the arm at 55% of its length, 0.7 radians (about 40 degrees) to
            // each side. Their tips reach about 0.82 r along the arm, short of its end.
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
            // The radius also sets the starting angle, so blobs of different sizes splash
            // differently, yet the same blob comes out alike on each drawing: r = 0.14 starts at
            // 2.8 radians, r = 0.11 at 2.2.
            var a = i * 1.3f + r * 20f;
            // A droplet's inner edge is at 1.25 r - 0.28 r = 0.97 r, so it just touches the main
            // circle.
            canvas.DrawCircle(x + MathF.Cos(a) * r * 1.25f, y + MathF.Sin(a) * r * 1.25f, r * 0.28f, paint);
        }
    }

    private static void Flower(SKCanvas canvas, float x, float y, float r, SKPaint paint)
    {
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5f;
            // Petals reach 1.7 r from the centre, so a flower of r = 0.05 is 0.17 across. The
            // paint stays the caller's to dispose.
            canvas.DrawCircle(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, r * 0.7f, paint);
        }
        using var middle = Fill(Hex(0xFFE37A));
        canvas.DrawCircle(x, y, r * 0.6f, middle);
    }

    /// <summary>A smooth curve through the given points (x, y pairs), quadratic between midpoints.</summary>
    internal static SKPath Curve(params float[] xy)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(xy[0], xy[1]);
        // Three points make a single curve with the middle one as control. The loop below would
        // instead stop at a midpoint and finish with a straight piece.
        if (xy.Length == 6)
        {
            b.QuadTo(xy[2], xy[3], xy[4], xy[5]);
            return b.Detach();
        }
        // The bound keeps xy[i + 3] inside the array. Each inner point serves as a control and
        // each curve ends midway to the next point, so neighbouring pieces join without a corner.
        for (var i = 2; i + 3 < xy.Length; i += 2)
        {
            var mx = (xy[i] + xy[i + 2]) / 2f;
            var my = (xy[i + 1] + xy[i + 3]) / 2f;
            b.QuadTo(xy[i], xy[i + 1], mx, my);
        }
        // The last curve stops midway to the final point, so a straight line covers the rest; with
        // just two points this is the whole path.
        b.LineTo(xy[^2], xy[^1]);
        return b.Detach();
    }

    /// <summary>
    /// Needs at least one point, and leaves the path open.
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
        // Odd steps rise by the amplitude and even ones return to y, so "teeth" counts slanted
        // strokes, not peaks; an odd count ends on a peak.
        for (var i = 1; i <= teeth; i++) b.LineTo(x0 + i * step, y + (i % 2 == 0 ? 0f : -amplitude));
        return b.Detach();
    }
}
