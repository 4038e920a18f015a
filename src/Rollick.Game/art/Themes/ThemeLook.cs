using SkiaSharp;

namespace Rollick.Game.Art;

/// <summary>What a world's ground is made of (the terrain's fill and top edge).</summary>
internal enum Ground { Grass, Stone, Metal, Snow, Sand, Moss }

/// <summary>A prop drawn in a world's colours.</summary>
internal enum PropKind { RoundTree, PalmTree, PineTree, Cactus, Mushroom, Bush, Rock, Crystal, Flowers, Pillar, Pipe, Barrel, Gear, Fence, Lamp, Fern }

/// <summary>
/// One world's palette and shapes: the sky, three depths of scenery (each paler with distance), the
/// ground, the water and four props.
/// </summary>
internal sealed record ThemeLook(
    int Number,
    string Name,
    SKColor SkyTop,
    SKColor SkyBottom,
    SKColor Far,
    SKColor Mid,
    SKColor Near,
    SKColor Soil,
    SKColor SoilDark,
    SKColor Edge,
    SKColor EdgeDark,
    SKColor WaterTop,
    SKColor WaterDeep,
    SKColor Leaf,
    SKColor Trunk,
    SKColor Accent,
    Ground Ground,
    PropKind[] Props,
    bool Night = false);
