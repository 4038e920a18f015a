namespace Rollick.Game.Enemies;

/// <summary>
/// One step of walking to and fro between two turning points: within <see cref="TURN_DISTANCE"/>
/// of the right point the walker heads left, within it of the left point it heads right. The
/// turtle and the snowman test strictly, the boss's snowmen inclusively.
/// </summary>
public static class PatrolStep
{
    public const float TURN_DISTANCE = 0.4f;

    /// <summary>The direction after this step's turning tests (-1 left, +1 right).</summary>
    public static int Turn(float x, int direction, float left, float right, bool inclusive)
    {
        if (Near(x, right, inclusive)) direction = -1;
        if (Near(x, left, inclusive)) direction = 1;
        return direction;
    }

    private static bool Near(float x, float point, bool inclusive)
    {
        var d = MathF.Abs(x - point);
        return inclusive ? d <= TURN_DISTANCE : d < TURN_DISTANCE;
    }
}
