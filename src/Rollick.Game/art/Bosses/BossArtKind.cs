using Microsoft.Xna.Framework;
using SkiaSharp;

namespace Rollick.Game.Art;

/// <summary>One boss's art: its skeleton kind, the size it is drawn at, its pictures' pixel size, the pose each animation shows, and how it draws a pose.</summary>
internal sealed record BossArtKind(string Kind, Vector2 Size, int PixelWidth, int PixelHeight, Func<string, BossPose> PoseOf,
    Action<SKCanvas, BossPose> Draw)
{
    public string PictureOf(BossPose pose) => $"{Kind}/{pose.ToString().ToLowerInvariant()}";
}
