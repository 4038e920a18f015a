/*
 * Carries a text's horizontal placement from TextRenderer through TextStyle to the painter.
 */
namespace Rollick.Engine.Drawing;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
