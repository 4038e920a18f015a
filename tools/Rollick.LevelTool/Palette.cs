/*
 * Holds the colours that the level picture draws with: fixed ones for objects and markers, and
 * lookups for terrain styles and skies. Neither lookup fails on an unknown key: a style without an
 * entry comes out grey, and a theme outside 1 to 5 gets the last, darkest sky. PaintTerrain,
 * PaintSky and PaintHeader read these tables with values taken straight from the level.
 */
using SkiaSharp;

namespace Rollick.LevelTool;

/// <summary>The colours of a level picture: terrain styles, the sky of each theme, hazards and markers.</summary>
public static class Palette
{
    /// <summary>
    /// Marks what kills or fails: terrain with the die tag, the outline of spikes, and the solver's
    /// line in the header when the finish was not reached.
    /// </summary>
    public static readonly SKColor Danger = new(0xE5, 0x2B, 0x2B);
    public static readonly SKColor Trap = new(0x9B, 0x2D, 0xB5);
    /// <summary>
    /// The fourth value is the opacity. At 0xB0, about 69 percent, whatever was painted earlier
    /// shows through the water; the "water" terrain style shares this colour.
    /// </summary>
    public static readonly SKColor Water = new(0x2F, 0x8F, 0xE8, 0xB0);
    public static readonly SKColor Coin = new(0xFF, 0xC8, 0x1E);
    public static readonly SKColor CoinEdge = new(0xB0, 0x7A, 0x00);
    public static readonly SKColor Heart = new(0xFF, 0x3D, 0x6E);
    public static readonly SKColor Key = new(0xFF, 0xE0, 0x40);
    public static readonly SKColor Flag = new(0x1E, 0x88, 0xE5);
    public static readonly SKColor Camera = new(0xD8, 0x1B, 0x60);
    /// <summary>
    /// Very faint, as grid lines cross the whole picture; PaintGrid uses a stronger line of its own
    /// at every 25 units across and at height 0.
    /// </summary>
    public static readonly SKColor Grid = new(0x00, 0x00, 0x00, 0x22);
    public static readonly SKColor Ink = new(0x22, 0x22, 0x2A);
    public static readonly SKColor Hero = new(0xFF, 0x7A, 0x1A);
    public static readonly SKColor Wood = new(0xB9, 0x7A, 0x3C);
    public static readonly SKColor Reached = new(0x2E, 0xB8, 0x4B, 0xC0);
    public static readonly SKColor Unreached = new(0xE5, 0x2B, 0x2B, 0x90);

    /// <summary>Fill and outline of a terrain style.</summary>
    public static (SKColor Fill, SKColor Edge) Style(string style) => style switch
    {
        "grass" => (new SKColor(0x9C, 0x6B, 0x3F), new SKColor(0x4C, 0xAF, 0x32)),
        "dirt" => (new SKColor(0x8D, 0x5A, 0x34), new SKColor(0x5A, 0x36, 0x1C)),
        "stone" => (new SKColor(0x9A, 0x9E, 0xA8), new SKColor(0x55, 0x5A, 0x66)),
        "wood" => (new SKColor(0xC8, 0x8B, 0x4A), new SKColor(0x74, 0x4A, 0x1E)),
        "metal" => (new SKColor(0x8F, 0xA7, 0xB8), new SKColor(0x3F, 0x52, 0x60)),
        "snow" => (new SKColor(0xF2, 0xF7, 0xFF), new SKColor(0x9C, 0xB8, 0xD6)),
        "ice" => (new SKColor(0xB8, 0xE6, 0xF5), new SKColor(0x5A, 0xA8, 0xC8)),
        "sand" => (new SKColor(0xE8, 0xCF, 0x8A), new SKColor(0xB0, 0x8C, 0x3C)),
        "water" => (Water, new SKColor(0x1A, 0x5F, 0xA8)),
        _ => (SKColors.Gray, SKColors.DimGray),
    };

    /// <summary>Top and bottom of the sky for a world theme.</summary>
    public static (SKColor Top, SKColor Bottom) Sky(int theme) => theme switch
    {
        1 => (new SKColor(0x7E, 0xC8, 0xF4), new SKColor(0xE4, 0xF6, 0xFF)),
        2 => (new SKColor(0xF2, 0xC0, 0x7A), new SKColor(0xFF, 0xEE, 0xD0)),
        3 => (new SKColor(0x8A, 0x93, 0xA6), new SKColor(0xD6, 0xDA, 0xE2)),
        4 => (new SKColor(0xA8, 0xD8, 0xF0), new SKColor(0xF4, 0xFB, 0xFF)),
        5 => (new SKColor(0x5B, 0x4B, 0x8A), new SKColor(0xC9, 0xB8, 0xE8)),
        _ => (new SKColor(0x3A, 0x3F, 0x58), new SKColor(0x8A, 0x90, 0xB0)),
    };

    /// <summary>
    /// Ordered by theme number, which starts at 1, so theme 3 is entry 2, "factory". PaintHeader
    /// clamps its index to 0 through 5, so the list must keep at least six entries, and a seventh
    /// would not be shown until that bound is raised.
    /// </summary>
    public static readonly string[] ThemeNames = ["spring", "temple", "factory", "ice", "dusk", "night"];
}
