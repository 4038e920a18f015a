using Microsoft.Xna.Framework;

namespace Rollick.Engine.UI;

/// <summary>How a control looks in each state: a tint over its graphic and a scale of its subtree.</summary>
public sealed record SelectableLooks
{
    public static readonly SelectableLooks DEFAULT = new();

    public Color Normal { get; init; } = Color.White;
    public Color Hover { get; init; } = new(235, 235, 235);
    public Color Pressed { get; init; } = new(200, 200, 200);
    public Color Disabled { get; init; } = new(150, 150, 150, 200);
    public float HoverScale { get; init; } = 1.03f;
    public float PressedScale { get; init; } = 0.93f;

    /// <summary>The ring drawn around the control that has the keyboard and pad focus.</summary>
    public Color FocusRing { get; init; } = new(255, 214, 64);
    public float FocusRingWidth { get; init; } = 5;
}
