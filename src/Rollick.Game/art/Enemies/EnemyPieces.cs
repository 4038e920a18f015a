/*
 * Builds the small pictures of explosion debris, each on a 48 x 48 canvas and drawn only when its
 * Build function runs. EnemyArtKinds.Pictures adds them to its own list after the bullets and
 * silk.
 */
using Rollick.Engine.Drawing;
using SkiaSharp;
using static Rollick.Game.Art.ArtKit;

namespace Rollick.Game.Art;

/// <summary>What flies out of a creature's explosion: goo, embers, sprinkles and bolts.</summary>
internal static class EnemyPieces
{
    public static IEnumerable<(string Name, Func<Picture> Build)> All()
    {
        yield return ("fx/enemy_goo", () => Picture.Draw(48, 48, c =>
        {
            using var drop = Polygon(new(24, 4), new(40, 30), new(24, 44), new(8, 30));
            Outlined(c, ObjectArt.RoundPath(drop, 10), Ball(24, 28, 18, Hex(0x7CE04A)), 4);
        }));
        yield return ("fx/enemy_ember", () => Picture.Draw(48, 48, c =>
        {
            using var flame = EnemyFace.Burst(24, 24, 20, 10, 5);
            Outlined(c, flame, Radial(24, 24, 20, Hex(0xFFF06B), Hex(0xFF5A1F)), 3, Hex(0x8A2A10));
        }));
        yield return ("fx/enemy_sprinkle", () => Picture.Draw(48, 48, c =>
        {
            // The turn must come before the drawing, since it affects just what follows. The bar
            // is centred on the same (24, 24), so it tilts in place.
            c.RotateDegrees(35, 24, 24);
            RoundRect(c, new SKRect(8, 18, 40, 30), 6, Fill(Hex(0xFF6FB5)), 3);
        }));
        yield return ("fx/enemy_bolt", () => Picture.Draw(48, 48, c =>
        {
            using var nut = Polygon(new(24, 4), new(41, 14), new(41, 34), new(24, 44), new(7, 34), new(7, 14));
            Outlined(c, nut, Vertical(4, 44, Hex(0xD8E2EC), Hex(0x7F8FA3)), 4);
            // Drawn after the six-sided body, so that the dark circle reads as the nut's hole.
            OutlinedCircle(c, 24, 24, 8, Fill(Hex(0x4A5568)), 3);
        }));
    }
}
