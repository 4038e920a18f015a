namespace Rollick.Engine.Drawing;

/// <summary>How a filled image shows its fill amount.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>Clockwise from the top, a full turn at 1.</summary>
    Radial360,
}
