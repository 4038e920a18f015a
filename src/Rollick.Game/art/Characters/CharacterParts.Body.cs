/*
 * Paints the rolling ball in coordinates centred on the origin, with y growing downwards. DrawBody
 * lays down the fill, calls DrawPattern inside a circular clip and strokes the outline last.
 * DrawPattern chooses by look.Pattern and leans on that clip, because many of its shapes run past
 * the rim to 0.6. DrawShade is a separate pass that takes no look, so its light is the same for
 * every character. Nothing is kept between calls, and canvas changes made here are restored before
 * the methods return.
 */
using SkiaSharp;
using static Rollick.Game.Art.ArtKit;

namespace Rollick.Game.Art;

// The ball and what is painted on it. The ball turns as it rolls, so its light is not here but in
// the upright "shade" part drawn over it.
internal static partial class CharacterParts
{
    /// <summary>
    /// The patterns, face and headwear are placed with plain numbers chosen for a ball of radius
    /// 0.5, so changing this alone resizes the ball and leaves them where they were.
    /// </summary>
    private const float R = 0.5f;

    private static void DrawBody(SKCanvas canvas, CharacterLook look)
    {
        using (var fill = Radial(0, 0, R, Shade(look.Body, 0.08f), Shade(look.Body, -0.08f)))
            canvas.DrawCircle(0, 0, R, fill);

        // The save must be undone before the outline is stroked. The stroke is centred on the rim,
        // so half its width lies outside the ball and a clip still in force would cut it away.
        canvas.Save();
        using (var clip = new SKPathBuilder())
        {
            // The clip is 0.005 smaller than the ball, which keeps the smoothed edge of a pattern
            // from showing beyond the fill. The outline drawn afterwards runs over this edge.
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
            // The gradient is centred up and left, so the shadow gathers on the opposite side. It
            // stays transparent for 0.55 of 0.78, about 0.43 from its centre. The farthest point
            // of the rim is about 0.76 away, or 0.97 along the gradient, where the ink reaches an
            // alpha near 0.3.
            shadow.Shader = SKShader.CreateRadialGradient(new SKPoint(-0.16f, -0.2f), 0.78f,
                [WithAlpha(Ink, 0f), WithAlpha(Ink, 0f), WithAlpha(Ink, 0.32f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            // Stops at the inner edge of the outline, whose stroke reaches half its width into the
            // ball, so the ink line is not darkened.
            canvas.DrawCircle(0, 0, R - OUTLINE / 2, shadow);
        }
        Gloss(canvas, -0.2f, -0.27f, 0.19f, 0.11f, -35f, 0.85f);
        Gloss(canvas, -0.34f, -0.06f, 0.05f, 0.035f, -70f, 0.6f);
    }

    /// <summary>
    /// Must run inside the clip set by DrawBody. Within a case, later shapes cover earlier ones, so
    /// the order of the calls matters. A pattern without a case leaves the bare fill, just as Plain
    /// does.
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
                        // Six stripes 60 degrees apart, at 15, 75, 135 and so on. The stripe is
                        // defined once at the right-hand rim, bending inwards, and the canvas is
                        // turned for each. Without the Save and Restore around it the angles would
                        // add up.
                        canvas.RotateDegrees(i * 60f + 15f);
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
                // The ends at -0.55 and 0.58 lie outside the ball, so the clip trims them and the
                // bolt seems to run right across it.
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
                // Drawn after the seams so that it crosses the vertical one unbroken. This
                // DrawRect overload takes width and height, so the band spans 0.02 to 0.08.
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
                        // Nine points for eight sectors: the last one, at a full turn, falls on
                        // the first and closes the ring.
                        for (var i = 0; i <= 8; i++)
                        {
                            var a = i * MathF.PI / 4f;
                            var p = new SKPoint(MathF.Cos(a) * r, MathF.Sin(a) * r);
                            // The control point sits halfway between two spokes at 0.8 of the
                            // radius, so the thread sags towards the centre. Its middle comes to
                            // about 0.86 r, while a straight thread would pass at 0.92 r.
                            if (i == 0) ring.MoveTo(p);
                            else ring.QuadTo(MathF.Cos(a - MathF.PI / 8f) * r * 0.8f, MathF.Sin(a - MathF.PI / 8f) * r * 0.8f, p.X, p.Y);
                        }
                        using var path = ring.Detach();
                        canvas.DrawPath(path, web);
                    }
                }
                // The waist point (0.16, 0.34) is listed twice, which makes two triangles that
                // meet tip to tip.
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
                // The colours are fixed, so look.Detail and look.Accent have no effect on this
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
                        // Odd rows shift by half a scale so that the arcs interlock like roof
                        // tiles. The remainder is -1 for negative odd rows, which is why the test
                        // compares with zero and not with one.
                        var x = col * 0.16f + (row % 2 == 0 ? 0f : 0.08f);
                        var y = row * 0.12f;
                        // Sweeping from 0 to 180 degrees draws the lower half of the circle. The
                        // arcs are 0.16 wide, equal to the column step, so neighbours touch.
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
                // The gradient radius of 0.06 exceeds the lamp's 0.05, so the rim stops short of
                // the full outer colour.
                using (var light = Radial(0.14f, 0.25f, 0.06f, Shade(detail, 0.5f), detail)) canvas.DrawCircle(0.14f, 0.25f, 0.05f, light);
                using (var light = Radial(-0.02f, 0.25f, 0.06f, Hex(0xB7FF7A), Hex(0x52C41A))) canvas.DrawCircle(-0.02f, 0.25f, 0.04f, light);
                Rivets(canvas, look.Accent, [(-0.4f, -0.1f), (0.4f, -0.1f), (-0.2f, -0.38f), (0.2f, -0.38f)]);
                break;
            case BodyPattern.Tribal:
                using (var band = Stroke(detail, 0.05f))
                {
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
                // Comes last to cover the top edge of the shorts, which is also at 0.18.
                using (var belt = Stroke(Ink, 0.025f)) canvas.DrawLine(-0.6f, 0.18f, 0.6f, 0.18f, belt);
                break;
            case BodyPattern.Sparkles:
                foreach (var (x, y, s) in new[] { (0.25f, 0.2f, 0.09f), (-0.28f, 0.3f, 0.06f), (0.05f, 0.38f, 0.05f), (0.32f, -0.24f, 0.05f) })
                    using (var sparkle = Star(x, y, s, s * 0.3f, 4)) canvas.DrawPath(sparkle, Fill(look.Accent));
                Belly(canvas, detail, 0.7f);
                break;
            case BodyPattern.Petals:
                foreach (var (x, y, a) in new[] { (0.24f, 0.24f, 20f), (-0.26f, 0.3f, -40f), (0.02f, 0.42f, 80f), (0.34f, -0.16f, 130f), (-0.36f, -0.1f, 200f) })
                {
                    canvas.Save();
                    // Moving before turning makes the petal spin about its own centre. In the
                    // other order its position would swing around the ball.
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
                    // The nodes sit on the first bend of each trace and are painted after the
                    // lines to cover the joints.
                    canvas.DrawCircle(-0.2f, 0.12f, 0.04f, node);
                    canvas.DrawCircle(0.1f, 0.36f, 0.04f, node);
                }
                break;
        }
    }
}
