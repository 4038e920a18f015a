using Rollick.Engine.Drawing;
using SkiaSharp;
using static Rollick.Game.Art.ArtKit;

namespace Rollick.Game.Art;

/// <summary>
/// The lucky wheel: a face of twelve coloured wedges inside a gold rim (wedge i spans 30 i to
/// 30 i + 30 degrees clockwise from the top, so a slot's prize sits in the middle of its wedge),
/// the hub, the pointer and the rim's lamps lit and unlit.
/// </summary>
internal static class WheelArt
{
    public const int FACE = 800;
    public const float FACE_RADIUS = 320;

    private static readonly SKColor[] wedges =
        [Hex(0xFF6B6B), Hex(0xFFC83D), Hex(0x3FA9F5), Hex(0x4CD964), Hex(0xA66BFF), Hex(0xFF9F43)];

    public static IEnumerable<(string Name, Func<Picture> Build)> All()
    {
        yield return ("wheel_face", () => Picture.Draw(FACE, FACE, Face));
        yield return ("wheel_hub", () => Picture.Draw(180, 180, Hub));
        yield return ("wheel_pointer", () => Picture.Draw(120, 150, Pointer, 0.5f, 0.5f));
        yield return ("lamp_on", () => Picture.Draw(48, 48, c => Lamp(c, lit: true)));
        yield return ("lamp_off", () => Picture.Draw(48, 48, c => Lamp(c, lit: false)));
    }

    private static void Face(SKCanvas canvas)
    {
        const float c = FACE / 2f;
        const float r = FACE_RADIUS;
        var bounds = new SKRect(c - r, c - r, c + r, c + r);
        // A soft shadow under the whole wheel.
        using (var shadow = Fill(WithAlpha(Ink, 0.3f)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
            canvas.DrawCircle(c, c + 12, r + 56, shadow);
        }
        // The gold rim the lamps sit on.
        using (var rim = Vertical(c - r - 56, c + r + 56, Hex(0xFFE07A), Hex(0xE09A1F)))
            OutlinedCircle(canvas, c, c, r + 52, rim, 8);
        using (var lip = Stroke(WithAlpha(SKColors.White, 0.55f), 6))
            canvas.DrawArc(new SKRect(c - r - 40, c - r - 40, c + r + 40, c + r + 40), 200, 80, false, lip);
        for (var i = 0; i < 12; i++)
        {
            var color = wedges[i % wedges.Length];
            using var b = new SKPathBuilder();
            b.MoveTo(c, c);
            b.ArcTo(bounds, -90 + 30 * i, 30, false);
            b.Close();
            using var wedge = b.Detach();
            using var fill = Radial(c, c, r, Shade(color, 0.3f), Shade(color, -0.08f));
            canvas.DrawPath(wedge, fill);
        }
        // Dividers: a white spoke with a thin shade beside it, and a gold stud where it meets the rim.
        for (var i = 0; i < 12; i++)
        {
            var a = (-90 + 30 * i) * MathF.PI / 180f;
            var dir = new SKPoint(MathF.Cos(a), MathF.Sin(a));
            using var shade = Stroke(WithAlpha(Ink, 0.25f), 9);
            canvas.DrawLine(c + 2, c + 3, c + dir.X * r + 2, c + dir.Y * r + 3, shade);
            using var spoke = Stroke(Hex(0xFFF8E8), 6);
            canvas.DrawLine(c, c, c + dir.X * r, c + dir.Y * r, spoke);
            using var stud = Ball(c + dir.X * (r - 14), c + dir.Y * (r - 14), 9, Hex(0xFFD65A));
            OutlinedCircle(canvas, c + dir.X * (r - 14), c + dir.Y * (r - 14), 8, stud, 3);
        }
        using (var edge = Stroke(Ink, 8))
            canvas.DrawCircle(c, c, r, edge);
        // A light sheen over the upper half.
        using (var sheen = Vertical(c - r, c, WithAlpha(SKColors.White, 0.22f), WithAlpha(SKColors.White, 0f)))
            canvas.DrawCircle(c, c, r - 4, sheen);
    }

    private static void Hub(SKCanvas canvas)
    {
        using var gold = Ball(90, 90, 76, Hex(0xFFC83D));
        OutlinedCircle(canvas, 90, 90, 74, gold, 7);
        using var ring = Stroke(Shade(Hex(0xFFC83D), -0.3f), 5);
        canvas.DrawCircle(90, 90, 56, ring);
        using var star = SoftStar(90, 93, 42, 19);
        Outlined(canvas, star, Vertical(50, 135, Hex(0xFFF6C8), Hex(0xFFB800)), 5);
        Gloss(canvas, 64, 56, 20, 9, -30);
    }

    private static void Pointer(SKCanvas canvas)
    {
        // A drop pointing down at the wedge under it, hung from a gold cap.
        using var b = new SKPathBuilder();
        b.MoveTo(60, 142);
        b.CubicTo(40, 110, 14, 84, 14, 56);
        b.CubicTo(14, 28, 36, 10, 60, 10);
        b.CubicTo(84, 10, 106, 28, 106, 56);
        b.CubicTo(106, 84, 80, 110, 60, 142);
        b.Close();
        using var drop = b.Detach();
        Outlined(canvas, drop, Vertical(10, 142, Hex(0xFF5A6E), Hex(0xC81E3A)), 7);
        Gloss(canvas, 42, 38, 14, 8, -35);
        using var cap = Ball(60, 54, 17, Hex(0xFFD65A));
        OutlinedCircle(canvas, 60, 54, 16, cap, 5);
    }

    private static void Lamp(SKCanvas canvas, bool lit)
    {
        if (lit)
        {
            using var glow = Radial(24, 24, 24, WithAlpha(Hex(0xFFF6B0), 0.9f), WithAlpha(Hex(0xFFF6B0), 0f));
            canvas.DrawCircle(24, 24, 24, glow);
        }
        var bulb = lit ? Hex(0xFFFBE0) : Hex(0xB9893A);
        using var fill = Ball(24, 24, 12, bulb);
        OutlinedCircle(canvas, 24, 24, 11, fill, 3, Shade(Hex(0xB9893A), -0.45f));
        if (lit) Gloss(canvas, 20, 19, 4, 2.5f, -30);
    }
}
