using Microsoft.Xna.Framework;
using Rollick.Engine.Drawing;

namespace Rollick.Engine.UI;

/// <summary>
/// What a UI element draws with: the painter, its rectangle in canvas pixels (every scale already
/// applied) and the conversions into the painter's space (the identity for screen canvases,
/// pixels to world units for world-space ones).
/// </summary>
public readonly struct UiDrawArgs
{
    internal UiDrawArgs(Painter painter, Canvas canvas, RectF rect, float scale)
    {
        Painter = painter;
        Canvas = canvas;
        Rect = rect;
        Scale = scale;
    }

    public Painter Painter { get; }
    public Canvas Canvas { get; }

    /// <summary>The element's rectangle in canvas pixels, as drawn.</summary>
    public RectF Rect { get; }

    /// <summary>How much the element is scaled (tweens, a button's press), for sizes such as text.</summary>
    public float Scale { get; }

    /// <summary>A canvas rectangle in the painter's space.</summary>
    public RectF ToSpace(RectF r) => Canvas.ToSpace(r);

    /// <summary>A canvas point in the painter's space.</summary>
    public Vector2 ToSpace(Vector2 p) => Canvas.ToSpace(p);

    /// <summary>A length in canvas pixels (at this element's scale) in the painter's units.</summary>
    public float Length(float pixels) => Canvas.ToSpaceLength(pixels * Scale);
}
