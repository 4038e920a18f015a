using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;

namespace Rollick.Engine.UI;

/// <summary>
/// A picture over the object's rectangle: simple, sliced or filled (horizontal, vertical or radial
/// by <see cref="FillAmount"/>). With no picture name it draws a plain rectangle of its colour
/// (dim backgrounds, bars), rounded when <see cref="CornerRadius"/> is set.
/// </summary>
public sealed class Image : UiElement, IColorTarget, IFillTarget
{
    private float fillAmount = 1f;

    public string? Picture { get; set; }
    public Color Color { get; set; } = Color.White;
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Fill from the right (horizontal), the top (vertical) or anticlockwise (radial).</summary>
    public bool FillFromEnd { get; set; }

    /// <summary>0 to 1; values outside are clamped.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Scale of a sliced picture's borders.</summary>
    public float BorderScale { get; set; } = 1f;

    /// <summary>Corner radius in pixels for an image with no picture.</summary>
    public float CornerRadius { get; set; }

    public Color OutlineColor { get; set; }
    public float OutlineWidth { get; set; }

    protected internal override void Draw(in UiDrawArgs args)
    {
        var color = Tinted(Color);
        if (color.A == 0 && OutlineWidth <= 0) return;
        var r = args.ToSpace(args.Rect);
        var p = args.Painter;
        if (string.IsNullOrEmpty(Picture))
        {
            if (Type == ImageType.Filled) r = FilledPart(r, args.Canvas.Space == CanvasSpace.World);
            if (CornerRadius > 0 || OutlineWidth > 0)
                p.RoundedRect(r, args.Length(CornerRadius), color, Tinted(OutlineColor), args.Length(OutlineWidth));
            else
                p.Rect(r, color);
            return;
        }
        switch (Type)
        {
            case ImageType.Sliced:
                p.Sliced(Picture, r, color, BorderScale * args.Scale);
                break;
            case ImageType.Filled:
                p.Filled(Picture, r, color, FillMethod, fillAmount, FillFromEnd);
                break;
            default:
                var rotation = Transform.Rotation;
                if (rotation == 0) p.Picture(Picture, r, color);
                else p.Picture(Picture, r.Center, r.Size, args.Canvas.Space == CanvasSpace.World ? rotation : -rotation, color);
                break;
        }
    }

    /// <summary>The filled part of a plain rectangle (radial fills fall back to horizontal without a picture).</summary>
    private RectF FilledPart(RectF r, bool yUp)
    {
        if (FillMethod == FillMethod.Vertical)
        {
            var h = r.Height * fillAmount;
            // Vertical fills grow from the bottom; in world space the bottom is the smaller y.
            var fromBottom = !FillFromEnd;
            var y = fromBottom == yUp ? r.Y : r.Bottom - h;
            return new RectF(r.X, y, r.Width, h);
        }
        var w = r.Width * fillAmount;
        return new RectF(FillFromEnd ? r.Right - w : r.X, r.Y, w, r.Height);
    }
}
