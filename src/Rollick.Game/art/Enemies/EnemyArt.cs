using Microsoft.Xna.Framework;
using Rollick.Engine.Animation;
using Rollick.Engine.Drawing;

namespace Rollick.Game.Art;

/// <summary>
/// A creature's skeleton art: its pose pictures played with motion drawn as functions of time.
/// Idle breathes, the walk swaps between standing and stepping with a hop, an attack swells and
/// leans in, a hit squashes and shakes. The art faces left; a negative horizontal scale or a
/// mirrored skin faces it right.
/// </summary>
public sealed class EnemyArt : ISkeletonArt
{
    public const float IDLE_SECONDS = 1.6f;
    public const float MOVE_SECONDS = 0.5f;
    public const float ATTACK_SECONDS = 0.8f;
    public const float HURT_SECONDS = 0.4f;

    private static readonly string[] animations = ["idle", "move", "attack", "hurt", "shoot"];
    private static readonly EnemyPose[] poses = Enum.GetValues<EnemyPose>();
    private readonly EnemyArtKind look;
    // Each skin's picture names by pose, and whether it is another skin mirrored: made once, so drawing makes no strings.
    private readonly Dictionary<string, (string[] Pictures, bool Mirrored)> skins = new(StringComparer.Ordinal);

    private EnemyArt(EnemyArtKind look)
    {
        this.look = look;
        Skins = look.Skins.ToArray();
        foreach (var skin in look.Skins)
        {
            var (drawn, mirrored) = EnemyArtKinds.Resolve(skin);
            skins[skin] = (poses.Select(p => look.PictureOf(drawn, p)).ToArray(), mirrored);
        }
    }

    /// <summary>The art of every creature kind.</summary>
    public static IReadOnlyList<EnemyArt> All { get; } = EnemyArtKinds.All.Select(k => new EnemyArt(k)).ToArray();

    public static IReadOnlyList<string> Animations => animations;

    public string Kind => look.Kind;
    public IReadOnlyCollection<string> Skins { get; }

    public bool HasAnimation(string animation) => Array.IndexOf(animations, animation) >= 0;

    public float Duration(string animation) => animation switch
    {
        "move" => MOVE_SECONDS,
        "attack" or "shoot" => ATTACK_SECONDS,
        "hurt" => HURT_SECONDS,
        _ => IDLE_SECONDS,
    };

    public Vector2 Size(string skin) => look.Size;

    public void NamePictures(string skin, ICollection<string> names)
    {
        if (!skins.TryGetValue(skin, out var s)) s = skins[look.Skins[0]];
        foreach (var picture in s.Pictures) names.Add(picture);
    }

    public void Draw(Painter painter, in SkeletonPose pose)
    {
        // An unknown skin draws as the first one rather than nothing, so a content slip stays visible.
        if (!skins.TryGetValue(pose.Skin, out var skin)) skin = skins[look.Skins[0]];
        var mirrored = skin.Mirrored;
        var m = Motion(pose.Animation, pose.Time, pose.Loop, look.Hop);
        var scale = pose.Scale;
        var flip = pose.FlipX ^ mirrored ^ scale.X < 0;
        var radians = MathHelper.ToRadians(pose.Rotation);
        var local = new Vector2(0, m.Lift * look.Size.Y) * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        // The figure squashes about its feet, so a squash keeps it standing on the ground.
        local.Y -= (1 - m.SquashY) * look.Size.Y * MathF.Abs(scale.Y) / 2;
        var centre = pose.Position + new Vector2(local.X * MathF.Cos(radians) - local.Y * MathF.Sin(radians), local.X * MathF.Sin(radians) + local.Y * MathF.Cos(radians));
        var size = look.Size * new Vector2(m.SquashX, m.SquashY) * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var degrees = pose.Rotation + (flip ? -m.Tilt : m.Tilt);
        painter.Picture(skin.Pictures[(int)m.Pose], centre, size, degrees, pose.Tint, flip);
    }

    /// <summary>The picture and motion of an animation at a time: the same numbers the sheets draw.</summary>
    internal static (EnemyPose Pose, float Lift, float SquashX, float SquashY, float Tilt) Motion(string animation, float time, bool loop, float hop)
    {
        switch (animation)
        {
            case "move":
                {
                    var p = Phase(time, MOVE_SECONDS, true);
                    var bounce = MathF.Abs(MathF.Sin(p * MathF.Tau));
                    return (p < 0.5f ? EnemyPose.Step : EnemyPose.Idle, hop * bounce, 1f, 1f - 0.04f * (1 - bounce), 4f * MathF.Sin(p * MathF.Tau));
                }
            case "attack":
            case "shoot":
                {
                    var p = Phase(time, ATTACK_SECONDS, loop);
                    var swell = 0.08f * MathF.Sin(MathF.PI * Math.Clamp(p / 0.6f, 0, 1));
                    return (p < 0.75f ? EnemyPose.Attack : EnemyPose.Idle, 0f, 1f + swell, 1f + swell * 0.6f, 6f * MathF.Sin(MathF.PI * p));
                }
            case "hurt":
                {
                    var p = Phase(time, HURT_SECONDS, false);
                    var fade = 1 - p;
                    return (EnemyPose.Hurt, 0f, 1f + 0.15f * fade, 1f - 0.15f * fade, 8f * MathF.Sin(p * MathF.Tau * 3) * fade);
                }
            default:
                {
                    var p = Phase(time, IDLE_SECONDS, true);
                    var breath = MathF.Sin(p * MathF.Tau);
                    return (EnemyPose.Idle, 0f, 1f - 0.02f * breath, 1f + 0.03f * breath, 0f);
                }
        }
    }

    private static float Phase(float time, float duration, bool loop)
    {
        var t = loop ? time % duration : Math.Clamp(time, 0, duration);
        if (t < 0) t += duration;
        return t / duration;
    }
}
