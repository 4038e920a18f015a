/*
 * Paints three enemies onto a canvas the caller supplies, one method per creature, in fixed pixel
 * coordinates for the size noted above that method. The skin string picks colours and extra parts,
 * while the pose shifts a few offsets and, through EnemyFace.MoodOf, sets the mood handed to the
 * eyes and mouth. Later shapes cover earlier ones, so statement order is the stacking order from
 * back to front. Y grows downward, so a negative offset raises a part. Skins are compared as exact
 * strings, and an unknown one falls back to default colours instead of failing.
 */
using SkiaSharp;
using static Rollick.Game.Art.ArtKit;

namespace Rollick.Game.Art;

/// <summary>The walking and hanging creatures: the turtle, the caterpillar and the snowmen, drawn facing left.</summary>
internal static class WalkerArt
{
    private static readonly SKColor TurtleSkin = Hex(0x9BE05A);

    /// <summary>
    /// The turtle_lv1 skin has no arm of its own: it takes the orange default, as does any unlisted
    /// skin.
    /// </summary>
    public static SKColor ShellOf(string skin) => skin switch
    {
        "turtle_lv3" => Hex(0xB05CF0),
        "turtle_lv2" => Hex(0x2FBF71),
        _ => Hex(0xF2A13A),
    };

    // 208 x 160: the shell a dome over four stubby legs, the head out front on the left.
    public static void Turtle(SKCanvas c, string skin, EnemyPose pose)
    {
        var mood = EnemyFace.MoodOf(pose);
        var step = pose == EnemyPose.Step ? 8f : 0f;
        GroundShadow(c, 110, 150, 80, 8);
        // Despite its name, lift moves a leg sideways. In the Step pose the left leg's centre goes
        // from 70 to 78 and the right one's from 150 to 142, so the two pairs close up; the height
        // stays the same.
        foreach (var (x, lift) in new[] { (70f, step), (150f, -step) })
        {
            var leg = new SKRect(x - 16 + lift, 112, x + 16 + lift, 150);
            RoundRect(c, leg, 12, Ball(x, 125, 22, TurtleSkin), 5);
        }
        var shell = ShellOf(skin);
        using (var b = new SKPathBuilder())
        {
            b.MoveTo(52, 118);
            // A cubic curve stops short of its control points: with ends at y 118 and controls at
            // y 30, the top is (118 + 3*30 + 3*30 + 118) / 8 = 52, at x 124, where the middle
            // plate line runs. Move the curve and the plates, studs and gloss must follow by hand.
            b.CubicTo(52, 30, 196, 30, 196, 118);
            b.Close();
            using var dome = b.Detach();
            Outlined(c, dome, Ball(110, 70, 80, shell), 6);
            // Plates: a band of rounded tiles over the dome.
            using var plate = Stroke(Shade(shell, -0.3f), 5);
            c.DrawLine(124, 46, 124, 116, plate);
            c.DrawLine(88, 54, 80, 116, plate);
            c.DrawLine(160, 54, 168, 116, plate);
            c.DrawLine(60, 86, 190, 86, plate);
            if (skin == "turtle_lv3")
                foreach (var (sx, sy) in new[] { (96f, 60f), (140f, 58f), (118f, 40f) })
                {
                    using var stud = Polygon(new(sx - 9, sy + 6), new(sx, sy - 14), new(sx + 9, sy + 6));
                    Outlined(c, stud, Fill(Hex(0xFFD54A)), 4);
                }
            if (skin == "turtle_lv1")
            {
                // The last shell is cracked.
                using var crack = Stroke(Ink, 4);
                c.DrawLine(140, 44, 132, 64, crack);
                c.DrawLine(132, 64, 146, 76, crack);
                c.DrawLine(146, 76, 138, 96, crack);
            }
            Gloss(c, 92, 52, 26, 12, -20, 0.6f);
        }
        // The rim goes on after the dome and legs because it hides the dome's flat base at y 118,
        // the plate ends at 116 and the leg tops at 112.
        Block(c, new SKRect(46, 108, 200, 124), 8, Hex(0xFFE7A3), 5);
        // The head, stretched forward when it spits.
        var hx = pose == EnemyPose.Attack ? 30f : 42f;
        var hy = pose == EnemyPose.Hurt ? 92f : 84f;
        // Eyes and mouth are placed relative to hx and hy, so the face follows the head when a
        // pose moves it.
        ShadedCircle(c, hx, hy, 32, TurtleSkin, 6);
        EnemyFace.Eyes(c, hx - 4, hy - 10, 9, 22, mood);
        EnemyFace.Mouth(c, hx - 8, hy + 14, 20, mood);
        if (pose == EnemyPose.Dead) EnemyFace.Dizzy(c, 110, 22, 18);
    }

    /// <summary>
    /// The keys spell the name with a double i, and only that spelling matches; anything else gets
    /// the green default. The spot colours in Caterpillar use the same keys, so a new skin needs an
    /// entry in both.
    /// </summary>
    public static SKColor CaterpillarOf(string skin) => skin switch
    {
        "caterpiilar_lv3" => Hex(0x8FA3B8),
        "caterpiilar02_lv1" => Hex(0x9FE3FF),
        "caterpiilar_lv1" => Hex(0xC7E84A),
        _ => Hex(0x46C75A),
    };

    // 144 x 192: hanging head down from its thread, the segments stacked above the head.
    public static void Caterpillar(SKCanvas c, string skin, EnemyPose pose)
    {
        var mood = EnemyFace.MoodOf(pose);
        var body = CaterpillarOf(skin);
        var wiggle = pose switch { EnemyPose.Step => 8f, EnemyPose.Attack => -6f, _ => 0f };
        var spot = skin switch
        {
            "caterpiilar_lv3" => Hex(0xFF8A3D),
            "caterpiilar02_lv1" => SKColors.White,
            _ => Hex(0xFFE45C),
        };
        // Each entry is centre x, centre y and radius, read by both the body loop and the leg loop
        // so they stay joined. The middle segment swings against the other two: Step gives x 80,
        // 64 and 76, Attack 66, 78 and 69.
        var segments = new[] { (72f + wiggle, 30f, 20f), (72f - wiggle, 58f, 24f), (72f + wiggle * 0.5f, 90f, 28f) };
        foreach (var (x, y, r) in segments)
        {
            ShadedCircle(c, x, y, r, body, 5);
            if (skin == "caterpiilar_lv3")
            {
                // Factory caterpillars wear riveted plates.
                c.DrawCircle(x - r * 0.45f, y, r * 0.16f, Fill(Shade(body, -0.4f)));
                c.DrawCircle(x + r * 0.45f, y, r * 0.16f, Fill(Shade(body, -0.4f)));
            }
            OutlinedCircle(c, x + r * 0.35f, y - r * 0.2f, r * 0.22f, Fill(spot), 3);
        }
        if (skin == "caterpiilar02_lv1")
            for (var i = 0; i < 4; i++)
            {
                using var icicle = Polygon(new(44 + i * 18, 108), new(52 + i * 18, 108), new(48 + i * 18, 124));
                Outlined(c, icicle, Fill(Hex(0xE8F8FF)), 2);
            }
        // Little legs wave along the sides.
        using (var leg = Stroke(Ink, 5))
            foreach (var (x, y, r) in segments)
            {
                // The two sides take opposite signs, so in Step the left foot rises 6 while the
                // right one drops 6, and other poses reverse that.
                c.DrawLine(x - r, y, x - r - 10, y + (pose == EnemyPose.Step ? -6 : 6), leg);
                c.DrawLine(x + r, y, x + r + 10, y + (pose == EnemyPose.Step ? 6 : -6), leg);
            }
        // Attacking lowers the head by 6, and the antennae and face go with it since they are
        // measured from hy. The segments keep their heights.
        var hy = pose == EnemyPose.Attack ? 142f : 136f;
        ShadedCircle(c, 72, hy, 40, Shade(body, 0.08f), 6);
        // Two antennae curl up beside the body.
        using (var antenna = Stroke(Ink, 5))
        {
            // The line ends at (30, hy - 52) and (114, hy - 52) are also the centres of the knobs
            // drawn below, so change them together.
            c.DrawLine(48, hy - 30, 30, hy - 52, antenna);
            c.DrawLine(96, hy - 30, 114, hy - 52, antenna);
        }
        OutlinedCircle(c, 30, hy - 52, 7, Fill(spot), 4);
        OutlinedCircle(c, 114, hy - 52, 7, Fill(spot), 4);
        EnemyFace.Eyes(c, 72, hy - 6, 11, 30, mood);
        EnemyFace.Mouth(c, 70, hy + 20, 24, mood);
        if (pose == EnemyPose.Dead) EnemyFace.Dizzy(c, 72, 12, 14);
    }

    // 160 x 224: two snowballs, coal eyes, a carrot nose pointing left, stick arms and a scarf.
    public static void Snowman(SKCanvas c, string skin, EnemyPose pose)
    {
        var mood = EnemyFace.MoodOf(pose);
        // Hop reaches the body, buttons, arms and, through hy, the head with all it wears. The
        // ground shadow stays at y 214 and only its last argument changes, so the snowman appears
        // to leave the ground.
        var hop = pose == EnemyPose.Step ? -10f : 0f;
        var snow = Hex(0xF4FBFF);
        GroundShadow(c, 80, 214, 56, 8, pose == EnemyPose.Step ? 0.15f : 0.25f);
        ShadedCircle(c, 80, 158 + hop, 54, snow, 6);
        // Coal buttons.
        c.DrawCircle(80, 142 + hop, 6, Fill(Ink));
        c.DrawCircle(80, 166 + hop, 6, Fill(Ink));
        using (var arm = Stroke(Hex(0x7A4A24), 7))
        {
            // Only the hand ends rise by 24 in an attack; the shoulder ends stay fixed to the
            // body.
            var up = pose == EnemyPose.Attack ? -24f : 0f;
            c.DrawLine(34, 130 + hop, 8, 110 + hop + up, arm);
            c.DrawLine(126, 130 + hop, 152, 112 + hop + up, arm);
            c.DrawLine(14, 115 + hop + up, 6, 100 + hop + up, arm);
        }
        // Scarf, headgear, nose and face are all offsets from hy, so this line alone moves the
        // whole head: 76 at rest, 66 in Step, 82 when hurt.
        var hy = 76 + hop + (pose == EnemyPose.Hurt ? 6 : 0);
        ShadedCircle(c, 80, hy, 42, snow, 6);
        var scarf = skin == "snowman_boss" ? Hex(0x3C8DFF) : Hex(0xFF4D5E);
        Block(c, new SKRect(42, hy + 28, 118, hy + 44), 8, scarf, 5);
        RoundRect(c, new SKRect(92, hy + 36, 110, hy + 74), 6, Fill(Shade(scarf, -0.1f)), 5);
        if (skin == "snowman_boss")
        {
            // The ice monster's snowmen wear a little ice crown.
            using var crown = Polygon(new(56, hy - 34), new(62, hy - 62), new(72, hy - 44), new(80, hy - 68), new(88, hy - 44), new(98, hy - 62), new(104, hy - 34));
            Outlined(c, crown, Vertical(hy - 68, hy - 34, Hex(0xE8FBFF), Hex(0x7FD3FF)), 5);
        }
        else
        {
            RoundRect(c, new SKRect(52, hy - 40, 108, hy - 32), 4, Fill(Hex(0x3A3550)), 4);
            RoundRect(c, new SKRect(60, hy - 76, 100, hy - 38), 6, Fill(Hex(0x3A3550)), 5);
        }
        EnemyFace.Eyes(c, 82, hy - 8, 9, 26, mood);
        using var carrot = Polygon(new(70, hy + 2), new(30, hy + 10), new(70, hy + 14));
        Outlined(c, carrot, Fill(Hex(0xFF8A1F)), 4);
        EnemyFace.Mouth(c, 86, hy + 20, 18, mood);
        if (pose == EnemyPose.Dead) EnemyFace.Dizzy(c, 80, 14, 16);
    }
}
