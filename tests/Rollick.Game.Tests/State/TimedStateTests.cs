/*
 * Checks how GameData's dates, counters and flags behave over the store of a running game.
 * GameData is static, so a test creates a GameFixture first and then uses GameData directly, while
 * the fixture supplies the clock and the raw store beneath. Writing to the raw store lets a test
 * tell an answer worked out afresh from one decided earlier and kept.
 */
using Rollick.Game.State;

namespace Rollick.Game.Tests.State;

public sealed class TimedStateTests
{
    [Fact]
    public void A_fresh_store_reads_the_defaults()
    {
        using var game = new GameFixture();
        Assert.Equal(DateTime.MinValue, GameData.NextRefillTime);
        Assert.Equal(DateTime.MinValue, GameData.LastDailyRewardClaim);
        Assert.Equal(DateTime.MinValue, GameData.FirstOpenTime);
        Assert.Equal(DateTime.MinValue, GameData.LastTimeRefillLife);
        Assert.Equal(DateTime.MinValue, GameData.LastReceivedDailyCoin);
        Assert.Equal(DateTime.MaxValue, GameData.LastSpinFree);
        // The default is the clock's device time, not a fixed date, so both reads must give the
        // same time.
        Assert.Equal(game.Runtime.Clock.DeviceNow, GameData.StartUnlimtedLifeFirstLevel);
        Assert.Equal(-1, GameData.LastDailyRewardDayIndex);
        Assert.Equal(-1, GameData.LastAskAttLevel);
        Assert.True(GameData.VibrationEnabled);
        Assert.False(GameData.UnlimitedLife || GameData.UnlimitedLifeFirstLevel || GameData.ShowedGoldenTime || GameData.JoinedGoldenTime
            || GameData.AppleATTRequested || GameData.Rated || GameData.JoinGroup);
        Assert.Equal(0, GameData.CountShowGetMoreLife + GameData.CountSpinInDay + GameData.CountSpinLucky + GameData.CountSpinSlotUnlimitedLife + GameData.CurrentPrices);
        Assert.Equal("", GameData.IDRefillAllLife + GameData.IDGoldenTimeUp + GameData.IDGoldenTimeUpComing);
        Assert.Equal(0, GameData.CurrentDailyRewardDayIndex);
    }

    /// <summary>
    /// Writes through one name and reads through the other, in both directions, so two separate
    /// keys would fail.
    /// </summary>
    [Fact]
    public void The_two_names_of_the_last_fill_time_share_one_stored_value()
    {
        using var game = new GameFixture();
        var a = game.Runtime.Clock.Now;
        GameData.LastTimeUnlimitedLife = a;
        Assert.Equal(a, GameData.LastTimeRefillLife);
        GameData.LastTimeRefillLife = a.AddHours(2);
        Assert.Equal(a.AddHours(2), GameData.LastTimeUnlimitedLife);
        Assert.True(game.Runtime.Store.HasKey("last_time_fill_life"));
    }

    /// <summary>
    /// A claim made today keeps its index (6 stays 6). Once a day or more has passed it moves on by
    /// one, whatever the gap: 2 becomes 3 after one day, 3 becomes 4 after five. Index 6 wraps to
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(6, 1, 0)]
    [InlineData(6, 0, 6)]
    [InlineData(2, 1, 3)]
    [InlineData(3, 5, 4)]
    [InlineData(0, 0, 0)]
    public void The_daily_reward_day_follows_the_last_claim(int claimedIndex, int daysAgo, int expected)
    {
        using var game = new GameFixture();
        GameData.LastDailyRewardClaim = game.Runtime.Clock.Now.AddDays(-daysAgo);
        GameData.LastDailyRewardDayIndex = claimedIndex;
        Assert.Equal(expected, GameData.CurrentDailyRewardDayIndex);
    }

    [Fact]
    public void The_first_open_is_decided_once_and_writing_the_first_open_time_makes_this_run_the_first()
    {
        using (var game = new GameFixture())
        {
            // With a value already stored, even "0", this run is not the first until the setter
            // below changes the answer.
            game.Runtime.Store.SetString("first_open_time", "0");
            Assert.False(GameData.IsFirstOpen);
            GameData.FirstOpenTime = game.Runtime.Clock.Now;
            Assert.True(GameData.IsFirstOpen);
        }
        using (var game = new GameFixture())
        {
            Assert.True(GameData.IsFirstOpen);
            GameData.FirstOpenTime = game.Runtime.Clock.Now;
            Assert.True(GameData.IsFirstOpen);
            game.Runtime.Store.DeleteKey("first_open_time");
            Assert.True(GameData.IsFirstOpen);
        }
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(-1, true)]
    [InlineData(-30, true)]
    [InlineData(0, false)]
    public void The_first_open_of_the_day_compares_calendar_dates(int? lastOpenedDaysAgo, bool expected)
    {
        using var game = new GameFixture();
        // The null case leaves the key absent, which counts as a first opening.
        if (lastOpenedDaysAgo is { } days) game.Runtime.Store.SetString("last_opened", StoredDate.Format(game.Runtime.Clock.Now.AddDays(days)));
        Assert.Equal(expected, GameData.IsTodayFirstOpen);
        // In the 0 case a fresh comparison with this date would give true, so the expected false
        // shows the first answer is kept.
        game.Runtime.Store.SetString("last_opened", StoredDate.Format(DateTime.MinValue));
        Assert.Equal(expected, GameData.IsTodayFirstOpen);
    }

    [Fact]
    public void Writing_last_opened_decides_against_the_date_it_replaces()
    {
        using var game = new GameFixture();
        var now = game.Runtime.Clock.Now;
        GameData.LastOpened = now.AddDays(-1);
        Assert.True(GameData.IsTodayFirstOpen);
        // Replaces yesterday's date, giving true; the next write replaces today's with today's,
        // giving false.
        GameData.LastOpened = now;
        Assert.True(GameData.IsTodayFirstOpen);
        GameData.LastOpened = now;
        Assert.False(GameData.IsTodayFirstOpen);
    }
}
