using Microsoft.Xna.Framework;
using Rollick.Engine.Core;

namespace Rollick.Engine.Drawing;

/// <summary>A line through points (the object's local coordinates unless <see cref="UseWorldSpace"/>), with mitred joins.</summary>
public sealed class LineRenderer : RenderableComponent, IColorTarget
{
    private Vector2[] scratch = new Vector2[16];

    public Vector2[] Points { get; set; } = [];

    /// <summary>True: the points are world positions and the object's placement is ignored.</summary>
    public bool UseWorldSpace { get; set; }

    /// <summary>Width in the space's units.</summary>
    public float Width { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    public override bool Visible => Points.Length >= 2 && Color.A > 0 && Width > 0;

    /// <summary>Drawn only: the update hooks are not called.</summary>
    internal override bool ReceivesFrameHooks => false;

    public override void Draw(Painter painter)
    {
        var n = Points.Length;
        if (scratch.Length < n) scratch = new Vector2[n * 2];
        for (var i = 0; i < n; i++) scratch[i] = UseWorldSpace ? Points[i] : Transform.TransformPoint(Points[i]);
        painter.Polyline(scratch.AsSpan(0, n), Width, Color, Loop);
    }
}
