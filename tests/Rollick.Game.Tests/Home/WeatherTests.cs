/*
 * Checks which effect belongs to which world, then instantiates effects over the home screen and
 * reads the flakes' anchored positions as frames are stepped.
 */
using Rollick.Game.Home;
using Rollick.Game.Tests.Startup;

namespace Rollick.Game.Tests.Home;

public sealed class WeatherTests
{
    [Theory]
    [InlineData(0, WeatherEffects.RAIN)]
    [InlineData(1, WeatherEffects.LEAVES)]
    [InlineData(2, null)]
    [InlineData(3, WeatherEffects.SNOW)]
    [InlineData(5, null)]
    public void Each_world_has_its_weather(int world, string? effect) => Assert.Equal(effect, WeatherEffects.ForWorld(world));

    [Fact]
    public void Weather_falls_across_the_screen_on_real_time()
    {
        using var run = new GameRun();
        run.OpenHome();
        var o = run.Runtime.Assets.Instantiate(WeatherEffects.RAIN);
        run.Step(2);
        var fall = o.GetComponent<WeatherFall>()!;
        var before = fall.flakes[0].Rect.AnchoredPosition;
        run.Runtime.Time.TimeScale = 0;
        run.Step(10);
        // The flake moves although TimeScale is 0, so its motion cannot depend on game time. Y
        // grows downwards here, so falling raises it.
        Assert.True(fall.flakes[0].Rect.AnchoredPosition.Y > before.Y);
        Assert.True(fall.flakes[0].IsActiveAndEnabled);
        Assert.Equal("fx/rain", fall.flakes[0].Picture);
        Assert.True(run.Runtime.Pictures.Has("fx/rain"));
    }

    [Theory]
    [InlineData(WeatherEffects.RAIN)]
    [InlineData(WeatherEffects.LEAVES)]
    [InlineData(WeatherEffects.SNOW)]
    public void Weather_keeps_covering_the_screen_as_it_falls(string effect)
    {
        using var run = new GameRun();
        run.OpenHome();
        var fall = run.Runtime.Assets.Instantiate(effect).GetComponent<WeatherFall>()!;
        run.StepSeconds(60);
        // A minute gives flakes time to leave the screen, so enough of them must be brought back.
        // Positions on the edge count as on screen, and the required half is rounded down.
        var onScreen = fall.flakes.Count(f => f.Rect.AnchoredPosition is { X: >= 0 and <= 1920, Y: >= 0 and <= 1080 });
        Assert.True(onScreen >= fall.flakes.Length / 2, $"{onScreen} of {fall.flakes.Length} flakes on screen after a minute");
    }
}
