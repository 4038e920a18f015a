using Microsoft.Xna.Framework;
using Rollick.Game.Foundation;

namespace Rollick.Game.Home;

/// <summary>
/// Where the level entries sit: one section per world of 25 levels, side by side, each three
/// screens wide over that world's backdrop, the entries on a winding path from left to right
/// with room between them for the stars, the current-level ring and the hero above it.
/// </summary>
public static class MapLayout
{
    public const int SECTION_SCREENS = 3;
    public const float SECTION_WIDTH = SECTION_SCREENS * 1920;
    public const float SECTION_HEIGHT = 1080;
    public const float ENTRY_SIZE = 132;
    public const float BOSS_ENTRY_SIZE = 158;
    public const int BOSS_EVERY = 15;

    public static readonly string[] WORLD_NAMES =
        ["Spring Meadow", "Jungle Temple", "Gear Factory", "Frosty Peaks", "Sunset Canyon", "Glow Mushroom Night"];

    /// <summary>The disc colour of open entries, one per world, picked to stand out from its backdrop.</summary>
    public static readonly Color[] WORLD_COLORS =
        [new(64, 170, 80), new(196, 120, 40), new(70, 130, 200), new(90, 170, 230), new(226, 98, 60), new(170, 90, 210)];

    public static int WorldCount => (Constants.MAX_LEVEL + Constants.LEVEL_PER_WORLD - 1) / Constants.LEVEL_PER_WORLD;

    /// <summary>The levels that end in a boss fight: the end of each block of the progress bar.</summary>
    public static bool IsBossLevel(int level) => level % BOSS_EVERY == 0;

    /// <summary>The centre of an entry inside its world's section (from the section's top-left).</summary>
    public static Vector2 EntryPosition(int level)
    {
        var i = (level - 1) % Constants.LEVEL_PER_WORLD;
        var x = 300 + i * 215f;
        var y = 600 + 200 * MathF.Sin(i * 0.6f + 0.4f);
        return new Vector2(x, y);
    }

    public static string WorldName(int world) => WORLD_NAMES[Math.Clamp(world, 0, WORLD_NAMES.Length - 1)];

    public static Color WorldColor(int world) => WORLD_COLORS[Math.Clamp(world, 0, WORLD_COLORS.Length - 1)];
}
