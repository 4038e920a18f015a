/*
 * Paints the rear part of a character's accessory, chosen by the look; the two kinds of wing have
 * helpers and the other shapes are drawn in place. Coordinates are small fractions around (0, 0)
 * with y growing downwards, so the canvas must already be moved and scaled to suit. A side of -1
 * or 1 multiplies x alone, which mirrors a shape from one set of numbers. Limbs, tails and cloth
 * strips get their outline by stroking one path twice, wide in ink and then narrower in colour.
 */
using SkiaSharp;
using static Rollick.Game.Art.ArtKit;

namespace Rollick.Game.Art;

// Wings, legs, capes and tails: drawn behind the ball, upright. The rig flaps and sways this part.
internal static partial class CharacterParts
{
    private static void DrawBack(SKCanvas canvas, CharacterLook look)
    {
        // These cases match CharacterLook.HasBack one for one, so change both together. An
        // accessory without a case draws nothing.
        switch (look.Accessory)
        {
            case Accessory.Halo:
                foreach (var side in new[] { -1f, 1f }) FeatherWing(canvas, side);
                break;
            case Accessory.Legs:
                using (var ink = Stroke(Ink, 0.1f))
                using (var leg = Stroke(look.Accent, 0.055f))
                {
                    // Each leg is finished, ink and colour, before the next, so where legs cross
                    // the later one keeps its whole outline. The ink shows (0.1 - 0.055) / 2 =
                    // 0.0225 on either side.
                    foreach (var side in new[] { -1f, 1f })
                    for (var i = 0; i < 4; i++)
                    {
                        var y0 = -0.18f + i * 0.14f;
                        // The knee starts well above the hip and flattens out down the row: for i
                        // = 0 the hip is at -0.18 and the knee at -0.46, for i = 3 they are at
                        // 0.24 and 0.20.
                        var knee = new SKPoint(side * (0.72f + i * 0.04f), y0 - 0.28f + i * 0.08f);
                        var foot = new SKPoint(side * (0.85f + i * 0.05f), 0.3f + i * 0.12f);
                        using var path = Lines((side * 0.35f, y0), (knee.X, knee.Y), (foot.X, foot.Y));
                        canvas.DrawPath(path, ink);
                        canvas.DrawPath(path, leg);
                    }
                }
                break;
            case Accessory.Crown:
            {
                using var b = new SKPathBuilder();
                b.MoveTo(-0.38f, -0.2f);
                b.QuadTo(-0.7f, 0.3f, -0.78f, 0.7f);
                // The control points at 0.6 lie above the hem's ends and middle, so the hem arches
                // up in two scallops.
                b.QuadTo(-0.4f, 0.6f, 0f, 0.72f);
                b.QuadTo(0.4f, 0.6f, 0.78f, 0.7f);
                b.QuadTo(0.7f, 0.3f, 0.38f, -0.2f);
                b.Close();
                using var cape = b.Detach();
                Outlined(canvas, cape, Vertical(-0.2f, 0.72f, Hex(0xDDF6FF), Hex(0x6FC3F0)), OUTLINE);
                Snowflake(canvas, -0.6f, 0.5f, 0.07f, SKColors.White);
                Snowflake(canvas, 0.6f, 0.5f, 0.07f, SKColors.White);
                break;
            }
            case Accessory.CatEars:
            {
                using var tail = Curve(0.36f, 0.3f, 0.75f, 0.4f, 0.8f, 0f, 0.66f, -0.32f);
                using var ink = Stroke(Ink, 0.2f);
                canvas.DrawPath(tail, ink);
                using var fur = Stroke(look.Body, 0.12f);
                canvas.DrawPath(tail, fur);
                // Drawn after both strokes so that it covers the end of the tail; its centre must
                // follow the curve's last point if that moves.
                using var tip = Ball(0.66f, -0.32f, 0.07f, look.Accent);
                OutlinedCircle(canvas, 0.66f, -0.34f, 0.075f, tip, 0.035f);
                break;
            }
            case Accessory.BatEars:
                foreach (var side in new[] { -1f, 1f }) BatWing(canvas, side, look.Accent);
                break;
            case Accessory.Horns:
                for (var i = 0; i < 5; i++)
                {
                    // With y downwards, negative angles point up: the spikes stand at -170, -148,
                    // -126, -104 and -82 degrees, from the left side to just right of the top.
                    var ang = (-170f + i * 22f) * MathF.PI / 180f;
                    var (c, s) = (MathF.Cos(ang), MathF.Sin(ang));
                    // The spike's direction turned by 90 degrees, still of length 1, so 0.1 of it
                    // either way gives a base 0.2 wide at any angle.
                    var side = new SKPoint(-s, c);
                    var basePoint = new SKPoint(c * 0.42f, s * 0.42f);
                    using var spike = Polygon(new(basePoint.X + side.X * 0.1f, basePoint.Y + side.Y * 0.1f), new(c * 0.74f, s * 0.74f),
                        new(basePoint.X - side.X * 0.1f, basePoint.Y - side.Y * 0.1f));
                    using var soft = RoundCorners(spike, 0.03f);
                    Outlined(canvas, soft, Vertical(-0.75f, 0f, Shade(look.Detail, 0.3f), look.Detail), OUTLINE);
                }
                break;
            case Accessory.Headband:
                // Only the middle and end points take the bend, so the tails fan out: they start
                // 0.08 apart (-0.32 and -0.24) and end 0.30 apart (-0.28 and 0.02).
                foreach (var (dy, bend) in new[] { (-0.02f, -0.1f), (0.06f, 0.12f) })
                {
                    using var tail = Curve(-0.4f, -0.3f + dy, -0.7f, -0.36f + dy + bend, -0.95f, -0.16f + dy + bend);
                    using var ink = Stroke(Ink, 0.14f);
                    canvas.DrawPath(tail, ink);
                    using var cloth = Stroke(look.Accent, 0.08f);
                    canvas.DrawPath(tail, cloth);
                }
                break;
            case Accessory.Wrapping:
            {
                using var strip = Curve(-0.3f, 0.3f, -0.6f, 0.5f, -0.8f, 0.2f, -1.0f, 0.4f);
                using var ink = Stroke(Ink, 0.14f);
                canvas.DrawPath(strip, ink);
                using var cloth = Stroke(look.Body, 0.09f);
                canvas.DrawPath(strip, cloth);
                break;
            }
        }
    }

    private static void FeatherWing(SKCanvas canvas, float side)
    {
        // Counts down so that the longest, topmost feather is painted last and overlaps the
        // others: reach goes 0.71, 0.83, 0.95.
        for (var i = 2; i >= 0; i--)
        {
            using var b = new SKPathBuilder();
            var reach = 0.95f - i * 0.12f;
            b.MoveTo(side * 0.35f, -0.25f + i * 0.08f);
            b.QuadTo(side * (reach - 0.1f), -0.62f + i * 0.12f, side * reach, -0.3f + i * 0.12f);
            b.QuadTo(side * (reach - 0.2f), 0.05f + i * 0.1f, side * 0.35f, 0.05f + i * 0.08f);
            b.Close();
            using var feather = b.Detach();
            Outlined(canvas, feather, Vertical(-0.6f, 0.2f, SKColors.White, Hex(0xDCE3F5)), 0.035f);
        }
    }

    private static void BatWing(SKCanvas canvas, float side, SKColor color)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(side * 0.35f, -0.25f);
        b.QuadTo(side * 0.7f, -0.62f, side * 1.05f, -0.45f);
        // From here the path returns along the lower edge; each control point lies above the
        // corners it joins, which cuts the webbed notches.
        b.QuadTo(side * 0.98f, -0.2f, side * 0.98f, 0.05f);
        b.QuadTo(side * 0.86f, -0.05f, side * 0.76f, 0.08f);
        b.QuadTo(side * 0.64f, -0.04f, side * 0.54f, 0.12f);
        b.QuadTo(side * 0.46f, 0.02f, side * 0.38f, 0.08f);
        b.Close();
        using var wing = b.Detach();
        Outlined(canvas, wing, Vertical(-0.6f, 0.15f, Shade(color, 0.2f), Shade(color, -0.15f)), OUTLINE);
        using var bone = Stroke(Shade(color, -0.4f), 0.022f);
        // The bones are drawn over the filled wing and stop just short of its lower corners, such
        // as 0.03 against 0.05, so move them together with the outline.
        canvas.DrawLine(side * 0.4f, -0.22f, side * 0.98f, 0.03f, bone);
        canvas.DrawLine(side * 0.4f, -0.22f, side * 0.76f, 0.06f, bone);
        canvas.DrawLine(side * 0.4f, -0.22f, side * 0.55f, 0.1f, bone);
    }
}
