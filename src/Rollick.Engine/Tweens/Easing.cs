namespace Rollick.Engine.Tweens;

/// <summary>
/// Ease curves over progress 0..1. Every curve is 0 at 0 and exactly 1 at 1; the back eases
/// overshoot in between (in-back dips below 0 first, out-back passes 1 before settling).
/// </summary>
public static class Easing
{
    /// <summary>How far the back eases swing past their ends (about 10 %).</summary>
    private const float BACK_OVERSHOOT = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InBack => (BACK_OVERSHOOT + 1f) * t * t * t - BACK_OVERSHOOT * t * t,
            Ease.OutBack => OutBack(t),
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            _ => 1f - (1f - t) * (1f - t),
        };
    }

    private static float OutBack(float t)
    {
        var u = t - 1f;
        return 1f + (BACK_OVERSHOOT + 1f) * u * u * u + BACK_OVERSHOOT * u * u;
    }
}
