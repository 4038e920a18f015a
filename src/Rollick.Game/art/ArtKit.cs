using SkiaSharp;

namespace Rollick.Game.Art;

/// <summary>
/// The shared strokes of the house style: every shape is a soft gradient with a thick ink outline
/// and a glossy highlight. Builders draw in their own units; the kit never assumes pixels.
/// </summary>
internal static class ArtKit
{
    /// <summary>The outline colour of every silhouette: a deep plum reads as black without being harsh.</summary>
    public static readonly SKColor Ink = Hex(0x2B1E3F);

    public static SKColor Hex(uint rgb, byte alpha = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    /// <summary>Mixes towards white (amount &gt; 0) or black (amount &lt; 0).</summary>
    public static SKColor Shade(SKColor c, float amount)
    {
        var target = amount >= 0 ? 255f : 0f;
        var t = MathF.Abs(amount);
        return new SKColor(Mix(c.Red, target, t), Mix(c.Green, target, t), Mix(c.Blue, target, t), c.Alpha);
    }

    public static SKColor WithAlpha(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f, 0f, 255f));

    public static SKColor Lerp(SKColor a, SKColor b, float t) =>
        new(Mix(a.Red, b.Red, t), Mix(a.Green, b.Green, t), Mix(a.Blue, b.Blue, t), Mix(a.Alpha, b.Alpha, t));

    private static byte Mix(byte from, float to, float t) => (byte)Math.Clamp(from + (to - from) * t, 0f, 255f);

    public static SKPaint Fill(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor c, float width) => new()
    {
        Color = c, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A top-to-bottom gradient fill between two y positions.</summary>
    // The paint itself stays opaque: its alpha would scale the whole gradient, and one starting
    // from transparent would draw nothing at all.
    public static SKPaint Vertical(float top, float bottom, SKColor from, SKColor to)
    {
        var paint = Fill(SKColors.Black);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), [from, to], SKShaderTileMode.Clamp);
        return paint;
    }

    public static SKPaint Vertical(float top, float bottom, SKColor[] colors, float[]? stops = null)
    {
        var paint = Fill(SKColors.Black);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, stops, SKShaderTileMode.Clamp);
        return paint;
    }

    /// <summary>A ball's shading: light from the top left, a darker rim at the bottom right.</summary>
    public static SKPaint Ball(float cx, float cy, float r, SKColor c)
    {
        var paint = Fill(c);
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.45f,
            [Shade(c, 0.35f), c, Shade(c, -0.25f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        return paint;
    }

    public static SKPaint Radial(float cx, float cy, float r, SKColor inner, SKColor outer)
    {
        var paint = Fill(SKColors.Black);
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), Math.Max(r, 0.001f), [inner, outer], SKShaderTileMode.Clamp);
        return paint;
    }

    /// <summary>Fills a path with a paint, then outlines it in ink.</summary>
    public static void Outlined(SKCanvas canvas, SKPath path, SKPaint fill, float outline, SKColor? ink = null)
    {
        canvas.DrawPath(path, fill);
        if (outline > 0)
        {
            using var stroke = Stroke(ink ?? Ink, outline);
            canvas.DrawPath(path, stroke);
        }
    }

    public static void OutlinedCircle(SKCanvas canvas, float cx, float cy, float r, SKPaint fill, float outline, SKColor? ink = null)
    {
        canvas.DrawCircle(cx, cy, r, fill);
        if (outline > 0)
        {
            using var stroke = Stroke(ink ?? Ink, outline);
            canvas.DrawCircle(cx, cy, r, stroke);
        }
    }

    /// <summary>A shaded, outlined ball with its gloss: the basic cartoon solid.</summary>
    public static void ShadedCircle(SKCanvas canvas, float cx, float cy, float r, SKColor c, float outline)
    {
        using var fill = Ball(cx, cy, r, c);
        OutlinedCircle(canvas, cx, cy, r, fill, outline);
        Gloss(canvas, cx - r * 0.35f, cy - r * 0.45f, r * 0.42f, r * 0.24f, -30f);
    }

    /// <summary>An oval highlight, soft at its edge.</summary>
    public static void Gloss(SKCanvas canvas, float cx, float cy, float rx, float ry, float degrees, float alpha = 0.75f)
    {
        canvas.Save();
        canvas.Translate(cx, cy);
        canvas.RotateDegrees(degrees);
        using var paint = Radial(0, 0, Math.Max(rx, ry), WithAlpha(SKColors.White, alpha), WithAlpha(SKColors.White, 0f));
        canvas.Scale(1f, ry / rx);
        canvas.DrawCircle(0, 0, rx, paint);
        canvas.Restore();
    }

    public static void RoundRect(SKCanvas canvas, SKRect rect, float radius, SKPaint fill, float outline, SKColor? ink = null)
    {
        canvas.DrawRoundRect(rect, radius, radius, fill);
        if (outline > 0)
        {
            using var stroke = Stroke(ink ?? Ink, outline);
            canvas.DrawRoundRect(rect, radius, radius, stroke);
        }
    }

    /// <summary>A rounded block with a vertical gradient, a lighter top lip and an outline.</summary>
    public static void Block(SKCanvas canvas, SKRect rect, float radius, SKColor c, float outline)
    {
        using var fill = Vertical(rect.Top, rect.Bottom, Shade(c, 0.25f), Shade(c, -0.15f));
        RoundRect(canvas, rect, radius, fill, outline);
        var lip = new SKRect(rect.Left + radius * 0.5f, rect.Top + outline, rect.Right - radius * 0.5f, rect.Top + rect.Height * 0.32f);
        using var shine = Vertical(lip.Top, lip.Bottom, WithAlpha(SKColors.White, 0.55f), WithAlpha(SKColors.White, 0.05f));
        canvas.DrawRoundRect(lip, radius * 0.6f, radius * 0.6f, shine);
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float startDegrees = -90f)
    {
        using var path = new SKPathBuilder();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (startDegrees + i * 180f / points) * MathF.PI / 180f;
            var p = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        return path.Detach();
    }

    /// <summary>A star with rounded points (the friendly star of rewards).</summary>
    public static SKPath SoftStar(float cx, float cy, float outer, float inner)
    {
        using var sharp = Star(cx, cy, outer, inner);
        using var effect = SKPathEffect.CreateCorner(outer * 0.18f);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        using var soft = new SKPathBuilder();
        paint.GetFillPath(sharp, soft);
        return soft.Detach();
    }

    public static SKPath Heart(float cx, float cy, float size)
    {
        var s = size / 2f;
        using var path = new SKPathBuilder();
        path.MoveTo(cx, cy + s * 0.95f);
        path.CubicTo(cx - s * 1.25f, cy + s * 0.1f, cx - s * 1.05f, cy - s * 1.05f, cx, cy - s * 0.45f);
        path.CubicTo(cx + s * 1.05f, cy - s * 1.05f, cx + s * 1.25f, cy + s * 0.1f, cx, cy + s * 0.95f);
        path.Close();
        return path.Detach();
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        using var path = new SKPathBuilder();
        path.AddPoly(points, true);
        return path.Detach();
    }

    /// <summary>A soft drop shadow under a shape (ellipse on the ground).</summary>
    public static void GroundShadow(SKCanvas canvas, float cx, float cy, float rx, float ry, float alpha = 0.25f)
    {
        canvas.Save();
        canvas.Translate(cx, cy);
        canvas.Scale(1f, ry / rx);
        using var paint = Radial(0, 0, rx, WithAlpha(Ink, alpha), WithAlpha(Ink, 0f));
        canvas.DrawCircle(0, 0, rx, paint);
        canvas.Restore();
    }

    private static readonly SKTypeface typeface = LoadTypeface();

    /// <summary>The rounded display face: the game's TTF when it is present, else a bold system sans.</summary>
    public static SKTypeface Typeface => typeface;

    private static SKTypeface LoadTypeface()
    {
        var fonts = Path.Combine(AppContext.BaseDirectory, "content", "fonts");
        if (Directory.Exists(fonts))
        {
            var ttf = Directory.EnumerateFiles(fonts, "*.ttf").Order(StringComparer.Ordinal).FirstOrDefault();
            if (ttf != null && SKTypeface.FromFile(ttf) is { } fromFile) return fromFile;
        }
        return SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold) ?? SKTypeface.Default;
    }

    /// <summary>Outlined cartoon text, centred on x with its baseline at y.</summary>
    public static void Text(SKCanvas canvas, string text, float x, float y, float size, SKColor fill, float outline, SKColor? ink = null)
    {
        using var font = new SKFont(Typeface, size) { Embolden = false };
        if (outline > 0)
        {
            using var stroke = Stroke(ink ?? Ink, outline);
            canvas.DrawText(text, x, y, SKTextAlign.Center, font, stroke);
        }
        using var top = Vertical(y - size * 0.8f, y, Shade(fill, 0.35f), fill);
        canvas.DrawText(text, x, y, SKTextAlign.Center, font, top);
    }
}
