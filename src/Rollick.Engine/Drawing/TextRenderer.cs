using Microsoft.Xna.Framework;
using Rollick.Engine.Core;

namespace Rollick.Engine.Drawing;

/// <summary>Text in the world (floating scores, signs, labels): anchored at the object on its baseline, turned with it.</summary>
public sealed class TextRenderer : RenderableComponent, IColorTarget
{
    public string Text { get; set; } = "";

    /// <summary>Height of the text in the space's units, before the object's scale.</summary>
    public float Size { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public Color? Outline { get; set; }
    public float OutlineWidth { get; set; }
    public Color? Shadow { get; set; }
    public Vector2 ShadowOffset { get; set; }

    public override bool Visible => Text.Length > 0 && Color.A > 0;

    /// <summary>Drawn only: the update hooks are not called.</summary>
    internal override bool ReceivesFrameHooks => false;

    public override void Draw(Painter painter)
    {
        var scale = MathF.Abs(Transform.LossyScale.Y);
        // The outline and shadow fade with the text, so a fading label leaves no ghost behind.
        var fade = Color.A / 255f;
        var style = new TextStyle(Size * scale, Color, Align,
            Outline is { } o ? Faded(o, fade) : null, OutlineWidth * scale,
            Shadow is { } s ? Faded(s, fade) : null, ShadowOffset * scale);
        painter.Text(Text, Transform.Position, style, Transform.Rotation);
    }

    private static Color Faded(Color c, float by) => new(c.R, c.G, c.B, (int)(c.A * by));
}
