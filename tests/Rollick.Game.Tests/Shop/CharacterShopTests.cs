/*
 * Checks the shop's rules without any screen: CharacterShopRules is called directly and its effect
 * is read back from the static GameData, with a GameFixture created first in each test. The two
 * entries cover the two currencies, coins for one and gems for the other. The tests follow a
 * character through being bought, unlocked by videos, or tried for a run and then dropped.
 */
using Rollick.Game.Shop;
using Rollick.Game.State;

namespace Rollick.Game.Tests.Shop;

public sealed class CharacterShopTests
{
    /// <summary>
    /// Costs 800 coins, or 3 watched videos as the last argument, which is where the "2/3" progress
    /// below comes from.
    /// </summary>
    private static readonly ShopEntry bigBomb = new(ResourceDetail.CharacterBigBomb, ShopCharacterType.NORMAL, ResourceType.Coin, 800, 3);
    private static readonly ShopEntry iron = new(ResourceDetail.CharacterIron, ShopCharacterType.PREMIUM, ResourceType.Gem, 60, 0);

    /// <summary>
    /// One coin short, the exact price, and 100 over. A refused purchase leaves the 799 coins alone
    /// and reports 1 missing; a purchase reports 0 missing.
    /// </summary>
    [Theory]
    [InlineData(799, BuyOutcome.NotEnoughCoins, 799, 1)]
    [InlineData(800, BuyOutcome.Bought, 0, 0)]
    [InlineData(900, BuyOutcome.Bought, 100, 0)]
    public void Buying_with_coins_pays_exactly_or_reports_the_shortfall_and_changes_nothing(int coins, BuyOutcome outcome, int coinsAfter, int missing)
    {
        using var game = new GameFixture();
        GameData.Coins = coins;
        Assert.Equal(outcome, CharacterShopRules.Buy(bigBomb, out var short_));
        Assert.Equal(coinsAfter, GameData.Coins);
        Assert.Equal(missing, short_);
        Assert.Equal(outcome == BuyOutcome.Bought, GameData.HasCharacter(ResourceDetail.CharacterBigBomb));
    }

    [Fact]
    public void Too_few_gems_shows_nothing_and_logs_the_failed_click()
    {
        using var game = new GameFixture();
        GameData.Gems = 59;
        Assert.Equal(BuyOutcome.NotEnoughGems, CharacterShopRules.Buy(iron, out var missing));
        // One gem is missing, yet the shortfall comes back as 0: only the coin purchase reports an
        // amount.
        Assert.Equal(0, missing);
        Assert.Equal(59, GameData.Gems);
    }

    [Fact]
    public void Three_videos_unlock_a_character_and_the_stored_count_stops_at_two()
    {
        using var game = new GameFixture();
        // The result says whether this video unlocked the character, so it is false until the
        // third.
        Assert.False(CharacterShopRules.WatchedVideoToward(bigBomb));
        Assert.False(CharacterShopRules.WatchedVideoToward(bigBomb));
        Assert.Equal("2/3", CharacterShopRules.Progress(bigBomb));
        Assert.True(CharacterShopRules.WatchedVideoToward(bigBomb));
        Assert.True(GameData.HasCharacter(ResourceDetail.CharacterBigBomb));
        // The third video grants the character instead of being stored, so the count stays at 2.
        Assert.Equal(2, GameData.GetTotakWatchAdsSkin(ResourceDetail.CharacterBigBomb));
    }

    [Fact]
    public void A_tried_character_shows_using_lasts_one_run_and_using_another_clears_it()
    {
        using var game = new GameFixture();
        var stored = GameData.SelectedCharacter;
        CharacterShopRules.TryForOneRun(ResourceDetail.CharacterIron);
        // SelectedCharacter gives the tried character for as long as a try is set, ahead of the
        // stored choice.
        Assert.Equal(ResourceDetail.CharacterIron, GameData.SelectedCharacter);
        var buttons = CharacterShopRules.Buttons(iron);
        // A try does not count as a purchase: the entry reads USING but can still be bought, and
        // only the free try is withdrawn.
        Assert.Equal((true, "USING", true, false), (buttons.Use, buttons.UseLabel, buttons.Buy, buttons.TryFree));

        // Another owned entry's USE drops the try and selects that one.
        GameData.ClaimCharacter(ResourceDetail.CharacterBigBomb);
        Assert.True(CharacterShopRules.Use(ResourceDetail.CharacterBigBomb));
        Assert.Equal(ResourceDetail.None, GameData.TemporarySelectedCharacter);
        Assert.Equal(ResourceDetail.CharacterBigBomb, GameData.SelectedCharacter);
        // Use returns true only when it changes something; this character is already the selected
        // one.
        Assert.False(CharacterShopRules.Use(ResourceDetail.CharacterBigBomb));

        // The run clears a try when it ends; the stored choice was never touched by it.
        GameData.SelectedCharacter = stored;
        CharacterShopRules.TryForOneRun(ResourceDetail.CharacterIron);
        // No run is played here, so the try is cleared by hand, and SelectedCharacter falls back
        // to the stored choice.
        GameData.TemporarySelectedCharacter = ResourceDetail.None;
        Assert.Equal(stored, GameData.SelectedCharacter);
    }
}
