/*
 * Paints a theme's ground and water with Skia: DrawFill the square soil tile, DrawEdge the strip
 * along the top of terrain, DrawWater the water with its wavy surface. The first two branch on the
 * theme's Ground for the shapes, and colours come mostly from the theme. Since the results repeat,
 * shapes either stay clear of the tile's sides, run past them, or meet them at equal heights. Many
 * coordinates are fixed pixels that suit a tile 256 wide and don't scale with the size passed in.
 * Random placement is seeded from the theme's number, so a theme gets the same picture each time.
 */
using SkiaSharp;
using static Rollick.Game.Art.ArtKit;

namespace Rollick.Game.Art;

// Terrain fill, terrain edge and water: all three tile.
internal static partial class ThemeArt
{
    internal static void DrawFill(SKCanvas canvas, ThemeLook t, float size)
    {
        using (var soil = Vertical(0, size, t.Soil, Shade(t.Soil, -0.08f))) canvas.DrawRect(0, 0, size, size, soil);
        var dice = new Dice((uint)t.Number * 13u);
        switch (t.Ground)
        {
            case Ground.Stone:
                // At a size of 256 these give four bricks across and six rows. The even row count
                // lets the half-brick shift go on alternating from one tile to the tile below.
                Bricks(canvas, size, t, 64f, 42.67f);
                break;
            case Ground.Metal:
                using (var seam = Stroke(t.SoilDark, 4f))
                {
                    // Inset by half the stroke's width, so the 4 pixel line lies wholly inside the
                    // tile.
                    canvas.DrawRect(2, 2, size - 4, size - 4, seam);
                    canvas.DrawLine(size / 2f, 0, size / 2f, size, seam);
                    canvas.DrawLine(0, size / 2f, size, size / 2f, seam);
                }
                // The outer loops step over the four plates and the inner one over a plate's
                // corners. At 256 the rivets fall at 14, 114, 142 and 242 on each axis, 14 from
                // the sides of each plate.
                using (var rivet = Fill(Shade(t.Soil, 0.3f)))
                    for (var x = 14f; x < size; x += size / 2f)
                    for (var y = 14f; y < size; y += size / 2f)
                    foreach (var (dx, dy) in new[] { (0f, 0f), (100f, 0f), (0f, 100f), (100f, 100f) })
                        canvas.DrawCircle(x + dx, y + dy, 5f, rivet);
                using (var streak = Stroke(WithAlpha(SKColors.White, 0.12f), 10f))
                    canvas.DrawLine(20, size - 30, size - 60, 30, streak);
                break;
            case Ground.Sand:
                for (var band = 0; band < 4; band++)
                {
                    using var layer = Fill(band % 2 == 0 ? Shade(t.Soil, -0.06f) : Shade(t.Soil, 0.05f));
                    using var b = new SKPathBuilder();
                    // At 256 the bands start at 20, 84, 148 and 212. The last ends at 246, or 252
                    // with its wave, so no band crosses the tile's bottom.
                    var y0 = band * size / 4f + 20f;
                    b.MoveTo(0, y0);
                    // Two whole sine periods fit across the tile, so the wave has the same height
                    // at x 0 and x size and continues in the next tile.
                    for (var x = 0f; x <= size; x += 16f) b.LineTo(x, y0 + 6f * MathF.Sin(x / size * MathF.Tau * 2f));
                    b.LineTo(size, y0 + 34f);
                    // Walks back from right to left so that the outline closes without crossing
                    // itself. The added 1 shifts the lower wave against the upper one, which
                    // varies the band's thickness; the ends still meet.
                    for (var x = size; x >= 0f; x -= 16f) b.LineTo(x, y0 + 34f + 6f * MathF.Sin(x / size * MathF.Tau * 2f + 1f));
                    b.Close();
                    using var path = b.Detach();
                    canvas.DrawPath(path, layer);
                }
                Pebbles(canvas, size, t, dice, 10);
                break;
            case Ground.Snow:
                using (var crack = Stroke(WithAlpha(SKColors.White, 0.55f), 4f))
                {
                    // The cracks and the glints below are at fixed places inside a 256 tile, clear
                    // of its sides, so nothing needs repeating across an edge.
                    using var a = CharacterParts.Lines((30, 40), (80, 90), (70, 140));
                    using var b = CharacterParts.Lines((160, 150), (200, 190), (250, 185));
                    canvas.DrawPath(a, crack);
                    canvas.DrawPath(b, crack);
                }
                using (var glint = Fill(WithAlpha(SKColors.White, 0.35f)))
                {
                    canvas.DrawOval(180, 60, 36, 14, glint);
                    canvas.DrawOval(70, 210, 24, 10, glint);
                }
                break;
            default:
                // Dice is a struct and is passed by value, so Pebbles advances only its own copy.
                Pebbles(canvas, size, t, dice, 16);
                if (t.Ground == Ground.Moss)
                {
                    for (var i = 0; i < 4; i++)
                    {
                        // This dice is still at its start, so the first gem's x and y come from
                        // the same two numbers as the first pebble's. Passing the dice by
                        // reference would move the gems. The margin of 20 exceeds the gem's reach
                        // of 16 and its outline, so a gem needs no copy across an edge.
                        var x = dice.Range(20, size - 20);
                        var y = dice.Range(20, size - 20);
                        using var gem = Polygon(new(x, y - 16), new(x + 9, y), new(x, y + 16), new(x - 9, y));
                        Outlined(canvas, gem, Vertical(y - 16, y + 16, Shade(t.Accent, 0.4f), t.Accent), 2.5f);
                    }
                }
                break;
        }
    }

    private static void Bricks(SKCanvas canvas, float size, ThemeLook t, float bw, float bh)
    {
        using var mortar = Stroke(t.SoilDark, 5f);
        // The row count is rounded and the size then divided by it, so whole rows fill the tile
        // and bh is only a target. A size of 100 with bh 42.67 gives two rows of 50.
        var rows = (int)MathF.Round(size / bh);
        for (var r = 0; r < rows; r++)
        {
            var y = r * size / rows;
            var offset = r % 2 == 0 ? 0f : bw / 2f;
            // Starts one brick to the left and runs past the right side, so shifted rows are
            // covered at both ends. With 256 and 64, a shifted row has a brick from -32 to 32 and
            // one from 224 to 288, whose halves join in the next tile. This needs a size that is a
            // multiple of bw.
            for (var x = -bw; x < size + bw; x += bw)
            {
                // The inset of 3 on each side leaves 6 pixels between bricks, of which the two
                // mortar strokes cover 2.5 each.
                var rect = new SKRect(x + offset + 3, y + 3, x + offset + bw - 3, y + size / rows - 3);
                using var face = Vertical(rect.Top, rect.Bottom, Shade(t.Soil, 0.12f), Shade(t.Soil, -0.06f));
                canvas.DrawRoundRect(rect, 6, 6, face);
                canvas.DrawRoundRect(rect, 6, 6, mortar);
            }
        }
    }

    private static void Pebbles(SKCanvas canvas, float size, ThemeLook t, Dice dice, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Each pebble takes three numbers in the order x, y, radius; changing the order or
            // adding a draw rearranges the theme's pebbles.
            var x = dice.Range(0, size);
            var y = dice.Range(0, size);
            var r = dice.Range(5, 13);
            // Pebbles near an edge are drawn again across it, so the fill tiles.
            foreach (var (dx, dy) in new[] { (0f, 0f), (size, 0f), (-size, 0f), (0f, size), (0f, -size) })
            {
                // For example, at size 256 a pebble at x 250 with radius 10 spills 4 pixels over
                // the right side, and its copy at x -6 paints those 4 at the left.
                using var stone = Ball(x + dx, y + dy, r, Shade(t.Soil, 0.18f));
                canvas.DrawOval(x + dx, y + dy, r, r * 0.75f, stone);
                using var rim = Stroke(WithAlpha(t.SoilDark, 0.8f), 2.5f);
                canvas.DrawOval(x + dx, y + dy, r, r * 0.75f, rim);
            }
        }
    }

    /// <summary>The strip laid along the top of terrain: the walkable surface at about a third of its height, overhanging below.</summary>
    internal static void DrawEdge(SKCanvas canvas, ThemeLook t, float w, float h)
    {
        // Heights below are offsets from this line, so a taller strip moves the shapes down but
        // doesn't enlarge them.
        var surface = h * 0.35f;
        switch (t.Ground)
        {
            case Ground.Grass:
            case Ground.Moss:
            {
                using var b = new SKPathBuilder();
                b.MoveTo(0, surface - 10);
                b.LineTo(w, surface - 10);
                b.LineTo(w, surface + 22);
                // The count is even so that shallow and deep scallops keep alternating across a
                // joint: the rightmost is shallow and the leftmost deep.
                const int scallops = 8;
                for (var i = scallops; i > 0; i--)
                {
                    var x1 = (i - 1) * w / scallops;
                    // A quadratic curve reaches only halfway to its control point, so the scallops
                    // hang to surface + 38 or, for odd i, surface + 43.
                    b.QuadTo(x1 + w / scallops / 2f, surface + 54 + (i % 2) * 10, x1, surface + 22);
                }
                b.Close();
                using var grass = b.Detach();
                canvas.DrawPath(grass, Vertical(surface - 10, surface + 60, Shade(t.Edge, 0.2f), t.EdgeDark));
                // Ink along the top and the scallops only: the strip repeats side by side, and ink on
                // its ends would mark every joint with a tick.
                using var rim = new SKPathBuilder();
                rim.MoveTo(0, surface - 10);
                rim.LineTo(w, surface - 10);
                // Moves without drawing, which leaves the right end free of ink.
                rim.MoveTo(w, surface + 22);
                // Repeats the curve of the fill above; the two must change together, or the ink
                // leaves the grass's edge.
                for (var i = scallops; i > 0; i--)
                {
                    var x1 = (i - 1) * w / scallops;
                    rim.QuadTo(x1 + w / scallops / 2f, surface + 54 + (i % 2) * 10, x1, surface + 22);
                }
                using var rimPath = rim.Detach();
                using var ink = Stroke(Ink, 5f);
                canvas.DrawPath(rimPath, ink);
                using var tuft = Stroke(Shade(t.Edge, 0.35f), 5f);
                // The step of 32 divides 256, so the spacing carries on into the next strip: the
                // last tuft is at 236, and the next would be at 268, which is 12 there.
                for (var x = 12f; x < w; x += 32f) canvas.DrawLine(x, surface - 8, x + 6, surface - 22, tuft);
                if (t.Ground == Ground.Grass)
                {
                    using var flower = Fill(t.Accent);
                    canvas.DrawCircle(60, surface - 14, 7, flower);
                    canvas.DrawCircle(190, surface - 12, 6, Fill(Hex(0xFFE37A)));
                }
                else
                {
                    using var glow = Radial(128, surface + 30, 40, WithAlpha(t.Accent, 0.5f), WithAlpha(t.Accent, 0f));
                    canvas.DrawCircle(128, surface + 30, 40, glow);
                }
                break;
            }
            case Ground.Stone:
            {
                // The block runs 10 pixels past both ends, so its side outlines fall outside the
                // strip and leave no mark at the joints.
                var rect = new SKRect(-10, surface - 10, w + 10, surface + 30);
                Block(canvas, rect, 10, t.Edge, 5f);
                using var vine = Stroke(Hex(0x3FA14F), 7f);
                // The points begin and end at surface + 20, at x 0 and x 256, so the vine joins up
                // between strips of that width.
                using var path = CharacterParts.Curve(0, surface + 20, 64, surface + 60, 128, surface + 24, 192, surface + 58, 256, surface + 20);
                canvas.DrawPath(path, vine);
                using var leaf = Fill(Hex(0x5DC24A));
                foreach (var x in new[] { 40f, 120f, 210f }) canvas.DrawOval(x, surface + 46, 12, 7, leaf);
                break;
            }
            case Ground.Metal:
            {
                var rect = new SKRect(-10, surface - 12, w + 10, surface + 26);
                Block(canvas, rect, 6, t.Edge, 5f);
                using var stripe = Fill(Hex(0xFFC93C));
                using var dark = Fill(Ink);
                canvas.Save();
                // Keeps the slanted slashes, which start before 0 and run past w, inside the 18
                // pixel band.
                canvas.ClipRect(new SKRect(0, surface + 26, w, surface + 44));
                canvas.DrawRect(0, surface + 26, w, 18, stripe);
                for (var x = -32f; x < w + 32; x += 32f)
                {
                    // Each slash is 16 wide and leans 16 to the right, repeating every 32, so the
                    // pattern joins when w is a multiple of 32.
                    using var slash = Polygon(new(x, surface + 44), new(x + 16, surface + 26), new(x + 32, surface + 26), new(x + 16, surface + 44));
                    canvas.DrawPath(slash, dark);
                }
                // The clip has to end here: the outline is centred on the band's lower edge, and
                // half of it would be cut away.
                canvas.Restore();
                using var outline = Stroke(Ink, 4f);
                canvas.DrawLine(0, surface + 44, w, surface + 44, outline);
                // Midway down the beam, which spans surface - 12 to surface + 26. The two are 128
                // apart, a spacing that continues across strips of 256.
                Rivet(canvas, 64, surface + 7);
                Rivet(canvas, 192, surface + 7);
                break;
            }
            case Ground.Snow:
            {
                using var b = new SKPathBuilder();
                b.MoveTo(0, surface - 14);
                // Both ends lie at surface - 14, and the control points give the curve the same
                // slope at each, so the snow line runs on smoothly into the next strip.
                b.QuadTo(w * 0.25f, surface - 24, w * 0.5f, surface - 14);
                b.QuadTo(w * 0.75f, surface - 4, w, surface - 14);
                b.LineTo(w, surface + 18);
                // Listed from right to left because the outline is travelling that way. Neighbours
                // must stay more than 20 apart, the width of an icicle's base, or the outline
                // would double back.
                foreach (var (x, len) in new[] { (224f, 40f), (180f, 22f), (120f, 50f), (70f, 26f), (26f, 36f) })
                {
                    b.LineTo(x + 10, surface + 18);
                    b.LineTo(x, surface + 18 + len);
                    b.LineTo(x - 10, surface + 18);
                }
                b.LineTo(0, surface + 18);
                b.Close();
                using var snow = b.Detach();
                Outlined(canvas, snow, Vertical(surface - 24, surface + 60, SKColors.White, Hex(0xBFE6FA)), 5f);
                Gloss(canvas, 60, surface - 6, 30, 5, 0, 0.9f);
                break;
            }
            case Ground.Sand:
            {
                using var b = new SKPathBuilder();
                // The upper curve starts and ends at surface - 8 and the lower one at surface +
                // 24, so neighbouring strips meet without a step.
                b.MoveTo(0, surface - 8);
                b.QuadTo(w * 0.3f, surface - 18, w * 0.55f, surface - 8);
                b.QuadTo(w * 0.8f, surface + 2, w, surface - 8);
                b.LineTo(w, surface + 24);
                b.QuadTo(w * 0.75f, surface + 36, w * 0.5f, surface + 26);
                b.QuadTo(w * 0.25f, surface + 16, 0, surface + 24);
                b.Close();
                using var sand = b.Detach();
                Outlined(canvas, sand, Vertical(surface - 18, surface + 36, Shade(t.Edge, 0.2f), t.EdgeDark), 5f);
                using var dot = Fill(WithAlpha(t.EdgeDark, 0.8f));
                foreach (var x in new[] { 30f, 90f, 150f, 215f }) canvas.DrawCircle(x, surface + 8, 3, dot);
                break;
            }
        }
    }

    private static void Rivet(SKCanvas canvas, float x, float y)
    {
        using var rivet = Ball(x, y, 7, Hex(0xDDE3EC));
        OutlinedCircle(canvas, x, y, 6, rivet, 2.5f);
    }

    internal static void DrawWater(SKCanvas canvas, ThemeLook t, float w, float h)
    {
        // A little more of what lies behind shows through at the top than in the depth.
        using var body = Vertical(12, h, [WithAlpha(t.WaterTop, 0.94f), WithAlpha(t.WaterDeep, 0.98f)]);
        using var b = new SKPathBuilder();
        b.MoveTo(0, 14);
        // The surface swings between y 8 and 20 in two whole periods, so both ends are at 14 and
        // tiles join. The step of 8 reaches the right side exactly only when w is a multiple of 8.
        for (var x = 0f; x <= w; x += 8f) b.LineTo(x, 14 + 6f * MathF.Sin(x / w * MathF.Tau * 2f));
        b.LineTo(w, h);
        b.LineTo(0, h);
        b.Close();
        using var water = b.Detach();
        canvas.DrawPath(water, body);
        using var foam = Stroke(WithAlpha(SKColors.White, 0.9f), 6f);
        using var surface = new SKPathBuilder();
        surface.MoveTo(0, 14);
        // Uses the same formula as the body so the foam follows its upper edge; change both
        // together. The path stays open, which keeps foam off the tile's sides. At a crest the 6
        // pixel stroke reaches up to y 5, so it isn't cut at the top.
        for (var x = 0f; x <= w; x += 8f) surface.LineTo(x, 14 + 6f * MathF.Sin(x / w * MathF.Tau * 2f));
        using var line = surface.Detach();
        canvas.DrawPath(line, foam);
        using var shine = Stroke(WithAlpha(SKColors.White, 0.35f), 5f);
        // The glints and bubbles sit at fixed places clear of the sides of a 256 wide tile, so
        // none is split at a joint.
        canvas.DrawLine(30, 50, 90, 50, shine);
        canvas.DrawLine(150, 90, 230, 90, shine);
        canvas.DrawLine(60, 150, 110, 150, shine);
        using var bubble = Stroke(WithAlpha(SKColors.White, 0.5f), 3f);
        canvas.DrawCircle(200, 180, 8, bubble);
        canvas.DrawCircle(40, 220, 5, bubble);
    }
}
