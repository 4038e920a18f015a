namespace Rollick.Game.Gameplay.Levels;

/// <summary>
/// The figures of the hero and the camera that level design depends on. The checks and the
/// solver use them; the gameplay camera and hero are tuned to the same numbers.
/// </summary>
public static class LevelMetrics
{
    /// <summary>Height of the gameplay view in world units (orthographic size 4.5).</summary>
    public const float VIEW_HEIGHT = 9f;

    /// <summary>Width of the gameplay view at 16:9.</summary>
    public const float VIEW_WIDTH = 16f;

    /// <summary>The camera follows vertically once the hero is this far above the view's centre...</summary>
    public const float BAND_ABOVE = 1.5f;

    /// <summary>...or this far below it.</summary>
    public const float BAND_BELOW = 2f;

    /// <summary>How far above the start the camera's centre sits when a run begins.</summary>
    public const float CAMERA_START_LIFT = 1.5f;

    public const float HERO_RADIUS = 0.5f;

    public const float GRAVITY = 9.81f;

    /// <summary>Vertical speed a jump gives: a force of 400 for one 0.02 s step on a body of mass 1.</summary>
    public const float JUMP_SPEED = 8f;

    /// <summary>Rolling speed on the ground with a direction held.</summary>
    public const float GROUND_SPEED = 12f;

    /// <summary>Horizontal speed in the air with a direction held.</summary>
    public const float AIR_SPEED = 6.4f;

    /// <summary>Height of a jump's apex above the take-off point (about 3.26 units).</summary>
    public const float JUMP_APEX = JUMP_SPEED * JUMP_SPEED / (2 * GRAVITY);
}
