using SkiaSharp;
using static Rollick.Game.Art.ArtKit;

namespace Rollick.Game.Art;

/// <summary>
/// The two factory machines, 384 x 384: a riveted wheel ringed with spikes. Rolling (idle, step)
/// the spikes stand out and the face scowls; at the grin (attack) the spikes pull in and the face
/// splits into a huge toothy grin: the moment to stomp. Hit, it winces with its spikes in.
/// </summary>
internal static class FactoryBossArt
{
    public const int PIXELS = 384;
    private const float C = PIXELS / 2f;

    // The hammer boss: orange and steel, a visor of two furnace eyes.
    public static void Factory(SKCanvas c, string skin, EnemyPose pose) =>
        Wheel(c, pose, Hex(0xF07A2A), Hex(0x8B93A6), laser: false);

    // The laser boss: violet and chrome, a single red lens for an eye.
    public static void Factory2(SKCanvas c, string skin, EnemyPose pose) =>
        Wheel(c, pose, Hex(0x7A5AE0), Hex(0xB9C2D6), laser: true);

    private static void Wheel(SKCanvas c, EnemyPose pose, SKColor body, SKColor steel, bool laser)
    {
        var mood = EnemyFace.MoodOf(pose);
        var open = pose is EnemyPose.Attack or EnemyPose.Hurt or EnemyPose.Dead;
        Spikes(c, steel, open ? 0.35f : 1f);
        // The tyre, then the hub plate.
        ShadedCircle(c, C, C, 150, Shade(steel, -0.35f), 9);
        ShadedCircle(c, C, C, 124, body, 8);
        for (var i = 0; i < 8; i++)
        {
            var a = MathF.PI * 2 * i / 8 + MathF.PI / 8;
            OutlinedCircle(c, C + MathF.Cos(a) * 137, C + MathF.Sin(a) * 137, 7, Fill(Shade(steel, 0.3f)), 3);
        }
        // A danger stripe across its brow.
        c.Save();
        using (var clip = new SKPathBuilder())
        {
            clip.AddCircle(C, C, 120, SKPathDirection.Clockwise);
            using var round = clip.Detach();
            c.ClipPath(round, antialias: true);
        }
        for (var i = -6; i < 8; i++)
        {
            using var stripe = Polygon(new(i * 44, 96), new(i * 44 + 22, 96), new(i * 44 + 2, 124), new(i * 44 - 20, 124));
            c.DrawPath(stripe, Fill(i % 2 == 0 ? Hex(0xFFD23F) : Ink));
        }
        c.Restore();
        if (laser) Lens(c, mood);
        else Visor(c, mood);
        Mouth(c, pose, laser ? Hex(0x3B1E6B) : Hex(0x5A1A10));
    }

    // Twelve spikes round the rim; pulled in they are only stubs.
    private static void Spikes(SKCanvas c, SKColor steel, float reach)
    {
        for (var i = 0; i < 12; i++)
        {
            var a = MathF.PI * 2 * i / 12;
            var (s, co) = MathF.SinCos(a);
            var tip = 145 + 40 * reach;
            var side = a + MathF.PI / 2;
            var (ss, sc) = MathF.SinCos(side);
            using var spike = Polygon(
                new(C + co * 130 + sc * 22, C + s * 130 + ss * 22),
                new(C + co * tip, C + s * tip),
                new(C + co * 130 - sc * 22, C + s * 130 - ss * 22));
            Outlined(c, spike, Fill(Shade(steel, 0.2f)), 6);
        }
    }

    private static void Visor(SKCanvas c, EnemyMood mood)
    {
        RoundRect(c, new SKRect(92, 138, 292, 206), 30, Fill(Hex(0x2A2236)), 7);
        for (var side = -1; side <= 1; side += 2)
        {
            var x = C + side * 50;
            switch (mood)
            {
                case EnemyMood.Hurt:
                case EnemyMood.Dead:
                    using (var ink = Stroke(Hex(0xFFB347), 9))
                    {
                        c.DrawLine(x - 22, 158, x + 22, 186, ink);
                        c.DrawLine(x - 22, 186, x + 22, 158, ink);
                    }
                    break;
                case EnemyMood.Angry:
                    // Wide, gleeful furnace eyes.
                    c.DrawCircle(x, 172, 26, Fill(Hex(0xFFE45C)));
                    c.DrawCircle(x, 172, 13, Fill(Hex(0xFF6A1A)));
                    break;
                default:
                    // Narrow, scowling slits under slanted brows.
                    using (var slit = Polygon(new(x - 30, side < 0 ? 162 : 172), new(x + 30, side < 0 ? 172 : 162), new(x + 26, 184), new(x - 26, 184)))
                        c.DrawPath(slit, Fill(Hex(0xFF5A2A)));
                    break;
            }
        }
    }

    private static void Lens(SKCanvas c, EnemyMood mood)
    {
        OutlinedCircle(c, C, 170, 46, Fill(Hex(0x2A2236)), 8);
        switch (mood)
        {
            case EnemyMood.Hurt:
            case EnemyMood.Dead:
                using (var ink = Stroke(Hex(0xFF4D6D), 9))
                {
                    c.DrawLine(C - 24, 146, C + 24, 194, ink);
                    c.DrawLine(C - 24, 194, C + 24, 146, ink);
                }
                break;
            case EnemyMood.Angry:
                // Stunned: the lens spins a dizzy spiral.
                using (var swirl = Stroke(Hex(0xFFE45C), 7))
                using (var b = new SKPathBuilder())
                {
                    b.MoveTo(C, 170);
                    for (var t = 0f; t < 3.2f * MathF.PI; t += 0.2f) b.LineTo(C + MathF.Cos(t) * t * 3.6f, 170 + MathF.Sin(t) * t * 3.6f);
                    using var p = b.Detach();
                    c.DrawPath(p, swirl);
                }
                break;
            default:
                c.DrawCircle(C, 170, 32, Radial(C - 8, 162, 34, Hex(0xFFB0B0), Hex(0xE0203A)));
                c.DrawCircle(C - 12, 158, 8, Fill(SKColors.White));
                break;
        }
    }

    private static void Mouth(SKCanvas c, EnemyPose pose, SKColor inside)
    {
        switch (pose)
        {
            case EnemyPose.Attack:
                {
                    // The grin: a wide crescent of square teeth.
                    using var b = new SKPathBuilder();
                    b.MoveTo(96, 228);
                    b.QuadTo(C, 330, 288, 228);
                    b.QuadTo(C, 262, 96, 228);
                    using var grin = b.Detach();
                    Outlined(c, grin, Fill(inside), 7);
                    using var tooth = Fill(SKColors.White);
                    for (var i = 0; i < 7; i++)
                    {
                        var x = 116 + i * 25f;
                        var top = 232 + MathF.Pow((x - C) / 96f, 2) * -4 + (1 - MathF.Pow((x - C) / 96f, 2)) * 20;
                        c.DrawRect(new SKRect(x, top, x + 18, top + 16), tooth);
                    }
                    break;
                }
            case EnemyPose.Hurt:
            case EnemyPose.Dead:
                EnemyFace.Mouth(c, C, 262, 110, EnemyMood.Hurt);
                break;
            default:
                {
                    // Clenched: a grille of teeth set in a hard line.
                    RoundRect(c, new SKRect(122, 238, 262, 274), 10, Fill(SKColors.White), 6);
                    using var bar = Stroke(Ink, 5);
                    for (var i = 1; i < 6; i++) c.DrawLine(122 + i * 23.3f, 240, 122 + i * 23.3f, 272, bar);
                    c.DrawLine(124, 256, 260, 256, bar);
                    break;
                }
        }
    }
}
