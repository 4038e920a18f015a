using SkiaSharp;
using static Rollick.Game.Art.ArtKit;

namespace Rollick.Game.Art;

/// <summary>The shooters and their bullets: the candy, the bamboo gun, and each one's shot.</summary>
internal static class ShooterArt
{
    private static readonly SKColor CandyPink = Hex(0xFF6FB5);

    // 176 x 176: a round wrapped sweet with twisted ends, a white swirl and a face.
    public static void Candy(SKCanvas c, string skin, EnemyPose pose)
    {
        var mood = EnemyFace.MoodOf(pose);
        var puff = pose == EnemyPose.Attack ? 6f : 0f;
        GroundShadow(c, 88, 166, 54, 8);
        foreach (var side in new[] { -1, 1 })
        {
            var x = 88 + side * 56;
            using var end = Polygon(new(x, 88), new(x + side * 34, 60 - puff), new(x + side * 26, 88), new(x + side * 34, 116 + puff));
            Outlined(c, RoundPath(end, 6), Vertical(56, 120, Hex(0xFFF06B), Hex(0xFFB020)), 5);
        }
        var r = 56f + puff * 0.5f;
        ShadedCircle(c, 88, 88, r, CandyPink, 6);
        using (var swirl = Stroke(WithAlpha(SKColors.White, 0.85f), 9))
        using (var b = new SKPathBuilder())
        {
            b.MoveTo(88 + r * 0.75f, 88);
            b.CubicTo(88 + r * 0.6f, 88 + r * 0.8f, 88 - r * 0.7f, 88 + r * 0.7f, 88 - r * 0.55f, 88 + r * 0.05f);
            using var p = b.Detach();
            c.DrawPath(p, swirl);
        }
        Gloss(c, 70, 60, 18, 9, -30, 0.8f);
        EnemyFace.Eyes(c, 84, 78, 11, 32, mood);
        EnemyFace.Mouth(c, 82, 108, 24, mood);
        if (pose == EnemyPose.Dead) EnemyFace.Dizzy(c, 88, 18, 16);
    }

    // 208 x 160: a thick bamboo barrel on a wooden stand, muzzle to the left, a leaf on top.
    public static void BambooGun(SKCanvas c, string skin, EnemyPose pose)
    {
        var recoil = pose == EnemyPose.Attack ? 10f : 0f;
        var green = Hex(0x7BC043);
        // The stand: two legs of a wooden trestle.
        using (var leg = Stroke(Ink, 16))
        {
            c.DrawLine(92, 96, 66, 152, leg);
            c.DrawLine(132, 96, 158, 152, leg);
        }
        using (var wood = Stroke(Hex(0xB9783F), 9))
        {
            c.DrawLine(92, 96, 66, 152, wood);
            c.DrawLine(132, 96, 158, 152, wood);
        }
        var barrel = new SKRect(18 + recoil, 52, 196 + recoil, 104);
        Block(c, barrel, 20, green, 6);
        using (var node = Stroke(Shade(green, -0.35f), 6))
            foreach (var x in new[] { 70f, 126f, 170f })
                c.DrawLine(x + recoil, 56, x + recoil, 100, node);
        // The muzzle: the dark open end of the cane.
        c.DrawOval(new SKRect(12 + recoil, 56, 34 + recoil, 100), Fill(Hex(0x3E5E1E)));
        c.DrawOval(new SKRect(12 + recoil, 56, 34 + recoil, 100), Stroke(Ink, 6));
        c.DrawOval(new SKRect(17 + recoil, 64, 29 + recoil, 92), Fill(Ink));
        using var leaf = new SKPathBuilder();
        leaf.MoveTo(140 + recoil, 54);
        leaf.QuadTo(150 + recoil, 18, 184 + recoil, 16);
        leaf.QuadTo(176 + recoil, 46, 140 + recoil, 54);
        using var leafPath = leaf.Detach();
        Outlined(c, leafPath, Vertical(16, 54, Hex(0xA8E86A), Hex(0x4E9E2A)), 4);
        if (pose == EnemyPose.Attack)
        {
            // The puff of the shot.
            using var puff = EnemyFace.Burst(8, 78, 22, 12, 7);
            Outlined(c, puff, Fill(Hex(0xFFF4C2)), 4);
        }
    }

    // 80 x 56: the turtle's spit, a green drop flying left.
    public static void TurtleBullet(SKCanvas c)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(6, 28);
        b.CubicTo(20, 4, 52, 6, 74, 28);
        b.CubicTo(52, 50, 20, 52, 6, 28);
        using var p = b.Detach();
        Outlined(c, p, Ball(30, 24, 30, Hex(0x7CFF5A)), 5);
        Gloss(c, 24, 20, 9, 4, -10, 0.9f);
    }

    // 64 x 64: a hard bamboo pellet.
    public static void BambooBullet(SKCanvas c)
    {
        ShadedCircle(c, 32, 32, 24, Hex(0xD9A24A), 5);
        using var ring = Stroke(Hex(0x8A5A22), 4);
        c.DrawCircle(32, 32, 12, ring);
    }

    // 72 x 72: a peppermint the candy throws.
    public static void CandyBullet(SKCanvas c)
    {
        ShadedCircle(c, 36, 36, 28, SKColors.White, 5);
        using var red = Fill(Hex(0xFF3B6B));
        for (var i = 0; i < 4; i++)
        {
            c.Save();
            c.RotateDegrees(i * 90, 36, 36);
            using var wedge = new SKPathBuilder();
            wedge.MoveTo(36, 36);
            wedge.ArcTo(new SKRect(12, 12, 60, 60), -90, 45, false);
            wedge.Close();
            using var w = wedge.Detach();
            c.DrawPath(w, red);
            c.Restore();
        }
        c.DrawCircle(36, 36, 28, Stroke(Ink, 5));
        Gloss(c, 28, 26, 9, 5, -30, 0.9f);
    }

    internal static SKPath RoundPath(SKPath path, float radius) => ObjectArt.RoundPath(path, radius);
}
