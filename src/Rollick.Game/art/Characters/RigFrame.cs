namespace Rollick.Game.Art;

/// <summary>
/// One moment of a character animation, in character units with y up: where the ball sits and how
/// it squashes, how the whole character tilts, where the face looks, how far the headwear lags and
/// the wings open, and which eyes and mouth show.
/// </summary>
internal readonly record struct RigFrame(
    float BodyX,
    float BodyY,
    float SquashX,
    float SquashY,
    float Tilt,
    float FaceX,
    float FaceY,
    float FrontLift,
    float BackFlap,
    EyeExpression Eyes,
    MouthShape Mouth);
