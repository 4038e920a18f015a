/*
 * Holds the fixed table of character looks and finds a look by its skin name. The table is built
 * once, when the class is initialised, and both the dictionary and the list of names are derived
 * from it, so a new row reaches them without further edits. A caller with an unchecked name can
 * ask Has first, since Get throws on an unknown one.
 */
using static Rollick.Game.Art.ArtKit;

namespace Rollick.Game.Art;

/// <summary>The nineteen characters: the hero first, then the shop's line-up in table order.</summary>
internal static class CharacterLooks
{
    public const string HERO = "Grumbloo";

    /// <summary>
    /// Must stay above bySkin and Skins: static initialisers run in textual order, and both read
    /// this list, which would still be null if it came later. The three colours in a row are body,
    /// accent and detail, in that order.
    /// </summary>
    public static readonly IReadOnlyList<CharacterLook> All =
    [
        new(HERO, Hex(0xF2473F), Hex(0xB8262E), Hex(0xFFE37A), BodyPattern.Star, EyeStyle.Round, MouthStyle.Plain, Accessory.Tuft),
        new("BigBomb", Hex(0x39406A), Hex(0xB9C2D6), Hex(0xFF9F1C), BodyPattern.Plain, EyeStyle.Angry, MouthStyle.Plain, Accessory.Fuse, Cheeks: false),
        new("JungleBoy", Hex(0xD39056), Hex(0x4DBA4A), Hex(0xF4E3C1), BodyPattern.Tribal, EyeStyle.Round, MouthStyle.Plain, Accessory.LeafBand),
        new("ChuckBolt", Hex(0xFFD23F), Hex(0xFF8A1F), Hex(0xFFFFFF), BodyPattern.Bolt, EyeStyle.Angry, MouthStyle.Plain, Accessory.BoltHair),
        new("Mummy", Hex(0xE9DDBD), Hex(0xCBB98F), Hex(0xB7A57C), BodyPattern.Bandages, EyeStyle.Round, MouthStyle.Plain, Accessory.Wrapping, Cheeks: false),
        new("LittleAngel", Hex(0xFFF3F7), Hex(0xFFC93C), Hex(0xFFD5E5), BodyPattern.Sparkles, EyeStyle.Lashes, MouthStyle.Plain, Accessory.Halo),
        new("Patrick", Hex(0xFF8FB5), Hex(0x2F6FDB), Hex(0x7BD16B), BodyPattern.Shorts, EyeStyle.Round, MouthStyle.Plain, Accessory.SailorCap),
        new("Iron", Hex(0xAEB9C6), Hex(0xE0413A), Hex(0xFFC93C), BodyPattern.Plates, EyeStyle.Angry, MouthStyle.Plain, Accessory.KnightHelm, Cheeks: false),
        new("Spider", Hex(0x2C3566), Hex(0x1E2447), Hex(0xE83F5B), BodyPattern.Web, EyeStyle.Multi, MouthStyle.Fangs, Accessory.Legs, Cheeks: false),
        new("ForzenPrincess", Hex(0xA9E8FF), Hex(0xDDF6FF), Hex(0xFFFFFF), BodyPattern.Snowflakes, EyeStyle.Lashes, MouthStyle.Plain, Accessory.Crown),
        new("Meow", Hex(0xFFA63D), Hex(0xFFE2C4), Hex(0xD86B17), BodyPattern.Tabby, EyeStyle.Round, MouthStyle.Plain, Accessory.CatEars),
        new("Misaki", Hex(0xFFDCC6), Hex(0x2B2440), Hex(0xFF4D6D), BodyPattern.Petals, EyeStyle.Lashes, MouthStyle.Plain, Accessory.HairBuns),
        new("Maler", Hex(0x7FCBF5), Hex(0xE8384F), Hex(0xFFD23F), BodyPattern.Splatter, EyeStyle.Round, MouthStyle.Plain, Accessory.Beret),
        new("Kaona", Hex(0x24B8A8), Hex(0xFF5C8A), Hex(0xB8F1E6), BodyPattern.Waves, EyeStyle.Round, MouthStyle.Plain, Accessory.Flower),
        new("BatBall", Hex(0x6B4A9B), Hex(0x4A2F73), Hex(0xC9B3EE), BodyPattern.Belly, EyeStyle.Round, MouthStyle.Fangs, Accessory.BatEars),
        new("Draman", Hex(0x4FB85E), Hex(0xFFF0C8), Hex(0xFF8A3D), BodyPattern.Scales, EyeStyle.Angry, MouthStyle.Fangs, Accessory.Horns),
        new("Darkman", Hex(0x2A2735), Hex(0xD7263D), Hex(0x5A5670), BodyPattern.Plain, EyeStyle.Mask, MouthStyle.Plain, Accessory.Headband, Cheeks: false),
        new("EvaX", Hex(0xF4F1FF), Hex(0x9B7BFF), Hex(0x45E6FF), BodyPattern.Circuit, EyeStyle.Visor, MouthStyle.Plain, Accessory.Headset, Cheeks: false),
        new("Robox", Hex(0x5C8FE8), Hex(0xC9D4E6), Hex(0xFF5A4F), BodyPattern.Panels, EyeStyle.Robot, MouthStyle.Grille, Accessory.Antenna, Cheeks: false),
    ];

    /// <summary>
    /// Ordinal keys make the lookup case-sensitive, so "mummy" does not find "Mummy". Two rows with
    /// the same skin would make ToDictionary throw, and the class would then fail to initialise.
    /// </summary>
    private static readonly Dictionary<string, CharacterLook> bySkin = All.ToDictionary(l => l.Skin, StringComparer.Ordinal);

    /// <summary>
    /// Keeps the order of All, so index 0 is HERO and an index here matches the same row there.
    /// </summary>
    public static IReadOnlyList<string> Skins { get; } = All.Select(l => l.Skin).ToArray();

    /// <summary>
    /// An unknown skin throws with its name in the message rather than falling back to the hero;
    /// null throws too, from the dictionary itself.
    /// </summary>
    public static CharacterLook Get(string skin) =>
        bySkin.TryGetValue(skin, out var look) ? look : throw new ArgumentException($"no character look for skin \"{skin}\"", nameof(skin));

    public static bool Has(string skin) => bySkin.ContainsKey(skin);
}
