/*
 * Names the game's icons and paints each on request. All pairs every entry of Names with a
 * deferred builder, and running that builder opens a 128 by 128 picture and sends the name to
 * Draw, whose switch calls a shape method or composes the icon in place. Round supplies the disc
 * behind the button icons, while Slash and ScaledGem turn existing drawings into variants. No
 * state changes between calls, so builders can run in any order.
 */
using Rollick.Engine.Drawing;
using SkiaSharp;
using static Rollick.Game.Art.ArtKit;

namespace Rollick.Game.Art;

/// <summary>The icons, 128 pixels square, each a bold outlined shape that reads at 48 pixels.</summary>
internal static partial class IconArt
{
    public const int SIZE = 128;
    /// <summary>
    /// The outline width shared by both halves of the class. Shown at 48 pixels, 7 shrinks to about
    /// 2.6, so a much thinner line would fade there.
    /// </summary>
    private const float O = 7f;

    /// <summary>
    /// A new icon needs an entry here and a case in Draw. An entry without a case throws when its
    /// picture is built; a case without an entry is never offered by All.
    /// </summary>
    public static readonly IReadOnlyList<string> Names =
    [
        "coin", "gem", "life", "key", "star", "video", "settings", "shop", "wheel", "gift", "chest", "close", "back",
        "play", "pause", "music", "sound", "vibration", "lock", "spin_ticket", "unlimited_life", "double_coin",
        "music_off", "sound_off", "vibration_off", "coin_pile", "coin_sack", "gem_pile", "gem_sack", "check",
    ];

    /// <summary>
    /// Listing the icons paints nothing: each lambda keeps its own n and draws only when invoked,
    /// so an error in a drawing surfaces at that point.
    /// </summary>
    public static IEnumerable<(string Name, Func<Picture> Build)> All() =>
        Names.Select(n => (n, (Func<Picture>)(() => Picture.Draw(SIZE, SIZE, c => Draw(c, n)))));

    internal static void Draw(SKCanvas canvas, string name)
    {
        switch (name)
        {
            case "coin": ObjectArt.Coin(canvas, 64, 64, 54, 0); break;
            case "gem": Gem(canvas); break;
            case "life": ObjectArt.HeartShape(canvas, 64, 68, 108); break;
            case "key": ObjectArt.Key(canvas, 66, 64, 1.05f); break;
            case "star":
                using (var star = SoftStar(64, 68, 58, 27))
                    Outlined(canvas, star, Vertical(10, 120, Hex(0xFFF1A8), Hex(0xFFB800)), O);
                Gloss(canvas, 50, 48, 14, 7, -30);
                break;
            case "video": Video(canvas); break;
            case "settings": ThemeArt.GearShape(canvas, 64, 64, 56, Hex(0xB9C2D0), Hex(0x3FA9F5), O); break;
            case "shop": Shop(canvas); break;
            case "wheel": Wheel(canvas); break;
            case "gift": Gift(canvas); break;
            case "chest": Chest(canvas); break;
            case "close": Round(canvas, Hex(0xFF4D4D), () => Cross(canvas, 64, 64, 24, SKColors.White)); break;
            case "check": Round(canvas, Hex(0x4CD964), () =>
            {
                using var tick = new SKPathBuilder();
                tick.MoveTo(38, 66);
                tick.LineTo(56, 84);
                tick.LineTo(92, 44);
                using var path = tick.Detach();
                // Both strokes follow one path, so ink 24 under white 13 leaves a 5.5 pixel edge
                // around the tick.
                using var ink = Stroke(Ink, 24);
                canvas.DrawPath(path, ink);
                using var white = Stroke(SKColors.White, 13);
                canvas.DrawPath(path, white);
            }); break;
            case "back": Round(canvas, Hex(0x3FA9F5), () => Arrow(canvas)); break;
            case "play": Round(canvas, Hex(0x4CD964), () =>
            {
                using var tri = Polygon(new(50, 36), new(94, 64), new(50, 92));
                Outlined(canvas, ObjectArt.RoundPath(tri, 6), Fill(SKColors.White), 5);
            }); break;
            case "pause": Round(canvas, Hex(0xFFB13B), () =>
            {
                foreach (var x in new[] { 48f, 80f }) RoundRect(canvas, new SKRect(x - 9, 38, x + 9, 90), 6, Fill(SKColors.White), 5);
            }); break;
            case "music": Music(canvas); break;
            case "sound": Speaker(canvas); break;
            case "vibration": Phone(canvas); break;
            // The slash must follow the base drawing, or the icon would cover it. Changes to the
            // base icon reach its off version by themselves.
            case "music_off": Music(canvas); Slash(canvas); break;
            case "sound_off": Speaker(canvas); Slash(canvas); break;
            case "vibration_off": Phone(canvas); Slash(canvas); break;
            case "lock": Lock(canvas); break;
            case "spin_ticket": Ticket(canvas); break;
            case "unlimited_life": Unlimited(canvas); break;
            case "double_coin": DoubleCoin(canvas); break;
            case "coin_pile":
                // List order is stacking order: the lower row first, then the middle pair, then
                // the top coin, each overlapping those before it.
                foreach (var (x, y) in new[] { (38f, 84f), (90f, 84f), (64f, 88f), (50f, 60f), (78f, 62f), (64f, 38f) }) ObjectArt.Coin(canvas, x, y, 26, 0);
                break;
            case "coin_sack": ObjectArt.CoinBag(canvas, 64, 70, 0.92f); break;
            case "gem_pile":
                foreach (var (x, y, s) in new[] { (40f, 78f, 0.5f), (88f, 78f, 0.5f), (64f, 56f, 0.62f) }) ScaledGem(canvas, x, y, s);
                break;
            case "gem_sack":
                ObjectArt.CoinBag(canvas, 64, 72, 0.92f);
                ScaledGem(canvas, 64, 84, 0.42f);
                break;
            default: throw new ArgumentException($"no icon \"{name}\"", nameof(name));
        }
    }

    /// <summary>
    /// The callback runs last, so its symbol lies over both the disc and the gloss. It draws in the
    /// full icon's coordinates, centred on (64, 64), since no transform is applied.
    /// </summary>
    private static void Round(SKCanvas canvas, SKColor color, Action inside)
    {
        using var fill = Ball(64, 64, 56, color);
        OutlinedCircle(canvas, 64, 64, 54, fill, O);
        Gloss(canvas, 46, 36, 20, 9, -25, 0.6f);
        inside();
    }

    private static void Cross(SKCanvas canvas, float x, float y, float r, SKColor color)
    {
        using var ink = Stroke(Ink, 24);
        using var bar = Stroke(color, 13);
        // Paint is the outer loop so that both ink bars are down before any colour. Finishing one
        // bar at a time would run the second bar's ink across the first bar's colour.
        foreach (var paint in new[] { ink, bar })
        {
            canvas.DrawLine(x - r, y - r, x + r, y + r, paint);
            canvas.DrawLine(x - r, y + r, x + r, y - r, paint);
        }
    }

    private static void Arrow(SKCanvas canvas)
    {
        using var arrow = Polygon(new(32, 64), new(62, 36), new(62, 54), new(94, 54), new(94, 74), new(62, 74), new(62, 92));
        Outlined(canvas, ObjectArt.RoundPath(arrow, 5), Fill(SKColors.White), 5);
    }

    private static void Slash(SKCanvas canvas)
    {
        using var ink = Stroke(Ink, 20);
        canvas.DrawLine(22, 22, 106, 106, ink);
        using var red = Stroke(Hex(0xFF4D4D), 10);
        canvas.DrawLine(22, 22, 106, 106, red);
    }

    /// <summary>
    /// Places the gem's centre at (x, y). With (64, 84) and scale 0.42, the left corner (24, 48)
    /// lands on about (47.2, 76.4). The outline shrinks as well, from 7 to about 2.9.
    /// </summary>
    private static void ScaledGem(SKCanvas canvas, float x, float y, float scale)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(scale);
        canvas.Translate(-64, -66);
        Gem(canvas);
        canvas.Restore();
    }
}
