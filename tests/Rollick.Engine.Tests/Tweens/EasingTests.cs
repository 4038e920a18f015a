/*
 * Pins Easing.Evaluate at its ends, at the midpoint and where the back curves leave the range 0 to
 * 1, so that a changed formula shows up as a wrong number.
 */
using Rollick.Engine.Tweens;

namespace Rollick.Engine.Tests.Tweens;

public sealed class EasingTests
{
    [Theory]
    [InlineData(Ease.Default)]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InCirc)]
    public void Every_ease_starts_at_zero_and_lands_exactly_on_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        // Catches a jump just before the end. InCirc is steep there, about 0.9986 at this input,
        // so only two decimals are compared.
        Assert.Equal(1f, Easing.Evaluate(ease, 0.999999f), 2);
        Assert.Equal(0f, Easing.Evaluate(ease, 1e-6f), 3);
    }

    /// <summary>
    /// OutQuad gives 1 - 0.5² = 0.75, which Default has to match, and InCirc gives 1 - √0.75 ≈
    /// 0.134.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.Default, 0.5f, 0.75f)]
    [InlineData(Ease.InCirc, 0.5f, 0.1339746f)]
    public void Midpoints_follow_their_curves(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void Back_eases_overshoot_on_their_own_side()
    {
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f);
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.8f) > 1f);
    }
}
