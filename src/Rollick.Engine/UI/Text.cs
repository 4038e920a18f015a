using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;

namespace Rollick.Engine.UI;

/// <summary>
/// One line of text in the object's rectangle: aligned left, centre or right and centred
/// vertically, with an optional outline or drop shadow. <see cref="ShrinkToFit"/> lowers the size
/// so a long text stays inside the rectangle. Texts do not take the pointer unless asked.
/// </summary>
public sealed class Text : UiElement, IColorTarget
{
    public Text() => RaycastTarget = false;

    public string Value { get; set; } = "";
    public float Size { get; set; } = 40;
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public Color? Outline { get; set; }
    public float OutlineWidth { get; set; } = 3;
    public Color? Shadow { get; set; }
    public Vector2 ShadowOffset { get; set; } = new(3, 3);
    public bool ShrinkToFit { get; set; } = true;

    protected internal override void Draw(in UiDrawArgs args)
    {
        if (Value.Length == 0) return;
        var color = Tinted(Color);
        if (color.A == 0) return;
        var p = args.Painter;
        var size = args.Length(Size);
        if (size <= 0) return;
        // While the element is shrunk (a popup popping in, a button held down) its text keeps the
        // glyphs of its resting size, scaled, rather than a new font size at each step of the tween.
        var rest = args.Scale is > 0 and < 1 ? args.Canvas.ToSpaceLength(Size) : size;
        var space = args.ToSpace(args.Rect);
        var measured = p.MeasureText(Value, rest) * (size / rest);
        if (ShrinkToFit && measured.X > space.Width && measured.X > 0)
        {
            var fit = space.Width / measured.X;
            size *= fit;
            rest *= fit;
            measured = p.MeasureText(Value, rest) * (size / rest);
        }
        var x = Align switch
        {
            TextAlign.Left => space.Left,
            TextAlign.Right => space.Right,
            _ => space.Center.X,
        };
        // Screen texts anchor at the top of the line (y down), world texts at the baseline (y up):
        // half a line from the centre is the right anchor in both.
        var y = space.Center.Y - measured.Y / 2;
        var style = new TextStyle(size, color, Align, Outline, Outline is null ? 0 : args.Length(OutlineWidth), Shadow, Shadow is null ? default : ShadowOffset * args.Scale, rest);
        p.Text(Value, new Vector2(x, y), style);
    }
}
