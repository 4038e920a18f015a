/*
 * Gives the painter's partial methods the bodies the language requires of partial methods declared
 * with an access modifier, so callers such as a particle system's Draw compile and run without
 * output; only the text measure returns a value, an estimate.
 */
using Microsoft.Xna.Framework;

namespace Rollick.Engine.Drawing;

// Placeholder bodies until the drawing pass lands; they draw nothing.
public sealed partial class Painter
{
    public partial void Picture(string name, Vector2 position, Vector2 size, float rotationDegrees, Color color, bool flipX, bool flipY) { }
    public partial void Picture(string name, RectF rect, Color color) { }
    public partial void Sliced(string name, RectF rect, Color color, float borderScale) { }
    public partial void Filled(string name, RectF rect, Color color, FillMethod method, float amount, bool fromEnd) { }
    public partial void Tiled(string name, RectF rect, Vector2 tileSize, Color color) { }
    public partial void Rect(RectF rect, Color color) { }
    public partial void RoundedRect(RectF rect, float radius, Color fill, Color outline, float outlineWidth) { }
    public partial void Circle(Vector2 center, float radius, Color fill, Color outline, float outlineWidth) { }
    public partial void Polygon(ReadOnlySpan<Vector2> points, Color fill, Color outline, float outlineWidth) { }
    public partial void Line(Vector2 from, Vector2 to, float width, Color color) { }
    public partial void Text(string text, Vector2 position, TextStyle style) { }
    /// <summary>
    /// Counts half of size per char for the width and one size for the height: "coin" at 20 gives
    /// 40 by 20. A line break counts as one more char and adds no height; an empty string is 0 wide
    /// but still size high.
    /// </summary>
    public partial Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);
    public partial void PushClip(RectF rect) { }
    public partial void PopClip() { }
}
