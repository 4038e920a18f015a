using SkiaSharp;
using static Rollick.Game.Art.ArtKit;

namespace Rollick.Game.Art;

/// <summary>
/// The creatures' faces, all looking left: big outlined eyes that read at a glance, slanted brows
/// when they attack, squeezed shut when hit, crossed out when beaten. Creatures are mean but
/// cartoon-mean: the eyes stay round and bright.
/// </summary>
internal static class EnemyFace
{
    public static EnemyMood MoodOf(EnemyPose pose) => pose switch
    {
        EnemyPose.Attack => EnemyMood.Angry,
        EnemyPose.Hurt => EnemyMood.Hurt,
        EnemyPose.Dead => EnemyMood.Dead,
        _ => EnemyMood.Calm,
    };

    /// <summary>Two eyes centred on (cx, cy), <paramref name="r"/> the eye's radius, <paramref name="gap"/> between their centres.</summary>
    public static void Eyes(SKCanvas c, float cx, float cy, float r, float gap, EnemyMood mood, SKColor? iris = null)
    {
        var ink = r * 0.28f;
        for (var side = -1; side <= 1; side += 2)
        {
            var x = cx + side * gap / 2;
            switch (mood)
            {
                case EnemyMood.Dead:
                    using (var cross = Stroke(Ink, ink * 1.1f))
                    {
                        c.DrawLine(x - r * 0.7f, cy - r * 0.7f, x + r * 0.7f, cy + r * 0.7f, cross);
                        c.DrawLine(x - r * 0.7f, cy + r * 0.7f, x + r * 0.7f, cy - r * 0.7f, cross);
                    }
                    break;
                case EnemyMood.Hurt:
                    using (var squeeze = Stroke(Ink, ink))
                    {
                        var dx = side * r * 0.7f;
                        c.DrawLine(x - dx, cy - r * 0.6f, x + dx * 0.2f, cy, squeeze);
                        c.DrawLine(x + dx * 0.2f, cy, x - dx, cy + r * 0.6f, squeeze);
                    }
                    break;
                default:
                    OutlinedCircle(c, x, cy, r, Fill(SKColors.White), ink);
                    // Pupils look left, where the creature is heading.
                    var pupil = mood == EnemyMood.Angry ? r * 0.5f : r * 0.45f;
                    c.DrawCircle(x - r * 0.3f, cy + r * 0.1f, pupil, Fill(iris ?? Ink));
                    c.DrawCircle(x - r * 0.45f, cy - r * 0.12f, pupil * 0.35f, Fill(SKColors.White));
                    break;
            }
            if (mood == EnemyMood.Angry)
            {
                // Brows slant down towards the middle of the face.
                using var brow = Stroke(Ink, ink * 1.3f);
                var inner = x - side * r * 0.9f;
                var outer = x + side * r * 0.9f;
                c.DrawLine(outer, cy - r * 1.35f, inner, cy - r * 0.85f, brow);
            }
        }
    }

    /// <summary>A mouth under the eyes: a small grin at rest, a shout when attacking, a wobble when hit or beaten.</summary>
    public static void Mouth(SKCanvas c, float cx, float cy, float w, EnemyMood mood)
    {
        using var ink = Stroke(Ink, w * 0.16f);
        switch (mood)
        {
            case EnemyMood.Angry:
                {
                    var rect = new SKRect(cx - w / 2, cy - w * 0.2f, cx + w / 2, cy + w * 0.45f);
                    c.DrawOval(rect, Fill(Hex(0x8A1F3D)));
                    c.DrawOval(new SKRect(cx - w * 0.25f, cy + w * 0.12f, cx + w * 0.25f, cy + w * 0.42f), Fill(Hex(0xFF6B8B)));
                    c.DrawOval(rect, ink);
                    // Two little fangs.
                    using var fang = Fill(SKColors.White);
                    for (var s = -1; s <= 1; s += 2)
                    {
                        using var tooth = Polygon(new(cx + s * w * 0.28f, cy - w * 0.16f), new(cx + s * w * 0.12f, cy - w * 0.16f), new(cx + s * w * 0.2f, cy + w * 0.06f));
                        c.DrawPath(tooth, fang);
                    }
                    break;
                }
            case EnemyMood.Hurt:
            case EnemyMood.Dead:
                {
                    using var b = new SKPathBuilder();
                    b.MoveTo(cx - w / 2, cy);
                    for (var i = 1; i <= 4; i++) b.LineTo(cx - w / 2 + w * i / 4f, cy + (i % 2 == 1 ? -w * 0.12f : w * 0.12f));
                    using var p = b.Detach();
                    c.DrawPath(p, ink);
                    break;
                }
            default:
                {
                    using var b = new SKPathBuilder();
                    b.MoveTo(cx - w / 2, cy);
                    b.QuadTo(cx, cy + w * 0.35f, cx + w / 2, cy - w * 0.05f);
                    using var p = b.Detach();
                    c.DrawPath(p, ink);
                    break;
                }
        }
    }

    /// <summary>Little stars spinning over a beaten creature's head.</summary>
    public static void Dizzy(SKCanvas c, float cx, float cy, float size)
    {
        for (var i = 0; i < 3; i++)
        {
            var x = cx + (i - 1) * size * 1.1f;
            var y = cy - (i == 1 ? size * 0.4f : 0);
            using var star = SoftStar(x, y, size * 0.5f, size * 0.22f);
            Outlined(c, star, Fill(Hex(0xFFE45C)), size * 0.1f);
        }
    }

    /// <summary>A soft star of <paramref name="points"/> points: sparks, flames and puffs.</summary>
    public static SKPath Burst(float cx, float cy, float outer, float inner, int points)
    {
        using var sharp = Star(cx, cy, outer, inner, points);
        return ObjectArt.RoundPath(sharp, outer * 0.15f);
    }
}
