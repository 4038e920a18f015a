using Rollick.Engine.Platform;
using Rollick.Engine.Storage;
using Rollick.Game.Rewards;
using Rollick.Game.State;
using Rollick.Game.Tests.Startup;

namespace Rollick.Game.Tests.State;

/// <summary>The device clock set far ahead and back again, or a damaged latest moment.</summary>
public sealed class ClockMoveTests
{
    private static readonly DateTime YEAR_2100 = new(2100, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    private static void ClaimTheDay() =>
        DailyRewardRules.Claim(GameData.CurrentDailyRewardDayIndex, DailyRewardDays.Build()[GameData.CurrentDailyRewardDayIndex], 1);

    // Everything taken in 2100 stays taken today; what was due later keeps its time left; the next
    // day everything is offered again. Nothing waits for 2100 to come round.
    [Fact]
    public void A_clock_set_far_ahead_and_back_keeps_what_was_claimed_and_locks_nothing_out_past_a_day()
    {
        using var game = new GameFixture();
        var realNow = game.Clock.UtcNow;
        DailyGrantController.Grant();
        ClaimTheDay();

        game.Clock.UtcNow = YEAR_2100;
        Assert.True(DailyGrantController.Grant());
        ClaimTheDay();
        var claimedDay = GameData.LastDailyRewardDayIndex;
        GameData.NextRefillTime = GameData.Clock.Now.AddSeconds(900);
        GameData.LastSpinFree = GameData.Clock.Now.AddHours(20);
        game.Clock.Advance(TimeSpan.FromHours(1));

        game.Clock.UtcNow = realNow.AddHours(2);
        var now = GameData.Clock.Now;
        Assert.Equal(realNow.AddHours(2), now.ToUniversalTime());
        Assert.Contains(game.Warnings, w => w.Contains("believing it"));
        var coins = GameData.Coins;
        Assert.False(DailyGrantController.Grant());
        Assert.Equal(coins, GameData.Coins);
        Assert.False(DailyRewardRules.IsDue);
        Assert.False(DailyRewardRules.IsClaimable(game.Runtime.Clock.DeviceNow));
        Assert.InRange((GameData.NextRefillTime - now).TotalSeconds, 0, 900);
        Assert.InRange((GameData.LastSpinFree - now).TotalHours, 18.9, 19.1);

        game.Clock.UtcNow = realNow.AddDays(1);
        Assert.True(DailyGrantController.Grant());
        Assert.True(DailyRewardRules.IsDue);
        Assert.Equal(claimedDay + 1, GameData.CurrentDailyRewardDayIndex);
    }

    // A latest moment of 9999 (a damaged store) made "now + the refill interval" overflow when the
    // last life was lost.
    [Fact]
    public void A_stored_latest_moment_of_9999_does_not_stop_the_refill_when_the_last_life_goes()
    {
        using var folder = new TempFolder();
        using (var store = SettingsStore.Open(Path.Combine(folder.Path, "settings.db")))
        {
            store.SetString(TamperResistantClock.LATEST_SEEN_KEY, DateTime.MaxValue.AddDays(-1).Ticks.ToString());
            store.Commit();
        }
        using var run = new GameRun(folder.Path);
        GameData.Life = 1;
        run.OpenHome();
        GameData.Life = 0;
        run.Step(2);
        Assert.Equal(0, run.Runtime.UnhandledErrors);
        Assert.InRange((GameData.NextRefillTime - GameData.Clock.Now).TotalSeconds, 890, 900);
    }
}
