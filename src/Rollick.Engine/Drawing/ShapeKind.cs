/*
 * Selects the branch ShapeRenderer.Draw takes; an unset Kind means Circle.
 */
namespace Rollick.Engine.Drawing;

public enum ShapeKind
{
    Circle,
    RoundedRect,
    Polygon,
}
