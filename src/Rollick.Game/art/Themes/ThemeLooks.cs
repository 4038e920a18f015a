/*
 * Holds the table of world looks (colours, ground kind and props) that the painting code reads,
 * with a checked lookup by world number. Get turns a number from 1 to 6 into a position in All, so
 * the order of the table is part of its meaning. The art tour uses the table's length to know when
 * to start again at the first world.
 */
using static Rollick.Game.Art.ArtKit;

namespace Rollick.Game.Art;

/// <summary>
/// The six worlds, one per 25 levels: the four the music names (spring, temple, factory, ice) and two
/// of our own, the desert canyon and the glowing mushroom night.
/// </summary>
internal static class ThemeLooks
{
    /// <summary>
    /// Get goes by position and not by an entry's own number, so world n has to stay at index n -
    /// 1. The order of the props matters too: ThemeScene.LevelView places the first three at fixed
    /// spots and sizes, so an entry needs at least three.
    /// </summary>
    public static readonly IReadOnlyList<ThemeLook> All =
    [
        new(1, "Spring Meadow", Hex(0x56B9FF), Hex(0xCFF3FF), Hex(0x9ED9A8), Hex(0x5DBE5A), Hex(0x3E9E45),
            Hex(0xB9763F), Hex(0x8A5128), Hex(0x6ED44A), Hex(0x3E9E2E), Hex(0x5FD3F5), Hex(0x2A7FD4),
            Hex(0x5DC24A), Hex(0x8A5A32), Hex(0xFF6F91), Ground.Grass, [PropKind.RoundTree, PropKind.Bush, PropKind.Flowers, PropKind.Fence]),
        new(2, "Jungle Temple", Hex(0x3FB7A8), Hex(0xF7E7A6), Hex(0x8CC7A0), Hex(0xB58D5A), Hex(0x2F8A4E),
            Hex(0xC9A46A), Hex(0x8E6B3D), Hex(0x7FBF4A), Hex(0x4C8A2E), Hex(0x3FD6B8), Hex(0x1E8C8C),
            Hex(0x3FA14F), Hex(0x7A5230), Hex(0xFFB13B), Ground.Stone, [PropKind.PalmTree, PropKind.Pillar, PropKind.Fern, PropKind.Rock]),
        new(3, "Gear Factory", Hex(0x6A5ACD), Hex(0xFFB38A), Hex(0x9A86C9), Hex(0x6E6A8F), Hex(0x4B4866),
            Hex(0x7D8797), Hex(0x525B6B), Hex(0xB9C2D0), Hex(0x6B7484), Hex(0x7FE36B), Hex(0x2F9E5A),
            Hex(0x8FA0B5), Hex(0x5B6474), Hex(0xFFC93C), Ground.Metal, [PropKind.Pipe, PropKind.Barrel, PropKind.Gear, PropKind.Lamp]),
        new(4, "Frosty Peaks", Hex(0x7FC8FF), Hex(0xEAF8FF), Hex(0xC8E4F7), Hex(0x8EC3E6), Hex(0x5E9DC9),
            Hex(0x8FD0F0), Hex(0x5AA3D6), Hex(0xFFFFFF), Hex(0xCFE6F5), Hex(0x9BE8FF), Hex(0x3C8FD6),
            Hex(0x2F8A6A), Hex(0x6B4A32), Hex(0x4C9BFF), Ground.Snow, [PropKind.PineTree, PropKind.Crystal, PropKind.Rock, PropKind.Bush]),
        new(5, "Sunset Canyon", Hex(0xFF8A5B), Hex(0xFFE3A3), Hex(0xF2A47A), Hex(0xD9703F), Hex(0xB8542E),
            Hex(0xE0894A), Hex(0xB35E2E), Hex(0xF7D28A), Hex(0xD9A55A), Hex(0x4FD1D9), Hex(0x2A86B8),
            Hex(0x5DB35A), Hex(0x8A5A32), Hex(0xFF5C8A), Ground.Sand, [PropKind.Cactus, PropKind.Rock, PropKind.Bush, PropKind.Fence]),
        new(6, "Glow Mushroom Night", Hex(0x1E1B4B), Hex(0x6A3FA0), Hex(0x3D2E73), Hex(0x4B3A8C), Hex(0x2E2560),
            Hex(0x4A3B6E), Hex(0x2F2550), Hex(0x5BE0B3), Hex(0x2F9E86), Hex(0x6AE3FF), Hex(0x3A3FB8),
            Hex(0x46C9A4), Hex(0xE9DCC8), Hex(0xFF7AD9), Ground.Moss, [PropKind.Mushroom, PropKind.Crystal, PropKind.Fern, PropKind.Lamp], Night: true),
    ];

    /// <summary>
    /// The upper bound is written out and not taken from the table: a seventh world needs the 6
    /// raised here and in the message. Get(6) returns All[5]; 0 and 7 throw.
    /// </summary>
    public static ThemeLook Get(int number) => number is >= 1 and <= 6
        ? All[number - 1]
        : throw new ArgumentOutOfRangeException(nameof(number), number, "themes are numbered 1 to 6");
}
