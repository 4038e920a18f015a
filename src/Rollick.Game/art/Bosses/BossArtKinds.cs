using Microsoft.Xna.Framework;
using Rollick.Engine.Drawing;

namespace Rollick.Game.Art;

/// <summary>Every boss's art, and the pictures of what they raise and drop.</summary>
internal static class BossArtKinds
{
    public static readonly IReadOnlyList<BossArtKind> All =
    [
        new("boss/monster", new Vector2(2.2f, 2f), 264, 240, MonsterPose, (c, p) => MonsterArt.Draw(c, p, MonsterArt.Spring)),
        new("boss/monster2", new Vector2(2.2f, 2f), 264, 240, MonsterPose, (c, p) => MonsterArt.Draw(c, p, MonsterArt.Dusk)),
        new("boss/angry", new Vector2(2.2f, 2.2f), 264, 264, ThornedPose, (c, p) => ThornedArt.Square(c, p, ThornedArt.Temple)),
        new("boss/angry1", new Vector2(2.2f, 2.2f), 264, 264, ThornedPose, (c, p) => ThornedArt.Square(c, p, ThornedArt.Ember)),
        new("boss/circle_angry", new Vector2(2.2f, 2.2f), 264, 264, ThornedPose, (c, p) => ThornedArt.Round(c, p, ThornedArt.Dusk)),
    ];

    // The monster: calm as it walks, spiked in the air, mouth wide before it shoots.
    private static BossPose MonsterPose(string animation) => animation switch
    {
        "jump" => BossPose.Spiky,
        "attack" => BossPose.Tell,
        "hurt" => BossPose.Hurt,
        _ => BossPose.Calm,
    };

    // The thorned bosses: angry and thorned while they roll, shuddering awake (the thorns are coming), bare asleep.
    private static BossPose ThornedPose(string animation) => animation switch
    {
        "idle" => BossPose.Tell,
        "sleep" => BossPose.Sleep,
        "hurt" => BossPose.Hurt,
        _ => BossPose.Angry,
    };

    /// <summary>Every picture, by its name.</summary>
    public static IEnumerable<(string Name, Func<Picture> Build)> Pictures()
    {
        foreach (var kind in All)
            foreach (var pose in Enum.GetValues<BossPose>())
            {
                var (k, p) = (kind, pose);
                yield return (kind.PictureOf(pose), () => Picture.Draw(k.PixelWidth, k.PixelHeight, c => k.Draw(c, p)));
            }
        yield return ("boss/spike", () => Picture.Draw(96, 112, ThornedArt.FloorSpike));
        yield return ("boss/fall_spike", () => Picture.Draw(80, 128, ThornedArt.FallSpike));
        yield return ("boss/warning", () => Picture.Draw(128, 128, ThornedArt.Warning));
    }
}
