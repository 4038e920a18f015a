/*
 * Draws the more involved icons, one method each, in the same 128-pixel square that Draw in the
 * other half of this class dispatches on. Shapes are painted from back to front, so the order of
 * statements decides what hides what. Thin parts get their outline by stroking the same line
 * twice, first wide in ink and then narrower in colour, which leaves an ink edge of half the
 * difference on each side. Ink, the outline width O and the paint helpers are shared, and Wheel
 * and Gem are also drawn scaled down inside other icons, so altering them alters those too.
 */
using SkiaSharp;
using static Rollick.Game.Art.ArtKit;

namespace Rollick.Game.Art;

// The icons' own drawings.
internal static partial class IconArt
{
    /// <summary>
    /// The facet lines reuse the outline's corners, with y 48 as the widest level, so a moved
    /// corner must be moved in both. The shape spans x 24 to 104 and y 22 to 110, and its middle,
    /// (64, 66), is the pivot ScaledGem relies on.
    /// </summary>
    private static void Gem(SKCanvas canvas)
    {
        var blue = Hex(0x3FD0FF);
        using var gem = Polygon(new(24, 48), new(44, 22), new(84, 22), new(104, 48), new(64, 110));
        Outlined(canvas, gem, Vertical(22, 110, Shade(blue, 0.4f), Hex(0x2A7FD4)), O);
        using var facet = Stroke(WithAlpha(Hex(0x1F5FA8), 0.7f), 3);
        canvas.DrawLine(24, 48, 104, 48, facet);
        canvas.DrawLine(44, 22, 54, 48, facet);
        canvas.DrawLine(84, 22, 74, 48, facet);
        canvas.DrawLine(54, 48, 64, 110, facet);
        canvas.DrawLine(74, 48, 64, 110, facet);
        using var top = Polygon(new(46, 26), new(60, 26), new(52, 44), new(32, 46));
        canvas.DrawPath(top, Fill(WithAlpha(SKColors.White, 0.7f)));
    }

    private static void Video(SKCanvas canvas)
    {
        var purple = Hex(0xA45CE0);
        Block(canvas, new SKRect(12, 34, 94, 100), 16, purple, O);
        using var lens = Polygon(new(92, 56), new(118, 40), new(118, 94), new(92, 78));
        Outlined(canvas, ObjectArt.RoundPath(lens, 5), Fill(Shade(purple, -0.1f)), O);
        using var tri = Polygon(new(42, 50), new(68, 67), new(42, 84));
        canvas.DrawPath(ObjectArt.RoundPath(tri, 4), Fill(SKColors.White));
    }

    private static void Shop(SKCanvas canvas)
    {
        var bag = Hex(0xFF6B9A);
        // Ink 14 wide under colour 6 wide leaves 4 pixels of ink on each side of the handle.
        using var handle = Stroke(Ink, 14);
        canvas.DrawArc(new SKRect(40, 14, 88, 62), 180, 180, false, handle);
        using var handleFill = Stroke(Hex(0xFFD23F), 6);
        canvas.DrawArc(new SKRect(40, 14, 88, 62), 180, 180, false, handleFill);
        using var body = Polygon(new(22, 44), new(106, 44), new(114, 112), new(14, 112));
        Outlined(canvas, ObjectArt.RoundPath(body, 10), Vertical(44, 112, Shade(bag, 0.2f), Shade(bag, -0.1f)), O);
        ObjectArt.Coin(canvas, 64, 80, 20, 0);
    }

    private static void Wheel(SKCanvas canvas)
    {
        SKColor[] wedges = [Hex(0xFF4D6D), Hex(0xFFC93C), Hex(0x4CD964), Hex(0x3FA9F5), Hex(0xA45CE0), Hex(0xFF8A1F)];
        var rect = new SKRect(10, 12, 118, 120);
        // Angles run clockwise from the right, so subtracting 90 starts the first wedge at the
        // top. Six wedges of 60 degrees close the circle, which ties the loop count to the length
        // of the colour array.
        for (var i = 0; i < 6; i++)
        {
            using var wedge = Fill(wedges[i]);
            canvas.DrawArc(rect, i * 60 - 90, 60, true, wedge);
        }
        using var ink = Stroke(Ink, O);
        canvas.DrawOval(rect, ink);
        using var spoke = Stroke(WithAlpha(SKColors.White, 0.8f), 3);
        for (var i = 0; i < 6; i++)
        {
            // These are the wedges' start angles, so each spoke lies on a colour border. For i = 1
            // the angle is -30 degrees and the spoke ends near (109, 40), 2 pixels inside the
            // rim's radius of 54.
            var a = (i * 60 - 90) * MathF.PI / 180f;
            canvas.DrawLine(64, 66, 64 + MathF.Cos(a) * 52, 66 + MathF.Sin(a) * 52, spoke);
        }
        using var hub = Ball(64, 66, 14, Hex(0xFFF1A8));
        OutlinedCircle(canvas, 64, 66, 13, hub, 5);
        using var pin = Polygon(new(52, 4), new(76, 4), new(64, 26));
        Outlined(canvas, pin, Fill(Hex(0xE8384F)), 5);
    }

    private static void Gift(SKCanvas canvas)
    {
        var box = Hex(0x3FA9F5);
        var ribbon = Hex(0xFFD23F);
        // The lid is drawn second and overlaps the box from y 56 to 62, which hides the box's top
        // edge; the ribbon then crosses both.
        Block(canvas, new SKRect(18, 56, 110, 116), 10, box, O);
        Block(canvas, new SKRect(10, 38, 118, 62), 8, Shade(box, 0.15f), O);
        using var band = Fill(ribbon);
        canvas.DrawRect(54, 42, 20, 70, band);
        using var edge = Stroke(Ink, 4);
        canvas.DrawRect(54, 42, 20, 70, edge);
        // Side mirrors one bow loop about x 64: the right loop ends at x 72 and the left at 56.
        foreach (var side in new[] { -1f, 1f })
        {
            using var loop = new SKPathBuilder();
            loop.MoveTo(64, 38);
            loop.CubicTo(64 + side * 10, 6, 64 + side * 44, 14, 64 + side * 8, 38);
            loop.Close();
            using var path = loop.Detach();
            Outlined(canvas, path, Fill(ribbon), 5);
        }
    }

    private static void Chest(SKCanvas canvas)
    {
        var wood = Hex(0xC9743A);
        using var lid = new SKPathBuilder();
        lid.MoveTo(12, 58);
        lid.CubicTo(12, 14, 116, 14, 116, 58);
        lid.Close();
        using var lidPath = lid.Detach();
        Outlined(canvas, lidPath, Vertical(20, 58, Shade(wood, 0.2f), wood), O);
        // The body starts at y 56 and so covers the lid's flat base at 58. The bands cross both
        // pieces and the latch goes over the seam, so they have to come later.
        Block(canvas, new SKRect(12, 56, 116, 114), 8, Shade(wood, -0.05f), O);
        using var bandFill = Fill(ObjectArt.Gold);
        using var bandInk = Stroke(Ink, 4);
        foreach (var x in new[] { 30f, 88f })
        {
            canvas.DrawRect(x - 6, 28, 12, 84, bandFill);
            canvas.DrawRect(x - 6, 28, 12, 84, bandInk);
        }
        Block(canvas, new SKRect(52, 48, 76, 74), 5, ObjectArt.Gold, 5);
        using var hole = Fill(Ink);
        canvas.DrawCircle(64, 59, 4, hole);
    }

    private static void Music(SKCanvas canvas)
    {
        var blue = Hex(0x3FA9F5);
        using var beam = Polygon(new(48, 34), new(104, 20), new(104, 38), new(48, 52));
        using var ink = Stroke(Ink, 14);
        // The ink for the stems goes under the beam and the blue over it. Drawing both strokes
        // together would either lay ink across the beam or leave the beam's outline cutting
        // through the stems.
        canvas.DrawLine(50, 36, 50, 92, ink);
        canvas.DrawLine(102, 24, 102, 80, ink);
        Outlined(canvas, beam, Fill(blue), O);
        using var stem = Stroke(blue, 6);
        canvas.DrawLine(50, 40, 50, 92, stem);
        canvas.DrawLine(102, 30, 102, 80, stem);
        foreach (var (x, y) in new[] { (38f, 94f), (90f, 82f) })
        {
            // Each note head is drawn around its own origin, so the tilt turns it about its
            // centre. Without the restore, the second head would inherit the first one's shift and
            // rotation.
            canvas.Save();
            canvas.Translate(x, y);
            canvas.RotateDegrees(-20);
            using var head = Ball(0, 0, 16, blue);
            canvas.DrawOval(0, 0, 17, 13, head);
            canvas.DrawOval(0, 0, 17, 13, Stroke(Ink, O));
            canvas.Restore();
        }
    }

    private static void Speaker(SKCanvas canvas)
    {
        var orange = Hex(0xFFB13B);
        using var cone = Polygon(new(16, 48), new(40, 48), new(70, 22), new(70, 106), new(40, 80), new(16, 80));
        Outlined(canvas, ObjectArt.RoundPath(cone, 6), Vertical(22, 106, Shade(orange, 0.2f), Shade(orange, -0.1f)), O);
        using var ink = Stroke(Ink, 13);
        using var wave = Stroke(orange, 6);
        // The arcs share the centre (72, 64) and span 45 degrees either side of the rightward
        // direction. Radii 20 and 36 with ink 13 wide leave 3 pixels clear between the two waves.
        foreach (var r in new[] { 20f, 36f })
        {
            var rect = new SKRect(72 - r, 64 - r, 72 + r, 64 + r);
            canvas.DrawArc(rect, -45, 90, false, ink);
            canvas.DrawArc(rect, -45, 90, false, wave);
        }
    }

    private static void Phone(SKCanvas canvas)
    {
        Block(canvas, new SKRect(38, 12, 90, 116), 12, Hex(0x5B6474), O);
        using var screen = Vertical(24, 98, Hex(0x8FE3FF), Hex(0x3FA9F5));
        canvas.DrawRoundRect(new SKRect(46, 24, 82, 98), 5, 5, screen);
        using var ink = Stroke(Ink, 10);
        using var buzz = Stroke(Hex(0xFFB13B), 5);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = 64 + side * 40;
            // Multiplying by side mirrors the zigzag outward: on the right x runs 104, 112, 102,
            // 112, 104, on the left 24, 16, 26, 16, 24.
            using var zig = CharacterParts.Lines((x, 36), (x + side * 8, 50), (x - side * 2, 64), (x + side * 8, 78), (x, 92));
            canvas.DrawPath(zig, ink);
            canvas.DrawPath(zig, buzz);
        }
    }

    private static void Lock(SKCanvas canvas)
    {
        using var shackleInk = Stroke(Ink, 24);
        // The arc's box is centred on y 44, so it ends exactly where the two straight legs begin.
        // The legs run down to y 60, behind the body drawn later from y 54, so no gap shows.
        canvas.DrawArc(new SKRect(34, 14, 94, 74), 180, 180, false, shackleInk);
        canvas.DrawLine(34, 44, 34, 60, shackleInk);
        canvas.DrawLine(94, 44, 94, 60, shackleInk);
        using var shackle = Stroke(Hex(0xB9C2D0), 11);
        canvas.DrawArc(new SKRect(34, 14, 94, 74), 180, 180, false, shackle);
        canvas.DrawLine(34, 44, 34, 60, shackle);
        canvas.DrawLine(94, 44, 94, 60, shackle);
        Block(canvas, new SKRect(18, 54, 110, 118), 14, ObjectArt.Gold, O);
        using var hole = Fill(Ink);
        canvas.DrawCircle(64, 80, 9, hole);
        canvas.DrawRoundRect(new SKRect(60, 82, 68, 102), 3, 3, hole);
    }

    private static void Ticket(SKCanvas canvas)
    {
        canvas.Save();
        canvas.RotateDegrees(-15, 64, 64);
        var pink = Hex(0xFF6B9A);
        using var b = new SKPathBuilder();
        b.AddRoundRect(new SKRect(10, 34, 118, 94), 10, 10, SKPathDirection.Clockwise);
        b.AddCircle(10, 64, 12, SKPathDirection.CounterClockwise);
        b.AddCircle(118, 64, 12, SKPathDirection.CounterClockwise);
        using var ticket = b.Detach();
        ticket.FillType = SKPathFillType.EvenOdd;
        Outlined(canvas, ticket, Vertical(34, 94, Shade(pink, 0.25f), pink), O);
        using var dash = Stroke(WithAlpha(SKColors.White, 0.8f), 4);
        dash.PathEffect = SKPathEffect.CreateDash([6f, 6f], 0);
        canvas.DrawLine(36, 40, 36, 88, dash);
        canvas.Restore();
        canvas.Save();
        canvas.Translate(72, 62);
        canvas.Scale(0.3f);
        // The latest transform acts on points first: the wheel's centre (64, 66) moves to the
        // origin, shrinks to 0.3 and lands on (72, 62). The ticket's rotation was restored
        // beforehand, so the wheel stands upright.
        canvas.Translate(-64, -66);
        Wheel(canvas);
        canvas.Restore();
    }

    private static void Unlimited(SKCanvas canvas)
    {
        ObjectArt.HeartShape(canvas, 64, 66, 112);
        using var ink = Stroke(Ink, 14);
        using var white = Stroke(SKColors.White, 7);
        using var b = new SKPathBuilder();
        b.MoveTo(64, 58);
        // One contour passes through (64, 58) twice. The control points on either side of each
        // crossing lie on one straight line, for example (50, 76) and (78, 40), so the strokes
        // cross without a kink.
        b.CubicTo(50, 40, 30, 46, 30, 58);
        b.CubicTo(30, 70, 50, 76, 64, 58);
        b.CubicTo(78, 40, 98, 46, 98, 58);
        b.CubicTo(98, 70, 78, 76, 64, 58);
        using var infinity = b.Detach();
        canvas.DrawPath(infinity, ink);
        canvas.DrawPath(infinity, white);
    }

    private static void DoubleCoin(SKCanvas canvas)
    {
        ObjectArt.Coin(canvas, 48, 54, 40, 0);
        ObjectArt.Coin(canvas, 66, 62, 40, 0);
        Text(canvas, "x2", 92, 118, 48, Hex(0xFF4D6D), 9);
    }
}
