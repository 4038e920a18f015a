/*
 * Pins the text form in which dates are saved: one 64-bit number holding the ticks and the kind of
 * date. A local date is stored as its universal instant, so it reads as the same moment in another
 * time zone, while other kinds keep their ticks as they are. Most tests pass a made-up zone to
 * Format and TryParse, so the machine's own zone plays no part; the last one goes through GameData
 * and the store.
 */
using Rollick.Game.State;

namespace Rollick.Game.Tests.State;

public sealed class StoredDateTests
{
    /// <summary>
    /// The UTC ticks of that instant, 638396640000000000, plus the lowest long value, whose set
    /// sign bit marks a local date. Hence the minus sign.
    /// </summary>
    private const string NEW_YEAR_2024_LOCAL = "-8584975396854775808";

    /// <summary>
    /// A custom zone with a fixed offset and no daylight saving rules, so conversions are plain
    /// additions.
    /// </summary>
    private static TimeZoneInfo Zone(double hours) =>
        TimeZoneInfo.CreateCustomTimeZone($"test{hours}", TimeSpan.FromHours(hours), $"test{hours}", $"test{hours}");

    [Theory]
    [InlineData(0, 2024, 1, 1, 0)]
    [InlineData(9, 2024, 1, 1, 9)]
    [InlineData(-5, 2023, 12, 31, 19)]
    [InlineData(5.5, 2024, 1, 1, 5)]
    public void The_first_instant_of_2024_is_one_text_in_every_time_zone(double offset, int year, int month, int day, int hour)
    {
        var zone = Zone(offset);
        // The row holds whole hours only, so the half hour of the 5.5 offset is added here:
        // midnight UTC is 05:30 there.
        var wall = new DateTime(year, month, day, hour, offset == 5.5 ? 30 : 0, 0, DateTimeKind.Local);
        Assert.Equal(NEW_YEAR_2024_LOCAL, StoredDate.Format(wall, zone));

        Assert.True(StoredDate.TryParse(NEW_YEAR_2024_LOCAL, out var read, zone));
        Assert.Equal(DateTimeKind.Local, read.Kind);
        Assert.Equal(wall, read);
    }

    [Fact]
    public void A_date_written_in_one_zone_reads_as_the_same_instant_in_another()
    {
        var tokyo = Zone(9);
        var lima = Zone(-5);
        var written = new DateTime(2026, 3, 10, 8, 15, 0, DateTimeKind.Local);
        Assert.True(StoredDate.TryParse(StoredDate.Format(written, tokyo), out var read, lima));
        // 08:15 at +9 is 23:15 UTC on the day before, which is 18:15 at -5. DateTime equality
        // compares ticks only, so the missing kind does not matter.
        Assert.Equal(new DateTime(2026, 3, 9, 18, 15, 0), read);
    }

    /// <summary>
    /// The zone of +3 must have no effect on these kinds. The second number is 2 to the power 62,
    /// the mark of a universal date, with zero ticks.
    /// </summary>
    [Theory]
    [InlineData("0", 0L, DateTimeKind.Unspecified)]
    [InlineData("4611686018427387904", 0L, DateTimeKind.Utc)]
    [InlineData("630822816000000000", 630822816000000000L, DateTimeKind.Unspecified)]
    public void Unspecified_and_universal_dates_keep_their_ticks_and_kind(string text, long ticks, DateTimeKind kind)
    {
        Assert.True(StoredDate.TryParse(text, out var read, Zone(3)));
        Assert.Equal(ticks, read.Ticks);
        Assert.Equal(kind, read.Kind);
        Assert.Equal(text, StoredDate.Format(read, Zone(3)));
    }

    [Fact]
    public void The_smallest_date_is_written_as_zero() => Assert.Equal("0", StoredDate.Format(DateTime.MinValue));

    [Fact]
    public void A_local_date_whose_instant_falls_before_year_one_wraps_and_comes_back()
    {
        var zone = Zone(9);
        // 03:00 at +9 lies six hours before the first tick, so the universal ticks are negative
        // and wrap within the bits kept for them. Reading has to undo the wrap.
        var early = new DateTime(1, 1, 1, 3, 0, 0, DateTimeKind.Local);
        var text = StoredDate.Format(early, zone);
        Assert.True(StoredDate.TryParse(text, out var read, zone));
        Assert.Equal(early, read);
    }

    /// <summary>
    /// Refusal means a false result, with no exception, for null as well.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("yesterday")]
    [InlineData("12.5")]
    public void Text_that_is_not_a_stored_date_is_refused(string? text) => Assert.False(StoredDate.TryParse(text, out _));

    [Fact]
    public void Game_data_reads_empty_or_damaged_dates_as_the_default_and_round_trips_the_clock()
    {
        using var game = new GameFixture();
        game.Runtime.Store.SetString("next_refill_time", "");
        Assert.Equal(DateTime.MinValue, GameData.NextRefillTime);
        // Damaged text also gives the default, but logs a warning that names the key, so the loss
        // can be traced.
        game.Runtime.Store.SetString("last_daily_reward_claim", "garbage");
        Assert.Equal(DateTime.MinValue, GameData.LastDailyRewardClaim);
        Assert.Contains(game.Warnings, w => w.Contains("last_daily_reward_claim"));

        var now = game.Runtime.Clock.Now;
        GameData.NextRefillTime = now;
        Assert.StartsWith("-", game.Runtime.Store.GetString("next_refill_time"));
        Assert.Equal(now.ToUniversalTime(), GameData.NextRefillTime.ToUniversalTime());
        // The fallback is far from the clock's time, so a date that failed to parse could not
        // pass.
        Assert.Equal(now, SDKPlayPrefs.GetDateTime("next_refill_time", DateTime.MaxValue));
    }
}
