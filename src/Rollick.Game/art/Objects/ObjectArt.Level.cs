/*
 * Draws the fixed furniture and dangers of a level from back to front, so that later shapes hide
 * the joints of earlier ones. Except for the two boxes, which take their rectangle from the
 * caller, the coordinates are written for the picture sizes given in All. A frequent pattern is
 * one path stroked twice, first wide in ink and then narrower in colour, which leaves a dark edge
 * on both sides. Clips and transforms sit between Save and Restore, so they do not leak into later
 * drawing.
 */
using SkiaSharp;
using static Rollick.Game.Art.ArtKit;

namespace Rollick.Game.Art;

// Checkpoint flags, the finish, the boss door, the cage, hazards and boxes.
internal static partial class ObjectArt
{
    private static void Flag(SKCanvas canvas, bool raised)
    {
        Block(canvas, new SKRect(34, 236, 94, 252), 6, Hex(0x8C8A9E), 4);
        using var pole = Stroke(Ink, 12);
        canvas.DrawLine(48, 240, 48, 22, pole);
        using var metal = Stroke(Hex(0xDDE3EC), 6);
        canvas.DrawLine(48, 240, 48, 22, metal);
        using var knob = Ball(48, 18, 10, Gold);
        OutlinedCircle(canvas, 48, 18, 9, knob, 4);
        // Both cloths start at x 52, on the ink at the pole's right side, and are about 60 units
        // tall. Lowered, the cloth ends at 232, just above the foot block at 236.
        var top = raised ? 28f : 170f;
        var color = raised ? Hex(0x4CD964) : Hex(0xB9C2D0);
        using var b = new SKPathBuilder();
        b.MoveTo(52, top);
        if (raised)
        {
            b.QuadTo(88, top - 10, 120, top + 8);
            b.LineTo(112, top + 34);
            b.LineTo(122, top + 60);
            b.QuadTo(88, top + 46, 52, top + 60);
        }
        else
        {
            b.QuadTo(70, top + 10, 80, top + 30);
            b.QuadTo(72, top + 48, 70, top + 62);
            b.QuadTo(60, top + 52, 52, top + 60);
        }
        b.Close();
        using var cloth = b.Detach();
        Outlined(canvas, cloth, Vertical(top, top + 60, Shade(color, 0.25f), Shade(color, -0.1f)), 5);
        if (raised)
        {
            using var star = SoftStar(84, top + 28, 16, 7);
            canvas.DrawPath(star, Fill(Hex(0xFFF1A8)));
        }
    }

    private static void Finish(SKCanvas canvas)
    {
        foreach (var x in new[] { 36f, 220f })
        {
            Block(canvas, new SKRect(x - 16, 60, x + 16, 314), 10, Hex(0xE8384F), 5);
            using var stripe = Fill(WithAlpha(SKColors.White, 0.85f));
            for (var y = 90f; y < 300; y += 50) canvas.DrawRect(x - 13, y, 26, 16, stripe);
            using var ball = Ball(x, 52, 20, Gold);
            OutlinedCircle(canvas, x, 52, 18, ball, 5);
        }
        var banner = new SKRect(40, 72, 216, 142);
        // The clip trims the squares to the banner's rounded corners. Skia can narrow a clip but
        // not widen it, so Save is needed before it and Restore after it.
        canvas.Save();
        using (var clip = new SKPathBuilder())
        {
            clip.AddRoundRect(banner, 10, 10, SKPathDirection.Clockwise);
            using var path = clip.Detach();
            canvas.ClipPath(path, SKClipOperation.Intersect, true);
        }
        using var white = Fill(SKColors.White);
        using var black = Fill(Hex(0x2B2440));
        // Ten columns of 17.6 fill the banner's width of 176 exactly. Four rows make 70.4 against
        // a height of 70, and the clip removes the excess.
        const float cell = 17.6f;
        for (var row = 0; row < 4; row++)
        for (var col = 0; col < 10; col++)
            canvas.DrawRect(banner.Left + col * cell, banner.Top + row * cell, cell, cell, (row + col) % 2 == 0 ? white : black);
        // Must come before the rim: the outer half of that 5 wide stroke is outside the banner and
        // would be clipped away.
        canvas.Restore();
        using var rim = Stroke(Ink, 5);
        canvas.DrawRoundRect(banner, 10, 10, rim);
        Gloss(canvas, 90, 84, 40, 6, 0, 0.5f);
        using var star = SoftStar(128, 40, 30, 14);
        Outlined(canvas, star, Vertical(10, 70, Hex(0xFFF1A8), Gold), 5);
    }

    private static void BossDoor(SKCanvas canvas)
    {
        var stone = Hex(0x8C8A9E);
        using var arch = new SKPathBuilder();
        arch.MoveTo(10, 316);
        arch.LineTo(10, 120);
        // The curve ends at y 120 with its control points at 10, so it climbs three quarters of
        // that distance and peaks at 37.5. The door, from 128 towards 48, peaks at 68 by the same
        // rule, which leaves about 30 units of stone above it.
        arch.CubicTo(10, 10, 246, 10, 246, 120);
        arch.LineTo(246, 316);
        arch.Close();
        using var archPath = arch.Detach();
        Outlined(canvas, archPath, Vertical(10, 316, Shade(stone, 0.2f), Shade(stone, -0.15f)), 6);
        using var seam = Stroke(Shade(stone, -0.35f), 4);
        foreach (var (x1, y1, x2, y2) in new[] { (10f, 200f, 40f, 200f), (216f, 200f, 246f, 200f), (10f, 260f, 40f, 260f), (216f, 260f, 246f, 260f), (40f, 60f, 60f, 80f), (216f, 60f, 196f, 80f) })
            canvas.DrawLine(x1, y1, x2, y2, seam);
        using var door = new SKPathBuilder();
        door.MoveTo(42, 316);
        door.LineTo(42, 128);
        door.CubicTo(42, 48, 214, 48, 214, 128);
        door.LineTo(214, 316);
        door.Close();
        using var doorPath = door.Detach();
        var wood = Hex(0x7A4A2A);
        Outlined(canvas, doorPath, Vertical(48, 316, Shade(wood, 0.15f), Shade(wood, -0.2f)), 6);
        using var plank = Stroke(Shade(wood, -0.4f), 4);
        foreach (var x in new[] { 85f, 128f, 171f }) canvas.DrawLine(x, 64, x, 314, plank);
        // The bands come after the planks so that they run over the seams; the shield then covers
        // the middle seam between them.
        foreach (var y in new[] { 130f, 250f }) Block(canvas, new SKRect(42, y - 10, 214, y + 10), 4, Hex(0x5B6474), 4);
        using var shield = Polygon(new(98, 160), new(158, 160), new(158, 196), new(128, 222), new(98, 196));
        Outlined(canvas, RoundPath(shield, 6), Vertical(160, 222, Hex(0xFF6B5C), Hex(0xC0262E)), 5);
        using var skull = Ball(128, 186, 14, Hex(0xFFF3E0));
        OutlinedCircle(canvas, 128, 186, 13, skull, 3);
        using var eye = Fill(Ink);
        canvas.DrawCircle(123, 186, 3.5f, eye);
        canvas.DrawCircle(133, 186, 3.5f, eye);
    }

    private static void Cage(SKCanvas canvas, bool broken)
    {
        var metal = Hex(0xB9C2D0);
        Block(canvas, new SKRect(14, 226, 242, 252), 8, Hex(0x6B7484), 5);
        using var ink = Stroke(Ink, 12);
        using var bar = Stroke(metal, 6);
        for (var i = 0; i < 7; i++)
        {
            var x = 34 + i * 31.3f;
            using var path = new SKPathBuilder();
            path.MoveTo(x, 228);
            // The pattern binds tighter than &&, so this reads as broken and one of the three
            // middle bars. Bend is -30, 0 and 30: the bars end at about (57, 150), (118, 120) and
            // (179, 150), splayed apart.
            if (broken && i is 2 or 3 or 4)
            {
                var bend = (i - 3) * 30f;
                path.QuadTo(x, 150, x + bend - 10, 120 + MathF.Abs(bend));
            }
            else
            {
                // Bar tops fall away from the middle as the dome does: 60 near x 128, and 110 at x
                // 34, where the distance is the full 94.
                var topY = 60 + MathF.Pow(MathF.Abs(x - 128) / 94f, 2) * 50f;
                path.LineTo(x, topY);
            }
            using var line = path.Detach();
            canvas.DrawPath(line, ink);
            canvas.DrawPath(line, bar);
        }
        // The broken cage keeps its base and bars but loses dome, ring and lock. The lock comes
        // last so that it lies in front of the bars.
        if (!broken)
        {
            using var dome = Stroke(Ink, 14);
            var domeRect = new SKRect(30, 50, 226, 170);
            canvas.DrawArc(domeRect, 180, 180, false, dome);
            using var domeBar = Stroke(metal, 8);
            canvas.DrawArc(domeRect, 180, 180, false, domeBar);
            using var ring = Stroke(Ink, 8);
            canvas.DrawCircle(128, 40, 12, ring);
            using var ringFill = Stroke(Gold, 4);
            canvas.DrawCircle(128, 40, 12, ringFill);
            Block(canvas, new SKRect(108, 160, 148, 196), 6, Gold, 5);
            using var hole = Fill(Ink);
            canvas.DrawCircle(128, 174, 5, hole);
            canvas.DrawRect(126, 174, 4, 12, hole);
        }
    }

    private static void Spikes(SKCanvas canvas)
    {
        var steel = Hex(0xC9D1DC);
        for (var i = 0; i < 4; i++)
        {
            // Centres are 16, 48, 80 and 112 with a half width of 15, so the row stays within 1 to
            // 127 of the 128 wide picture.
            var x = 16 + i * 32f;
            using var spike = Polygon(new(x - 15, 54), new(x, 6), new(x + 15, 54));
            Outlined(canvas, spike, Vertical(6, 54, Shade(steel, 0.3f), Shade(steel, -0.25f)), 4);
            // At y 22 the spike is 16 of its 48 units down and so 15 * 16 / 48 = 5 to either side,
            // which puts the red tip's edges on the steel's slopes.
            using var tip = Polygon(new(x - 5, 22), new(x, 6), new(x + 5, 22));
            canvas.DrawPath(tip, Fill(Hex(0xFF3B30)));
            using var shine = Stroke(WithAlpha(SKColors.White, 0.7f), 3);
            canvas.DrawLine(x - 3, 20, x - 9, 48, shine);
        }
        // Drawn last and starting at 50, above the spikes' feet at 54, so their lower edges are
        // hidden.
        Block(canvas, new SKRect(0, 50, 128, 64), 3, Hex(0x5B6474), 3);
    }

    private static void Thorns(SKCanvas canvas)
    {
        using var vineInk = Stroke(Ink, 16);
        using var vine = Stroke(Hex(0x3E8A3A), 10);
        // The points run from x -10 to 140, past both sides of the 128 wide picture, so the vine
        // leaves it without showing an end.
        using var path = CharacterParts.Curve(-10, 48, 20, 30, 50, 52, 80, 30, 110, 50, 140, 34);
        canvas.DrawPath(path, vineInk);
        canvas.DrawPath(path, vine);
        var thorn = Hex(0xD7263D);
        foreach (var (x, y, a) in new[] { (14f, 34f, -30f), (38f, 48f, 20f), (60f, 34f, -10f), (86f, 30f, 30f), (104f, 46f, -25f), (124f, 36f, 15f), (28f, 52f, 160f), (72f, 50f, 190f), (116f, 56f, 170f) })
        {
            canvas.Save();
            // Translate comes before rotate so that a thorn turns about its own base at (0, 0).
            // Positive angles turn clockwise: the first thorn, at (14, 34) and -30 degrees, has
            // its tip near (4, 17), while those near 180 point down.
            canvas.Translate(x, y);
            canvas.RotateDegrees(a);
            using var spike = Polygon(new(-6, 0), new(0, -20), new(6, 0));
            Outlined(canvas, spike, Vertical(-20, 0, Shade(thorn, 0.3f), thorn), 3);
            canvas.Restore();
        }
        using var leaf = Fill(Hex(0x5DC24A));
        canvas.DrawOval(50, 40, 8, 4, leaf);
        canvas.DrawOval(96, 40, 8, 4, leaf);
    }

    internal static void Crate(SKCanvas canvas, SKRect r)
    {
        var wood = Hex(0xD9954A);
        Block(canvas, r, 10, wood, 5);
        // Frame and brace scale with the width: a 116 wide box gets 18.56. Stroke widths and the
        // nails' 10 unit offset are fixed, so a small crate looks heavier.
        var inset = r.Width * 0.16f;
        using var plank = Stroke(Shade(wood, -0.35f), 5);
        canvas.DrawRect(SKRect.Inflate(r, -inset, -inset), plank);
        using var brace = Stroke(Shade(wood, -0.2f), 14);
        canvas.DrawLine(r.Left + inset, r.Bottom - inset, r.Right - inset, r.Top + inset, brace);
        using var braceEdge = Stroke(Shade(wood, -0.4f), 3);
        canvas.DrawLine(r.Left + inset, r.Bottom - inset, r.Right - inset, r.Top + inset, braceEdge);
        using var nail = Fill(Hex(0x5B4636));
        foreach (var (x, y) in new[] { (r.Left + 10, r.Top + 10), (r.Right - 10, r.Top + 10), (r.Left + 10, r.Bottom - 10), (r.Right - 10, r.Bottom - 10) })
            canvas.DrawCircle(x, y, 4, nail);
    }

    private static void MetalBox(SKCanvas canvas, SKRect r)
    {
        Block(canvas, r, 10, Hex(0x9AA7B8), 5);
        using var seam = Stroke(Hex(0x5B6474), 4);
        canvas.DrawRect(SKRect.Inflate(r, -14, -14), seam);
        // The rivets use the seam's inset of 14, so they sit on its corners; change both together.
        foreach (var (x, y) in new[] { (r.Left + 14, r.Top + 14), (r.Right - 14, r.Top + 14), (r.Left + 14, r.Bottom - 14), (r.Right - 14, r.Bottom - 14) })
        {
            using var rivet = Ball(x, y, 6, Hex(0xDDE3EC));
            OutlinedCircle(canvas, x, y, 6, rivet, 2.5f);
        }
    }
}
