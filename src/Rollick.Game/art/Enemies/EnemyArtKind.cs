using Microsoft.Xna.Framework;
using SkiaSharp;

namespace Rollick.Game.Art;

/// <summary>
/// One creature's art: its skeleton kind, its skins, the size it is drawn at in world units, its
/// pictures' pixel size, how it draws one skin in one pose, and how high its walk hops.
/// </summary>
internal sealed record EnemyArtKind(string Kind, IReadOnlyList<string> Skins, Vector2 Size, int PixelWidth, int PixelHeight,
    Action<SKCanvas, string, EnemyPose> Draw, float Hop = 0.04f)
{
    /// <summary>The picture of one skin in one pose ("enemy/turtle/turtle_lv2/step").</summary>
    public string PictureOf(string skin, EnemyPose pose) => $"{Kind}/{skin}/{pose.ToString().ToLowerInvariant()}";
}
