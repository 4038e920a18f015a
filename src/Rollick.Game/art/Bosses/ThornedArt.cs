using SkiaSharp;
using static Rollick.Game.Art.ArtKit;

namespace Rollick.Game.Art;

/// <summary>
/// The thorned bosses, 264 x 264 (the body fills the middle 216, its thorns reach past it): a
/// carved block and a round beast. Awake they bristle with thorns and glare; waking, their eyes
/// blaze yellow as the thorns come back; asleep the thorns are gone, the eyes shut, and a "Z"
/// floats up: the moment to land on them.
/// </summary>
internal static class ThornedArt
{
    public readonly record struct Palette(SKColor Body, SKColor Trim, SKColor Thorn);

    public static readonly Palette Temple = new(Hex(0xE0913C), Hex(0x2FA59A), Hex(0xF4E6C8));
    public static readonly Palette Ember = new(Hex(0xB9432F), Hex(0xF2C14E), Hex(0xFFD9A0));
    public static readonly Palette Dusk = new(Hex(0x8A3FB0), Hex(0xFF7A59), Hex(0xFFE1F0));

    private const float C = 132;
    private const float HALF = 108;

    public static void Square(SKCanvas c, BossPose pose, Palette p)
    {
        if (Awake(pose)) Thorns(c, p.Thorn, round: false);
        Block(c, new SKRect(C - HALF, C - HALF, C + HALF, C + HALF), 30, p.Body, 9);
        // Temple carvings: a band across the brow and two studs.
        using (var band = Stroke(p.Trim, 12))
            c.DrawLine(C - HALF + 24, C - 62, C + HALF - 24, C - 62, band);
        foreach (var x in new[] { C - 70, C + 70 })
            OutlinedCircle(c, x, C + 74, 11, Fill(p.Trim), 5);
        Face(c, pose, C, C - 8, 1f);
    }

    public static void Round(SKCanvas c, BossPose pose, Palette p)
    {
        if (Awake(pose)) Thorns(c, p.Thorn, round: true);
        ShadedCircle(c, C, C, HALF, p.Body, 9);
        using (var ring = Stroke(p.Trim, 10))
            c.DrawArc(new SKRect(C - 80, C - 80, C + 80, C + 80), 200, 140, false, ring);
        Gloss(c, C - 40, C - 60, 34, 14, -25, 0.5f);
        Face(c, pose, C, C, 1f);
    }

    private static bool Awake(BossPose pose) => pose is BossPose.Calm or BossPose.Angry or BossPose.Tell;

    private static void Face(SKCanvas c, BossPose pose, float cx, float cy, float s)
    {
        switch (pose)
        {
            case BossPose.Sleep:
                {
                    using var lid = Stroke(Ink, 8);
                    foreach (var side in new[] { -1f, 1f })
                        c.DrawArc(new SKRect(cx + side * 40 - 22, cy - 30, cx + side * 40 + 22, cy - 4), 10, 160, false, lid);
                    c.DrawOval(new SKRect(cx - 14, cy + 28, cx + 14, cy + 50), Fill(Hex(0x5A1A2E)));
                    Text(c, "Z", cx + 62, cy - 54, 46, SKColors.White, 6);
                    Text(c, "z", cx + 90, cy - 86, 32, SKColors.White, 5);
                    break;
                }
            case BossPose.Hurt:
                EnemyFace.Eyes(c, cx, cy - 16, 22, 80, EnemyMood.Hurt);
                EnemyFace.Mouth(c, cx, cy + 42, 56, EnemyMood.Hurt);
                EnemyFace.Dizzy(c, cx, cy - 78, 30);
                break;
            case BossPose.Tell:
                {
                    // Waking: blazing eyes, the thorns are back in a moment.
                    foreach (var side in new[] { -1f, 1f })
                    {
                        using var glow = Radial(cx + side * 40, cy - 16, 30, Hex(0xFFF4A0), Hex(0xFFB020));
                        OutlinedCircle(c, cx + side * 40, cy - 16, 24, glow, 6);
                        c.DrawCircle(cx + side * 40 - 6, cy - 14, 9, Fill(Ink));
                    }
                    using var brow = Stroke(Ink, 10);
                    c.DrawLine(cx - 76, cy - 58, cx - 18, cy - 40, brow);
                    c.DrawLine(cx + 76, cy - 58, cx + 18, cy - 40, brow);
                    EnemyFace.Mouth(c, cx, cy + 44, 70, EnemyMood.Angry);
                    break;
                }
            default:
                EnemyFace.Eyes(c, cx, cy - 16, 24, 80, EnemyMood.Angry, Hex(0xC21E4A));
                EnemyFace.Mouth(c, cx, cy + 44, 64, EnemyMood.Angry);
                break;
        }
    }

    private static void Thorns(SKCanvas c, SKColor thorn, bool round)
    {
        const int count = 16;
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.Tau / count + MathF.PI / count;
            var (dx, dy) = (MathF.Cos(a), MathF.Sin(a));
            // On the block the thorns stand along its sides; on the ball around its rim.
            var reach = round ? HALF : HALF / MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
            reach = MathF.Min(reach, HALF * 1.25f);
            var (bx, by) = (C + dx * (reach - 8), C + dy * (reach - 8));
            var (tx, ty) = (C + dx * (reach + 22), C + dy * (reach + 22));
            var (px, py) = (-dy * 13, dx * 13);
            using var t = Polygon(new(bx + px, by + py), new(tx, ty), new(bx - px, by - py));
            Outlined(c, t, Fill(thorn), 5);
        }
    }

    // 96 x 112: a stone spike that rises from the floor.
    public static void FloorSpike(SKCanvas c)
    {
        using var s = Polygon(new(8, 108), new(48, 6), new(88, 108));
        using var fill = Vertical(6, 108, Hex(0xE9ECF2), Hex(0x8C93A8));
        Outlined(c, s, fill, 6);
        using var shine = Stroke(WithAlpha(SKColors.White, 0.7f), 5);
        c.DrawLine(44, 24, 30, 90, shine);
    }

    // 80 x 128: an icicle-like spike that hangs point down.
    public static void FallSpike(SKCanvas c)
    {
        using var s = Polygon(new(8, 8), new(72, 8), new(40, 122));
        using var fill = Vertical(8, 122, Hex(0xB7A6E8), Hex(0x5B3F9E));
        Outlined(c, s, fill, 6);
        using var shine = Stroke(WithAlpha(SKColors.White, 0.7f), 5);
        c.DrawLine(26, 18, 38, 80, shine);
    }

    // 128 x 128: a red warning triangle with an exclamation mark.
    public static void Warning(SKCanvas c)
    {
        using var t = Polygon(new(64, 8), new(122, 116), new(6, 116));
        Outlined(c, t, Fill(Hex(0xFFD23F)), 8);
        using var inner = Polygon(new(64, 28), new(104, 104), new(24, 104));
        c.DrawPath(inner, Fill(Hex(0xE5364B)));
        RoundRect(c, new SKRect(57, 44, 71, 84), 6, Fill(SKColors.White), 0);
        c.DrawCircle(64, 94, 7, Fill(SKColors.White));
    }
}
