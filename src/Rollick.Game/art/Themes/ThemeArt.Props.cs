/*
 * Draws one prop of a given kind in a theme's colours, with the shape helpers it needs. DrawProp
 * moves the origin to the prop's foot and scales the canvas, so each case works in fixed local
 * coordinates, with y negative upwards, and outline widths grow or shrink with the prop. Within a
 * case the order of drawing is the depth order: what comes later covers what came before. Trunk
 * and RoundTier make parts for the trees and the rock, while GearShape takes its own centre and
 * radius. Nothing here is random, so scatter is up to the caller.
 */
using SkiaSharp;
using static Rollick.Game.Art.ArtKit;

namespace Rollick.Game.Art;

// Props: each stands on (x, baseY) and is about 240 pixels tall at scale 1.
internal static partial class ThemeArt
{
    internal static void DrawProp(SKCanvas canvas, ThemeLook t, PropKind kind, float x, float baseY, float s)
    {
        // Pairs with the Restore after the switch. A case has to end with break, not return, or
        // the caller's canvas stays moved and scaled. A kind with no case draws nothing.
        canvas.Save();
        canvas.Translate(x, baseY);
        canvas.Scale(s);
        const float o = 5f;
        var snowy = t.Ground == Ground.Snow;
        switch (kind)
        {
            case PropKind.RoundTree:
                Trunk(canvas, t, 16, 120);
                // The side balls hide the trunk's top edge at -120. The middle ball comes last,
                // overlaps both and tops out at -175 - 62 = -237.
                foreach (var (cx, cy, r) in new[] { (-40f, -130f, 50f), (40f, -135f, 48f), (0f, -175f, 62f) })
                {
                    using var canopy = Ball(cx, cy, r, t.Leaf);
                    OutlinedCircle(canvas, cx, cy, r, canopy, o);
                }
                using (var fruit = Fill(t.Accent))
                    foreach (var (fx, fy) in new[] { (-30f, -150f), (25f, -190f), (45f, -130f) }) OutlinedCircle(canvas, fx, fy, 8, fruit, 3);
                break;
            case PropKind.PalmTree:
            {
                using var trunk = CharacterParts.Curve(0, 0, 10, -90, -10, -200);
                // Stroking the same curve at 28 and then at 18 leaves a 5-pixel dark border on
                // each side.
                using var ink = Stroke(Ink, 28);
                canvas.DrawPath(trunk, ink);
                using var bark = Stroke(t.Trunk, 18);
                canvas.DrawPath(trunk, bark);
                foreach (var a in new[] { -150f, -110f, -70f, -30f, 10f })
                {
                    canvas.Save();
                    // Each frond is drawn along the x axis and turned about a point near the
                    // trunk's tip at (-10, -200). Angles grow clockwise, with -90 straight up, so
                    // the five values fan from the left over the top to 10 degrees below level on
                    // the right. Save and Restore keep the turns from adding up.
                    canvas.Translate(-8, -200);
                    canvas.RotateDegrees(a);
                    using var frond = new SKPathBuilder();
                    frond.MoveTo(0, 0);
                    frond.QuadTo(50, -28, 110, 8);
                    frond.QuadTo(50, 0, 0, 0);
                    frond.Close();
                    using var path = frond.Detach();
                    Outlined(canvas, path, Vertical(-20, 10, Shade(t.Leaf, 0.2f), t.Leaf), 4);
                    canvas.Restore();
                }
                break;
            }
            case PropKind.PineTree:
                Trunk(canvas, t, 14, 40);
                for (var i = 0; i < 3; i++)
                {
                    // Tiers are stacked from the bottom: y is -40, -95, -150 and half is 80, 62,
                    // 44. Each tip lies 90 above its base, so a tier starts 35 below the tip of
                    // the one beneath it, and the last tip is at -240.
                    var y = -40 - i * 55f;
                    var half = 80 - i * 18f;
                    using var tier = Polygon(new(-half, y), new(0, y - 90), new(half, y));
                    using var soft = RoundTier(tier);
                    Outlined(canvas, soft, Vertical(y - 90, y, Shade(t.Leaf, 0.15f), Shade(t.Leaf, -0.1f)), o);
                    if (snowy)
                    {
                        // The cap's corners lie 40 below the tip, where the tier is 40 / 90 = 0.44
                        // of half wide on each side, so the factor 0.45 puts them on the slopes.
                        // Changing the tier's height of 90 means changing this factor too.
                        using var cap = Polygon(new(-half * 0.45f, y - 50), new(0, y - 90), new(half * 0.45f, y - 50), new(half * 0.2f, y - 44), new(0, y - 52), new(-half * 0.2f, y - 42));
                        canvas.DrawPath(cap, Fill(SKColors.White));
                    }
                }
                break;
            case PropKind.Cactus:
            {
                var green = t.Leaf;
                Block(canvas, new SKRect(-22, -200, 22, 0), 22, green, o);
                Block(canvas, new SKRect(-70, -140, -40, -70), 15, green, o);
                Block(canvas, new SKRect(-62, -90, -16, -64), 12, green, o);
                Block(canvas, new SKRect(40, -170, 70, -100), 15, green, o);
                Block(canvas, new SKRect(16, -124, 62, -98), 12, green, o);
                using var rib = Stroke(Shade(green, -0.25f), 3);
                canvas.DrawLine(0, -185, 0, -10, rib);
                using var flower = Fill(t.Accent);
                OutlinedCircle(canvas, 0, -204, 10, flower, 3);
                break;
            }
            case PropKind.Mushroom:
            {
                Block(canvas, new SKRect(-18, -110, 18, 0), 14, t.Trunk, o);
                // The glow fades to zero alpha at 130, which is also the circle's radius, so it
                // shows no rim. Drawn between stem and cap, it tints the stem but not the cap.
                using var glow = Radial(0, -120, 130, WithAlpha(t.Accent, 0.45f), WithAlpha(t.Accent, 0f));
                canvas.DrawCircle(0, -120, 130, glow);
                using var cap = new SKPathBuilder();
                cap.MoveTo(-90, -100);
                // The curve doesn't reach its control points: halfway along, y is 0.25 * -100 +
                // 0.75 * -200 = -175, and that is the top of the cap. The underside dips to -92 in
                // the middle, which hides the stem's top at -110.
                cap.CubicTo(-90, -200, 90, -200, 90, -100);
                cap.QuadTo(0, -84, -90, -100);
                cap.Close();
                using var capPath = cap.Detach();
                Outlined(canvas, capPath, Vertical(-190, -90, Shade(t.Accent, 0.3f), Shade(t.Accent, -0.15f)), o);
                using var spot = Fill(WithAlpha(SKColors.White, 0.85f));
                canvas.DrawCircle(-40, -140, 12, spot);
                canvas.DrawCircle(20, -160, 15, spot);
                canvas.DrawCircle(52, -120, 9, spot);
                break;
            }
            case PropKind.Bush:
            {
                var color = t.Ground == Ground.Sand ? Hex(0x9BB850) : t.Leaf;
                // A low ball between the two side ones fills the bush down to the ground, outlined
                // like the rest (a flat base strip showed as a bar under it).
                foreach (var (cx, cy, r) in new[] { (0f, -24f, 32f), (-45f, -35f, 38f), (45f, -35f, 36f), (0f, -60f, 48f) })
                {
                    using var leaf = Ball(cx, cy, r, color);
                    OutlinedCircle(canvas, cx, cy, r, leaf, o);
                }
                if (snowy)
                {
                    using var snow = Fill(SKColors.White);
                    canvas.DrawOval(0, -100, 36, 12, snow);
                    canvas.DrawOval(-50, -66, 22, 8, snow);
                }
                break;
            }
            case PropKind.Rock:
            {
                var stone = t.Ground switch { Ground.Sand => Hex(0xC9703F), Ground.Snow => Hex(0x9FB3C8), Ground.Stone => Hex(0x9A9184), _ => Hex(0x8C8A9E) };
                using var rock = Polygon(new(-90, 0), new(-80, -60), new(-30, -100), new(40, -95), new(85, -50), new(95, 0));
                using var soft = RoundTier(rock);
                Outlined(canvas, soft, Vertical(-100, 0, Shade(stone, 0.2f), Shade(stone, -0.15f)), o);
                using var crack = Stroke(Shade(stone, -0.35f), 4);
                canvas.DrawLine(-10, -90, 5, -50, crack);
                if (snowy)
                {
                    // Starts near the rock's left shoulder, follows its top corners (-30, -100)
                    // and (40, -95), then returns along an uneven lower edge. A change to the
                    // rock's points has to be repeated here, or the snow no longer fits.
                    using var cap = Polygon(new(-78, -62), new(-30, -100), new(40, -95), new(80, -55), new(40, -70), new(0, -62), new(-40, -72));
                    canvas.DrawPath(RoundTier(cap), Fill(SKColors.White));
                }
                else if (t.Ground != Ground.Sand)
                {
                    using var moss = Fill(WithAlpha(t.Leaf, 0.9f));
                    canvas.DrawOval(-40, -88, 30, 10, moss);
                }
                break;
            }
            case PropKind.Crystal:
                // The side shards lean outwards, and the tall upright one is drawn last, in front
                // of them. They turn about the middle of their foot, so one lower corner dips
                // under the ground line: 28 * sin(18°), about 9 pixels, for the left shard.
                foreach (var (cx, hgt, a, wdt) in new[] { (-40f, 110f, -18f, 28f), (40f, 90f, 20f, 26f), (0f, 160f, 0f, 34f) })
                {
                    canvas.Save();
                    canvas.Translate(cx, 0);
                    canvas.RotateDegrees(a);
                    using var shard = Polygon(new(-wdt, 0), new(-wdt, -hgt * 0.75f), new(0, -hgt), new(wdt, -hgt * 0.75f), new(wdt, 0));
                    var color = t.Ground == Ground.Snow ? Hex(0x8FE3FF) : t.Accent;
                    Outlined(canvas, shard, Vertical(-hgt, 0, Shade(color, 0.5f), Shade(color, -0.1f)), o);
                    using var facet = Fill(WithAlpha(SKColors.White, 0.45f));
                    using var face = Polygon(new(-wdt * 0.6f, -hgt * 0.1f), new(-wdt * 0.6f, -hgt * 0.72f), new(0, -hgt * 0.9f), new(-wdt * 0.1f, -hgt * 0.1f));
                    canvas.DrawPath(face, facet);
                    canvas.Restore();
                }
                break;
            case PropKind.Flowers:
                using (var stem = Stroke(Shade(t.Leaf, -0.2f), 6))
                    foreach (var (fx, fh, color) in new[] { (-40f, 80f, t.Accent), (0f, 110f, Hex(0xFFD23F)), (40f, 70f, Hex(0xA45CE0)) })
                    {
                        canvas.DrawLine(fx, 0, fx, -fh, stem);
                        for (var i = 0; i < 5; i++)
                        {
                            var a = i * MathF.Tau / 5f;
                            // Petal centres stand 14 from the middle and 72 degrees apart, so
                            // neighbours are about 16 apart and overlap at a radius of 12. The
                            // disc drawn after the loop covers the spot where they meet.
                            using var petal = Ball(fx + MathF.Cos(a) * 14, -fh + MathF.Sin(a) * 14, 12, color);
                            OutlinedCircle(canvas, fx + MathF.Cos(a) * 14, -fh + MathF.Sin(a) * 14, 12, petal, 3);
                        }
                        OutlinedCircle(canvas, fx, -fh, 9, Fill(Hex(0xFFF1A8)), 3);
                    }
                break;
            case PropKind.Pillar:
                Block(canvas, new SKRect(-44, -22, 44, 0), 6, Hex(0xD9C08A), o);
                Block(canvas, new SKRect(-32, -170, 32, -22), 8, Hex(0xE6D3A3), o);
                using (var flute = Stroke(Hex(0xB8A070), 4))
                    foreach (var fx in new[] { -14f, 0f, 14f }) canvas.DrawLine(fx, -160, fx, -32, flute);
                using (var broken = Polygon(new(-40, -170), new(40, -170), new(40, -190), new(10, -176), new(-12, -200), new(-40, -186)))
                    Outlined(canvas, broken, Fill(Hex(0xD9C08A)), o);
                using (var vine = Stroke(t.Leaf, 7))
                {
                    using var path = CharacterParts.Curve(-30, -20, 30, -60, -28, -110, 26, -150);
                    canvas.DrawPath(path, vine);
                }
                break;
            case PropKind.Pipe:
                Block(canvas, new SKRect(-26, -220, 26, 0), 10, Hex(0x8FA0B5), o);
                Block(canvas, new SKRect(-36, -150, 36, -126), 8, Hex(0x6B7484), o);
                Block(canvas, new SKRect(-36, -40, 36, -16), 8, Hex(0x6B7484), o);
                using (var wheel = Stroke(Ink, 12))
                {
                    canvas.DrawCircle(0, -90, 24, wheel);
                    using var red = Stroke(Hex(0xE8384F), 7);
                    canvas.DrawCircle(0, -90, 24, red);
                    canvas.DrawLine(-24, -90, 24, -90, red);
                    canvas.DrawLine(0, -114, 0, -66, red);
                }
                break;
            case PropKind.Barrel:
            {
                Block(canvas, new SKRect(-48, -120, 48, 0), 16, Hex(0x3E7BD6), o);
                canvas.Save();
                // Keeps the stripes 2 pixels inside the barrel's sides. The clip lasts until the
                // inner Restore, and the rim is drawn after that because the clip would cut off
                // its sides.
                canvas.ClipRect(new SKRect(-46, -76, 46, -44));
                using var yellow = Fill(t.Accent);
                canvas.DrawRect(-48, -76, 96, 32, yellow);
                using var black = Fill(Ink);
                // Slashes start at -80, -52, -24, 4 and 32. Each is 14 wide and the step is 28, so
                // black and yellow bands come out equally wide, and the clip trims what runs past
                // the sides.
                for (var sx = -80f; sx < 60; sx += 28)
                    using (var slash = Polygon(new(sx, -44), new(sx + 14, -76), new(sx + 28, -76), new(sx + 14, -44))) canvas.DrawPath(slash, black);
                canvas.Restore();
                using var rim = Stroke(Ink, o);
                canvas.DrawRect(-48, -76, 96, 32, rim);
                break;
            }
            case PropKind.Gear:
                GearShape(canvas, 0, -100, 90, Hex(0xB9C2D0), t.Accent, o);
                break;
            case PropKind.Fence:
            {
                var wood = snowy ? Hex(0xB98A5A) : t.Ground == Ground.Sand ? Hex(0xA8734A) : Hex(0xE8C48A);
                Block(canvas, new SKRect(-110, -80, 110, -60), 6, wood, o);
                Block(canvas, new SKRect(-110, -40, 110, -22), 6, wood, o);
                foreach (var px in new[] { -90f, 0f, 90f })
                {
                    using var post = Polygon(new(px - 14, 0), new(px - 14, -100), new(px, -116), new(px + 14, -100), new(px + 14, 0));
                    Outlined(canvas, post, Vertical(-116, 0, Shade(wood, 0.2f), Shade(wood, -0.1f)), o);
                    if (snowy) canvas.DrawOval(px, -108, 16, 7, Fill(SKColors.White));
                }
                break;
            }
            case PropKind.Lamp:
            {
                using var pole = Stroke(Ink, 16);
                canvas.DrawLine(0, 0, 0, -200, pole);
                using var metal = Stroke(t.Night ? Hex(0x5A4B8A) : Hex(0x6B7484), 9);
                canvas.DrawLine(0, 0, 0, -200, metal);
                var light = t.Night ? Hex(0xFFF59E) : Hex(0xFFE37A);
                using var glow = Radial(0, -215, 90, WithAlpha(light, 0.6f), WithAlpha(light, 0f));
                canvas.DrawCircle(0, -215, 90, glow);
                using var bulb = Ball(0, -215, 24, light);
                OutlinedCircle(canvas, 0, -215, 24, bulb, o);
                Block(canvas, new SKRect(-26, -196, 26, -184), 4, Hex(0x6B7484), 4);
                break;
            }
            case PropKind.Fern:
                foreach (var a in new[] { -60f, -30f, 0f, 30f, 60f })
                {
                    canvas.Save();
                    // Fronds turn about the foot itself, so they share one root. A quad bulges to
                    // half its control offset, so a frond is 24 wide at most, not 48.
                    canvas.RotateDegrees(a);
                    using var frond = new SKPathBuilder();
                    frond.MoveTo(0, 0);
                    frond.QuadTo(24, -70, 0, -130);
                    frond.QuadTo(-24, -70, 0, 0);
                    frond.Close();
                    using var path = frond.Detach();
                    var leaf = t.Night ? t.Leaf : Shade(t.Leaf, 0.05f);
                    Outlined(canvas, path, Vertical(-130, 0, Shade(leaf, 0.3f), leaf), 4);
                    using var vein = Stroke(Shade(leaf, -0.3f), 3);
                    canvas.DrawLine(0, -8, 0, -118, vein);
                    canvas.Restore();
                }
                break;
        }
        canvas.Restore();
    }

    /// <summary>
    /// Tapers from 1.3 times halfWidth at the ground to halfWidth at the top: 16 gives 20.8 at the
    /// foot. It stands on local y = 0, so DrawProp's move and scale have to be in force.
    /// </summary>
    private static void Trunk(SKCanvas canvas, ThemeLook t, float halfWidth, float height)
    {
        using var trunk = Polygon(new(-halfWidth * 1.3f, 0), new(-halfWidth, -height), new(halfWidth, -height), new(halfWidth * 1.3f, 0));
        Outlined(canvas, trunk, Vertical(-height, 0, Shade(t.Trunk, 0.15f), Shade(t.Trunk, -0.1f)), 5);
    }

    /// <summary>
    /// Rounds the corners of a polygon with a corner effect of radius 14. GetFillPath turns the
    /// effect into real outline geometry, so the result can be filled and outlined like a plain
    /// path. The input isn't changed, and the returned path outlives the builder because Detach
    /// hands it over.
    /// </summary>
    private static SKPath RoundTier(SKPath path)
    {
        using var effect = SKPathEffect.CreateCorner(14f);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        using var result = new SKPathBuilder();
        paint.GetFillPath(path, result);
        return result.Detach();
    }

    internal static void GearShape(SKCanvas canvas, float cx, float cy, float r, SKColor color, SKColor hub, float outline)
    {
        using var b = new SKPathBuilder();
        const int teeth = 10;
        for (var i = 0; i < teeth * 4; i++)
        {
            var a = i * MathF.Tau / (teeth * 4);
            // Four points, 9 degrees apart, make one tooth: two at r for its tip and two at 0.8 r
            // for the gap after it. For r = 90 the gaps lie at 72.
            var rr = (i % 4) is 0 or 1 ? r : r * 0.8f;
            var p = new SKPoint(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
            if (i == 0) b.MoveTo(p); else b.LineTo(p);
        }
        b.Close();
        // Angles grow clockwise on screen, so the toothed outline runs clockwise and this circle
        // runs the other way. Under the winding fill rule the two cancel out and leave a hole;
        // with the same direction the middle would be filled in.
        b.AddCircle(cx, cy, r * 0.3f, SKPathDirection.CounterClockwise);
        using var gear = b.Detach();
        using var fill = Ball(cx, cy, r, color);
        Outlined(canvas, gear, fill, outline);
        // The ring covers 0.44 r to 0.56 r, clear of the hole at 0.3 r and of the gaps at 0.8 r.
        using var ring = Stroke(hub, r * 0.12f);
        canvas.DrawCircle(cx, cy, r * 0.5f, ring);
    }
}
