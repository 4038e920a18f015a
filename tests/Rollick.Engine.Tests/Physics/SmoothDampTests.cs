/*
 * Checks that SmoothDamp.Towards closes in on its target without passing it, for floats and
 * vectors. The caller keeps the velocity between calls and passes it by reference, so each loop
 * feeds back both the value and the velocity of the step before.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Mathematics;

namespace Rollick.Engine.Tests.Physics;

public sealed class SmoothDampTests
{
    [Theory]
    [InlineData(0f, 10f, 0.05f, 0.02f)]
    [InlineData(10f, -3f, 0.3f, 1f / 60)]
    [InlineData(0f, 1f, 1f, 0.1f)]
    [InlineData(5f, 5.001f, 0.05f, 0.02f)]
    public void FloatConvergesWithoutOvershoot(float from, float to, float smoothTime, float dt)
    {
        var value = from;
        var velocity = 0f;
        // Makes the gap positive in either direction: going from 10 to -3, a value of 4 gives (-3
        // - 4) * -1 = 7, and a negative gap means overshoot.
        var sign = MathF.Sign(to - from);
        var previousGap = MathF.Abs(to - from);
        for (var t = 0f; t < smoothTime * 10; t += dt)
        {
            value = SmoothDamp.Towards(value, to, ref velocity, smoothTime, dt);
            var gap = (to - value) * sign;
            Assert.True(gap >= -1e-5f, $"overshot to {value}");
            Assert.True(gap <= previousGap + 1e-6f, "moves towards the target every step");
            previousGap = gap;
        }
        Assert.Equal(to, value, 2);
    }

    [Fact]
    public void VectorConvergesWithoutOvershootAndRespectsTheMaximumSpeed()
    {
        var target = new Vector2(12, -5);
        var value = Vector2.Zero;
        var velocity = Vector2.Zero;
        const float DT = 0.02f;
        // 250 steps of 0.02 s make 5 s, ten times the smoothing time, though the speed limit holds
        // each step to 0.2 units.
        for (var i = 0; i < 250; i++)
        {
            var before = value;
            value = SmoothDamp.Towards(value, target, ref velocity, 0.5f, DT, maxSpeed: 10);
            Assert.True(Vector2.Distance(before, value) <= 10 * DT + 1e-4f, "no faster than the maximum speed");
            // The start is the origin, so the target is also the direction of travel, and a
            // negative product means the value went beyond it.
            Assert.True(Vector2.Dot(target - value, target) >= -1e-4f, "never past the target");
        }
        Assert.True(Vector2.Distance(target, value) < 0.01f);

        // The hero's run: from rest to 12 units/s with smoothing 0.05 over 0.02 s steps.
        var speed = Vector2.Zero;
        // The smoothed value is itself a speed, so this state carries its rate of change.
        var state = Vector2.Zero;
        for (var i = 0; i < 25; i++) speed = SmoothDamp.Towards(speed, new Vector2(12, 0), ref state, 0.05f, DT);
        Assert.InRange(speed.X, 11.99f, 12f);
    }

    [Fact]
    public void ZeroDeltaTimeChangesNothing()
    {
        var velocity = 3f;
        // With no time passed, both the value and the carried velocity have to come back exactly
        // as they were.
        Assert.Equal(1f, SmoothDamp.Towards(1f, 5f, ref velocity, 0.1f, 0f));
        Assert.Equal(3f, velocity);
    }
}
