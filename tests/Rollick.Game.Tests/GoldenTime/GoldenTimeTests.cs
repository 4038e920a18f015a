/*
 * Drives a timed unlimited-life period through a running game. The tests write its start, end and
 * flags into the static GameData, open the home scene, step game time, and read the outcome from
 * GoldenTimeController, WorldMapController and GameData. HomeInPeriod prepares a period that is in
 * place before home opens; tests that need another timing set the same fields themselves. The run
 * is declared after its temporary folder, so it is disposed first, while the folder still exists.
 */
using Rollick.Game.Home;
using Rollick.Game.Rewards;
using Rollick.Game.State;
using Rollick.Game.Tests.Startup;

namespace Rollick.Game.Tests.GoldenTime;

public sealed class GoldenTimeTests
{
    private const string ENABLED = """{ "golden_time_enabled": true }""";

    /// <summary>
    /// Returns a run on the home screen with two lives and a period ending secondsLeft after the
    /// game clock's present time; the caller disposes it. A negative value gives a period already
    /// over: -60 puts the end a minute in the past. The fields are set before OpenHome so that the
    /// controller meets them on its first look.
    /// </summary>
    private static GameRun HomeInPeriod(TempFolder folder, string? remote, double secondsLeft, bool joined = true)
    {
        var run = new GameRun(folder.Path, remoteConfig: remote);
        GameData.Life = 2;
        GameData.UnlimitedLife = true;
        GameData.JoinedGoldenTime = joined;
        var now = run.Runtime.Clock.Now;
        GameData.StartUnlimtedLifeFirstLevel = now;
        GameData.LastTimeUnlimitedLife = now.AddSeconds(secondsLeft);
        run.OpenHome();
        run.WaitForRemoteConfig();
        return run;
    }

    [Fact]
    public void A_period_counts_down_in_game_time_then_ends_and_the_map_shows_lives_again()
    {
        using var folder = new TempFolder();
        using var run = HomeInPeriod(folder, ENABLED, 10.5);
        var map = WorldMapController.instance!;
        Assert.True(map.unlimitedLife.ActiveSelf);
        Assert.False(map.txtLife.GameObject.ActiveSelf);
        var ended = 0;
        Action count = () => ended++;
        GoldenTimeController.UnlimitedLifeEnded += count;
        try
        {
            // 10.5 - 3 leaves at most 7.5 seconds, less any time used while home opened, hence a
            // range and not one value.
            run.StepSeconds(3);
            Assert.InRange(GoldenTimeController.instance!.UnlimitedSecondsLeft, 6, 8);
            Assert.Matches("^00:0[6-8]$", map.txtUnlimitedCountdown!.Value);

            // Game time stands still under a popup that stops the game.
            run.Runtime.Time.TimeScale = 0;
            var frozen = GoldenTimeController.instance.UnlimitedSecondsLeft;
            run.StepSeconds(5);
            Assert.Equal(frozen, GoldenTimeController.instance.UnlimitedSecondsLeft);
            run.Runtime.Time.TimeScale = 1;

            // The running time is now at least 3 + 9 = 12 seconds, past the 10.5 granted even
            // without the 5 frozen ones. The steps go on after the end, so a count of 1 also shows
            // that the event is not raised again.
            run.StepSeconds(9);
            Assert.False(GameData.UnlimitedLife);
            Assert.False(GameData.JoinedGoldenTime);
            Assert.False(map.unlimitedLife.ActiveSelf);
            Assert.True(map.txtLife.GameObject.ActiveSelf);
            Assert.Equal("2", map.txtLife.Value);
            Assert.Equal(1, ended);
        }
        finally
        {
            // The event is static, so a handler left subscribed would outlive this run and still
            // be called by later ones.
            GoldenTimeController.UnlimitedLifeEnded -= count;
        }
    }

    // The controller looked once per process: a period granted after the first home visit (the
    // first level's gift) never ended in that session.
    [Fact]
    public void A_period_granted_later_in_the_session_ends_in_that_session_and_so_does_the_next()
    {
        using var folder = new TempFolder();
        using var run = new GameRun(folder.Path, remoteConfig: ENABLED);
        GameData.Life = 2;
        run.OpenHome();
        run.WaitForRemoteConfig();
        run.StepSeconds(2);
        for (var period = 0; period < 2; period++)
        {
            // Each period lasts 5 seconds from the current clock: still on after 3, over after 3 +
            // 4 = 7. The second pass starts from what the first one left, so it fails if ending a
            // period stops the controller from watching.
            var now = run.Runtime.Clock.Now;
            GameData.UnlimitedLife = true;
            GameData.JoinedGoldenTime = true;
            GameData.StartUnlimtedLifeFirstLevel = now;
            GameData.LastTimeUnlimitedLife = now.AddSeconds(5);
            run.StepSeconds(3);
            Assert.True(GameData.UnlimitedLife);
            Assert.True(GoldenTimeController.instance!.IsUnlimitedShown);
            run.StepSeconds(4);
            Assert.False(GameData.UnlimitedLife);
            Assert.False(GoldenTimeController.instance.IsUnlimitedShown);
        }
    }

    [Fact]
    public void A_period_that_ended_while_the_game_was_closed_ends_at_the_next_start()
    {
        using var folder = new TempFolder();
        using var run = HomeInPeriod(folder, ENABLED, -60);
        // A few frames are enough, because the end is already past and no countdown has to run.
        run.Step(3);
        Assert.False(GameData.UnlimitedLife);
        Assert.False(WorldMapController.instance!.unlimitedLife.ActiveSelf);
    }

    [Fact]
    public void With_golden_time_switched_off_a_period_stays_on_and_the_joined_flag_is_cleared()
    {
        using var folder = new TempFolder();
        // The period is just as expired as in the test above, but without remote config the end is
        // not applied. Only the joined flag, which HomeInPeriod set to true, is cleared.
        using var run = HomeInPeriod(folder, null, -60);
        run.StepSeconds(2);
        Assert.True(GameData.UnlimitedLife);
        Assert.False(GameData.JoinedGoldenTime);
    }

    [Fact]
    public void A_period_granted_ahead_of_its_start_joins_when_the_start_comes()
    {
        using var folder = new TempFolder();
        var run = new GameRun(folder.Path, remoteConfig: ENABLED);
        using (run)
        {
            GameData.Life = 1;
            GameData.UnlimitedLife = true;
            GameData.JoinedGoldenTime = false;
            var now = run.Runtime.Clock.Now;
            // The start lies 4 seconds ahead, so the badge must stay hidden although UnlimitedLife
            // is already true. Until then the controller's seconds count down to the start, and 1
            // to 4 allows for time spent opening home.
            GameData.StartUnlimtedLifeFirstLevel = now.AddSeconds(4);
            GameData.LastTimeUnlimitedLife = now.AddSeconds(60);
            run.OpenHome();
            run.WaitForRemoteConfig();
            Assert.False(WorldMapController.instance!.unlimitedLife.ActiveSelf);
            Assert.InRange(GoldenTimeController.instance!.seconds, 1, 4);
            // Five more seconds pass the start at 4 and stay well short of the end at 60.
            run.StepSeconds(5);
            Assert.True(GameData.JoinedGoldenTime);
            Assert.True(WorldMapController.instance.unlimitedLife.ActiveSelf);
        }
    }

    /// <summary>
    /// Midnight reads as 12, so 00:05 becomes 12:05 AM, and the leading zero of 09:30 is dropped. A
    /// text that is no valid time, such as 25:99, comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("21:00", "9:00 PM")]
    [InlineData("09:30", "9:30 AM")]
    [InlineData("00:05", "12:05 AM")]
    [InlineData("25:99", "25:99")]
    public void The_banner_reads_the_hour_in_twelve_hour_form(string setting, string shown) =>
        Assert.Equal(shown, BannerGoldenTime.FormatHour(setting));

    [Fact]
    public void The_unlimited_badge_opens_the_banner_with_no_countdown_when_no_start_is_pending()
    {
        using var folder = new TempFolder();
        using var run = HomeInPeriod(folder, ENABLED, 100);
        WorldMapController.instance!.ClickUnlimitedLife();
        run.Step();
        var banner = BannerGoldenTime.instance!;
        Assert.True(banner.IsOpen);
        Assert.Equal("Every day at 9:00 PM", banner.phtGoldenTime.Value);
        Assert.Equal("Unlimited lives now!", banner.txtTime.Value);

        // Its badge pops in from nothing, each time the banner opens.
        var badge = banner.GetComponent<BannerIntroGame>()!.banner1!.Transform;
        // One frame after opening the scale is still near 0, and 1.1 seconds later it has reached
        // 1. The second opening must start small again, which fails if the badge keeps its final
        // scale.
        Assert.InRange(badge.LocalScale.X, 0f, 0.5f);
        run.StepSeconds(1.1f);
        Assert.Equal(1f, badge.LocalScale.X, 3);
        banner.Close();
        run.StepSeconds(1f);
        WorldMapController.instance!.ClickUnlimitedLife();
        run.Step();
        Assert.InRange(badge.LocalScale.X, 0f, 0.5f);
    }
}
