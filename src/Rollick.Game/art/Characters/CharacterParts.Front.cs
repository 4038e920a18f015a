/*
 * Draws the one accessory named by look.Accessory, in the same coordinates as the ball, whose top
 * is at -0.5. The cases are independent of each other and paint from back to front, so later
 * pieces hide the roots and seams of earlier ones. Most pieces reach a little below the rim, which
 * avoids a gap between them and the ball. Open lines get their ink border from a wide dark stroke
 * under a narrower coloured one. Cases that turn or move the canvas restore it before they end.
 */
using SkiaSharp;
using static Rollick.Game.Art.ArtKit;

namespace Rollick.Game.Art;

// Headwear and add-ons in front of the ball, upright.
internal static partial class CharacterParts
{
    /// <summary>
    /// An accessory without a case draws nothing. Some cases use fixed colours in place of those
    /// from the look, so a new palette does not change every part.
    /// </summary>
    private static void DrawFront(SKCanvas canvas, CharacterLook look)
    {
        var a = look.Accent;
        switch (look.Accessory)
        {
            case Accessory.Tuft:
            {
                using var b = new SKPathBuilder();
                b.MoveTo(-0.2f, -0.44f);
                b.QuadTo(-0.26f, -0.66f, -0.1f, -0.72f);
                b.QuadTo(-0.08f, -0.6f, -0.02f, -0.56f);
                b.QuadTo(0.0f, -0.8f, 0.2f, -0.82f);
                b.QuadTo(0.08f, -0.7f, 0.12f, -0.58f);
                b.QuadTo(0.24f, -0.66f, 0.32f, -0.6f);
                b.QuadTo(0.26f, -0.5f, 0.22f, -0.44f);
                // The base curves up to only about -0.47, inside the ball, so the tuft seems to
                // grow out of it.
                b.QuadTo(0f, -0.5f, -0.2f, -0.44f);
                b.Close();
                using var path = b.Detach();
                using var fill = Vertical(-0.82f, -0.44f, Shade(a, 0.2f), a);
                Outlined(canvas, path, fill, OUTLINE);
                break;
            }
            case Accessory.Fuse:
            {
                using (var rope = Curve(0f, -0.6f, 0.02f, -0.78f, 0.2f, -0.84f))
                {
                    // Four hundredths wider than the cord, which leaves an ink border of 0.02 on
                    // either side.
                    using var back = Stroke(Ink, 0.09f);
                    canvas.DrawPath(rope, back);
                    using var cord = Stroke(Hex(0xC98B55), 0.05f);
                    canvas.DrawPath(rope, cord);
                }
                // Covers the lower end of the rope at -0.6. The spark follows last, over the
                // rope's tip.
                Block(canvas, new SKRect(-0.15f, -0.64f, 0.15f, -0.44f), 0.05f, a, OUTLINE);
                Spark(canvas, 0.21f, -0.85f, 0.13f, look.Detail);
                break;
            }
            case Accessory.LeafBand:
                Leaf(canvas, -0.14f, -0.6f, 0.22f, -25f, a);
                Leaf(canvas, 0.02f, -0.66f, 0.26f, 10f, Shade(a, 0.15f));
                Band(canvas, 0.47f, 0.1f, Hex(0xC0392B), 205f, 130f);
                break;
            case Accessory.BoltHair:
            {
                // The outer corners (-0.4, -0.3) and (0.4, -0.3) lie exactly on the ball's rim.
                // The last point lifts the hairline to -0.42 in the middle.
                using var spikes = Polygon(new(-0.4f, -0.3f), new(-0.5f, -0.62f), new(-0.26f, -0.5f), new(-0.22f, -0.82f),
                    new(-0.02f, -0.56f), new(0.12f, -0.86f), new(0.18f, -0.54f), new(0.46f, -0.7f), new(0.4f, -0.3f), new(0f, -0.42f));
                using var fill = Vertical(-0.86f, -0.3f, Shade(a, 0.25f), a);
                Outlined(canvas, spikes, fill, OUTLINE);
                break;
            }
            case Accessory.Wrapping:
            {
                using var strip = Curve(0.05f, -0.48f, 0.25f, -0.6f, 0.45f, -0.52f, 0.62f, -0.68f);
                using var back = Stroke(Ink, 0.14f);
                canvas.DrawPath(strip, back);
                // Uses the body colour, so the loose end looks like part of the ball's own
                // wrapping.
                using var cloth = Stroke(look.Body, 0.09f);
                canvas.DrawPath(strip, cloth);
                break;
            }
            case Accessory.Halo:
            {
                // The same oval is stroked four times, each stroke narrower than the last: glow
                // 0.12, ink 0.1, ring 0.055, shine 0.018. What remains visible of each is its
                // edge, so the widths must keep this order.
                using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.12f, Color = WithAlpha(Hex(0xFFF1A8), 0.7f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.04f) };
                var rect = new SKRect(-0.3f, -0.84f, 0.3f, -0.68f);
                canvas.DrawOval(rect, glow);
                using var ink = Stroke(Ink, 0.1f);
                canvas.DrawOval(rect, ink);
                using var ring = Stroke(a, 0.055f);
                canvas.DrawOval(rect, ring);
                using var shine = Stroke(Shade(a, 0.6f), 0.018f);
                // Covers 200 to 260 degrees, the upper left of the ring, on the same side as the
                // ball's gloss.
                canvas.DrawArc(rect, 200, 60, false, shine);
                break;
            }
            case Accessory.SailorCap:
            {
                canvas.Save();
                // Turns about the centre of the ball and not of the cap, so the cap slides along
                // the rim as it tilts left. The coordinates below are those of an upright cap.
                canvas.RotateDegrees(-10f);
                using var dome = new SKPathBuilder();
                dome.MoveTo(-0.3f, -0.46f);
                // The curve reaches three quarters of the way to its control points, so the dome
                // ends at -0.7. The pompom, centred at -0.76 with radius 0.05, therefore rests
                // just above it.
                dome.CubicTo(-0.3f, -0.78f, 0.3f, -0.78f, 0.3f, -0.46f);
                dome.Close();
                using var domePath = dome.Detach();
                Outlined(canvas, domePath, Vertical(-0.75f, -0.46f, SKColors.White, Hex(0xDDE6F2)), OUTLINE);
                // Hides the flat lower edge of the dome at -0.46.
                Block(canvas, new SKRect(-0.36f, -0.52f, 0.36f, -0.42f), 0.04f, a, OUTLINE);
                using var pom = Ball(0f, -0.76f, 0.05f, Hex(0xE8384F));
                OutlinedCircle(canvas, 0f, -0.76f, 0.05f, pom, 0.025f);
                canvas.Restore();
                break;
            }
            case Accessory.KnightHelm:
            {
                // Painted before the helmet so that the dome covers its root at -0.5.
                using var plume = Curve(0f, -0.5f, -0.05f, -0.85f, -0.45f, -0.78f);
                using var plumeInk = Stroke(Ink, 0.17f);
                canvas.DrawPath(plume, plumeInk);
                using var plumeFill = Stroke(a, 0.12f);
                canvas.DrawPath(plume, plumeFill);
                using var helm = new SKPathBuilder();
                // A half circle of radius 0.54, slightly larger than the ball, so the steel wraps
                // around the outside. It ends at mid-height, and the next lines bring the lower
                // edge up to -0.2.
                helm.AddArc(new SKRect(-0.54f, -0.54f, 0.54f, 0.54f), 180f, 180f);
                helm.LineTo(0.54f, -0.2f);
                helm.LineTo(-0.54f, -0.2f);
                helm.Close();
                using var helmPath = helm.Detach();
                using var steel = Vertical(-0.54f, -0.2f, Hex(0xE8EEF5), Hex(0x8894A3));
                Outlined(canvas, helmPath, steel, OUTLINE);
                // Spans -0.26 to -0.17 and so covers the cut edge of the helmet. The ridge stops
                // at -0.27, just above it.
                Block(canvas, new SKRect(-0.56f, -0.26f, 0.56f, -0.17f), 0.04f, look.Detail, OUTLINE);
                using var ridge = Stroke(Hex(0x6B7686), 0.025f);
                canvas.DrawLine(0f, -0.52f, 0f, -0.27f, ridge);
                break;
            }
            // This accessory adds nothing in front of the ball.
            case Accessory.Legs:
                break;
            case Accessory.Crown:
            {
                using var crown = Polygon(new(-0.3f, -0.44f), new(-0.36f, -0.72f), new(-0.18f, -0.58f), new(0f, -0.86f),
                    new(0.18f, -0.58f), new(0.36f, -0.72f), new(0.3f, -0.44f));
                // Crown, gem and snowflakes have fixed colours, so this case takes nothing from
                // the look but the choice of accessory.
                using var ice = Vertical(-0.86f, -0.44f, Hex(0xFFFFFF), Hex(0x7FD7F7));
                Outlined(canvas, crown, ice, OUTLINE);
                using var gem = Ball(0f, -0.54f, 0.06f, Hex(0x4C9BFF));
                OutlinedCircle(canvas, 0f, -0.54f, 0.055f, gem, 0.02f);
                Snowflake(canvas, -0.2f, -0.52f, 0.04f, Hex(0x4C9BFF));
                Snowflake(canvas, 0.2f, -0.52f, 0.04f, Hex(0x4C9BFF));
                break;
            }
            case Accessory.CatEars:
                Ear(canvas, -1f, 0.3f, look.Body, a, pointed: false);
                Ear(canvas, 1f, 0.3f, look.Body, a, pointed: false);
                break;
            case Accessory.HairBuns:
            {
                // The buns go first, so the hair covers the part of them that overlaps the head.
                foreach (var side in new[] { -1f, 1f })
                {
                    using var bun = Ball(side * 0.34f, -0.5f, 0.16f, Shade(a, 0.15f));
                    OutlinedCircle(canvas, side * 0.34f, -0.5f, 0.16f, bun, OUTLINE);
                }
                using var hair = new SKPathBuilder();
                // Runs from 170 degrees over the top to 370, so the hair comes down a little below
                // mid-height on both sides, to about 0.09. The curves that follow form the fringe
                // from right to left.
                hair.AddArc(new SKRect(-0.53f, -0.53f, 0.53f, 0.53f), 170f, 200f);
                hair.QuadTo(0.45f, -0.16f, 0.36f, -0.2f);
                hair.QuadTo(0.28f, -0.3f, 0.18f, -0.24f);
                hair.QuadTo(0.1f, -0.34f, 0f, -0.26f);
                hair.QuadTo(-0.1f, -0.34f, -0.18f, -0.24f);
                hair.QuadTo(-0.28f, -0.3f, -0.36f, -0.2f);
                hair.Close();
                using var hairPath = hair.Detach();
                using var fill = Vertical(-0.53f, -0.1f, Shade(a, 0.2f), a);
                Outlined(canvas, hairPath, fill, OUTLINE);
                // Gloss and bow must follow the hair, which would otherwise cover them.
                Gloss(canvas, -0.18f, -0.42f, 0.12f, 0.04f, -20f, 0.4f);
                Bow(canvas, 0.3f, -0.34f, 0.09f, look.Detail);
                break;
            }
            case Accessory.Beret:
            {
                canvas.Save();
                // The tilt applies to the cap and its stem only. The brush is placed after the
                // Restore, in untilted coordinates.
                canvas.RotateDegrees(12f);
                using var stem = Stroke(Ink, 0.05f);
                // Starts inside the cap's oval, which is painted afterwards and hides the lower
                // end.
                canvas.DrawLine(0.02f, -0.66f, 0.04f, -0.74f, stem);
                var cap = new SKRect(-0.42f, -0.7f, 0.38f, -0.42f);
                using var felt = Vertical(cap.Top, cap.Bottom, Shade(a, 0.2f), Shade(a, -0.1f));
                canvas.DrawOval(cap, felt);
                using var rim = Stroke(Ink, OUTLINE);
                canvas.DrawOval(cap, rim);
                canvas.Restore();
                using var handle = Stroke(Ink, 0.09f);
                canvas.DrawLine(0.3f, -0.45f, 0.58f, -0.8f, handle);
                using var wood = Stroke(Hex(0xC98B55), 0.05f);
                canvas.DrawLine(0.3f, -0.45f, 0.58f, -0.8f, wood);
                using var tip = Ball(0.6f, -0.84f, 0.06f, look.Detail);
                OutlinedCircle(canvas, 0.6f, -0.84f, 0.055f, tip, 0.025f);
                break;
            }
            case Accessory.Flower:
            {
                Leaf(canvas, 0.5f, -0.42f, 0.2f, 70f, Hex(0x3FAE49));
                for (var i = 0; i < 5; i++)
                {
                    // A petal hangs downwards from its root before it is turned, so subtracting 90
                    // degrees makes the first one point right. The others follow at 72 degree
                    // steps around the flower.
                    var ang = i * 72f - 90f;
                    canvas.Save();
                    // Moves to the flower's centre first, so that the petals turn about that
                    // point. The gradient moves along and stays lightest at the root.
                    canvas.Translate(0.3f, -0.4f);
                    canvas.RotateDegrees(ang);
                    using var petal = Vertical(-0.02f, 0.18f, Shade(a, 0.3f), a);
                    var rect = new SKRect(-0.08f, 0f, 0.08f, 0.2f);
                    canvas.DrawOval(rect, petal);
                    using var edge = Stroke(Ink, 0.03f);
                    canvas.DrawOval(rect, edge);
                    canvas.Restore();
                }
                // Comes after the loop to cover the place where the petals meet.
                using var heart = Ball(0.3f, -0.4f, 0.05f, Hex(0xFFD23F));
                OutlinedCircle(canvas, 0.3f, -0.4f, 0.045f, heart, 0.02f);
                break;
            }
            case Accessory.BatEars:
                // Built like the cat ears, but with look.Detail in place of the accent, a slightly
                // smaller size and the pointed shape.
                Ear(canvas, -1f, 0.28f, look.Body, look.Detail, pointed: true);
                Ear(canvas, 1f, 0.28f, look.Body, look.Detail, pointed: true);
                break;
            case Accessory.Horns:
                foreach (var side in new[] { -1f, 1f })
                {
                    using var b = new SKPathBuilder();
                    // Side mirrors the horn. Both corners of its base lie within the ball's
                    // radius, at distances of about 0.46 and 0.495 from the centre, so no gap
                    // shows.
                    b.MoveTo(side * 0.14f, -0.44f);
                    b.QuadTo(side * 0.2f, -0.66f, side * 0.46f, -0.82f);
                    b.QuadTo(side * 0.36f, -0.6f, side * 0.34f, -0.36f);
                    b.Close();
                    using var horn = b.Detach();
                    Outlined(canvas, horn, Vertical(-0.82f, -0.36f, SKColors.White, a), OUTLINE);
                }
                break;
            case Accessory.Headband:
                Band(canvas, 0.49f, 0.1f, a, 200f, 140f);
                // Placed after the band so that the plate lies on top of it.
                Block(canvas, new SKRect(-0.12f, -0.52f, 0.12f, -0.38f), 0.03f, Hex(0xB9C2D6), 0.03f);
                break;
            case Accessory.Headset:
            {
                using var arch = Stroke(Ink, 0.09f);
                // A circle of radius 0.52 centred at -0.08, so the arch rises 0.1 above the ball.
                // The ear pads and their lights are centred at the same height and should move
                // with it.
                canvas.DrawArc(new SKRect(-0.52f, -0.6f, 0.52f, 0.44f), 200f, 140f, false, arch);
                using var archFill = Stroke(a, 0.05f);
                canvas.DrawArc(new SKRect(-0.52f, -0.6f, 0.52f, 0.44f), 200f, 140f, false, archFill);
                foreach (var side in new[] { -1f, 1f })
                {
                    Block(canvas, new SKRect(side * 0.5f - 0.09f, -0.2f, side * 0.5f + 0.09f, 0.04f), 0.07f, a, OUTLINE);
                    // The fin overlaps the pad and the light comes last, so the order within the
                    // loop matters.
                    using var fin = Polygon(new(side * 0.46f, -0.2f), new(side * 0.62f, -0.5f), new(side * 0.56f, -0.18f));
                    Outlined(canvas, fin, Fill(Shade(a, 0.2f)), 0.03f);
                    using var led = Fill(look.Detail);
                    canvas.DrawCircle(side * 0.5f, -0.08f, 0.03f, led);
                }
                break;
            }
            case Accessory.Antenna:
            {
                using var rodInk = Stroke(Ink, 0.07f);
                canvas.DrawLine(0f, -0.46f, 0f, -0.78f, rodInk);
                using var rod = Stroke(a, 0.035f);
                canvas.DrawLine(0f, -0.46f, 0f, -0.78f, rod);
                // Fades out exactly at the radius of the circle it fills, so the halo has no edge.
                // It lies over the rod and under the bulb.
                using var glow = Radial(0f, -0.83f, 0.16f, WithAlpha(look.Detail, 0.6f), WithAlpha(look.Detail, 0f));
                canvas.DrawCircle(0f, -0.83f, 0.16f, glow);
                using var bulb = Ball(0f, -0.83f, 0.07f, look.Detail);
                OutlinedCircle(canvas, 0f, -0.83f, 0.07f, bulb, 0.03f);
                // Drawn after the rod to cover its foot at -0.46.
                Block(canvas, new SKRect(-0.1f, -0.52f, 0.1f, -0.44f), 0.02f, a, 0.03f);
                foreach (var side in new[] { -1f, 1f })
                    Block(canvas, new SKRect(side * 0.52f - 0.07f, -0.14f, side * 0.52f + 0.07f, 0.06f), 0.03f, a, OUTLINE);
                break;
            }
        }
    }
}
