/*
 * Holds the table of creatures that EnemyArt plays, and turns it into named picture builders.
 * EnemyArt uses Resolve to find which skin's pictures to show and whether to flip them, and
 * Pictures uses the same rule to decide which to build, so the names on both sides agree.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Drawing;

namespace Rollick.Game.Art;

/// <summary>Every creature's art, and the pictures they share (bullets, silk, explosion pieces).</summary>
internal static class EnemyArtKinds
{
    /// <summary>
    /// Pixel sizes are the world size times 160, as in 1.3 x 1 giving 208 x 160; keep that ratio or
    /// the art stretches. The first skin is the one EnemyArt falls back to for an unknown name, so
    /// order matters and no list may be empty. Skin names go into picture names exactly as spelled.
    /// The last number is the hop as a share of height: 0.12 lifts the 1.4 high snowman by 0.168.
    /// </summary>
    public static readonly IReadOnlyList<EnemyArtKind> All =
    [
        new("enemy/turtle", ["turtle_lv3", "turtle_lv2", "turtle_lv1"], new Vector2(1.3f, 1f), 208, 160, WalkerArt.Turtle),
        new("enemy/caterpillar", ["caterpiilar_lv2", "caterpiilar_lv1", "caterpiilar_lv3", "caterpiilar02_lv1"], new Vector2(0.9f, 1.2f), 144, 192, WalkerArt.Caterpillar, 0f),
        new("enemy/candy", ["candy"], new Vector2(1.1f, 1.1f), 176, 176, ShooterArt.Candy),
        new("enemy/bamboo_gun", ["bamboo", "bamboo_right"], new Vector2(1.3f, 1f), 208, 160, ShooterArt.BambooGun, 0f),
        new("enemy/snowman", ["snowman", "snowman_boss"], new Vector2(1f, 1.4f), 160, 224, WalkerArt.Snowman, 0.12f),
        new("enemy/black_roll", ["black_roll", "black_roll2"], new Vector2(1f, 1f), 160, 160, RollerArt.BlackRoll, 0f),
        new("enemy/bomb_guy", ["bomb_guy"], new Vector2(1f, 1.1f), 160, 176, RollerArt.BombGuy, 0f),
        new("enemy/boom_guy", ["boom_guy"], new Vector2(0.9f, 1f), 144, 160, RollerArt.BoomGuy, 0.06f),
        new("enemy/bomb_gold", ["bomb_gold"], new Vector2(0.9f, 0.95f), 144, 152, RollerArt.BombGold),
    ];

    /// <summary>The skin a skin draws with, and whether it is that skin mirrored (a gun aimed right).</summary>
    public static (string Skin, bool Mirrored) Resolve(string skin) =>
        skin.EndsWith("_right", StringComparison.Ordinal) ? (skin[..^"_right".Length], true) : (skin, false);

    /// <summary>Every picture, by its name.</summary>
    public static IEnumerable<(string Name, Func<Picture> Build)> Pictures()
    {
        foreach (var kind in All)
            foreach (var skin in kind.Skins)
            {
                // A mirrored skin shows its base skin's pictures flipped, so the base must be
                // listed too, as bamboo is for bamboo_right.
                if (Resolve(skin).Mirrored) continue;
                foreach (var pose in Enum.GetValues<EnemyPose>())
                {
                    var (k, s, p) = (kind, skin, pose);
                    yield return (kind.PictureOf(skin, pose), () => Picture.Draw(k.PixelWidth, k.PixelHeight, c => k.Draw(c, s, p)));
                }
            }
        yield return ("enemy/bullet_turtle", () => Picture.Draw(80, 56, ShooterArt.TurtleBullet));
        yield return ("enemy/bullet_bamboo", () => Picture.Draw(64, 64, ShooterArt.BambooBullet));
        yield return ("enemy/bullet_candy", () => Picture.Draw(72, 72, ShooterArt.CandyBullet));
        yield return ("enemy/silk", () => Picture.Draw(48, 64, RollerArt.Silk));
        foreach (var piece in EnemyPieces.All()) yield return piece;
    }
}
