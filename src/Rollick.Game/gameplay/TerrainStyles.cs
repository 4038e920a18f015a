using Microsoft.Xna.Framework;

namespace Rollick.Game.Gameplay;

/// <summary>How each terrain style tints the theme's ground pictures.</summary>
public static class TerrainStyles
{
    /// <summary>The deep plum ink every outline uses.</summary>
    public static readonly Color INK = new(0x2B, 0x1E, 0x3F);

    public static Color Tint(string style) => style switch
    {
        "dirt" => new Color(200, 160, 130),
        "stone" => new Color(170, 170, 185),
        "wood" => new Color(190, 130, 80),
        "metal" => new Color(160, 175, 190),
        "snow" => new Color(245, 250, 255),
        "ice" => new Color(190, 230, 255),
        "sand" => new Color(240, 215, 150),
        "water" => new Color(90, 160, 230),
        _ => Color.White,
    };

    public static bool HasEdge(string style) => style is "grass" or "snow" or "sand" or "metal";
}
