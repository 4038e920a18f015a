using SkiaSharp;
using static Rollick.Game.Art.ArtKit;

namespace Rollick.Game.Art;

/// <summary>The factory fights' props: hammer columns, the alarm sign, the laser gun, the laser marks and the stun stars.</summary>
internal static class FactoryPropsArt
{
    // 72 x 600: a greased piston rod with collars.
    public static void HammerShaft(SKCanvas c)
    {
        RoundRect(c, new SKRect(14, 0, 58, 600), 10, Vertical(0, 600, Hex(0xA7AFC0), Hex(0x6E7588)), 5);
        using var shine = Stroke(WithAlpha(SKColors.White, 0.5f), 5);
        c.DrawLine(26, 8, 26, 592, shine);
        for (var y = 60; y < 600; y += 120) RoundRect(c, new SKRect(6, y, 66, y + 18), 6, Fill(Hex(0x565C6E)), 4);
    }

    // 200 x 140: a heavy stamping block, danger stripes on its face.
    public static void HammerFace(SKCanvas c)
    {
        Block(c, new SKRect(6, 6, 194, 134), 18, Hex(0x5E6478), 6);
        c.Save();
        c.ClipRect(new SKRect(12, 96, 188, 128));
        for (var i = -1; i < 11; i++)
        {
            using var stripe = Polygon(new(i * 20, 128), new(i * 20 + 10, 96), new(i * 20 + 20, 96), new(i * 20 + 10, 128));
            c.DrawPath(stripe, Fill(i % 2 == 0 ? Hex(0xFFD23F) : Ink));
        }
        c.Restore();
        using var edge = Stroke(Ink, 6);
        c.DrawRoundRect(new SKRect(6, 6, 194, 134), 18, 18, edge);
        foreach (var x in new[] { 30f, 170f }) OutlinedCircle(c, x, 34, 9, Fill(Hex(0xC9CED9)), 3);
    }

    // 320 x 110: a yellow hazard board with a red beacon and "!" on each side.
    public static void Alarm(SKCanvas c)
    {
        RoundRect(c, new SKRect(6, 14, 314, 104), 20, Fill(Hex(0xFFD23F)), 7);
        c.Save();
        c.ClipRect(new SKRect(12, 20, 308, 36));
        for (var i = 0; i < 20; i++)
        {
            using var stripe = Polygon(new(i * 18, 36), new(i * 18 + 9, 20), new(i * 18 + 18, 20), new(i * 18 + 9, 36));
            c.DrawPath(stripe, Fill(Ink));
        }
        c.Restore();
        foreach (var x in new[] { 60f, 260f })
        {
            using var tri = Polygon(new(x, 42), new(x + 30, 96), new(x - 30, 96));
            Outlined(c, tri, Fill(Hex(0xFF3B3B)), 5);
            Text(c, "!", x, 90, 40, SKColors.White, 0);
        }
        OutlinedCircle(c, 160, 66, 28, Radial(150, 56, 30, Hex(0xFFD0C0), Hex(0xFF2A2A)), 6);
    }

    // 90 x 110: a red arrow pointing down with a glow: a beam will come here.
    public static void LaserMark(SKCanvas c)
    {
        c.DrawCircle(45, 60, 44, Radial(45, 60, 44, Hex(0xFF5A5A, 150), Hex(0xFF5A5A, 0)));
        using var arrow = Polygon(new(24, 8), new(66, 8), new(66, 52), new(84, 52), new(45, 104), new(6, 52), new(24, 52));
        Outlined(c, arrow, Fill(Hex(0xFF3B4B)), 6);
    }

    // 180 x 80: three yellow stars in a ring: dizzy.
    public static void StunStars(SKCanvas c)
    {
        using var ring = Stroke(WithAlpha(Hex(0xFFF4C2), 0.8f), 5);
        c.DrawOval(new SKRect(14, 30, 166, 66), ring);
        foreach (var (x, y) in new[] { (40f, 44f), (90f, 30f), (140f, 44f) })
        {
            using var star = SoftStar(x, y, 24, 11);
            Outlined(c, star, Fill(Hex(0xFFE45C)), 4);
        }
    }

    // 130 x 60: a stubby gun barrel pointing left, with a red emitter at the muzzle.
    public static void LaserGun(SKCanvas c)
    {
        Block(c, new SKRect(30, 10, 124, 50), 12, Hex(0x6B6F86), 5);
        RoundRect(c, new SKRect(6, 18, 40, 42), 6, Fill(Hex(0x3A3D4E)), 5);
        OutlinedCircle(c, 12, 30, 8, Fill(Hex(0xFF3B4B)), 3);
        foreach (var x in new[] { 60f, 80f, 100f }) c.DrawLine(x, 14, x, 46, Stroke(Hex(0x474A5C), 4));
    }
}
