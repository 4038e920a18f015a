using SkiaSharp;
using static Rollick.Game.Art.ArtKit;

namespace Rollick.Game.Art;

/// <summary>The rolling blocks and the bombs: square blocks that tumble, and round bombs with lit fuses.</summary>
internal static class RollerArt
{
    // 160 x 160: a dark block with a purple sheen and a grumpy face; the second stage is cracked.
    public static void BlackRoll(SKCanvas c, string skin, EnemyPose pose)
    {
        var mood = EnemyFace.MoodOf(pose);
        Block(c, new SKRect(8, 8, 152, 152), 22, Hex(0x3B3358), 7);
        using (var rim = Stroke(Hex(0x8C6CF0), 5))
            c.DrawRoundRect(new SKRect(22, 22, 138, 138), 14, 14, rim);
        if (skin == "black_roll2")
        {
            using var crack = Stroke(Hex(0xFFB347), 5);
            c.DrawLine(110, 12, 96, 50, crack);
            c.DrawLine(96, 50, 118, 74, crack);
            c.DrawLine(28, 120, 56, 104, crack);
        }
        EnemyFace.Eyes(c, 78, 70, 15, 46, mood == EnemyMood.Calm ? EnemyMood.Angry : mood, Hex(0xC21E4A));
        EnemyFace.Mouth(c, 78, 112, 34, mood);
    }

    // 160 x 176: a navy bomb block with a fuse and a danger stripe; the spark burns while it is lit.
    public static void BombGuy(SKCanvas c, string skin, EnemyPose pose)
    {
        var mood = EnemyFace.MoodOf(pose);
        Fuse(c, 80, 24, pose == EnemyPose.Attack);
        Block(c, new SKRect(8, 24, 152, 168), 22, Hex(0x27345C), 7);
        // Black and yellow: this one is dangerous.
        c.Save();
        c.ClipRect(new SKRect(14, 138, 146, 156));
        for (var i = 0; i < 9; i++)
        {
            using var stripe = Polygon(new(i * 20 - 10, 156), new(i * 20, 138), new(i * 20 + 10, 138), new(i * 20, 156));
            c.DrawPath(stripe, Fill(Hex(0xFFD23F)));
        }
        c.Restore();
        EnemyFace.Eyes(c, 78, 78, 15, 46, mood, Hex(0xE02F2F));
        EnemyFace.Mouth(c, 78, 118, 32, mood == EnemyMood.Calm ? EnemyMood.Angry : mood);
    }

    // 144 x 160: a round black bomb on two little feet; angry, it glows red.
    public static void BoomGuy(SKCanvas c, string skin, EnemyPose pose)
    {
        var mood = EnemyFace.MoodOf(pose);
        var step = pose == EnemyPose.Step ? 10f : 0f;
        foreach (var (x, lift) in new[] { (50f, step), (94f, -step) })
            RoundRect(c, new SKRect(x - 18 + lift, 136, x + 18 + lift, 154), 9, Fill(Hex(0xFF8A3D)), 5);
        Fuse(c, 96, 30, true);
        var body = pose == EnemyPose.Attack ? Hex(0xC7323F) : Hex(0x2E2A40);
        ShadedCircle(c, 72, 88, 56, body, 7);
        RoundRect(c, new SKRect(80, 26, 112, 46), 6, Fill(Hex(0x8A8FA8)), 5);
        EnemyFace.Eyes(c, 66, 82, 13, 38, mood);
        EnemyFace.Mouth(c, 64, 114, 26, mood);
    }

    // 144 x 152: a gold bomb stamped with a coin, its fuse unlit: it pays.
    public static void BombGold(SKCanvas c, string skin, EnemyPose pose)
    {
        var mood = EnemyFace.MoodOf(pose);
        Fuse(c, 96, 22, false);
        ShadedCircle(c, 72, 86, 58, ObjectArt.Gold, 7);
        RoundRect(c, new SKRect(80, 20, 112, 40), 6, Fill(Hex(0xC98B2A)), 5);
        ObjectArt.Coin(c, 72, 100, 22, 0);
        EnemyFace.Eyes(c, 72, 66, 11, 34, mood == EnemyMood.Angry ? EnemyMood.Calm : mood);
    }

    private static void Fuse(SKCanvas c, float x, float y, bool lit)
    {
        using (var cord = Stroke(Ink, 9))
        using (var inner = Stroke(Hex(0xD9B98A), 5))
        using (var b = new SKPathBuilder())
        {
            b.MoveTo(x, y + 20);
            b.QuadTo(x + 10, y, x + 26, y - 6);
            using var p = b.Detach();
            c.DrawPath(p, cord);
            c.DrawPath(p, inner);
        }
        if (!lit) return;
        using var spark = EnemyFace.Burst(x + 28, y - 8, 18, 8, 8);
        Outlined(c, spark, Fill(Hex(0xFFE45C)), 3, Hex(0xFF6A1F));
    }

    // 48 x 64: one thread of silk, lit down one side.
    public static void Silk(SKCanvas c)
    {
        c.DrawRect(new SKRect(16, 0, 32, 64), Fill(WithAlpha(Ink, 0.7f)));
        c.DrawRect(new SKRect(20, 0, 28, 64), Fill(SKColors.White));
    }
}
