using Microsoft.Xna.Framework;
using Rollick.Engine.Core;

namespace Rollick.Engine.Drawing;

/// <summary>
/// A picture of the library on the object: at its position, rotation and scale. With no
/// <see cref="Size"/> set, a world sprite is its picture's pixels at 100 pixels a unit, and a
/// screen sprite its pixels.
/// </summary>
public sealed class SpriteRenderer : RenderableComponent, IColorTarget
{
    public const float PIXELS_PER_UNIT = 100f;

    private string? measuredPicture;
    private Vector2 measuredSize;

    public string? Picture { get; set; }

    /// <summary>Size in the space's units before the object's scale; zero takes the picture's own size.</summary>
    public Vector2 Size { get; set; }

    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public SpriteDrawMode Mode { get; set; }

    /// <summary>For <see cref="SpriteDrawMode.Tiled"/>: one tile's size; zero takes the picture's own size.</summary>
    public Vector2 TileSize { get; set; }

    /// <summary>For <see cref="SpriteDrawMode.Sliced"/>: the picture's borders are multiplied by this.</summary>
    public float BorderScale { get; set; } = 1f;

    public override bool Visible => Picture is not null && Color.A > 0;

    /// <summary>The size as drawn: <see cref="Size"/> (or the picture's) times the object's scale.</summary>
    public Vector2 DrawnSize => BaseSize * Transform.LossyScale;

    /// <summary>The upright box around the sprite as drawn, in its space.</summary>
    public RectF Bounds
    {
        get
        {
            var size = DrawnSize;
            var pivot = PivotOf(Picture);
            var corners = (Span<Vector2>)stackalloc Vector2[4];
            var left = -pivot.X * size.X;
            var right = (1 - pivot.X) * size.X;
            var top = pivot.Y * size.Y;
            var bottom = -(1 - pivot.Y) * size.Y;
            var sign = Space == RenderSpace.World ? 1f : -1f;
            corners[0] = new Vector2(left, top);
            corners[1] = new Vector2(right, top);
            corners[2] = new Vector2(right, bottom);
            corners[3] = new Vector2(left, bottom);
            var position = Transform.Position;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var c in corners)
            {
                var r = Transform.Rotate(c, Transform.Rotation);
                var p = position + new Vector2(r.X, sign * r.Y);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    /// <summary>The picture's own size in the space's units (zero for an unknown picture).</summary>
    public Vector2 NaturalSize
    {
        get
        {
            if (Picture is null) return Vector2.Zero;
            if (measuredPicture != Picture)
            {
                var p = GameObject.Scene?.Runtime.Pictures.Describe(Picture);
                measuredSize = p is null ? Vector2.Zero : new Vector2(p.Width, p.Height);
                measuredPicture = Picture;
            }
            return Space == RenderSpace.World ? measuredSize / PIXELS_PER_UNIT : measuredSize;
        }
    }

    private Vector2 BaseSize => Size != Vector2.Zero ? Size : NaturalSize;

    /// <summary>Drawn only: the update hooks are not called.</summary>
    internal override bool ReceivesFrameHooks => false;

    public override void Draw(Painter painter)
    {
        var size = DrawnSize;
        var position = Transform.Position;
        // Whatever the pivot and rotation, the picture lies within its diagonal of the position.
        if (!painter.InView(position, size.Length())) return;
        switch (Mode)
        {
            case SpriteDrawMode.Sliced:
                painter.Sliced(Picture!, RectF.FromCenter(position, Abs(size)), Color, BorderScale);
                break;
            case SpriteDrawMode.Tiled:
                var tile = TileSize == Vector2.Zero ? NaturalSize : TileSize;
                painter.Tiled(Picture!, RectF.FromCenter(position, Abs(size)), tile, Color);
                break;
            default:
                painter.Picture(Picture!, position, size, Transform.Rotation, Color, FlipX, FlipY);
                break;
        }
    }

    private Vector2 PivotOf(string? name)
    {
        var p = name is null ? null : GameObject.Scene?.Runtime.Pictures.Describe(name);
        return p is null ? new Vector2(0.5f) : new Vector2(p.PivotX, p.PivotY);
    }

    private static Vector2 Abs(Vector2 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y));
}
