using SkiaSharp;
using static Rollick.Game.Art.ArtKit;

namespace Rollick.Game.Art;

/// <summary>
/// The walking monsters, 264 x 240: a round-bellied beast on stubby legs with a big head on top
/// (the part the hero lands on). Its head sprouts red spikes in the air, and its mouth opens wide
/// and glows before it spits.
/// </summary>
internal static class MonsterArt
{
    public readonly record struct Palette(SKColor Fur, SKColor Belly, SKColor Horn, SKColor Spot);

    public static readonly Palette Spring = new(Hex(0x5DBB46), Hex(0xC9EE8F), Hex(0xFFE08A), Hex(0x3E8F33));
    public static readonly Palette Dusk = new(Hex(0x5C5FD6), Hex(0xB9B3F5), Hex(0xFF9B42), Hex(0x3A3C9E));

    public static void Draw(SKCanvas c, BossPose pose, Palette p)
    {
        GroundShadow(c, 132, 230, 100, 10);
        // Stubby legs.
        foreach (var x in new[] { 84f, 180f })
            RoundRect(c, new SKRect(x - 26, 190, x + 26, 234), 14, Fill(Shade(p.Fur, -0.2f)), 7);
        // The round body and its pale belly.
        using (var b = new SKPathBuilder())
        {
            b.AddOval(new SKRect(26, 92, 238, 226), SKPathDirection.Clockwise);
            using var body = b.Detach();
            using var fur = Vertical(92, 226, Shade(p.Fur, 0.15f), Shade(p.Fur, -0.2f));
            Outlined(c, body, fur, 8);
        }
        c.DrawOval(new SKRect(70, 140, 194, 218), Fill(p.Belly));
        foreach (var (x, y, r) in new[] { (206f, 126f, 10f), (222f, 160f, 7f), (48f, 178f, 8f) })
            c.DrawCircle(x, y, r, Fill(p.Spot));
        // The head: the stompable part on top.
        if (pose == BossPose.Spiky) Spikes(c);
        using (var b = new SKPathBuilder())
        {
            b.AddRoundRect(new SKRect(34, 22, 230, 122), 46, 46, SKPathDirection.Clockwise);
            using var head = b.Detach();
            using var fur = Vertical(22, 122, Shade(p.Fur, 0.3f), Shade(p.Fur, 0.02f));
            Outlined(c, head, fur, 8);
        }
        Gloss(c, 96, 44, 38, 12, -8, 0.45f);
        if (pose != BossPose.Spiky) Horns(c, p.Horn);
        var mood = pose switch
        {
            BossPose.Hurt => EnemyMood.Hurt,
            BossPose.Spiky or BossPose.Tell => EnemyMood.Angry,
            _ => EnemyMood.Calm,
        };
        EnemyFace.Eyes(c, 112, 70, 19, 62, mood);
        Mouth(c, pose);
        if (pose == BossPose.Hurt) EnemyFace.Dizzy(c, 132, 14, 26);
    }

    private static void Horns(SKCanvas c, SKColor horn)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var x = 132 + side * 70;
            using var h = Polygon(new(x - 16, 36), new(x + side * 22, -2), new(x + 16, 34));
            Outlined(c, h, Fill(horn), 6);
        }
    }

    // A crown of red spikes: in the air the head hurts whoever lands on it.
    private static void Spikes(SKCanvas c)
    {
        for (var i = 0; i < 6; i++)
        {
            var x = 50 + i * 33f;
            using var s = Polygon(new(x - 15, 40), new(x, 2), new(x + 15, 40));
            Outlined(c, s, Fill(Hex(0xE5364B)), 5);
        }
    }

    private static void Mouth(SKCanvas c, BossPose pose)
    {
        // The mouth is on the front (left) of the face: it faces where it walks and shoots.
        switch (pose)
        {
            case BossPose.Tell:
                {
                    // Wide open and glowing: a shot is coming.
                    var rect = new SKRect(30, 92, 118, 150);
                    using var inside = Radial(74, 121, 46, Hex(0xFFE45C), Hex(0xE0452B));
                    c.DrawOval(rect, inside);
                    using var ink = Stroke(Ink, 7);
                    c.DrawOval(rect, ink);
                    Teeth(c, 44, 96, 4, 18, down: true);
                    break;
                }
            case BossPose.Hurt:
                {
                    using var ink = Stroke(Ink, 7);
                    using var b = new SKPathBuilder();
                    b.MoveTo(60, 110);
                    for (var i = 1; i <= 4; i++) b.LineTo(60 + i * 18, 110 + (i % 2 == 0 ? 0 : 10));
                    using var path = b.Detach();
                    c.DrawPath(path, ink);
                    break;
                }
            default:
                {
                    // A toothy grin.
                    using var b = new SKPathBuilder();
                    b.MoveTo(46, 100);
                    b.QuadTo(100, 140, 170, 100);
                    b.Close();
                    using var smile = b.Detach();
                    Outlined(c, smile, Fill(Hex(0x7A1F3D)), 6);
                    Teeth(c, 62, 101, 3, 22, down: true);
                    break;
                }
        }
    }

    private static void Teeth(SKCanvas c, float x, float y, int count, float w, bool down)
    {
        for (var i = 0; i < count; i++)
        {
            var left = x + i * (w + 8);
            using var t = Polygon(new(left, y), new(left + w / 2, y + (down ? 16 : -16)), new(left + w, y));
            Outlined(c, t, Fill(SKColors.White), 3);
        }
    }
}
