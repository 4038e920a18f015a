using Microsoft.Xna.Framework;
using Rollick.Engine.Animation;
using Rollick.Engine.Drawing;

namespace Rollick.Game.Art;

/// <summary>
/// A factory machine's skeleton art: one picture per animation, held for as long as it plays, so
/// the grin (the moment to stomp) never flickers back to the rolling scowl. The wheel's spin comes
/// from the body it is drawn on; a grin pulses gently, a hit squashes and shakes.
/// </summary>
internal sealed class WheelBossArt(EnemyArtKind look) : ISkeletonArt
{
    private static readonly string[] animations = ["idle", "move", "attack", "hurt"];
    private readonly string[] pictures = Enum.GetValues<EnemyPose>().Select(p => look.PictureOf(look.Skins[0], p)).ToArray();

    public string Kind => look.Kind;
    public IReadOnlyCollection<string> Skins => look.Skins;
    public bool HasAnimation(string animation) => Array.IndexOf(animations, animation) >= 0;
    public float Duration(string animation) => animation == "hurt" ? EnemyArt.HURT_SECONDS : EnemyArt.IDLE_SECONDS;
    public Vector2 Size(string skin) => look.Size;

    // The three faces it shows: rolling, the grin and a hit; built with the level, not at the first grin.
    public void NamePictures(string skin, ICollection<string> names)
    {
        names.Add(pictures[(int)EnemyPose.Idle]);
        names.Add(pictures[(int)EnemyPose.Attack]);
        names.Add(pictures[(int)EnemyPose.Hurt]);
    }

    public void Draw(Painter painter, in SkeletonPose pose)
    {
        var (picture, squash, shake) = pose.Animation switch
        {
            "attack" => (EnemyPose.Attack, 0.03f * MathF.Sin(pose.Time * MathF.Tau * 2), 0f),
            "hurt" => (EnemyPose.Hurt, 0.12f * (1 - Math.Clamp(pose.Time / EnemyArt.HURT_SECONDS, 0, 1)), 6f),
            _ => (EnemyPose.Idle, 0f, 0f),
        };
        var size = look.Size * new Vector2(MathF.Abs(pose.Scale.X) * (1 + squash), MathF.Abs(pose.Scale.Y) * (1 - squash));
        var tilt = shake * MathF.Sin(pose.Time * MathF.Tau * 6);
        painter.Picture(pictures[(int)picture], pose.Position, size, pose.Rotation + tilt, pose.Tint, pose.FlipX ^ pose.Scale.X < 0);
    }
}
