using Microsoft.Xna.Framework;
using Rollick.Engine.Animation;
using Rollick.Engine.Drawing;

namespace Rollick.Game.Art;

/// <summary>
/// The ice monster's skeleton art: one picture per pose, moved as the other bosses move (a walk
/// bobs, a hop stretches, the wind-ups swell and tremble, a hit squashes). Dazed it sways slowly
/// on the spot. The art faces left; a negative horizontal scale faces it right.
/// </summary>
internal sealed class IceMonsterSkeleton : ISkeletonArt
{
    public const string KIND = "boss/ice_monster";
    public const float DAZED_SWAY_SECONDS = 1.2f;
    /// <summary>Drawn size: a little wider and taller than the body, the crown standing above the head.</summary>
    public static readonly Vector2 SIZE = new(2.6f, 2.6f);
    /// <summary>The picture's centre above the monster's: its feet sit 1.1 below the centre, on the ground.</summary>
    public const float PICTURE_LIFT = 0.2f;

    private static readonly string[] animations = ["idle", "move", "attack", "jump", "threaten", "hurt"];
    private static readonly string[] skins = ["default"];
    private readonly string[] pictures = Enum.GetValues<BossPose>().Select(PictureOf).ToArray();

    public string Kind => KIND;
    public IReadOnlyCollection<string> Skins => skins;
    public bool HasAnimation(string animation) => Array.IndexOf(animations, animation) >= 0;
    public Vector2 Size(string skin) => SIZE;

    public float Duration(string animation) => animation switch
    {
        "move" => BossArt.MOVE_SECONDS,
        "attack" or "threaten" => BossArt.ATTACK_SECONDS,
        "jump" => BossArt.JUMP_SECONDS,
        "hurt" => BossArt.HURT_SECONDS,
        _ => DAZED_SWAY_SECONDS,
    };

    public void NamePictures(string skin, ICollection<string> names)
    {
        foreach (var p in pictures) names.Add(p);
    }

    public static string PictureOf(BossPose pose) => $"{KIND}/{pose.ToString().ToLowerInvariant()}";

    /// <summary>The pose each animation shows: walking calm under its crown, dazed and bare when it can be stomped.</summary>
    public static BossPose PoseOf(string animation) => animation switch
    {
        "move" => BossPose.Calm,
        "jump" => BossPose.Spiky,
        "attack" => BossPose.Tell,
        "threaten" => BossPose.Angry,
        "hurt" => BossPose.Hurt,
        _ => BossPose.Sleep,
    };

    public void Draw(Painter painter, in SkeletonPose pose)
    {
        var (lift, sx, sy, tilt, shake) = pose.Animation switch
        {
            "idle" => (0f, 1f, 1f, 5f * MathF.Sin(pose.Time / DAZED_SWAY_SECONDS * MathF.Tau), 0f),
            "threaten" => BossArt.Motion("attack", pose.Time),
            var a => BossArt.Motion(a, pose.Time),
        };
        var scale = new Vector2(MathF.Abs(pose.Scale.X), MathF.Abs(pose.Scale.Y));
        var flip = pose.FlipX ^ pose.Scale.X < 0;
        var radians = MathHelper.ToRadians(pose.Rotation);
        // Squash and stretch about the feet, so it keeps standing on the ground.
        var local = new Vector2(shake, PICTURE_LIFT + lift - (1 - sy) * SIZE.Y / 2) * scale;
        var centre = pose.Position + new Vector2(local.X * MathF.Cos(radians) - local.Y * MathF.Sin(radians), local.X * MathF.Sin(radians) + local.Y * MathF.Cos(radians));
        var degrees = pose.Rotation + (flip ? -tilt : tilt);
        painter.Picture(pictures[(int)PoseOf(pose.Animation)], centre, SIZE * new Vector2(sx, sy) * scale, degrees, pose.Tint, flip);
    }

    /// <summary>Every picture of the fight, by its name.</summary>
    public static IEnumerable<(string Name, Func<Picture> Build)> Pictures()
    {
        foreach (var pose in Enum.GetValues<BossPose>())
        {
            var p = pose;
            yield return (PictureOf(pose), () => Picture.Draw(IceMonsterArt.PIXELS, IceMonsterArt.PIXELS, c => IceMonsterArt.Draw(c, p)));
        }
        yield return ("boss/snowball", () => Picture.Draw(64, 64, c => IceMonsterArt.Snowball(c, 32, 32, 26, glowing: false)));
        yield return ("boss/ice_ledge", () => Picture.Draw(180, 50, IceMonsterArt.Ledge));
    }
}
