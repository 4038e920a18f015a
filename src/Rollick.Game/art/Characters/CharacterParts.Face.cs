/*
 * Draws the expression on the ball: DrawEyes and DrawMouth each combine a fixed style from the
 * look with a changing expression or shape. Robot, Visor and Mask eyes lay down their own backing
 * and return early, while the other styles share one pair of eyes and add details to it. Both
 * routes hand expressions other than open to Glyph, so a change there shows in every eye style.
 * Mouths split the same way, with the grille handled first and the drawn mouths after it. Left and
 * right are mostly mirrored by a side factor of -1 or 1.
 */
using SkiaSharp;
using static Rollick.Game.Art.ArtKit;

namespace Rollick.Game.Art;

// Eyes and mouths. The face is drawn upright over the ball whatever its roll.
internal static partial class CharacterParts
{
    /// <summary>
    /// Half the distance between the eyes. Open eyes, line-drawn eyes and lashes follow it and
    /// EYE_Y. The brows, the small extra eyes and the screen and mask eyes have positions of their
    /// own and must be moved separately.
    /// </summary>
    private const float EYE_X = 0.17f;
    private const float EYE_Y = -0.06f;
    private static readonly SKColor cheek = Hex(0xFF6F91);
    /// <summary>
    /// Shared by the robot's eyes and the bars of the grille mouth, so both change together.
    /// </summary>
    private static readonly SKColor screenGlow = Hex(0x6CF7FF);

    private static void DrawEyes(SKCanvas canvas, CharacterLook look, EyeExpression expression)
    {
        if (look.Cheeks)
        {
            // Fades to nothing exactly at the radius of the circle, which leaves no visible edge.
            // The gradient is fixed at the origin, so one paint serves both cheeks only because
            // the canvas is moved to each of them.
            using var blush = Radial(0, 0, 0.08f, WithAlpha(cheek, 0.55f), WithAlpha(cheek, 0f));
            foreach (var side in new[] { -1f, 1f })
            {
                canvas.Save();
                canvas.Translate(side * 0.31f, 0.1f);
                // Flattens the round blush to 0.65 of its height, colour gradient included.
                canvas.Scale(1f, 0.65f);
                canvas.DrawCircle(0, 0, 0.08f, blush);
                canvas.Restore();
            }
        }

        // The styles handled here must return, or the ordinary eyes below would be drawn on top of
        // them.
        switch (look.Eyes)
        {
            case EyeStyle.Robot:
                Screen(canvas, new SKRect(-0.36f, -0.24f, 0.36f, 0.1f), 0.1f, Hex(0x1B2440), Hex(0x2C3A66));
                ScreenEyes(canvas, expression, screenGlow, 0.075f, squareOpen: true);
                return;
            case EyeStyle.Visor:
                Screen(canvas, new SKRect(-0.42f, -0.22f, 0.42f, 0.08f), 0.15f, Hex(0x2A1F5C), Hex(0x5B3FD6));
                ScreenEyes(canvas, expression, look.Detail, 0.07f, squareOpen: false);
                return;
            case EyeStyle.Mask:
                MaskBand(canvas, look);
                // Open mask eyes have their own shape, so ScreenEyes gets only the other
                // expressions from here and squareOpen has no influence on the result.
                if (expression == EyeExpression.Open) { AlmondEyes(canvas); return; }
                ScreenEyes(canvas, expression, SKColors.White, 0.07f, squareOpen: false);
                return;
        }

        if (expression == EyeExpression.Open)
        {
            OpenEye(canvas, -EYE_X, EYE_Y);
            OpenEye(canvas, EYE_X, EYE_Y);
            // Lashes and the extra pair of eyes belong to open eyes only. With any other
            // expression these styles show just the two line-drawn eyes.
            if (look.Eyes == EyeStyle.Lashes) Lashes(canvas);
            if (look.Eyes == EyeStyle.Multi)
            {
                SmallEye(canvas, -0.07f, -0.22f);
                SmallEye(canvas, 0.07f, -0.22f);
            }
        }
        else
        {
            using var ink = Stroke(Ink, 0.04f);
            Glyph(canvas, expression, -EYE_X, EYE_Y, 0.09f, ink, left: true);
            Glyph(canvas, expression, EYE_X, EYE_Y, 0.09f, ink, left: false);
        }
        // The "or" joins two patterns and not two conditions, so Angry is required for both
        // expressions. The brows come after the eyes because they cross the upper rim: over the
        // eye's centre a brow runs at about -0.21, and the eye begins at -0.2.
        if (look.Eyes == EyeStyle.Angry && expression is EyeExpression.Open or EyeExpression.Hurt) Brows(canvas);
    }

    /// <summary>
    /// The offsets of pupil and highlights are not mirrored, so both eyes look the same way and
    /// catch the light on the same side.
    /// </summary>
    private static void OpenEye(SKCanvas canvas, float x, float y)
    {
        using var white = Vertical(y - 0.14f, y + 0.14f, SKColors.White, Hex(0xE4E8F5));
        canvas.DrawOval(x, y, 0.11f, 0.14f, white);
        using var rim = Stroke(Ink, 0.028f);
        canvas.DrawOval(x, y, 0.11f, 0.14f, rim);
        using var pupil = Radial(x, y + 0.03f, 0.08f, Hex(0x4A3A6B), Ink);
        // Painted over the rim, so it has to fit inside it. It reaches 0.08 to the right and 0.111
        // down, while the inner edge of the rim lies at 0.096 and 0.126.
        canvas.DrawOval(x + 0.012f, y + 0.028f, 0.068f, 0.083f, pupil);
        using var light = Fill(SKColors.White);
        canvas.DrawCircle(x - 0.012f, y - 0.008f, 0.028f, light);
        canvas.DrawCircle(x + 0.035f, y + 0.06f, 0.012f, light);
    }

    private static void SmallEye(SKCanvas canvas, float x, float y)
    {
        using var white = Fill(SKColors.White);
        canvas.DrawCircle(x, y, 0.045f, white);
        using var rim = Stroke(Ink, 0.02f);
        canvas.DrawCircle(x, y, 0.045f, rim);
        using var pupil = Fill(Ink);
        canvas.DrawCircle(x + 0.005f, y + 0.01f, 0.024f, pupil);
    }

    private static void Lashes(SKCanvas canvas)
    {
        using var ink = Stroke(Ink, 0.025f);
        foreach (var side in new[] { -1f, 1f })
        {
            // Starts near the outer rim of the eye: for the right eye x is 0.25, and the first
            // lash runs from (0.25, -0.15) to (0.31, -0.2).
            var x = side * (EYE_X + 0.08f);
            canvas.DrawLine(x, EYE_Y - 0.09f, x + side * 0.06f, EYE_Y - 0.14f, ink);
            canvas.DrawLine(x + side * 0.02f, EYE_Y - 0.03f, x + side * 0.08f, EYE_Y - 0.06f, ink);
        }
    }

    private static void Brows(SKCanvas canvas)
    {
        using var ink = Stroke(Ink, 0.05f);
        canvas.DrawLine(-0.28f, -0.25f, -0.08f, -0.18f, ink);
        canvas.DrawLine(0.28f, -0.25f, 0.08f, -0.18f, ink);
    }

    private static void Screen(SKCanvas canvas, SKRect rect, float radius, SKColor dark, SKColor light)
    {
        // The light colour is passed first and so ends up at the top, the reverse of the parameter
        // order.
        using var fill = Vertical(rect.Top, rect.Bottom, light, dark);
        RoundRect(canvas, rect, radius, fill, 0.035f);
        using var sheen = Fill(WithAlpha(SKColors.White, 0.18f));
        canvas.DrawRoundRect(new SKRect(rect.Left + 0.05f, rect.Top + 0.03f, rect.MidX, rect.Top + 0.08f), 0.03f, 0.03f, sheen);
    }

    private static void ScreenEyes(SKCanvas canvas, EyeExpression expression, SKColor color, float size, bool squareOpen)
    {
        // The blurred glow is always drawn before the crisp shape in the same place, so that it
        // shows only around it.
        using var glow = new SKPaint { IsAntialias = true, Color = WithAlpha(color, 0.45f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.025f) };
        using var core = Stroke(color, 0.04f);
        using var solid = Fill(color);
        foreach (var (x, left) in new[] { (-0.16f, true), (0.16f, false) })
        {
            // The middle height of both the robot's screen and the visor, for example (-0.24 +
            // 0.1) / 2. Moving either screen means moving this too.
            var y = -0.07f;
            if (expression == EyeExpression.Open)
            {
                // With size 0.075 the square eye measures 0.15 each way. The wide one at 0.07
                // measures 0.154 by 0.105.
                var rect = squareOpen ? new SKRect(x - size, y - size, x + size, y + size) : new SKRect(x - size * 1.1f, y - size * 0.75f, x + size * 1.1f, y + size * 0.75f);
                canvas.DrawRoundRect(rect, size * 0.4f, size * 0.4f, glow);
                canvas.DrawRoundRect(rect, size * 0.4f, size * 0.4f, solid);
                using var light = Fill(WithAlpha(SKColors.White, 0.8f));
                canvas.DrawCircle(rect.Left + size * 0.5f, rect.Top + size * 0.5f, size * 0.25f, light);
            }
            else
            {
                Glyph(canvas, expression, x, y, size, glow, left);
                Glyph(canvas, expression, x, y, size, core, left);
            }
        }
    }

    private static void MaskBand(SKCanvas canvas, CharacterLook look)
    {
        using var band = Vertical(-0.24f, 0.08f, Shade(look.Body, -0.5f), Shade(look.Body, -0.3f));
        using var path = new SKPathBuilder();
        path.MoveTo(-0.44f, -0.2f);
        // A quadratic curve goes only halfway to its control point here, so the top edge peaks at
        // -0.25 and not at -0.3. The lower edge likewise rises to 0.03.
        path.QuadTo(0f, -0.3f, 0.44f, -0.2f);
        path.LineTo(0.42f, 0.06f);
        path.QuadTo(0f, 0f, -0.42f, 0.06f);
        path.Close();
        using var shape = path.Detach();
        Outlined(canvas, shape, band, 0.03f);
    }

    private static void AlmondEyes(SKCanvas canvas)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            using var b = new SKPathBuilder();
            var x = side * 0.16f;
            // Multiplying the horizontal offsets by side mirrors the eye. On the right the inner
            // corner is at (0.06, -0.12) and the outer at (0.27, -0.07).
            b.MoveTo(x - side * 0.1f, -0.12f);
            b.QuadTo(x + side * 0.02f, -0.16f, x + side * 0.11f, -0.07f);
            b.QuadTo(x, -0.01f, x - side * 0.1f, -0.12f);
            b.Close();
            using var eye = b.Detach();
            using var white = Fill(SKColors.White);
            canvas.DrawPath(eye, white);
            using var pupil = Fill(Hex(0xD7263D));
            // Needs no clip: it spans -0.113 to -0.057, and the lids pass at about -0.128 and
            // -0.053 there.
            canvas.DrawCircle(x + side * 0.01f, -0.085f, 0.028f, pupil);
        }
    }

    /// <summary>The line-drawn eye shapes of the expressions other than open.</summary>
    private static void Glyph(SKCanvas canvas, EyeExpression expression, float x, float y, float size, SKPaint paint, bool left)
    {
        var s = size;
        // Open has no case and would draw nothing, so callers deal with it before they come here.
        switch (expression)
        {
            case EyeExpression.Closed:
                // Angles run clockwise from the right, so 10 to 170 degrees is the lower half of
                // the oval, a lowered lid. Happy uses 195 to 345, the upper half, for an arch.
                canvas.DrawArc(new SKRect(x - s, y - s * 0.6f, x + s, y + s * 0.6f), 10, 160, false, paint);
                break;
            case EyeExpression.Happy:
                canvas.DrawArc(new SKRect(x - s, y - s * 0.5f, x + s, y + s * 1.1f), 195, 150, false, paint);
                break;
            case EyeExpression.Hurt:
                // Turns the tip of the chevron towards the middle of the face, giving > on the
                // left and < on the right.
                var dir = left ? 1f : -1f;
                using (var chevron = Lines((x - dir * s, y - s * 0.8f), (x + dir * s * 0.8f, y), (x - dir * s, y + s * 0.8f)))
                    canvas.DrawPath(chevron, paint);
                break;
            case EyeExpression.Dizzy:
                using (var spiral = new SKPathBuilder())
                {
                    for (var i = 0; i <= 40; i++)
                    {
                        var t = i / 40f;
                        // 2.2 turns in 40 steps, about 20 degrees each, while the radius grows
                        // evenly from zero. The sign makes the two spirals wind in opposite
                        // directions.
                        var a = t * MathF.Tau * 2.2f * (left ? 1 : -1);
                        var r = s * 1.05f * t;
                        var p = new SKPoint(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r);
                        if (i == 0) spiral.MoveTo(p); else spiral.LineTo(p);
                    }
                    using var path = spiral.Detach();
                    canvas.DrawPath(path, paint);
                }
                break;
            case EyeExpression.Dead:
                canvas.DrawLine(x - s * 0.8f, y - s * 0.8f, x + s * 0.8f, y + s * 0.8f, paint);
                canvas.DrawLine(x - s * 0.8f, y + s * 0.8f, x + s * 0.8f, y - s * 0.8f, paint);
                break;
        }
    }

    private static void DrawMouth(SKCanvas canvas, CharacterLook look, MouthShape shape)
    {
        const float y = 0.2f;
        // Returns before the drawn mouths, so a grille never gets a tongue or fangs. A smile has
        // no entry of its own and takes the default slot.
        if (look.Mouth == MouthStyle.Grille)
        {
            var rect = shape switch
            {
                MouthShape.Open => new SKRect(-0.13f, y - 0.07f, 0.13f, y + 0.09f),
                MouthShape.Round => new SKRect(-0.05f, y - 0.04f, 0.05f, y + 0.05f),
                MouthShape.Sad => new SKRect(-0.12f, y + 0.01f, 0.12f, y + 0.06f),
                _ => new SKRect(-0.14f, y - 0.03f, 0.14f, y + 0.05f),
            };
            using var fill = Vertical(rect.Top, rect.Bottom, Hex(0x1B2440), Hex(0x2C3A66));
            RoundRect(canvas, rect, 0.03f, fill, 0.03f);
            using var bar = Stroke(WithAlpha(screenGlow, 0.8f), 0.015f);
            // The number of bars follows from the width. The default slot, from -0.14 to 0.14,
            // gets five from -0.095 to 0.085, and the round one gets a single bar.
            for (var x = rect.Left + 0.045f; x < rect.Right - 0.02f; x += 0.045f) canvas.DrawLine(x, rect.Top + 0.02f, x, rect.Bottom - 0.02f, bar);
            return;
        }

        using var ink = Stroke(Ink, 0.035f);
        using var inside = Vertical(y - 0.05f, y + 0.12f, Hex(0x7A1F3D), Hex(0x4A1030));
        using var tongue = Fill(Hex(0xFF7A8A));
        switch (shape)
        {
            case MouthShape.Smile:
            {
                using var b = new SKPathBuilder();
                b.MoveTo(-0.12f, y - 0.02f);
                b.QuadTo(0f, y + 0.02f, 0.12f, y - 0.02f);
                b.QuadTo(0.1f, y + 0.1f, 0f, y + 0.1f);
                b.QuadTo(-0.1f, y + 0.1f, -0.12f, y - 0.02f);
                b.Close();
                using var mouth = b.Detach();
                canvas.DrawPath(mouth, inside);
                canvas.Save();
                // The tongue is centred on the lowest point of the mouth, so the clip leaves only
                // its upper half. The clip is lifted before the ink line, whose outer half it
                // would otherwise remove.
                canvas.ClipPath(mouth, SKClipOperation.Intersect, true);
                canvas.DrawOval(0.01f, y + 0.1f, 0.06f, 0.04f, tongue);
                canvas.Restore();
                canvas.DrawPath(mouth, ink);
                break;
            }
            case MouthShape.Open:
            {
                using var b = new SKPathBuilder();
                b.MoveTo(-0.15f, y - 0.05f);
                b.QuadTo(0f, y - 0.01f, 0.15f, y - 0.05f);
                b.QuadTo(0.14f, y + 0.13f, 0f, y + 0.13f);
                b.QuadTo(-0.14f, y + 0.13f, -0.15f, y - 0.05f);
                b.Close();
                using var mouth = b.Detach();
                canvas.DrawPath(mouth, inside);
                canvas.Save();
                // Same order as for the smile: inside, clipped tongue, then the line.
                canvas.ClipPath(mouth, SKClipOperation.Intersect, true);
                canvas.DrawOval(0.01f, y + 0.13f, 0.085f, 0.06f, tongue);
                canvas.Restore();
                canvas.DrawPath(mouth, ink);
                break;
            }
            case MouthShape.Sad:
                // 200 to 340 degrees is the upper part of the oval, so the corners of the mouth
                // point down.
                canvas.DrawArc(new SKRect(-0.1f, y + 0.01f, 0.1f, y + 0.12f), 200, 140, false, ink);
                break;
            case MouthShape.Round:
                canvas.DrawOval(0f, y + 0.03f, 0.05f, 0.06f, inside);
                canvas.DrawOval(0f, y + 0.03f, 0.05f, 0.06f, ink);
                break;
        }
        if (look.Mouth == MouthStyle.Fangs && shape is MouthShape.Smile or MouthShape.Open)
        {
            // Follows the curved upper lip at the fangs' distance of 0.06 from the middle. For the
            // smile the curve lies exactly at y - 0.005 there, and for the open mouth at about y -
            // 0.033.
            var top = shape == MouthShape.Open ? y - 0.035f : y - 0.005f;
            using var fang = Fill(SKColors.White);
            using var rim = Stroke(Ink, 0.015f);
            foreach (var x in new[] { -0.06f, 0.06f })
            {
                using var tooth = Polygon(new(x - 0.025f, top), new(x + 0.025f, top), new(x, top + 0.055f));
                canvas.DrawPath(tooth, fang);
                canvas.DrawPath(tooth, rim);
            }
        }
    }
}
