/*
 * Picks which Size axis CapsuleCollider takes as length, the other being thickness.
 */
namespace Rollick.Engine.Physics;

public enum CapsuleDirection
{
    Vertical,
    Horizontal,
}
