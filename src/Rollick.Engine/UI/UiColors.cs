/*
 * Tints and fades UI colours.
 */
using Microsoft.Xna.Framework;

namespace Rollick.Engine.UI;

internal static class UiColors
{
    /// <summary>
    /// Division truncates: 200 by 235 gives 184.
    /// </summary>
    public static Color Multiply(Color a, Color b) => new(a.R * b.R / 255, a.G * b.G / 255, a.B * b.B / 255, a.A * b.A / 255);

    /// <summary>
    /// Scales RGB as well as alpha, keeping premultiplied colours consistent.
    /// </summary>
    public static Color WithAlpha(Color c, float alpha) => c * Math.Clamp(alpha, 0f, 1f);
}
