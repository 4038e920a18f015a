/*
 * Pins the rules for what the player owns: resource totals, characters, claimed items, spending
 * and the selected character. Each test acts through GameData on the store of a new fixture, then
 * checks the value read back, the raw store key or the listeners called. Plain totals and detailed
 * resources such as characters follow different rules for notification and counting, so a change
 * to one should not be carried over to the other unchecked.
 */
using Rollick.Game.Services;
using Rollick.Game.State;

namespace Rollick.Game.Tests.State;

public sealed class ResourceLedgerTests
{
    [Fact]
    public void A_fresh_store_reads_zero_totals_and_the_hero()
    {
        using var game = new GameFixture();
        foreach (var type in Enum.GetValues<ResourceType>()) Assert.Equal(0, GameData.GetTotalResource(type));
        // With nothing stored, the caller's default comes back instead of zero.
        Assert.Equal(7, GameData.GetTotalResource(ResourceType.Coin, 7));
        Assert.Equal(ResourceDetail.CharacterGrumbloo, GameData.SelectedCharacter);
        // The hero is the selected character by default although no ownership record exists for
        // it, so being selected does not imply being owned.
        Assert.False(GameData.HasCharacter(ResourceDetail.CharacterGrumbloo));
        Assert.Equal(0, GameData.Scores);
    }

    [Fact]
    public void Listeners_hear_only_their_type_and_only_real_changes()
    {
        using var game = new GameFixture();
        GameAnalytics.isAnalyticsInitialized = true;
        var heard = new List<ResourceType>();
        Action<ResourceType> listener = heard.Add;
        GameData.RegisterResourceListener(ResourceType.Coin, listener);
        // Registering the same listener twice is not merged: the single coin write below is heard
        // twice, and the gem write not at all.
        GameData.RegisterResourceListener(ResourceType.Coin, listener);

        GameData.Coins = 10;
        GameData.Gems = 3;
        Assert.Equal(new[] { ResourceType.Coin, ResourceType.Coin }, heard);

        heard.Clear();
        // Writing an unchanged total is silent for listeners but still reports to analytics, which
        // is why two records with the value 10 are expected below.
        GameData.Coins = 10;
        Assert.Empty(heard);
        var coinProperties = AnalyticsLog.Records.Where(r => r.Kind == AnalyticsRecord.KIND_USER_PROPERTY && r.Name == "current_coins").ToList();
        Assert.Equal(new[] { "10", "10" }, coinProperties.Select(r => r.Value));

        // Takes away one of the two registrations, so the next coin change is heard once.
        GameData.RemoveResourceListener(ResourceType.Coin, listener);
        GameData.AddResource(ResourceType.Coin, 5);
        Assert.Single(heard);
        // Removing it from a type it never joined changes nothing: the coin registration left still hears.
        GameData.RemoveResourceListener(ResourceType.Key, listener);
        GameData.AddResource(ResourceType.Coin, 1);
        Assert.Equal(2, heard.Count);
    }

    /// <summary>
    /// Claiming a character already owned notifies again, unlike an unchanged total, yet the stored
    /// count stays at 1.
    /// </summary>
    [Fact]
    public void Detail_writes_always_notify()
    {
        using var game = new GameFixture();
        var heard = new List<ResourceDetail>();
        GameData.RegisterResourceDetailChangedListener(heard.Add);
        GameData.ClaimCharacter(ResourceDetail.CharacterMummy);
        GameData.ClaimCharacter(ResourceDetail.CharacterMummy);
        Assert.Equal(new[] { ResourceDetail.CharacterMummy, ResourceDetail.CharacterMummy }, heard);
        Assert.True(GameData.HasCharacter(ResourceDetail.CharacterMummy));
        Assert.Equal(1, game.Runtime.Store.GetInt("res_Character_CharacterMummy"));
    }

    /// <summary>
    /// A character is stored as 1 whatever the quantity, so claiming 5 does not count up. An item
    /// that is not countable also stores 1, so 50 coins become 1, while a countable one stores its
    /// full quantity. Unlimited life without a detail only raises its total and leaves the flag
    /// off.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.Character, ResourceDetail.CharacterBigBomb, 5, true, "res_Character_CharacterBigBomb", 1)]
    [InlineData(ResourceType.Coin, ResourceDetail.None, 50, false, "res_Coin", 1)]
    [InlineData(ResourceType.Coin, ResourceDetail.None, 50, true, "res_Coin", 50)]
    [InlineData(ResourceType.UnlimitedLife, ResourceDetail.None, 3, true, "res_UnlimitedLife", 3)]
    [InlineData(ResourceType.FreeSpinTicket, ResourceDetail.None, 2, true, "res_FreeSpinTicket", 2)]
    public void Claim_rules(ResourceType type, ResourceDetail detail, int quantity, bool countable, string key, int stored)
    {
        using var game = new GameFixture();
        GameData.ClaimResourceItems(new ResourceItem(type, quantity, detail, countable));
        Assert.Equal(stored, game.Runtime.Store.GetInt(key));
        Assert.False(GameData.UnlimitedLife);
    }

    [Fact]
    public void An_unlimited_life_item_with_a_detail_switches_unlimited_life_on()
    {
        using var game = new GameFixture();
        // Any detail other than None would do for the contrast with the rule above; here the item
        // sets the flag and its total stays 0. The gem in the same list must still be claimed.
        GameData.ClaimResourceItems(new List<ResourceItem> { new(ResourceType.UnlimitedLife, 1, ResourceDetail.CharacterAny), new(ResourceType.Gem, 4) });
        Assert.True(GameData.UnlimitedLife);
        Assert.Equal(0, GameData.GetTotalResource(ResourceType.UnlimitedLife));
        Assert.Equal(4, GameData.Gems);
    }

    /// <summary>
    /// Spending 10 from 9 is refused and leaves the balance alone, while spending exactly 9 is
    /// allowed. SubtractResource makes no such check, so 0 minus 4 is stored as -4; callers that
    /// must not overdraw need SubtractCurrency.
    /// </summary>
    [Fact]
    public void Spending_needs_the_balance_and_plain_subtraction_may_go_negative()
    {
        using var game = new GameFixture();
        GameData.Coins = 9;
        Assert.False(GameData.SubtractCurrency(ResourceType.Coin, 10));
        Assert.Equal(9, GameData.Coins);
        Assert.True(GameData.SubtractCurrency(ResourceType.Coin, 9));
        Assert.Equal(0, GameData.Coins);
        GameData.SubtractResource(ResourceType.Coin, 4);
        Assert.Equal(-4, GameData.Coins);
    }

    [Fact]
    public void The_temporary_character_overrides_the_stored_choice_without_touching_it()
    {
        using var game = new GameFixture();
        var changes = 0;
        GameData.selectedCharacterChanged += () => changes++;
        GameData.SelectedCharacter = ResourceDetail.CharacterMeow;
        // The override changes what is read, the character info included, but the store keeps
        // Meow, so setting None brings the stored choice back.
        GameData.TemporarySelectedCharacter = ResourceDetail.CharacterRobox;
        Assert.Equal(ResourceDetail.CharacterRobox, GameData.SelectedCharacter);
        Assert.Equal((int)ResourceDetail.CharacterMeow, game.Runtime.Store.GetInt("selected_character"));
        Assert.Equal("Robox", GameData.SelectedCharacterInfo!.skinName);
        GameData.TemporarySelectedCharacter = ResourceDetail.None;
        Assert.Equal(ResourceDetail.CharacterMeow, GameData.SelectedCharacter);
        // One event each for the stored choice, for setting the override and for clearing it.
        Assert.Equal(3, changes);
    }

    [Fact]
    public void A_stored_choice_the_table_does_not_know_shows_the_hero()
    {
        using var game = new GameFixture();
        // A number that matches no character, as a damaged save might hold. The info must fall
        // back to the hero's entry and not be null.
        game.Runtime.Store.SetInt("selected_character", 999);
        Assert.Equal(ResourceDetail.CharacterGrumbloo, GameData.SelectedCharacterInfo!.detail);
    }

    [Fact]
    public void Lives_and_flags_are_thin_views_on_the_totals()
    {
        using var game = new GameFixture();
        GameAnalytics.isAnalyticsInitialized = true;
        GameData.Life = 3;
        // The repeated value is reported to analytics as well, hence two records.
        GameData.Life = 3;
        Assert.Equal(2, AnalyticsLog.Records.Count(r => r.Name == "current_lifes"));
        GameData.IsDoubleCoin = true;
        Assert.Equal(1, game.Runtime.Store.GetInt("res_DoubleCoin"));
        // The count comes first and the character second, the reverse of the order in the stored
        // key's meaning; the flag above is likewise kept as a plain total of 1.
        GameData.SetTotalWatchAdsSkin(2, ResourceDetail.CharacterBigBomb);
        Assert.Equal(2, game.Runtime.Store.GetInt("get_free_ads_CharacterBigBomb"));
        Assert.Equal(2, GameData.GetTotakWatchAdsSkin(ResourceDetail.CharacterBigBomb));
        // A rescue does two things: it raises the rescue count and grants the character.
        GameData.RescueCharacter(ResourceDetail.CharacterSpider);
        Assert.Equal(1, GameData.RescueCount);
        Assert.True(GameData.HasCharacter(ResourceDetail.CharacterSpider));
    }

    /// <summary>
    /// An enum value without a name prints as its number, so the key is still distinct and nothing
    /// throws. Building a key reads no store, so no fixture is needed.
    /// </summary>
    [Fact]
    public void Unknown_enum_values_make_numbered_keys()
    {
        Assert.Equal("res_77", GameData.ResourceKey((ResourceType)77));
        Assert.Equal("res_Character_555", GameData.ResourceDetailKey(ResourceType.Character, (ResourceDetail)555));
    }
}
