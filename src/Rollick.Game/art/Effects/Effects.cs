/*
 * Draws the effect pictures from Skia vector shapes. All yields a name and a Build function for
 * each picture; nothing is drawn until Build runs and gives one of the methods below a canvas of
 * the stated size. Most of those methods use fixed pixel positions, so a size in All and the
 * numbers in its method must change together. Spark, DustPuff, Smoke and Drop scale from a centre
 * and radius instead, which lets Splash reuse Drop. Later shapes cover earlier ones, so the order
 * of drawing matters throughout.
 */
using Rollick.Engine.Drawing;
using SkiaSharp;
using static Rollick.Game.Art.ArtKit;

namespace Rollick.Game.Art;

/// <summary>
/// Particle and overlay pictures: the coin burst's sparks, the death explosion, landing dust, water
/// drops and splash, confetti, the booster auras, the praise banners and the weather.
/// </summary>
internal static partial class Effects
{
    /// <summary>
    /// Confetti takes its colour from the kind modulo the palette length and its shape from the
    /// kind modulo 3. With six colours, kind 6 would look just like kind 0, so a higher count needs
    /// more colours to add new pictures.
    /// </summary>
    public const int CONFETTI_COUNT = 6;
    /// <summary>
    /// Each word is used twice: as it stands in the picture's name, and in capitals with an
    /// exclamation mark on the banner, so "great" gives praise_great showing GREAT!. Changing a
    /// word renames its picture.
    /// </summary>
    public static readonly IReadOnlyList<string> PraiseWords = ["great", "amazing", "awesome", "perfect"];

    /// <summary>
    /// Position decides shape as well as colour: entries 0 and 3 become tilted cards, 1 and 4
    /// ribbons, 2 and 5 stars.
    /// </summary>
    private static readonly SKColor[] confettiColors = [Hex(0xFF4D6D), Hex(0xFFC93C), Hex(0x4CD964), Hex(0x3FA9F5), Hex(0xA45CE0), Hex(0xFF8A1F)];

    public static IEnumerable<(string Name, Func<Picture> Build)> All()
    {
        yield return ("spark", () => Picture.Draw(64, 64, c => Spark(c, 32, 32, 30)));
        yield return ("dust", () => Picture.Draw(64, 64, c => DustPuff(c, 32, 34, 26)));
        yield return ("smoke", () => Picture.Draw(128, 128, c => Smoke(c, 64, 64, 56)));
        yield return ("drop", () => Picture.Draw(48, 64, c => Drop(c, 24, 36, 18)));
        yield return ("splash", () => Picture.Draw(256, 128, Splash, 0.5f, 1f));
        for (var i = 0; i < CONFETTI_COUNT; i++)
        {
            // The for loop has one variable for all its passes, and Build may run after the loop
            // has moved on. Without this copy, functions kept until the end would see i as 6 and
            // draw kind 0.
            var k = i;
            yield return ($"confetti_{i}", () => Picture.Draw(32, 32, c => Confetti(c, k)));
        }
        yield return ("star", () => Picture.Draw(64, 64, c => { using var s = SoftStar(32, 34, 29, 13); Outlined(c, s, Vertical(4, 62, Hex(0xFFF1A8), Hex(0xFFB800)), 4); Gloss(c, 24, 24, 8, 4, -30); }));
        yield return ("explosion", () => Picture.Draw(256, 256, Explosion));
        yield return ("shard", () => Picture.Draw(64, 64, Shard));
        yield return ("aura_ring", () => Picture.Draw(256, 256, c => Aura(c, Hex(0xFFF1A8), Hex(0xFFC93C), null)));
        yield return ("aura_health", () => Picture.Draw(256, 256, c => Aura(c, Hex(0xB6FFB0), Hex(0x4CD964), "+")));
        yield return ("aura_damage", () => Picture.Draw(256, 256, c => Aura(c, Hex(0xFFC2A8), Hex(0xFF4D2E), "!")));
        yield return ("praise_banner", () => Picture.Draw(512, 176, c => PraiseBanner(c, null)));
        foreach (var word in PraiseWords)
            yield return ($"praise_{word}", () => Picture.Draw(512, 176, c => PraiseBanner(c, word.ToUpperInvariant() + "!")));
        yield return ("rain", () => Picture.Draw(16, 64, RainStreak));
        yield return ("leaf", () => Picture.Draw(48, 48, c => Leaf(c, 24, 24)));
        yield return ("snowflake", () => Picture.Draw(48, 48, c => { using var g = Radial(24, 24, 22, WithAlpha(SKColors.White, 0.6f), WithAlpha(SKColors.White, 0f)); c.DrawCircle(24, 24, 22, g); CharacterParts.Snowflake(c, 24, 24, 18, SKColors.White); }));
    }

    /// <summary>
    /// The inner radius is under a fifth of the outer one, which makes four thin needles. At r = 30
    /// they are 28.5 and 5.4.
    /// </summary>
    internal static void Spark(SKCanvas canvas, float x, float y, float r)
    {
        using var glow = Radial(x, y, r, WithAlpha(Hex(0xFFF6C8), 0.9f), WithAlpha(Hex(0xFFC93C), 0f));
        canvas.DrawCircle(x, y, r, glow);
        using var star = Star(x, y, r * 0.95f, r * 0.18f, 4);
        canvas.DrawPath(star, Fill(SKColors.White));
    }

    internal static void DustPuff(SKCanvas canvas, float x, float y, float r)
    {
        var dust = Hex(0xF4E9D8);
        // Offsets and radii are fractions of r. The left puff reaches 0.55 + 0.55 = 1.1 r from the
        // centre, so r = 26 at x = 32 comes to about 3.4 pixels from the left edge; a much larger
        // r would be cut off.
        foreach (var (dx, dy, rr) in new[] { (-0.55f, 0.15f, 0.55f), (0.55f, 0.2f, 0.5f), (0f, -0.15f, 0.7f) })
        {
            using var puff = Ball(x + dx * r, y + dy * r, rr * r, dust);
            canvas.DrawCircle(x + dx * r, y + dy * r, rr * r, puff);
        }
        // The rim repeats the last puff's centre and radius, so it must follow any change to that
        // entry. The side puffs get no outline.
        using var rim = Stroke(WithAlpha(Shade(dust, -0.35f), 0.6f), r * 0.08f);
        canvas.DrawCircle(x, y - 0.15f * r, 0.7f * r, rim);
    }

    private static void Smoke(SKCanvas canvas, float x, float y, float r)
    {
        // Each puff fades to clear at its own edge, so the three overlap without seams and need no
        // rim.
        foreach (var (dx, dy, rr) in new[] { (-0.4f, 0.2f, 0.5f), (0.4f, 0.25f, 0.45f), (0f, -0.2f, 0.6f) })
        {
            using var puff = Radial(x + dx * r, y + dy * r, rr * r, WithAlpha(Hex(0xE6E1EE), 0.95f), WithAlpha(Hex(0xB8B0C8), 0f));
            canvas.DrawCircle(x + dx * r, y + dy * r, rr * r, puff);
        }
    }

    /// <summary>
    /// The point is at y - 1.7 r and the bottom at y + r, so y is not the middle of the height. For
    /// y = 36 and r = 18 the drop runs from 5.4 to 54, before its outline.
    /// </summary>
    internal static void Drop(SKCanvas canvas, float x, float y, float r)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(x, y - r * 1.7f);
        b.CubicTo(x + r * 0.4f, y - r, x + r, y - r * 0.3f, x + r, y + r * 0.2f);
        // Sweeping 180 degrees from the right side goes through the bottom to the left. The false
        // keeps the arc in the same contour; a new contour here would split the outline.
        b.ArcTo(new SKRect(x - r, y - r * 0.8f, x + r, y + r), 0, 180, false);
        b.CubicTo(x - r, y - r * 0.3f, x - r * 0.4f, y - r, x, y - r * 1.7f);
        b.Close();
        using var drop = b.Detach();
        Outlined(canvas, drop, Vertical(y - r * 1.7f, y + r, Hex(0xBFF0FF), Hex(0x2F9BE8)), r * 0.16f);
        Gloss(canvas, x - r * 0.35f, y - r * 0.1f, r * 0.25f, r * 0.15f, -60f, 0.9f);
    }

    private static void Splash(SKCanvas canvas)
    {
        // Each jet is drawn upright from its own origin, then moved to the base line at y = 124
        // and tilted about its foot. A negative angle leans left: the first tip lands near (26,
        // 75). Save and Restore stop one jet's move and tilt from adding to the next.
        foreach (var (x, hgt, a) in new[] { (60f, 60f, -35f), (100f, 92f, -14f), (128f, 108f, 0f), (156f, 92f, 14f), (196f, 60f, 35f) })
        {
            canvas.Save();
            canvas.Translate(x, 124);
            canvas.RotateDegrees(a);
            using var jet = new SKPathBuilder();
            jet.MoveTo(-12, 0);
            jet.QuadTo(-10, -hgt * 0.7f, 0, -hgt);
            jet.QuadTo(10, -hgt * 0.7f, 12, 0);
            jet.Close();
            using var path = jet.Detach();
            Outlined(canvas, path, Vertical(-hgt, 0, Hex(0xE6FAFF), Hex(0x5FC8F5)), 4);
            canvas.Restore();
        }
        // The 8 added to y leaves room for the drops' points. The middle one, with y = 8 and r =
        // 7, has its point at 16 - 11.9 = 4.1; without the shift it would lie above the canvas.
        foreach (var (x, y, r) in new[] { (40f, 40f, 8f), (216f, 34f, 9f), (128f, 8f, 7f), (80f, 16f, 6f), (176f, 14f, 6f) })
            Drop(canvas, x, y + 8, r);
    }

    private static void Confetti(SKCanvas canvas, int kind)
    {
        var color = confettiColors[kind % confettiColors.Length];
        using var fill = Vertical(2, 30, Shade(color, 0.3f), color);
        using var edge = Stroke(Shade(color, -0.4f), 2);
        switch (kind % 3)
        {
            case 0:
                canvas.Save();
                canvas.RotateDegrees(20, 16, 16);
                canvas.DrawRoundRect(new SKRect(6, 10, 26, 22), 3, 3, fill);
                canvas.DrawRoundRect(new SKRect(6, 10, 26, 22), 3, 3, edge);
                canvas.Restore();
                break;
            case 1:
                using (var ribbon = CharacterParts.Curve(4, 16, 10, 6, 16, 16, 22, 26, 28, 16))
                {
                    using var thick = Stroke(color, 6);
                    canvas.DrawPath(ribbon, thick);
                }
                break;
            default:
                using (var star = Star(16, 17, 14, 6))
                {
                    canvas.DrawPath(star, fill);
                    canvas.DrawPath(star, edge);
                }
                break;
        }
    }

    private static void Explosion(SKCanvas canvas)
    {
        // The glow fills the whole half-width of 128 and is fully clear there, so no hard edge
        // shows at the picture's border.
        using var glow = Radial(128, 128, 128, WithAlpha(Hex(0xFFF1A8), 0.9f), WithAlpha(Hex(0xFF8A1F), 0f));
        canvas.DrawCircle(128, 128, 128, glow);
        using var outer = Star(128, 128, 118, 70, 12, -75f);
        Outlined(canvas, RoundBurst(outer), Radial(128, 128, 118, Hex(0xFFD23F), Hex(0xFF4D2E)), 6);
        using var inner = Star(128, 128, 72, 44, 10);
        canvas.DrawPath(RoundBurst(inner), Radial(128, 128, 72, Hex(0xFFFFFF), Hex(0xFFE37A)));
        foreach (var (x, y, r) in new[] { (60f, 70f, 14f), (200f, 64f, 11f), (206f, 196f, 15f), (52f, 190f, 10f) })
        {
            using var puff = Ball(x, y, r, Hex(0x8C8A9E));
            OutlinedCircle(canvas, x, y, r, puff, 4);
        }
    }

    private static SKPath RoundBurst(SKPath path) => ObjectArt.RoundPath(path, 10f);

    private static void Shard(SKCanvas canvas)
    {
        using var shard = Polygon(new(10, 50), new(24, 8), new(54, 20), new(44, 56));
        Outlined(canvas, shard, Vertical(8, 56, Hex(0xF0FBFF), Hex(0x6FC3F0)), 4);
        using var facet = Polygon(new(20, 44), new(26, 16), new(40, 24));
        canvas.DrawPath(facet, Fill(WithAlpha(SKColors.White, 0.6f)));
    }

    /// <summary>
    /// The first two stops are both clear, which keeps the middle open out to 0.55 x 126, about 69
    /// pixels. The light peaks at 0.78 x 126, about 98, where the white ring is drawn, so the two
    /// radii belong together. A null mark leaves just the halo and ring.
    /// </summary>
    private static void Aura(SKCanvas canvas, SKColor light, SKColor color, string? mark)
    {
        using var halo = new SKPaint { IsAntialias = true };
        halo.Shader = SKShader.CreateRadialGradient(new SKPoint(128, 128), 126, [WithAlpha(color, 0f), WithAlpha(color, 0f), WithAlpha(light, 0.85f), WithAlpha(color, 0.5f), WithAlpha(color, 0f)],
            [0f, 0.55f, 0.78f, 0.88f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(128, 128, 126, halo);
        using var ring = Stroke(WithAlpha(SKColors.White, 0.9f), 5);
        canvas.DrawCircle(128, 128, 98, ring);
        if (mark is null) return;
        // Six marks stand 60 degrees apart on a circle of radius 104, turned by 0.3 radians so
        // that none sits exactly at the right or left. The first has its centre near (227, 159)
        // before the 10 is added for the text.
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6f + 0.3f;
            var x = 128 + MathF.Cos(a) * 104;
            var y = 128 + MathF.Sin(a) * 104;
            Text(canvas, mark, x, y + 10, 30, light, 6, Shade(color, -0.4f));
        }
    }

    private static void PraiseBanner(SKCanvas canvas, string? word)
    {
        using var burst = Star(256, 88, 100, 70, 16);
        canvas.DrawPath(RoundBurst(burst), Fill(WithAlpha(Hex(0xFFF1A8), 0.85f)));
        // The side mirrors one set of offsets about x = 256. The tails begin 170 out, at 86 and
        // 426, while the ribbon spans 70 to 442 and is drawn later, so it hides their inner 16
        // pixels.
        foreach (var side in new[] { -1f, 1f })
        {
            using var tail = Polygon(new(256 + side * 170, 70), new(256 + side * 250, 70), new(256 + side * 226, 104), new(256 + side * 250, 138), new(256 + side * 170, 138));
            Outlined(canvas, tail, Vertical(70, 138, Hex(0xD91E5B), Hex(0xA3123F)), 6);
        }
        using var b = new SKPathBuilder();
        // The lower edge is the upper one moved down by 68, control point included, so the ribbon
        // keeps its height along the bend. Its middle runs from y = 43 to 111.
        b.MoveTo(70, 56);
        b.QuadTo(256, 30, 442, 56);
        b.LineTo(442, 124);
        b.QuadTo(256, 98, 70, 124);
        b.Close();
        using var ribbon = b.Detach();
        Outlined(canvas, ribbon, Vertical(40, 124, Hex(0xFF6B9A), Hex(0xE8245E)), 6);
        using var shine = Stroke(WithAlpha(SKColors.White, 0.45f), 6);
        using var shineLine = CharacterParts.Curve(92, 64, 256, 42, 420, 64);
        canvas.DrawPath(shineLine, shine);
        if (word is not null) Text(canvas, word, 256, 104, 52, Hex(0xFFE37A), 9);
        foreach (var (x, y) in new[] { (70f, 30f), (446f, 26f), (230f, 16f) })
        {
            using var sparkle = Star(x, y, 14, 4, 4);
            canvas.DrawPath(sparkle, Fill(SKColors.White));
        }
    }

    /// <summary>A falling drop's streak: a faint tail brightening to a round head, with a soft glow so it reads on dark and light skies.</summary>
    private static void RainStreak(SKCanvas canvas)
    {
        // Both gradients span the same 0 to 64, so glow and core brighten together towards the
        // bottom, which is the head.
        using var glow = Vertical(0, 64, WithAlpha(Hex(0xDDF3FF), 0f), WithAlpha(Hex(0xDDF3FF), 0.45f));
        canvas.DrawRoundRect(new SKRect(3, 6, 13, 64), 5, 5, glow);
        using var core = Vertical(0, 64, WithAlpha(SKColors.White, 0f), WithAlpha(SKColors.White, 1f));
        canvas.DrawRoundRect(new SKRect(6, 0, 10, 62), 2, 2, core);
    }

    /// <summary>
    /// The leaf is built around (0, 0), then moved and turned, and the vein is drawn before Restore
    /// so that it turns too. A curve reaches half way to its control point, so the 16s make a leaf
    /// 16 wide, not 32.
    /// </summary>
    private static void Leaf(SKCanvas canvas, float x, float y)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(35);
        using var b = new SKPathBuilder();
        b.MoveTo(0, 18);
        b.QuadTo(16, 0, 0, -20);
        b.QuadTo(-16, 0, 0, 18);
        b.Close();
        using var leaf = b.Detach();
        Outlined(canvas, leaf, Vertical(-20, 18, Hex(0xFFB13B), Hex(0xE8552A)), 3);
        using var vein = Stroke(Hex(0xA8401F), 2);
        canvas.DrawLine(0, 16, 0, -16, vein);
        canvas.Restore();
    }
}
