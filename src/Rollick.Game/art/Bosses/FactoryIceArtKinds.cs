/*
 * Supplies the factory wheel bosses and their fight props as skeleton art and as named picture
 * builders. Both sides start from Kinds: All wraps its entries for playing, while Pictures walks
 * them by skin and pose, so a new entry reaches both.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Drawing;

namespace Rollick.Game.Art;

/// <summary>The factory and ice bosses' figures, played as creature skeletons, and the props of their fights.</summary>
internal static class FactoryIceArtKinds
{
    /// <summary>
    /// Keep this above All: static initialisers run in textual order, and All would otherwise read
    /// a null Kinds.
    /// </summary>
    public static readonly IReadOnlyList<EnemyArtKind> Kinds =
    [
        new("boss/factory", ["default"], new Vector2(2.6f, 2.6f), FactoryBossArt.PIXELS, FactoryBossArt.PIXELS, FactoryBossArt.Factory, 0f),
        new("boss/factory2", ["default"], new Vector2(2.6f, 2.6f), FactoryBossArt.PIXELS, FactoryBossArt.PIXELS, FactoryBossArt.Factory2, 0f),
    ];

    /// <summary>The skeleton art of each kind.</summary>
    public static IReadOnlyList<WheelBossArt> All { get; } = Kinds.Select(k => new WheelBossArt(k)).ToArray();

    public static IEnumerable<(string Name, Func<Picture> Build)> Pictures()
    {
        foreach (var kind in Kinds)
            foreach (var skin in kind.Skins)
                foreach (var pose in Enum.GetValues<EnemyPose>())
                {
                    var (k, s, p) = (kind, skin, pose);
                    // Listing the names draws nothing; Picture.Draw runs only when Build is
                    // called.
                    yield return (kind.PictureOf(skin, pose), () => Picture.Draw(k.PixelWidth, k.PixelHeight, c => k.Draw(c, s, p)));
                }
        // Props draw at fixed pixel coordinates, the shaft down to y = 600, so change size and
        // drawing together.
        yield return ("boss/hammer_shaft", () => Picture.Draw(72, 600, FactoryPropsArt.HammerShaft));
        yield return ("boss/hammer_face", () => Picture.Draw(200, 140, FactoryPropsArt.HammerFace));
        yield return ("boss/alarm", () => Picture.Draw(320, 110, FactoryPropsArt.Alarm));
        yield return ("boss/laser_mark", () => Picture.Draw(90, 110, FactoryPropsArt.LaserMark));
        yield return ("boss/stun_stars", () => Picture.Draw(180, 80, FactoryPropsArt.StunStars));
        yield return ("boss/laser_gun", () => Picture.Draw(130, 60, FactoryPropsArt.LaserGun));
    }
}
