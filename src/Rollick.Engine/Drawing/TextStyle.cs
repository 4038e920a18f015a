using Microsoft.Xna.Framework;

namespace Rollick.Engine.Drawing;

/// <summary>How a text is drawn: size in pixels of the space it is drawn in (world texts convert units), colour, outline or shadow.</summary>
public readonly record struct TextStyle(float Size, Color Color, TextAlign Align = TextAlign.Center, Color? Outline = null, float OutlineWidth = 0, Color? Shadow = null, Vector2 ShadowOffset = default);
