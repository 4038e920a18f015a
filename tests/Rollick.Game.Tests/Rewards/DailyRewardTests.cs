/*
 * Checks the seven-day reward cycle and the separate daily grant in a game whose clock the tests
 * move by hand. Each test opens its own GameFixture, claims or grants through the rules, then
 * reads the outcome back from the static GameData. The fixture has to exist before the first
 * claim, and moving its clock is what makes the next reward due.
 */
using Rollick.Game.Rewards;
using Rollick.Game.State;

namespace Rollick.Game.Tests.Rewards;

public sealed class DailyRewardTests
{
    private static void Advance(GameFixture game, double days) => game.Clock.UtcNow = game.Clock.UtcNow.AddDays(days);

    /// <summary>
    /// The index is read at the moment of the call and picks both the claimed day and its items, so
    /// the two agree wherever the clock stands.
    /// </summary>
    private static void ClaimToday(int factor = 1) =>
        DailyRewardRules.Claim(GameData.CurrentDailyRewardDayIndex, DailyRewardDays.Build()[GameData.CurrentDailyRewardDayIndex], factor);

    [Fact]
    public void The_cycle_advances_one_step_per_claim_day_skipped_days_do_not_reset_it_and_day_7_wraps()
    {
        using var game = new GameFixture();
        Assert.True(DailyRewardRules.IsDue);
        Assert.Equal(0, GameData.CurrentDailyRewardDayIndex);
        ClaimToday();
        Assert.False(DailyRewardRules.IsDue);
        Assert.False(DailyRewardRules.IsClaimable(game.Runtime.Clock.DeviceNow));

        Advance(game, 1);
        Assert.Equal(1, GameData.CurrentDailyRewardDayIndex);
        ClaimToday();
        Advance(game, 1);
        ClaimToday();
        Advance(game, 4);   // three days missed
        Assert.Equal(3, GameData.CurrentDailyRewardDayIndex);

        // Claims indexes 3, 4, 5 and 6 with a day's step after each, so the loop ends one day past
        // the last claim: 6 was claimed last and 0 is up next.
        for (var day = 3; day <= 6; day++) { ClaimToday(); Advance(game, 1); }
        Assert.Equal(6, GameData.LastDailyRewardDayIndex);
        Assert.Equal(0, GameData.CurrentDailyRewardDayIndex);
        Assert.True(DailyRewardRules.IsDue);
        // Right after the wrap no day carries a check mark.
        Assert.DoesNotContain(Enumerable.Range(0, 7), d => DailyRewardRules.IsChecked(d, 0, 6));
    }

    /// <summary>
    /// With index 2 current, days 0 and 1 are checked and 2 itself is not. The last row is a player
    /// without a claim, whose last index is -1.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 1, true)]
    [InlineData(1, 2, 1, true)]
    [InlineData(2, 2, 1, false)]
    [InlineData(0, 0, -1, false)]
    public void Check_marks_cover_the_days_claimed_in_the_running_cycle(int day, int current, int last, bool checkedMark) =>
        Assert.Equal(checkedMark, DailyRewardRules.IsChecked(day, current, last));

    [Fact]
    public void The_video_doubles_amounts_but_a_character_is_granted_once_and_the_authored_items_stay()
    {
        using var game = new GameFixture();
        ResourceItem[] day = [new(ResourceType.Coin, 100), new(ResourceType.Character, 1, ResourceDetail.CharacterMummy, countable: false)];
        var coins = GameData.Coins;
        var granted = DailyRewardRules.Claim(0, day, DailyRewardRules.VIDEO_FACTOR);
        Assert.Equal(coins + 200, GameData.Coins);
        Assert.True(GameData.HasCharacter(ResourceDetail.CharacterMummy));
        // The claim has to scale copies: the returned coin item holds 200 while the passed array
        // still holds 100. Scaling in place would double the authored amount again at each later
        // claim.
        Assert.Equal(100, day[0].quantity);
        Assert.Equal(200, granted[0].quantity);
        Assert.Equal(0, GameData.LastDailyRewardDayIndex);
    }

    [Fact]
    public void The_daily_grant_adds_500_coins_once_a_calendar_day_and_every_missing_premium_character()
    {
        using var game = new GameFixture();
        var coins = GameData.Coins;
        Assert.True(DailyGrantController.Grant());
        // The refused second call must add nothing either, so the total below is up by 500 and not
        // by 1000.
        Assert.False(DailyGrantController.Grant());
        Assert.Equal(coins + 500, GameData.Coins);
        Assert.All(DataHolder.Instance!.characters.Values.Where(c => c.isPremium), c => Assert.True(GameData.HasCharacter(c.detail)));
        Assert.False(GameData.HasCharacter(ResourceDetail.CharacterBigBomb));

        Advance(game, 1);
        Assert.True(DailyGrantController.Grant());
        Assert.Equal(coins + 1000, GameData.Coins);
    }
}
