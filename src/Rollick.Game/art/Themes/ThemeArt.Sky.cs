/*
 * Paints the two farthest backdrops: the sky with its moon or sun and clouds, and the horizon
 * scenery chosen by the theme's ground. DrawSky fills the whole canvas first, while DrawFar leaves
 * the space above its shapes untouched. DrawFar's main shapes share one gradient paint set in
 * canvas coordinates, so hills, peaks and pyramids have the same colour at the same height. Each
 * of the two methods seeds its own generator from the theme's number, so the order of random calls
 * fixes the layout. Hills tiles by its own formula, while clouds, pyramids, mesas, peaks and
 * mushrooms rely on Wrapped.
 */
using SkiaSharp;
using static Rollick.Game.Art.ArtKit;

namespace Rollick.Game.Art;

// The sky and the farthest scenery.
internal static partial class ThemeArt
{
    internal static void DrawSky(SKCanvas canvas, ThemeLook t, float w, float h)
    {
        using (var sky = Vertical(0, h, t.SkyTop, t.SkyBottom)) canvas.DrawRect(0, 0, w, h, sky);
        var dice = new Dice((uint)t.Number * 17u);
        if (t.Night)
        {
            using var star = Fill(SKColors.White);
            // Each star makes four Range calls, so a night theme's clouds start further along the
            // sequence than a day theme's. The stars come before the moon so that its disc covers
            // those behind it.
            for (var i = 0; i < 90; i++)
            {
                var x = dice.Range(0, w);
                var y = dice.Range(0, h * 0.75f);
                var r = dice.Range(0.8f, 2.6f);
                star.Color = WithAlpha(SKColors.White, dice.Range(0.4f, 1f));
                canvas.DrawCircle(x, y, r, star);
            }
            using var halo = Radial(w * 0.72f, h * 0.24f, 110f, WithAlpha(Hex(0xFFF3C4), 0.45f), WithAlpha(Hex(0xFFF3C4), 0f));
            canvas.DrawCircle(w * 0.72f, h * 0.24f, 110f, halo);
            // The gradient's centre is up and to the left of the disc's by 0.02 of each side,
            // about 20 and 10 pixels at 1024 by 512, which sets the bright spot off centre.
            // Positions scale with the canvas but radii don't, so another size shifts the spot and
            // the craters within the disc.
            using var moon = Radial(w * 0.7f, h * 0.22f, 48f, Hex(0xFFFBEA), Hex(0xF5E3A8));
            canvas.DrawCircle(w * 0.72f, h * 0.24f, 44f, moon);
            using var crater = Fill(WithAlpha(Hex(0xE0C98A), 0.6f));
            canvas.DrawCircle(w * 0.73f, h * 0.22f, 8f, crater);
            canvas.DrawCircle(w * 0.705f, h * 0.27f, 5f, crater);
        }
        else
        {
            var sunColor = t.Ground == Ground.Metal || t.Ground == Ground.Sand ? Hex(0xFFD27A) : Hex(0xFFF6B0);
            using var halo = Radial(w * 0.76f, h * 0.24f, 160f, WithAlpha(sunColor, 0.55f), WithAlpha(sunColor, 0f));
            canvas.DrawCircle(w * 0.76f, h * 0.24f, 160f, halo);
            using var sun = Radial(w * 0.76f, h * 0.24f, 52f, Hex(0xFFFFFF), sunColor);
            canvas.DrawCircle(w * 0.76f, h * 0.24f, 50f, sun);
        }

        var cloud = t.Night ? WithAlpha(Hex(0x8E7CC3), 0.35f) : t.Ground == Ground.Metal ? WithAlpha(Hex(0xFFE1D0), 0.8f) : WithAlpha(SKColors.White, 0.92f);
        for (var i = 0; i < 6; i++)
        {
            var x = i * w / 6f + dice.Range(0, 80f);
            var y = dice.Range(h * 0.1f, h * 0.55f);
            var s = dice.Range(0.6f, 1.2f);
            Wrapped(canvas, w, _ => Cloud(canvas, x, y, s, cloud));
        }
    }

    private static void Cloud(SKCanvas canvas, float x, float y, float s, SKColor color)
    {
        using var paint = Fill(color);
        canvas.DrawRoundRect(new SKRect(x - 70 * s, y - 10 * s, x + 70 * s, y + 22 * s), 20 * s, 20 * s, paint);
        canvas.DrawCircle(x - 32 * s, y - 6 * s, 30 * s, paint);
        canvas.DrawCircle(x + 10 * s, y - 22 * s, 40 * s, paint);
        canvas.DrawCircle(x + 46 * s, y - 2 * s, 26 * s, paint);
        // Alpha is a byte, so it is brought to the range 0 to 1 before scaling: a cloud at 0.92
        // gets a shadow at about 0.32, and a night cloud at 0.35 gets one at about 0.12.
        using var shade = Fill(WithAlpha(Shade(color, -0.15f), color.Alpha / 255f * 0.35f));
        canvas.DrawRoundRect(new SKRect(x - 66 * s, y + 10 * s, x + 66 * s, y + 22 * s), 10 * s, 10 * s, shade);
    }

    internal static void DrawFar(SKCanvas canvas, ThemeLook t, float w, float h)
    {
        var far = t.Far;
        using var haze = Vertical(h * 0.3f, h, Shade(far, 0.1f), Lerp(far, t.SkyBottom, 0.45f));
        var dice = new Dice((uint)t.Number * 31u);
        switch (t.Ground)
        {
            case Ground.Grass:
                Hills(canvas, w, h, h * 0.55f, 60f, 3, haze);
                break;
            case Ground.Stone:
                Hills(canvas, w, h, h * 0.62f, 40f, 2, haze);
                foreach (var (x, s) in new[] { (w * 0.2f, 1f), (w * 0.62f, 0.7f), (w * 0.85f, 0.5f) })
                    Wrapped(canvas, w, _ => Pyramid(canvas, x, h * 0.7f, s, haze));
                break;
            case Ground.Metal:
                // Width and step are rolled separately, so blocks may overlap or stand up to 60
                // pixels apart. The step is rolled after the values in the body.
                for (var x = 0f; x < w; x += dice.Range(50, 110))
                {
                    var bw = dice.Range(50, 110);
                    var top = dice.Range(h * 0.35f, h * 0.65f);
                    canvas.DrawRect(x, top, bw, h - top, haze);
                    if (dice.Next() < 0.5f)
                    {
                        var cx = x + bw * 0.3f;
                        canvas.DrawRect(cx, top - 80, 16, 80, haze);
                        using var smoke = Fill(WithAlpha(Hex(0xE6DAF2), 0.5f));
                        canvas.DrawCircle(cx + 8, top - 96, 14, smoke);
                        canvas.DrawCircle(cx + 22, top - 118, 18, smoke);
                        canvas.DrawCircle(cx + 40, top - 146, 22, smoke);
                    }
                }
                break;
            case Ground.Snow:
                Peaks(canvas, w, h, haze, dice, snowCaps: true);
                break;
            case Ground.Sand:
                for (var i = 0; i < 4; i++)
                {
                    var x = i * w / 4f + dice.Range(0, 60);
                    var mw = dice.Range(140, 220);
                    var top = dice.Range(h * 0.45f, h * 0.62f);
                    Wrapped(canvas, w, _ =>
                    {
                        using var mesa = Polygon(new(x - mw * 0.6f, h), new(x - mw * 0.45f, top), new(x + mw * 0.45f, top), new(x + mw * 0.6f, h));
                        canvas.DrawPath(mesa, haze);
                    });
                }
                Hills(canvas, w, h, h * 0.8f, 20f, 2, haze);
                break;
            case Ground.Moss:
                Hills(canvas, w, h, h * 0.6f, 50f, 3, haze);
                for (var i = 0; i < 5; i++)
                {
                    var x = i * w / 5f + dice.Range(0, 80);
                    var s = dice.Range(0.6f, 1.1f);
                    Wrapped(canvas, w, _ => MushroomSilhouette(canvas, x, h * 0.62f, s, haze, t.Accent));
                }
                break;
        }
    }

    /// <summary>Rolling hills as a sum of sines whose periods divide the width, so they tile.</summary>
    private static void Hills(SKCanvas canvas, float w, float h, float baseY, float amplitude, int waves, SKPaint paint)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(0, h);
        // The last sample lands on w when w is a multiple of 8, as 1024 is. Otherwise the ridge
        // stops short and drops at a slant to the corner, which breaks the tiling.
        for (var x = 0f; x <= w; x += 8f)
        {
            var u = x / w * MathF.Tau;
            // Both sines run through whole cycles over the width, 3 and 7 for waves = 3, so the
            // heights at x = 0 and x = w agree. The weights add up to 1, which keeps y within
            // amplitude of baseY.
            var y = baseY - amplitude * (0.6f * MathF.Sin(u * waves + 0.7f) + 0.4f * MathF.Sin(u * (waves * 2 + 1) + 2f));
            b.LineTo(x, y);
        }
        b.LineTo(w, h);
        b.Close();
        using var path = b.Detach();
        canvas.DrawPath(path, paint);
    }

    private static void Peaks(SKCanvas canvas, float w, float h, SKPaint paint, Dice dice, bool snowCaps)
    {
        var count = 6;
        for (var i = 0; i < count; i++)
        {
            var x = i * w / count + dice.Range(-20, 20);
            var peak = dice.Range(h * 0.25f, h * 0.5f);
            // Neighbours overlap at the foot: the narrowest mountain is 240 wide, while peaks
            // stand at most 1024 / 6 + 40, about 211 pixels, apart.
            var half = dice.Range(120, 190);
            Wrapped(canvas, w, _ =>
            {
                using var mountain = Polygon(new(x - half, h), new(x - half * 0.25f, peak + 30), new(x, peak), new(x + half * 0.3f, peak + 40), new(x + half, h));
                canvas.DrawPath(mountain, paint);
                if (!snowCaps) return;
                // The first three points are the mountain's own ridge points, so both polygons
                // have to change together or the snow leaves the slope.
                using var cap = Polygon(new(x - half * 0.25f, peak + 30), new(x, peak), new(x + half * 0.3f, peak + 40), new(x + half * 0.18f, peak + 58),
                    new(x + 4, peak + 42), new(x - half * 0.1f, peak + 62));
                canvas.DrawPath(cap, Fill(WithAlpha(SKColors.White, 0.9f)));
            });
        }
    }

    private static void Pyramid(SKCanvas canvas, float x, float baseY, float s, SKPaint paint)
    {
        for (var step = 0; step < 5; step++)
        {
            // Half widths shrink from 150 to 46, and the fifth step ends 170 above the base, where
            // the block on top begins. The extra pixel of height makes each step overlap the one
            // below, so no hairline gap shows between them.
            var half = (150 - step * 26) * s;
            var top = baseY - (step + 1) * 34 * s;
            canvas.DrawRect(x - half, top, half * 2, 34 * s + 1, paint);
        }
        canvas.DrawRect(x - 18 * s, baseY - 200 * s, 36 * s, 30 * s, paint);
    }

    private static void MushroomSilhouette(SKCanvas canvas, float x, float baseY, float s, SKPaint paint, SKColor glow)
    {
        // The stem's top, 120 above baseY, lies inside the cap, which spans 90 to 170 above it, so
        // the join is hidden.
        canvas.DrawRect(x - 14 * s, baseY - 120 * s, 28 * s, 130 * s, paint);
        canvas.DrawOval(x, baseY - 130 * s, 80 * s, 40 * s, paint);
        using var dots = Fill(WithAlpha(glow, 0.5f));
        canvas.DrawCircle(x - 30 * s, baseY - 140 * s, 7 * s, dots);
        canvas.DrawCircle(x + 20 * s, baseY - 150 * s, 9 * s, dots);
        canvas.DrawCircle(x + 45 * s, baseY - 128 * s, 6 * s, dots);
    }
}
