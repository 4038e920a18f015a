/*
 * Paints the mid and near scenery layers and the strip of small props, each from a palette record
 * onto a canvas the caller sizes. A generator seeded from the theme's number and a factor of the
 * method's own supplies the scatter, so the order of its calls is part of the picture: adding or
 * removing one moves what is drawn later in that method. The mid layer's props and the near
 * layer's bushes go through Wrapped, and their random values are taken before the call so that the
 * three copies match.
 */
using SkiaSharp;
using static Rollick.Game.Art.ArtKit;

namespace Rollick.Game.Art;

// The middle and near parallax layers and the decoration strip.
internal static partial class ThemeArt
{
    internal static void DrawMid(SKCanvas canvas, ThemeLook t, float w, float h)
    {
        var dice = new Dice((uint)t.Number * 53u);
        for (var i = 0; i < 5; i++)
        {
            // With four props the five passes pick indexes 0, 0, 0, 1, 0: even passes take the
            // first prop, and pass 3 gives 3 / 2 = 1. Props must hold at least one entry.
            var kind = t.Props[i % 2 == 0 ? 0 : (i / 2) % t.Props.Length];
            var x = i * w / 5f + dice.Range(20, 120);
            var s = dice.Range(0.8f, 1.15f);
            Wrapped(canvas, w, _ => DrawProp(canvas, t, kind, x, h * 0.8f, s));
        }
        using var hill = Vertical(h * 0.65f, h, Shade(t.Mid, 0.1f), Shade(t.Mid, -0.1f));
        Hills(canvas, w, h, h * 0.82f, 26f, 2, hill);
        // Push the layer back: a veil of the sky's lower colour over everything drawn.
        using var veil = new SKPaint { Color = WithAlpha(t.SkyBottom, 0.38f), BlendMode = SKBlendMode.SrcATop };
        canvas.DrawPaint(veil);
    }

    internal static void DrawNear(SKCanvas canvas, ThemeLook t, float w, float h)
    {
        var dice = new Dice((uint)t.Number * 71u);
        if (t.Ground == Ground.Metal)
        {
            Truss(canvas, w, h * 0.55f, 46f, t.Near);
        }
        else
        {
            var bush = t.Ground switch { Ground.Sand => t.Near, Ground.Snow => Hex(0xE8F6FF), _ => t.Near };
            // A low hedge of small outlined bushes along the foot of the layer, so no gap between
            // the big ones shows what lies behind and no flat band is needed to hide it.
            const float LOW = 46f;
            for (var x = 0f; x < w; x += LOW * 1.45f)
            {
                var at = x + dice.Range(-8, 8);
                var lowR = LOW * dice.Range(0.85f, 1.1f);
                Wrapped(canvas, w, _ =>
                {
                    using var fill = Ball(at, h - lowR * 0.1f, lowR, Shade(bush, -0.06f));
                    // The centre lies below the bottom of the canvas, so just a cap of 0.85 radius
                    // shows: 39 pixels for a radius of 46.
                    OutlinedCircle(canvas, at, h + lowR * 0.15f, lowR, fill, 5f);
                });
            }
            var count = 9;
            for (var i = 0; i < count; i++)
            {
                var x = i * w / count + dice.Range(0, 40);
                var r = dice.Range(50, 90);
                Wrapped(canvas, w, _ =>
                {
                    using var fill = Ball(x, h - r * 0.5f, r, bush);
                    OutlinedCircle(canvas, x, h - r * 0.4f, r, fill, 5f);
                    if (t.Ground is not (Ground.Grass or Ground.Moss)) return;
                    // Berries (or glowing buds at night) on the bush itself.
                    using var berry = Fill(t.Ground == Ground.Grass ? t.Accent : Hex(0xFFF59E));
                    foreach (var (dx, dy) in new[] { (-0.4f, -0.45f), (0.25f, -0.7f), (0.5f, -0.2f) })
                        canvas.DrawCircle(x + dx * r, h - r * 0.4f + dy * r, 6f, berry);
                });
            }
        }
        if (t.Ground is Ground.Grass or Ground.Stone or Ground.Moss)
        {
            using var blade = Stroke(Shade(t.Near, -0.15f), 5f);
            for (var i = 0; i < 40; i++)
            {
                var x = dice.Range(0, w);
                var y = h - dice.Range(2, 30);
                canvas.DrawLine(x, y, x - 6, y - 18, blade);
                canvas.DrawLine(x + 8, y, x + 12, y - 22, blade);
            }
        }
        if (t.Night)
        {
            for (var i = 0; i < 20; i++)
            {
                var x = dice.Range(0, w);
                var y = dice.Range(h * 0.3f, h * 0.8f);
                using var glow = Radial(x, y, 14f, WithAlpha(Hex(0xFFF59E), 0.9f), WithAlpha(Hex(0xFFF59E), 0f));
                canvas.DrawCircle(x, y, 14f, glow);
            }
        }
    }

    private static void Truss(SKCanvas canvas, float w, float top, float height, SKColor color)
    {
        using var beam = Stroke(Ink, 14f);
        using var fill = Stroke(color, 8f);
        // Each paint traces the whole lattice before the next one starts, 14 wide and then 8,
        // which leaves a 3-pixel dark border. Finishing one bar at a time would run dark borders
        // across the coloured joints. The zigzag meets itself at the seam when w is a multiple of
        // 64, as 1024 is.
        foreach (var paint in new[] { beam, fill })
        {
            canvas.DrawLine(0, top, w, top, paint);
            canvas.DrawLine(0, top + height, w, top + height, paint);
            for (var x = 0f; x < w; x += 64f)
            {
                canvas.DrawLine(x, top, x + 32, top + height, paint);
                canvas.DrawLine(x + 32, top + height, x + 64, top, paint);
            }
        }
        using var post = Fill(Shade(color, -0.2f));
        for (var x = 0f; x < w; x += 256f) canvas.DrawRect(x + 120, top, 20, 400, post);
    }

    internal static void DrawDecorations(SKCanvas canvas, ThemeLook t, float w, float h)
    {
        var dice = new Dice((uint)t.Number * 97u);
        var slots = 6;
        for (var i = 0; i < slots; i++)
        {
            // Starts from the second prop: with four props the six slots take 1, 2, 3, 0, 1, 2.
            var kind = t.Props[(i + 1) % t.Props.Length];
            var x = (i + 0.5f) * w / slots + dice.Range(-30, 30);
            var s = dice.Range(0.55f, 0.85f);
            if (kind is PropKind.RoundTree or PropKind.PalmTree or PropKind.PineTree or PropKind.Lamp or PropKind.Pipe) s *= 0.7f;
            DrawProp(canvas, t, kind, x, h - 6f, s);
        }
    }
}
