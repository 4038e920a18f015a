/*
 * Lists the level objects by name with delegates that draw them on demand, and holds the drawing
 * code of the pickups plus RoundPath, a helper that softens corners. Pickup methods take a centre
 * and a size or scale, and their proportions follow from those arguments, so a shape can be reused
 * at another place, as CoinBag does with Coin.
 */
using Rollick.Engine.Drawing;
using SkiaSharp;
using static Rollick.Game.Art.ArtKit;

namespace Rollick.Game.Art;

/// <summary>
/// Level objects: pickups, checkpoints, the finish, the boss door, the cage, hazards and boxes.
/// Hazards wear the danger colours (steel with hot red tips, black and yellow); pickups are gold,
/// red and bright so that nothing harmful reads as something to collect.
/// </summary>
internal static partial class ObjectArt
{
    /// <summary>
    /// The frames split half a turn into steps of 22.5 degrees. Frame 8 would look like frame 0, so
    /// the sequence 0 to 7 can repeat without a jump. The count sets both the angles and the names
    /// coin_0 to coin_7.
    /// </summary>
    public const int COIN_FRAMES = 8;

    public static readonly SKColor Gold = Hex(0xFFC83D);
    public static readonly SKColor HeartRed = Hex(0xFF3B5C);

    public static IEnumerable<(string Name, Func<Picture> Build)> All()
    {
        for (var i = 0; i < COIN_FRAMES; i++)
        {
            // The delegates would share the loop variable i and see 8 once the loop has finished;
            // the copy gives each its own frame.
            var frame = i;
            yield return ($"coin_{i}", () => Picture.Draw(128, 128, c => Coin(c, 64, 64, 54, frame)));
        }
        yield return ("coin_bag", () => Picture.Draw(160, 160, c => CoinBag(c, 80, 88, 1.1f)));
        yield return ("heart", () => Picture.Draw(128, 128, c => HeartShape(c, 64, 66, 104)));
        yield return ("key", () => Picture.Draw(128, 128, c => Key(c, 64, 64, 1f)));
        yield return ("flag_down", () => Picture.Draw(128, 256, c => Flag(c, raised: false), 0.5f, 1f));
        yield return ("flag_up", () => Picture.Draw(128, 256, c => Flag(c, raised: true), 0.5f, 1f));
        yield return ("finish", () => Picture.Draw(256, 320, Finish, 0.5f, 1f));
        yield return ("boss_door", () => Picture.Draw(256, 320, BossDoor, 0.5f, 1f));
        yield return ("cage", () => Picture.Draw(256, 256, c => Cage(c, broken: false), 0.5f, 1f));
        yield return ("cage_broken", () => Picture.Draw(256, 256, c => Cage(c, broken: true), 0.5f, 1f));
        yield return ("spikes", () => Picture.Draw(128, 64, Spikes, 0.5f, 1f));
        yield return ("thorns", () => Picture.Draw(128, 64, Thorns, 0.5f, 1f));
        yield return ("box", () => Picture.Draw(128, 128, c => Crate(c, new SKRect(6, 6, 122, 122))));
        yield return ("box_metal", () => Picture.Draw(128, 128, c => MetalBox(c, new SKRect(6, 6, 122, 122))));
        yield return ("wood_grain", () => Picture.Draw(128, 128, c => WoodGrain(c, 128)));
        yield return ("stone_blocks", () => Picture.Draw(128, 128, c => StoneBlocks(c, 128)));
        yield return ("plank_lip", () => Picture.Draw(256, 32, c => PlankLip(c, 256, 32)));
    }

    /// <summary>A coin seen at frame <paramref name="frame"/> of its half turn (it looks the same from behind).</summary>
    internal static void Coin(SKCanvas canvas, float cx, float cy, float r, int frame)
    {
        var angle = frame * MathF.PI / COIN_FRAMES;
        // The floor of 0.12 keeps the coin from vanishing when it is edge on: in frame 4 the
        // cosine is 0, and rx is 6.48 for r 54. Edge is then at its greatest, 9.72 to the right,
        // since the sine is not negative in frames 0 to 7.
        var squeeze = MathF.Max(MathF.Abs(MathF.Cos(angle)), 0.12f);
        var edge = r * 0.18f * MathF.Sin(angle);
        var ry = r;
        var rx = r * squeeze;
        using var rim = Fill(Shade(Gold, -0.35f));
        canvas.DrawOval(cx + edge, cy, rx, ry, rim);
        // Fills the space between the rim's oval and the face's, so the side looks solid. Seen
        // face on, edge is 0 and there is nothing to fill.
        if (MathF.Abs(edge) > 0.5f) canvas.DrawRect(cx, cy - ry, edge, ry * 2, rim);
        using var outline = Stroke(Ink, r * 0.09f);
        canvas.DrawOval(cx + edge, cy, rx, ry, outline);
        using var face = Vertical(cy - ry, cy + ry, Shade(Gold, 0.35f), Shade(Gold, -0.1f));
        canvas.DrawOval(cx, cy, rx, ry, face);
        canvas.DrawOval(cx, cy, rx, ry, outline);
        using var inner = Stroke(Shade(Gold, -0.25f), r * 0.07f);
        canvas.DrawOval(cx, cy, rx * 0.74f, ry * 0.74f, inner);
        canvas.Save();
        canvas.Translate(cx, cy);
        // Narrows the star with the face. The gloss is placed after Restore because its numbers
        // already include the squeeze.
        canvas.Scale(squeeze, 1f);
        using var star = SoftStar(0, 0, r * 0.42f, r * 0.2f);
        canvas.DrawPath(star, Fill(Shade(Gold, 0.45f)));
        using var starEdge = Stroke(Shade(Gold, -0.3f), r * 0.04f);
        canvas.DrawPath(star, starEdge);
        canvas.Restore();
        // Frames 3, 4 and 5 are too narrow and get no gloss; frame 3 has a squeeze of 0.38.
        if (squeeze > 0.4f) Gloss(canvas, cx - rx * 0.35f, cy - ry * 0.45f, rx * 0.35f, ry * 0.16f, -30f, 0.8f);
    }

    internal static void CoinBag(SKCanvas canvas, float cx, float cy, float s)
    {
        var sack = Hex(0xC98B55);
        using var b = new SKPathBuilder();
        b.MoveTo(cx - 22 * s, cy - 40 * s);
        b.CubicTo(cx - 70 * s, cy - 10 * s, cx - 66 * s, cy + 56 * s, cx, cy + 58 * s);
        b.CubicTo(cx + 66 * s, cy + 56 * s, cx + 70 * s, cy - 10 * s, cx + 22 * s, cy - 40 * s);
        b.Close();
        using var body = b.Detach();
        Outlined(canvas, body, Ball(cx, cy + 10 * s, 66 * s, sack), 5 * s);
        using var top = Polygon(new(cx - 22 * s, cy - 40 * s), new(cx - 34 * s, cy - 66 * s), new(cx, cy - 54 * s), new(cx + 34 * s, cy - 66 * s), new(cx + 22 * s, cy - 40 * s));
        Outlined(canvas, RoundPath(top, 8 * s), Fill(Shade(sack, 0.1f)), 5 * s);
        // The tie covers the joint between sack and neck at cy - 40 * s.
        Block(canvas, new SKRect(cx - 26 * s, cy - 46 * s, cx + 26 * s, cy - 34 * s), 5 * s, Hex(0xE8384F), 4 * s);
        Coin(canvas, cx, cy + 14 * s, 26 * s, 0);
        Coin(canvas, cx + 40 * s, cy - 48 * s, 14 * s, 2);
    }

    internal static void HeartShape(SKCanvas canvas, float cx, float cy, float size)
    {
        using var heart = Heart(cx, cy, size);
        Outlined(canvas, heart, Ball(cx, cy, size * 0.6f, HeartRed), size * 0.06f);
        Gloss(canvas, cx - size * 0.2f, cy - size * 0.2f, size * 0.14f, size * 0.08f, -40f, 0.85f);
    }

    internal static void Key(SKCanvas canvas, float cx, float cy, float s)
    {
        canvas.Save();
        // Points are scaled first, then turned, then moved, so the key is laid out around (0, 0)
        // and its ink grows with s.
        canvas.Translate(cx, cy);
        canvas.RotateDegrees(-35f);
        canvas.Scale(s);
        var gold = Gold;
        using var shaft = new SKPathBuilder();
        shaft.AddRoundRect(new SKRect(-8, -8, 52, 8), 4, 4, SKPathDirection.Clockwise);
        shaft.AddRect(new SKRect(30, 6, 40, 22), SKPathDirection.Clockwise);
        shaft.AddRect(new SKRect(44, 6, 52, 18), SKPathDirection.Clockwise);
        using var shaftPath = shaft.Detach();
        using var fill = Vertical(-8, 22, Shade(gold, 0.3f), Shade(gold, -0.15f));
        using var ink = Stroke(Ink, 5);
        // Both outlines go down before either fill, so the fills hide the ink where shaft, teeth
        // and bow overlap.
        canvas.DrawPath(shaftPath, ink);
        using var bow = new SKPathBuilder();
        bow.AddCircle(-26, 0, 24, SKPathDirection.Clockwise);
        // Runs against the outer circle, so the two windings cancel and leave a hole of radius 10.
        bow.AddCircle(-26, 0, 10, SKPathDirection.CounterClockwise);
        using var bowPath = bow.Detach();
        canvas.DrawPath(bowPath, ink);
        canvas.DrawPath(shaftPath, fill);
        canvas.DrawPath(bowPath, Ball(-26, 0, 24, gold));
        Gloss(canvas, -34, -10, 8, 4, -30f, 0.85f);
        canvas.Restore();
    }

    /// <summary>
    /// Lets the paint's corner effect rewrite the outline and collects the result in a new path.
    /// The source path is left as it was, and the caller owns the returned one.
    /// </summary>
    internal static SKPath RoundPath(SKPath path, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        using var result = new SKPathBuilder();
        paint.GetFillPath(path, result);
        return result.Detach();
    }
}
