using Microsoft.Xna.Framework;

namespace Rollick.Engine.Animation;

/// <summary>
/// What the art needs to draw a skeleton this frame: the skin, the animation on track 0 and how far
/// into it (seconds), where it stands (world units, degrees), its tint and facing, and the spin of a
/// rolling body in degrees (the face stays upright while the body turns).
/// </summary>
public readonly record struct SkeletonPose(
    string Skin,
    string Animation,
    float Time,
    bool Loop,
    Vector2 Position,
    float Rotation,
    Vector2 Scale,
    Color Tint,
    bool FlipX,
    float Spin);
