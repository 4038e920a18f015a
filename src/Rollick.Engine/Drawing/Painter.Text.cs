using Microsoft.Xna.Framework;

namespace Rollick.Engine.Drawing;

// Text through the font library. Sizes and offsets in a TextStyle are in the current space's units
// (pixels on screen, world units in the world); the painter turns them into font pixels.
public sealed partial class Painter
{
    private static readonly Vector2[] outlineDirections8 = Directions(8);
    private static readonly Vector2[] outlineDirections16 = Directions(16);

    public partial void Text(string text, Vector2 position, TextStyle style) => Text(text, position, style, 0f);

    /// <summary>Text turned by <paramref name="rotationDegrees"/> about its anchor (anticlockwise on screen, as everywhere).</summary>
    public void Text(string text, Vector2 position, TextStyle style, float rotationDegrees)
    {
        if (!CanDraw || textSink is null || fonts is null || string.IsNullOrEmpty(text)) return;
        var px = Px;
        var raster = style.RasterSize > 0 ? style.RasterSize : style.Size;
        var font = fonts.Get(raster / px, out var scale);
        if (font is null) return;
        scale *= style.Size / raster;
        var scaleVector = new Vector2(scale);
        var width = font.MeasureString(text, scaleVector).X;
        var alignX = style.Align switch
        {
            TextAlign.Left => 0f,
            TextAlign.Right => width,
            _ => width / 2,
        };
        // Screen text hangs from the top of its line; world text stands on its baseline.
        var alignY = Space == RenderSpace.World ? fonts.Baseline(font) * scale : 0f;
        textSink.Place(position, rotationDegrees, px, upSign, new Vector2(alignX, alignY));

        if (style.Shadow is { } shadow && shadow.A > 0)
        {
            textSink.Offset = new Vector2(style.ShadowOffset.X / px, -upSign * style.ShadowOffset.Y / px);
            font.DrawText(textSink, text, Vector2.Zero, Premultiply(shadow), scale: scaleVector);
        }
        if (style.Outline is { } outline && outline.A > 0 && style.OutlineWidth > 0)
        {
            var ring = style.OutlineWidth / px;
            var directions = ring <= 2 ? outlineDirections8 : outlineDirections16;
            var c = Premultiply(outline);
            foreach (var d in directions)
            {
                textSink.Offset = d * ring;
                font.DrawText(textSink, text, Vector2.Zero, c, scale: scaleVector);
            }
        }
        textSink.Offset = Vector2.Zero;
        font.DrawText(textSink, text, Vector2.Zero, Premultiply(style.Color), scale: scaleVector);
    }

    public partial Vector2 MeasureText(string text, float size)
    {
        if (string.IsNullOrEmpty(text)) return Vector2.Zero;
        var px = Px;
        // Without a font (a painter bound to nothing), an estimate that keeps layouts sensible.
        if (fonts?.Get(size / px, out var scale) is not { } font) return new Vector2(text.Length * size * 0.55f, size);
        return font.MeasureString(text, new Vector2(scale)) * px;
    }

    private static Vector2[] Directions(int n)
    {
        var list = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var (s, c) = MathF.SinCos(MathHelper.TwoPi * i / n);
            list[i] = new Vector2(c, s);
        }
        return list;
    }
}
