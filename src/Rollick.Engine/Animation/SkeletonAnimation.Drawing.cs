using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Diagnostics;
using Rollick.Engine.Drawing;

namespace Rollick.Engine.Animation;

/// <summary>How the skeleton is drawn: placement, tint and facing handed to the art as a <see cref="SkeletonPose"/>.</summary>
public sealed partial class SkeletonAnimation
{
    private static readonly HashSet<(string Kind, string Name)> warned = new();

    public RenderSpace Space { get; set; } = RenderSpace.World;
    public string SortingLayer { get; set; } = SortingLayers.DEFAULT;
    public int SortingOrder { get; set; }

    /// <summary>The tint the art multiplies its colours by (tweens fade a figure through it).</summary>
    public Color Tint { get; set; } = Color.White;

    Color IColorTarget.Color
    {
        get => Tint;
        set => Tint = value;
    }

    /// <summary>Mirrors the figure left to right on top of the transform's own scale.</summary>
    public bool FlipX { get; set; }

    /// <summary>Degrees the body is spun, on top of the transform's rotation when <see cref="UprightFace"/> is set.</summary>
    public float Spin { get; set; }

    /// <summary>
    /// For a rolling body: the transform's rotation turns only the body (it is handed to the art as
    /// spin) while the figure itself, face and accessories, stays upright.
    /// </summary>
    public bool UprightFace { get; set; }

    /// <summary>Offset of the figure from the object's origin, in the object's local units.</summary>
    public Vector2 Offset { get; set; }

    public bool Visible => IsActiveAndEnabled && Tint.A > 0 && Art is not null;

    /// <summary>The pose drawn now (the art reads this; tests and tools may too).</summary>
    public SkeletonPose Pose
    {
        get
        {
            var t = Transform;
            var track = tracks[0];
            var rotation = t.Rotation;
            return new SkeletonPose(
                skin,
                InSetupPose ? "" : track.Animation,
                InSetupPose ? 0f : track.Time,
                track.Loop,
                Offset == Vector2.Zero ? t.Position : t.TransformPoint(Offset),
                UprightFace ? 0f : rotation,
                t.LossyScale,
                Tint,
                FlipX,
                UprightFace ? rotation + Spin : Spin);
        }
    }

    public void Draw(Painter painter) => Art?.Draw(painter, Pose);

    /// <summary>The rectangle the figure covers in its space: the art's size for the skin times the object's scale, around its position.</summary>
    public RectF Bounds
    {
        get
        {
            var t = Transform;
            var size = Art?.Size(skin) ?? Vector2.One;
            var scale = t.LossyScale;
            var center = Offset == Vector2.Zero ? t.Position : t.TransformPoint(Offset);
            return RectF.FromCenter(center, new Vector2(size.X * MathF.Abs(scale.X), size.Y * MathF.Abs(scale.Y)));
        }
    }

    /// <summary>Warns about a missing skin or animation once per kind and name, however often the game asks for it.</summary>
    private void WarnOnce(string name, string message)
    {
        lock (warned)
        {
            if (!warned.Add((Kind, name))) return;
        }
        Log.Warn(message);
    }
}
