using SkiaSharp;
using static Rollick.Game.Art.ArtKit;

namespace Rollick.Game.Art;

// Wood for planks and wooden ground: a grain that tiles both ways (it is laid on the world grid)
// and the sunlit lip that runs along a plank's walking side.
internal static partial class ObjectArt
{
    public static readonly SKColor Wood = Hex(0xD08F52);

    private static void WoodGrain(SKCanvas canvas, int size)
    {
        canvas.Clear(Wood);
        // Streaks are sine waves whose period divides the tile, so left and right edges meet.
        (float y, float a, int k, float t, float s)[] rows = [(10f, 3f, 1, 3f, -0.22f), (24f, 2f, 2, 2f, -0.14f), (41f, 4f, 1, 4f, -0.26f),
            (58f, 2.5f, 3, 2f, -0.16f), (74f, 3f, 2, 3f, -0.24f), (92f, 2f, 1, 2.5f, -0.14f), (108f, 3.5f, 2, 3.5f, -0.26f), (121f, 2f, 3, 2f, -0.16f)];
        foreach (var (y, a, k, t, s) in rows)
        {
            using var streak = Stroke(Shade(Wood, s), t);
            using var b = new SKPathBuilder();
            for (var x = 0; x <= size; x += 4)
            {
                var py = y * size / 128f + a * MathF.Sin(x * k * MathF.Tau / size);
                if (x == 0) b.MoveTo(x, py); else b.LineTo(x, py);
            }
            using var path = b.Detach();
            canvas.DrawPath(path, streak);
        }
        // One knot, away from the edges so it never shows cut in half.
        using var knot = Stroke(Shade(Wood, -0.3f), 3);
        canvas.DrawOval(80 * size / 128f, 66 * size / 128f, 9, 4.5f, knot);
        using var heart = Fill(Shade(Wood, -0.35f));
        canvas.DrawOval(80 * size / 128f, 66 * size / 128f, 4, 2f, heart);
    }

    /// <summary>The plank's top: a light lip with a dark line under it, nails every half tile.</summary>
    private static void PlankLip(SKCanvas canvas, int width, int height)
    {
        using var lip = Vertical(0, height, Shade(Wood, 0.45f), Shade(Wood, 0.15f));
        canvas.DrawRect(0, 0, width, height * 0.62f, lip);
        using var line = Fill(Shade(Wood, -0.35f));
        canvas.DrawRect(0, height * 0.62f, width, height * 0.12f, line);
        using var nail = Fill(Hex(0x5B4636));
        using var shine = Fill(WithAlpha(SKColors.White, 0.6f));
        foreach (var x in new[] { width * 0.25f, width * 0.75f })
        {
            canvas.DrawCircle(x, height * 0.31f, height * 0.13f, nail);
            canvas.DrawCircle(x - height * 0.04f, height * 0.26f, height * 0.04f, shine);
        }
    }
}
