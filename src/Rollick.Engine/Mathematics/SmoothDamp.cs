using Microsoft.Xna.Framework;

namespace Rollick.Engine.Mathematics;

/// <summary>
/// Critically damped approach of a value towards a target: fast at first, then easing in without
/// overshooting, as a spring with damping ratio 1 would. <paramref name="velocity"/> is the state
/// carried from call to call (start it at zero); <paramref name="smoothTime"/> is roughly the time
/// taken to get there. Uses the usual rational approximation of exp(-x), exact enough for frame
/// steps, and clamps so that a step never carries the value past the target.
/// </summary>
public static class SmoothDamp
{
    private const float MIN_SMOOTH_TIME = 0.0001f;

    public static float Towards(float current, float target, ref float velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        if (deltaTime <= 0) return current;
        smoothTime = MathF.Max(MIN_SMOOTH_TIME, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);

        var originalTarget = target;
        var maxChange = maxSpeed * smoothTime;
        var change = Math.Clamp(current - target, -maxChange, maxChange);
        target = current - change;

        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var result = target + (change + temp) * decay;

        // Past the target: stop on it.
        if (originalTarget - current > 0 == result > originalTarget)
        {
            result = originalTarget;
            velocity = (result - originalTarget) / deltaTime;
        }
        return result;
    }

    public static Vector2 Towards(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        if (deltaTime <= 0) return current;
        smoothTime = MathF.Max(MIN_SMOOTH_TIME, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);

        var originalTarget = target;
        var change = current - target;
        var maxChange = maxSpeed * smoothTime;
        var lengthSquared = change.LengthSquared();
        if (lengthSquared > maxChange * maxChange) change *= maxChange / MathF.Sqrt(lengthSquared);
        target = current - change;

        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var result = target + (change + temp) * decay;

        // Past the target (the step's direction turned round): stop on it.
        if (Vector2.Dot(originalTarget - current, result - originalTarget) > 0)
        {
            result = originalTarget;
            velocity = (result - originalTarget) / deltaTime;
        }
        return result;
    }
}
