using Microsoft.Xna.Framework;
using Rollick.Engine.Core;

namespace Rollick.Engine.Drawing;

/// <summary>
/// A filled shape with an optional outline on the object: a circle, a rounded rectangle or a
/// polygon given in the object's local coordinates. Scale and rotation apply; the outline width
/// is in the space's units and lies inside the edge. <see cref="Color"/> is the fill.
/// </summary>
public sealed class ShapeRenderer : RenderableComponent, IColorTarget
{
    private Vector2[] scratch = new Vector2[64];

    public ShapeKind Kind { get; set; }

    /// <summary>Circle radius before scale.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Rounded-rectangle size before scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public float CornerRadius { get; set; } = 0.1f;

    /// <summary>Polygon outline in local coordinates (simple: concave is fine, crossing is not).</summary>
    public Vector2[] Points { get; set; } = [];

    public Color Color { get; set; } = Color.White;
    public Color Outline { get; set; } = Color.Transparent;
    public float OutlineWidth { get; set; }

    public override bool Visible => Color.A > 0 || (Outline.A > 0 && OutlineWidth > 0);

    /// <summary>Drawn only: the update hooks are not called.</summary>
    internal override bool ReceivesFrameHooks => false;

    public override void Draw(Painter painter)
    {
        var scale = Transform.LossyScale;
        switch (Kind)
        {
            case ShapeKind.Circle:
                var r = Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
                painter.Circle(Transform.Position, r, Color, Outline, OutlineWidth);
                break;
            case ShapeKind.RoundedRect:
                var rotation = Transform.Rotation;
                if (rotation % 360f == 0f)
                {
                    var size = new Vector2(MathF.Abs(Size.X * scale.X), MathF.Abs(Size.Y * scale.Y));
                    var corner = CornerRadius * MathF.Min(MathF.Abs(scale.X), MathF.Abs(scale.Y));
                    painter.RoundedRect(RectF.FromCenter(Transform.Position, size), corner, Color, Outline, OutlineWidth);
                    break;
                }
                var unitsPerPixel = painter.UnitsPerPixel / MathF.Max(1e-6f, MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
                var n = ShapeGeometry.RoundedRect(ref scratch, RectF.FromCenter(Vector2.Zero, Size), CornerRadius, unitsPerPixel);
                DrawLocal(painter, scratch.AsSpan(0, n));
                break;
            default:
                if (Points.Length < 3) return;
                if (scratch.Length < Points.Length) scratch = new Vector2[Points.Length * 2];
                Points.AsSpan().CopyTo(scratch);
                DrawLocal(painter, scratch.AsSpan(0, Points.Length));
                break;
        }
    }

    /// <summary>Moves local points (in place) to the space and draws them as a polygon.</summary>
    private void DrawLocal(Painter painter, Span<Vector2> points)
    {
        var sign = Space == RenderSpace.World ? 1f : -1f;
        var position = Transform.Position;
        for (var i = 0; i < points.Length; i++)
        {
            var p = Transform.TransformPoint(points[i]) - position;
            points[i] = position + new Vector2(p.X, sign * p.Y);
        }
        painter.Polygon(points, Color, Outline, OutlineWidth);
    }
}
