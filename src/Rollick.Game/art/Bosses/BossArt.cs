using Microsoft.Xna.Framework;
using Rollick.Engine.Animation;
using Rollick.Engine.Drawing;

namespace Rollick.Game.Art;

/// <summary>
/// A boss's skeleton art: one picture per pose, played with motion drawn as functions of time.
/// Walking bobs, an attack's wind-up swells and trembles, a hop stretches, sleep breathes slowly
/// and low, a hit squashes and shakes, waking shudders. The art faces left; a negative horizontal
/// scale faces it right.
/// </summary>
public sealed class BossArt : ISkeletonArt
{
    public const float IDLE_SECONDS = 1.4f;
    public const float MOVE_SECONDS = 0.6f;
    public const float ATTACK_SECONDS = 0.8f;
    public const float JUMP_SECONDS = 1f;
    public const float SLEEP_SECONDS = 2f;
    public const float HURT_SECONDS = 0.5f;

    private static readonly string[] animations = ["idle", "move", "attack", "jump", "sleep", "hurt"];
    private static readonly string[] skins = ["default"];
    private readonly BossArtKind look;
    private readonly string[] pictures;

    private BossArt(BossArtKind look)
    {
        this.look = look;
        pictures = Enum.GetValues<BossPose>().Select(look.PictureOf).ToArray();
    }

    /// <summary>The art of every boss.</summary>
    public static IReadOnlyList<BossArt> All { get; } = BossArtKinds.All.Select(k => new BossArt(k)).ToArray();

    public string Kind => look.Kind;
    public IReadOnlyCollection<string> Skins => skins;

    public bool HasAnimation(string animation) => Array.IndexOf(animations, animation) >= 0;

    public float Duration(string animation) => animation switch
    {
        "move" => MOVE_SECONDS,
        "attack" => ATTACK_SECONDS,
        "jump" => JUMP_SECONDS,
        "sleep" => SLEEP_SECONDS,
        "hurt" => HURT_SECONDS,
        _ => IDLE_SECONDS,
    };

    public Vector2 Size(string skin) => look.Size;

    // Every pose shows in a fight (sleep, the tell, a hit), so all are built with the level.
    public void NamePictures(string skin, ICollection<string> names)
    {
        foreach (var picture in pictures) names.Add(picture);
    }

    /// <summary>The pose the boss shows in an animation.</summary>
    internal BossPose PoseOf(string animation) => look.PoseOf(animation);

    public void Draw(Painter painter, in SkeletonPose pose)
    {
        var (lift, sx, sy, tilt, shake) = Motion(pose.Animation, pose.Time);
        var scale = new Vector2(MathF.Abs(pose.Scale.X), MathF.Abs(pose.Scale.Y));
        var flip = pose.FlipX ^ pose.Scale.X < 0;
        var radians = MathHelper.ToRadians(pose.Rotation);
        // Squash and stretch about the feet, so the boss keeps standing on the ground.
        var local = new Vector2(shake, lift - (1 - sy) * look.Size.Y / 2) * scale;
        var centre = pose.Position + new Vector2(local.X * MathF.Cos(radians) - local.Y * MathF.Sin(radians), local.X * MathF.Sin(radians) + local.Y * MathF.Cos(radians));
        var size = look.Size * new Vector2(sx, sy) * scale;
        var degrees = pose.Rotation + (flip ? -tilt : tilt);
        painter.Picture(pictures[(int)look.PoseOf(pose.Animation)], centre, size, degrees, pose.Tint, flip);
    }

    /// <summary>Lift (units), squash along x and y, tilt (degrees) and sideways shake (units) of an animation at a time.</summary>
    internal static (float Lift, float SquashX, float SquashY, float Tilt, float Shake) Motion(string animation, float time)
    {
        switch (animation)
        {
            case "move":
                {
                    var p = Phase(time, MOVE_SECONDS, true);
                    var bounce = MathF.Abs(MathF.Sin(p * MathF.Tau));
                    return (0.08f * bounce, 1f, 1f - 0.05f * (1 - bounce), 3f * MathF.Sin(p * MathF.Tau), 0f);
                }
            case "attack":
                {
                    // The wind-up: it swells and trembles, then lets go.
                    var p = Phase(time, ATTACK_SECONDS, false);
                    var swell = 0.12f * MathF.Sin(MathF.PI * Math.Clamp(p / 0.75f, 0, 1));
                    return (0f, 1f + swell, 1f + swell * 0.5f, 0f, 0.04f * MathF.Sin(time * 90f) * (p < 0.75f ? 1 : 0));
                }
            case "jump":
                {
                    var p = Phase(time, JUMP_SECONDS, false);
                    var stretch = 0.12f * MathF.Sin(MathF.PI * p);
                    return (0f, 1f - stretch * 0.6f, 1f + stretch, 0f, 0f);
                }
            case "sleep":
                {
                    var p = Phase(time, SLEEP_SECONDS, true);
                    var breath = MathF.Sin(p * MathF.Tau);
                    return (0f, 1.04f + 0.03f * breath, 0.92f + 0.04f * breath, 0f, 0f);
                }
            case "hurt":
                {
                    var p = Phase(time, HURT_SECONDS, false);
                    var fade = 1 - p;
                    return (0f, 1f + 0.2f * fade, 1f - 0.2f * fade, 10f * MathF.Sin(p * MathF.Tau * 3) * fade, 0f);
                }
            default:
                {
                    // Awake and waiting; a thorned boss shudders as it wakes.
                    var p = Phase(time, IDLE_SECONDS, true);
                    var breath = MathF.Sin(p * MathF.Tau);
                    return (0f, 1f - 0.02f * breath, 1f + 0.03f * breath, 0f, 0.03f * MathF.Sin(time * 70f));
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
