/*
 * Drives the game through GameRun to check the timer that gives lives back after 900 seconds at
 * zero. Tests set GameData.Life, step frames, and read the countdown from posted
 * LifeRefillCountdown events, the map's text and the lives themselves. Life and the dispatcher are
 * reached through statics, so a run must exist before they are set or listened to. Closing the
 * game is played by disposing one run and opening another on the same folder with a shifted clock.
 */
using Rollick.Engine.Hosting;
using Rollick.Game.Foundation;
using Rollick.Game.Home;
using Rollick.Game.Rewards;
using Rollick.Game.Services;
using Rollick.Game.State;
using Rollick.Game.Tests.Startup;

namespace Rollick.Game.Tests.Lives;

public sealed class RefillClockTests
{
    /// <summary>
    /// The returned list goes on filling as the run is stepped, so tests keep it and read it later.
    /// The payload is the number of seconds left, as a long.
    /// </summary>
    private static List<long> CollectCountdown()
    {
        var posted = new List<long>();
        EventDispatcher.Instance.RegisterListener(EventID.LifeRefillCountdown, p => posted.Add((long)p!));
        return posted;
    }

    /// <summary>Runs out of lives on the map, then closes the game.</summary>
    private static void RunOutAndClose(string folder)
    {
        // Disposing at the end of the method is what closes the game, leaving its state in the
        // folder for the next run.
        using var run = new GameRun(folder);
        // Starts with lives so that the drop to 0 happens with the map open, and the two steps
        // after it let the game notice.
        GameData.Life = 3;
        run.OpenHome();
        GameData.Life = 0;
        run.Step(2);
    }

    [Fact]
    public void Lives_refill_while_the_game_is_closed()
    {
        using var folder = new TempFolder();
        RunOutAndClose(folder.Path);
        // 905 seconds is just past the interval of 900, so the refill is already due when the game
        // opens.
        using var reopened = new GameRun(folder.Path, clockOffset: TimeSpan.FromSeconds(905));
        reopened.OpenHome();
        var posted = CollectCountdown();
        reopened.Step(2);
        Assert.Equal(3, GameData.Life);
        // Listening began after the map opened, so an empty list means no countdown was running in
        // the steps that followed.
        Assert.Empty(posted);
        Assert.False(WorldMapController.instance!.objLifeRefillCountdown.ActiveSelf);
    }

    [Fact]
    public void Moving_the_clock_back_while_closed_gives_nothing_and_keeps_the_due_moment()
    {
        using var folder = new TempFolder();
        RunOutAndClose(folder.Path);
        using var reopened = new GameRun(folder.Path, clockOffset: TimeSpan.FromDays(-2));
        var posted = CollectCountdown();
        reopened.OpenHome();
        reopened.StepSeconds(2);
        Assert.Equal(0, GameData.Life);
        Assert.NotEmpty(posted);
        // A plain difference from the old due time would read two days more, about 173,700
        // seconds. The countdown must stay within one interval instead.
        Assert.InRange(posted[^1], 890, 900);
        Assert.True(WorldMapController.instance!.objLifeRefillCountdown.ActiveSelf);
    }

    [Fact]
    public void The_countdown_ticks_each_real_second_down_to_0_and_the_lives_land_a_second_later()
    {
        using var run = new GameRun();
        GameData.Life = 3;
        run.OpenHome();
        var posted = CollectCountdown();
        // Quarter-second frames from here: fine enough to see each second's tick, coarse enough to be quick.
        const float FRAME = 0.25f;
        GameData.Life = 0;
        run.StepCoarse(1, FRAME);
        Assert.InRange(posted[0], 899, 900);
        // Starts at one frame, not zero, to count the step already taken above.
        var seconds = FRAME;
        // The cap of 1000 seconds ends the loop if the countdown never reaches 0, so the test
        // fails on the range below and does not hang.
        while (posted[^1] > 0 && seconds < 1000)
        {
            run.StepCoarse(1, FRAME);
            seconds += FRAME;
        }
        Assert.InRange(seconds, 899f, 900.3f);
        // Reaching 0 does not give the lives in the same frame; they arrive within the next 1.1
        // seconds.
        Assert.Equal(0, GameData.Life);
        Assert.Equal("00:00", WorldMapController.instance!.txtLifeRefillCountdown.Value);
        run.StepSeconds(1.1f);
        Assert.Equal(3, GameData.Life);
        // One event a second, each one less than the one before.
        Assert.InRange(posted.Count, 900, 902);
        // Pairs each value with its successor, so a skipped or repeated second fails even when the
        // total count looks right.
        Assert.All(posted.Zip(posted.Skip(1)), pair => Assert.Equal(pair.First - 1, pair.Second));
    }

    [Fact]
    public void The_countdown_runs_under_a_popup_that_stops_the_game()
    {
        using var run = new GameRun();
        GameData.Life = 3;
        run.OpenHome();
        var posted = CollectCountdown();
        GameData.Life = 0;
        UILifeRefillPopup.Setup()!.Show();
        run.StepSeconds(3.1f);
        // Game time is stopped, so the three to five events in 3.1 seconds can only come from real
        // time.
        Assert.Equal(0f, run.Runtime.Time.TimeScale);
        Assert.InRange(posted.Count, 3, 5);
    }

    [Fact]
    public void A_life_gained_while_counting_stops_the_clock_and_losing_it_starts_a_full_interval()
    {
        using var run = new GameRun();
        GameData.Life = 3;
        run.OpenHome();
        var posted = CollectCountdown();
        GameData.Life = 0;
        run.StepSeconds(100);
        GameData.Life = 1;
        // Drops the ticks of the first 100 seconds, so whatever is in the list afterwards was
        // posted with a life in hand.
        posted.Clear();
        run.StepSeconds(5);
        Assert.Empty(posted);
        GameData.Life = 0;
        run.Step();
        // A resumed countdown would go on from about 800; a first value of 899 or 900 shows that
        // the interval began anew.
        Assert.InRange(posted[0], 899, 900);
    }

    [Fact]
    public void Going_to_the_background_with_no_lives_schedules_the_refill_notification()
    {
        using var run = new GameRun();
        GameData.Life = 3;
        run.OpenHome();
        GameData.Life = 0;
        run.Step();
        run.Runtime.SetPaused(true);
        var scheduled = Assert.Single(LocalNotificationService.Scheduled);
        Assert.Equal(NotificationMobile.TITLE_ALL_LIVES, scheduled.Title);
        // Pins the literal text as well as the constant, so changing the constant alone fails
        // here.
        Assert.Equal("❤️ALL LIVES ARE REFILLED❤️", scheduled.Title);
        Assert.Equal(NotificationMobile.CHANNEL_ID, scheduled.ChannelId);
        Assert.Equal(GameData.NextRefillTime, scheduled.FireTime);
        Assert.True(LocalNotificationService.HasChannel("channel_id"));

        // 901 × 4 frames of a quarter second are 901 seconds, one more than the interval. The game
        // stays paused throughout, so both the delivery and the three lives come before it is
        // resumed.
        run.StepCoarse(901 * 4, 0.25f);
        var delivered = Assert.Single(LocalNotificationService.Delivered);
        Assert.Equal(scheduled.Id, delivered.Id);
        Assert.True(NotificationMobile.instance!.reciveNoti);
        Assert.Equal(3, GameData.Life);
        run.Runtime.SetPaused(false);
    }

    [Fact]
    public void Going_to_the_background_with_lives_schedules_nothing()
    {
        using var run = new GameRun();
        GameData.Life = 2;
        run.OpenHome();
        run.Runtime.SetPaused(true);
        run.Runtime.SetPaused(false);
        // Checked after a pause and a resume, so neither of them may leave a notification
        // scheduled.
        Assert.Empty(LocalNotificationService.Scheduled);
    }
}
