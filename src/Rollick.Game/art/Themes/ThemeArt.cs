using Rollick.Engine.Drawing;
using SkiaSharp;

namespace Rollick.Game.Art;

/// <summary>
/// A world's pictures: the sky and three parallax layers (each tiles side by side), the terrain's
/// fill (tiles both ways) and top edge (tiles side by side), the water, a strip of decorations and
/// single props, and the big map and loading backgrounds.
/// </summary>
internal static partial class ThemeArt
{
    public const int LAYER_WIDTH = 1024;
    public const int SKY_HEIGHT = 512;
    public const int FAR_HEIGHT = 512;
    public const int MID_HEIGHT = 512;
    public const int NEAR_HEIGHT = 384;
    public const int FILL_SIZE = 256;
    public const int EDGE_WIDTH = 256;
    public const int EDGE_HEIGHT = 96;
    public const int WATER_WIDTH = 256;
    public const int WATER_HEIGHT = 256;
    public const int DECORATIONS_HEIGHT = 256;
    public const int PROP_SIZE = 256;

    /// <summary>The layer names of a theme with their builders.</summary>
    public static IEnumerable<(string Layer, Func<Picture> Build)> Layers(ThemeLook t)
    {
        yield return ("sky", () => Picture.Draw(LAYER_WIDTH, SKY_HEIGHT, c => DrawSky(c, t, LAYER_WIDTH, SKY_HEIGHT)));
        yield return ("far", () => Picture.Draw(LAYER_WIDTH, FAR_HEIGHT, c => DrawFar(c, t, LAYER_WIDTH, FAR_HEIGHT), 0.5f, 1f));
        yield return ("mid", () => Picture.Draw(LAYER_WIDTH, MID_HEIGHT, c => DrawMid(c, t, LAYER_WIDTH, MID_HEIGHT), 0.5f, 1f));
        yield return ("near", () => Picture.Draw(LAYER_WIDTH, NEAR_HEIGHT, c => DrawNear(c, t, LAYER_WIDTH, NEAR_HEIGHT), 0.5f, 1f));
        yield return ("terrain_fill", () => Picture.Draw(FILL_SIZE, FILL_SIZE, c => DrawFill(c, t, FILL_SIZE)));
        yield return ("terrain_edge", () => Picture.Draw(EDGE_WIDTH, EDGE_HEIGHT, c => DrawEdge(c, t, EDGE_WIDTH, EDGE_HEIGHT), 0.5f, 0.35f));
        yield return ("water", () => Picture.Draw(WATER_WIDTH, WATER_HEIGHT, c => DrawWater(c, t, WATER_WIDTH, WATER_HEIGHT), 0.5f, 0f));
        yield return ("decorations", () => Picture.Draw(LAYER_WIDTH, DECORATIONS_HEIGHT, c => DrawDecorations(c, t, LAYER_WIDTH, DECORATIONS_HEIGHT), 0.5f, 1f));
        for (var i = 0; i < t.Props.Length; i++)
        {
            var kind = t.Props[i];
            yield return ($"deco_{i}", () => Picture.Draw(PROP_SIZE, PROP_SIZE, c => DrawProp(c, t, kind, PROP_SIZE / 2f, PROP_SIZE - 8f, PROP_SIZE / 256f), 0.5f, 1f));
        }
    }

    /// <summary>Draws something at x and again one tile-width to each side, so shapes cross the seam cleanly.</summary>
    private static void Wrapped(SKCanvas canvas, float width, Action<float> draw)
    {
        draw(0f);
        canvas.Save();
        canvas.Translate(-width, 0);
        draw(0f);
        canvas.Restore();
        canvas.Save();
        canvas.Translate(width, 0);
        draw(0f);
        canvas.Restore();
    }
}
