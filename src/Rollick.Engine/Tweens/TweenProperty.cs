namespace Rollick.Engine.Tweens;

/// <summary>What a tween drives; decides how its start value is read and how a value is written.</summary>
internal enum TweenProperty
{
    Position,
    PositionX,
    PositionY,
    LocalPosition,
    LocalPositionX,
    LocalPositionY,
    LocalScale,
    Rotation,
    LocalRotation,
    Color,
    ColorAlpha,
    Alpha,
    Fill,
    Float,
    Vector2,
}
