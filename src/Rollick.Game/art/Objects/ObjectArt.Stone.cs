using SkiaSharp;
using static Rollick.Game.Art.ArtKit;

namespace Rollick.Game.Art;

// Stone ground: laid blocks in running bond that tile both ways (the fill is laid on the world grid).
internal static partial class ObjectArt
{
    public static readonly SKColor Stone = Hex(0xA9ABC2);

    private static void StoneBlocks(SKCanvas canvas, int size)
    {
        var mortar = Shade(Stone, -0.45f);
        canvas.Clear(mortar);
        var row = size / 2f;
        var block = size / 2f;
        for (var r = 0; r < 2; r++)
        {
            // The second row is shifted half a block; a block crossing the edge is drawn on both sides.
            var shift = r == 0 ? 0f : -block / 2f;
            for (var x = shift; x < size; x += block)
            {
                var tint = Shade(Stone, ((r * 3 + (int)(x - shift) / (int)block) % 3 - 1) * 0.06f);
                var rect = new SKRect(x + 3, r * row + 3, x + block - 3, (r + 1) * row - 3);
                using var face = Vertical(rect.Top, rect.Bottom, Shade(tint, 0.18f), Shade(tint, -0.12f));
                canvas.DrawRoundRect(rect, 8, 8, face);
                using var lip = Fill(WithAlpha(SKColors.White, 0.35f));
                canvas.DrawRoundRect(new SKRect(rect.Left + 5, rect.Top + 3, rect.Right - 5, rect.Top + 9), 3, 3, lip);
                using var chip = Fill(Shade(tint, -0.22f));
                canvas.DrawCircle(rect.MidX + (r == 0 ? 9 : -11), rect.MidY + 6, 3, chip);
            }
        }
    }
}
