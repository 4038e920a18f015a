using Microsoft.Xna.Framework;

namespace Rollick.Engine.Drawing;

/// <summary>
/// What renderables draw with. Coordinates are those of the renderable's space: world units with
/// y up, or virtual-screen pixels with y down; the painter takes care of the flip, so a picture
/// is always drawn the right way up. Pictures are named entries of the <see cref="PictureLibrary"/>;
/// an unknown name draws nothing (and is reported once). Nothing here allocates per call.
/// </summary>
public sealed partial class Painter
{
    /// <summary>The space being drawn now.</summary>
    public RenderSpace Space { get; internal set; }

    /// <summary>World units per pixel of the virtual screen in the current space (1 in screen space).</summary>
    public float UnitsPerPixel { get; internal set; } = 1f;

    /// <summary>A multiplier applied to every colour drawn (canvas group alpha, fades).</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>Draws a named picture centred at its pivot on <paramref name="position"/>, <paramref name="size"/> in the space's units.</summary>
    public partial void Picture(string name, Vector2 position, Vector2 size, float rotationDegrees, Color color, bool flipX = false, bool flipY = false);

    /// <summary>Draws a named picture stretched over a rectangle.</summary>
    public partial void Picture(string name, RectF rect, Color color);

    /// <summary>Draws a named picture nine-sliced over a rectangle; the borders come from the picture, scaled by <paramref name="borderScale"/>.</summary>
    public partial void Sliced(string name, RectF rect, Color color, float borderScale = 1f);

    /// <summary>Draws the filled part of a named picture over a rectangle.</summary>
    public partial void Filled(string name, RectF rect, Color color, FillMethod method, float amount, bool fromEnd = false);

    /// <summary>Draws a tiled picture over a rectangle, one tile every <paramref name="tileSize"/> units.</summary>
    public partial void Tiled(string name, RectF rect, Vector2 tileSize, Color color);

    public partial void Rect(RectF rect, Color color);
    public partial void RoundedRect(RectF rect, float radius, Color fill, Color outline = default, float outlineWidth = 0);
    public partial void Circle(Vector2 center, float radius, Color fill, Color outline = default, float outlineWidth = 0);

    /// <summary>A filled convex or concave simple polygon, with an optional outline.</summary>
    public partial void Polygon(ReadOnlySpan<Vector2> points, Color fill, Color outline = default, float outlineWidth = 0);

    public partial void Line(Vector2 from, Vector2 to, float width, Color color);

    /// <summary>Draws text with its anchor at <paramref name="position"/> (top of the line in screen space, baseline-centre in world space).</summary>
    public partial void Text(string text, Vector2 position, TextStyle style);

    /// <summary>The size of a text at a size, in the current space's units.</summary>
    public partial Vector2 MeasureText(string text, float size);

    /// <summary>Restricts drawing to a rectangle (scrolling lists) until <see cref="PopClip"/>.</summary>
    public partial void PushClip(RectF rect);
    public partial void PopClip();
}
