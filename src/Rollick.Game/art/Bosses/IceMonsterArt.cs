using SkiaSharp;
using static Rollick.Game.Art.ArtKit;

namespace Rollick.Game.Art;

/// <summary>
/// The ice monster, 288 x 288: a shaggy snow beast with long arms, a blue face with tusks and a
/// crown of icicles on its head. The crown is what hurts a hero who lands there; while the monster
/// stands dazed the crown has snapped off, a cap of snow sits on its bare head and its eyes swirl:
/// that is the moment to stomp. Before the snowball it raises one glowing ball high; before the
/// snowmen it throws both arms up and roars. The head's top is 44 pixels from the picture's top.
/// </summary>
internal static class IceMonsterArt
{
    public const int PIXELS = 288;
    /// <summary>Pixels from the picture's top to the top of the head the hero lands on.</summary>
    public const float HEAD_TOP = 44f;

    private static readonly SKColor Fur = Hex(0xEAF6FF);
    private static readonly SKColor FurShade = Hex(0xA9D2EE);
    private static readonly SKColor Face = Hex(0x5EA6E0);
    private static readonly SKColor Belly = Hex(0xFFFFFF);
    private static readonly SKColor Icicle = Hex(0xBDF0FF);
    private static readonly SKColor Snow = Hex(0xFFFFFF);

    public static void Draw(SKCanvas c, BossPose pose)
    {
        GroundShadow(c, 144, 280, 110, 9);
        foreach (var x in new[] { 98f, 190f })
            RoundRect(c, new SKRect(x - 30, 236, x + 30, 284), 16, Fill(FurShade), 7);
        // The back arm first, behind the body.
        Arm(c, 246, pose is BossPose.Angry ? ArmUp : pose is BossPose.Spiky ? ArmOut : ArmDown, back: true);
        Body(c);
        var crown = pose is BossPose.Calm or BossPose.Spiky or BossPose.Tell or BossPose.Angry;
        if (crown) Crown(c, pose == BossPose.Spiky ? 1.2f : 1f);
        Head(c);
        if (!crown) SnowCap(c);
        FaceOf(c, pose);
        Arm(c, 42, pose is BossPose.Tell or BossPose.Angry ? ArmUp : pose is BossPose.Spiky ? ArmOut : ArmDown, back: false);
        if (pose == BossPose.Tell) Snowball(c, 40, 34, 30, glowing: true);
    }

    private static void Body(SKCanvas c)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(40, 160);
        b.CubicTo(28, 210, 40, 262, 80, 262);
        // A shaggy hem of tufts along the bottom.
        for (var i = 0; i < 6; i++)
        {
            var x = 80 + i * 22f;
            b.QuadTo(x + 11, 276, x + 22, 262);
        }
        b.CubicTo(250, 262, 262, 210, 248, 160);
        b.Close();
        using var body = b.Detach();
        using var fur = Vertical(120, 270, Fur, FurShade);
        Outlined(c, body, fur, 8);
        c.DrawOval(new SKRect(92, 170, 196, 250), Fill(Belly));
        using var tuft = Stroke(Shade(FurShade, -0.1f), 4);
        foreach (var (x, y) in new[] { (70f, 200f), (222f, 210f), (120f, 160f) })
            c.DrawLine(x, y, x + 8, y + 14, tuft);
    }

    private static void Head(SKCanvas c)
    {
        using var b = new SKPathBuilder();
        b.AddRoundRect(new SKRect(52, HEAD_TOP, 236, 168), 70, 64, SKPathDirection.Clockwise);
        using var head = b.Detach();
        using var fur = Vertical(HEAD_TOP, 168, Fur, Shade(FurShade, 0.2f));
        Outlined(c, head, fur, 8);
        Gloss(c, 112, 64, 34, 10, -8, 0.5f);
        // The blue face in front (the left, where it walks).
        using var f = new SKPathBuilder();
        f.AddOval(new SKRect(62, 78, 196, 162), SKPathDirection.Clockwise);
        using var mask = f.Detach();
        using var blue = Vertical(78, 162, Shade(Face, 0.15f), Shade(Face, -0.12f));
        Outlined(c, mask, blue, 6);
    }

    // Five icicles standing up out of the head: they hurt whoever lands there.
    private static void Crown(SKCanvas c, float height)
    {
        for (var i = 0; i < 5; i++)
        {
            var x = 74 + i * 35f;
            var tall = (i % 2 == 0 ? 46 : 36) * height;
            using var s = Polygon(new(x - 15, HEAD_TOP + 14), new(x - 2, HEAD_TOP - tall), new(x + 15, HEAD_TOP + 14));
            using var ice = Vertical(HEAD_TOP - tall, HEAD_TOP + 14, Snow, Icicle);
            Outlined(c, s, ice, 5, Hex(0x1F5F99));
            using var shine = Stroke(WithAlpha(SKColors.White, 0.9f), 3);
            c.DrawLine(x - 6, HEAD_TOP + 4, x - 3, HEAD_TOP - tall * 0.55f, shine);
        }
    }

    // Dazed, the crown has snapped off: a soft cap of snow with three broken stumps.
    private static void SnowCap(SKCanvas c)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(70, HEAD_TOP + 22);
        for (var i = 0; i < 5; i++)
        {
            var x = 70 + i * 30f;
            b.QuadTo(x + 15, HEAD_TOP - 10, x + 30, HEAD_TOP + 16);
        }
        b.QuadTo(150, HEAD_TOP + 36, 70, HEAD_TOP + 22);
        b.Close();
        using var cap = b.Detach();
        Outlined(c, cap, Fill(Snow), 5);
        foreach (var x in new[] { 96f, 146f, 196f })
        {
            using var stump = Polygon(new(x - 9, HEAD_TOP + 6), new(x - 4, HEAD_TOP - 4), new(x + 2, HEAD_TOP + 1), new(x + 9, HEAD_TOP + 6));
            Outlined(c, stump, Fill(Icicle), 3, Hex(0x1F5F99));
        }
    }

    private static void FaceOf(SKCanvas c, BossPose pose)
    {
        var mood = pose switch
        {
            BossPose.Hurt => EnemyMood.Hurt,
            BossPose.Tell or BossPose.Angry or BossPose.Spiky => EnemyMood.Angry,
            _ => EnemyMood.Calm,
        };
        if (pose == BossPose.Sleep) SwirlEyes(c, 104, 108, 15, 52);
        else EnemyFace.Eyes(c, 104, 108, 16, 52, mood);
        switch (pose)
        {
            case BossPose.Angry:
            case BossPose.Tell:
                {
                    // Wide open, a roar or a grunt as it throws.
                    var rect = new SKRect(84, 126, 140, pose == BossPose.Angry ? 162 : 152);
                    using var inside = Radial(112, 142, 30, Hex(0x9E2B4D), Hex(0x4A0F2A));
                    c.DrawOval(rect, inside);
                    using var ink = Stroke(Ink, 6);
                    c.DrawOval(rect, ink);
                    Tusks(c, 92, 130, up: true);
                    break;
                }
            case BossPose.Sleep:
                {
                    // A wobbly mouth with its tongue out.
                    using var ink = Stroke(Ink, 5);
                    using var b = new SKPathBuilder();
                    b.MoveTo(86, 140);
                    for (var i = 1; i <= 4; i++) b.LineTo(86 + i * 12, 140 + (i % 2 == 0 ? 0 : 7));
                    using var path = b.Detach();
                    c.DrawPath(path, ink);
                    using var tongue = new SKPathBuilder();
                    tongue.AddOval(new SKRect(112, 138, 128, 158), SKPathDirection.Clockwise);
                    using var t = tongue.Detach();
                    Outlined(c, t, Fill(Hex(0xFF7A9A)), 3);
                    break;
                }
            case BossPose.Hurt:
                {
                    using var ink = Stroke(Ink, 6);
                    c.DrawLine(88, 142, 136, 142, ink);
                    break;
                }
            default:
                {
                    // A flat, toothy frown with two tusks pointing up.
                    using var ink = Stroke(Ink, 6);
                    c.DrawLine(86, 140, 140, 140, ink);
                    Tusks(c, 92, 140, up: true);
                    break;
                }
        }
    }

    private static void Tusks(SKCanvas c, float x, float y, bool up)
    {
        foreach (var dx in new[] { 0f, 34f })
        {
            using var t = Polygon(new(x + dx, y + 2), new(x + dx + 6, y - (up ? 16 : -16)), new(x + dx + 12, y + 2));
            Outlined(c, t, Fill(SKColors.White), 3);
        }
    }

    private static void SwirlEyes(SKCanvas c, float cx, float cy, float r, float gap)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            var x = cx + side * gap / 2;
            OutlinedCircle(c, x, cy, r, Fill(SKColors.White), r * 0.25f);
            using var swirl = Stroke(Ink, 3.5f);
            using var b = new SKPathBuilder();
            b.MoveTo(x, cy);
            for (var a = 0f; a < MathF.Tau * 2.2f; a += 0.3f)
            {
                var rr = r * 0.75f * a / (MathF.Tau * 2.2f);
                b.LineTo(x + rr * MathF.Cos(a * side), cy + rr * MathF.Sin(a * side));
            }
            using var path = b.Detach();
            c.DrawPath(path, swirl);
        }
    }

    private const int ArmDown = 0, ArmOut = 1, ArmUp = 2;

    // A long shaggy arm from the shoulder at x, ending in a big mitt.
    private static void Arm(SKCanvas c, float x, int reach, bool back)
    {
        var shoulder = new SKPoint(x, 168);
        var side = x < 144 ? -1f : 1f;
        var hand = reach switch
        {
            ArmUp => new SKPoint(x + side * 6, 52),
            ArmOut => new SKPoint(x + side * 34, 140),
            _ => new SKPoint(x + side * 16, 236),
        };
        var tone = back ? Shade(FurShade, -0.05f) : Fur;
        using var arm = Stroke(Ink, 46);
        arm.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(shoulder, hand, arm);
        using var inner = Stroke(tone, 32);
        inner.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(shoulder, hand, inner);
        OutlinedCircle(c, hand.X, hand.Y, 20, Fill(back ? Shade(Face, -0.1f) : Face), 6);
    }

    /// <summary>A snowball; glowing when it is held up, about to be thrown.</summary>
    public static void Snowball(SKCanvas c, float cx, float cy, float r, bool glowing)
    {
        if (glowing)
        {
            using var glow = Radial(cx, cy, r * 1.6f, WithAlpha(Hex(0xBFF4FF), 0.9f), WithAlpha(Hex(0xBFF4FF), 0f));
            c.DrawCircle(cx, cy, r * 1.6f, glow);
        }
        using var ball = Radial(cx - r * 0.3f, cy - r * 0.3f, r * 1.3f, SKColors.White, Hex(0xB8DDF5));
        OutlinedCircle(c, cx, cy, r, ball, r * 0.18f);
        c.DrawCircle(cx - r * 0.35f, cy - r * 0.35f, r * 0.22f, Fill(WithAlpha(SKColors.White, 0.9f)));
    }

    /// <summary>The candy's ledge, 180 x 50: a slab of ice with a frosted top and icicles under it.</summary>
    public static void Ledge(SKCanvas c)
    {
        using var b = new SKPathBuilder();
        b.AddRoundRect(new SKRect(4, 4, 176, 34), 10, 10, SKPathDirection.Clockwise);
        using var slab = b.Detach();
        using var ice = Vertical(4, 34, Hex(0xE9FAFF), Hex(0x8FD3F2));
        Outlined(c, slab, ice, 4, Hex(0x1F5F99));
        for (var i = 0; i < 5; i++)
        {
            var x = 22 + i * 34f;
            using var drip = Polygon(new(x - 8, 32), new(x, 48), new(x + 8, 32));
            Outlined(c, drip, Fill(Icicle), 3, Hex(0x1F5F99));
        }
        using var shine = Stroke(WithAlpha(SKColors.White, 0.9f), 4);
        c.DrawLine(18, 12, 80, 12, shine);
    }
}
