/*
 * Checks that SetPaused(true) stops game time and fixed steps while real time runs on and the
 * sound goes quiet, and that SetPaused(false) resumes from the same spot without making up the
 * missed second.
 */
namespace Rollick.Engine.Tests.Hosting;

public sealed class PauseAwayTests
{
    [Fact]
    public void Away_game_time_and_physics_stand_still_real_time_goes_on_and_the_sound_is_quiet()
    {
        using var test = new TestRuntime();
        var runtime = test.Runtime;
        test.Step(10);
        var game = runtime.Time.GameTime;
        var steps = runtime.Time.FixedStepCount;
        var real = runtime.Time.RealTime;

        runtime.SetPaused(true);
        test.Step(60);
        Assert.Equal(game, runtime.Time.GameTime);
        Assert.Equal(steps, runtime.Time.FixedStepCount);
        Assert.Equal(real + 1, runtime.Time.RealTime, 3);
        Assert.Equal(1, runtime.Time.AwaySeconds, 3);
        Assert.Equal(1f, runtime.Time.TimeScale); // the game's own time scale is left alone
        Assert.False(runtime.Audio.IsMusicAudible || runtime.Audio.AreEffectsAudible);

        runtime.SetPaused(false);
        test.Step(60);
        Assert.Equal(game + 1, runtime.Time.GameTime, 3);
        // One second holds about 50 fixed steps of 0.02 s; the bound of 40 leaves slack.
        Assert.True(runtime.Time.FixedStepCount > steps + 40);
        Assert.True(runtime.Audio.IsMusicAudible);
    }
}
