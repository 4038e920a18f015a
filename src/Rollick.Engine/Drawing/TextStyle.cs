using Microsoft.Xna.Framework;

namespace Rollick.Engine.Drawing;

/// <summary>
/// How a text is drawn: size in pixels of the space it is drawn in (world texts convert units),
/// colour, outline or shadow. <see cref="RasterSize"/>, when set, is the size whose glyphs are
/// drawn scaled to <see cref="Size"/> (a shrunk element's text keeps its resting glyphs).
/// </summary>
public readonly record struct TextStyle(float Size, Color Color, TextAlign Align = TextAlign.Center, Color? Outline = null, float OutlineWidth = 0, Color? Shadow = null, Vector2 ShadowOffset = default, float RasterSize = 0);
