/*
 * Pins how level progress is kept in the settings store: the defaults of an empty store, the exact
 * key of each record and the reading of older pickup keys. Tests write through GameData and look
 * at the raw store, or write a raw value and read it back through GameData. Players' saves depend
 * on these keys, so changing one would lose the records stored under it.
 */
using Rollick.Game.Services;
using Rollick.Game.State;

namespace Rollick.Game.Tests.State;

public sealed class LevelProgressTests
{
    [Fact]
    public void A_fresh_store_reads_the_defaults()
    {
        using var game = new GameFixture();
        Assert.Equal(1, GameData.LevelUnlock);
        Assert.All(Enumerable.Range(1, 134), level => Assert.Equal(-1, GameData.GetLevelStars(level)));
        Assert.Equal(0, GameData.GetReviveCountForLevel(12));
        Assert.False(GameData.GetLevelRecieveGiftBox(5));
        Assert.True(GameData.NewPlayer);
        Assert.True(GameData.NewUserFinishTut);
        Assert.Equal(0, GameData.TreasurePopupOpenCount);
        Assert.Equal(0, GameData.RescueCount);
    }

    /// <summary>
    /// Each write is wrapped in a lambda because xUnit builds this list before the test body opens
    /// its fixture. The write must run only once that game and its store exist.
    /// </summary>
    public static TheoryData<Action, string, int> Writes => new()
    {
        { () => GameData.SetReviveCountLevel(12, 2), "revive_count_level12", 2 },
        { () => GameData.SetKeyLevelCollected(12, 3, 1), "level_key_collected_12_3", 1 },
        { () => GameData.SetEatHeartLevel(3, 12, 1), "Life3_12", 1 },
        { () => GameData.SetEatHeartLevel(31, 2, 1), "Life31_2", 1 },
        { () => GameData.SetLevelRecieveGiftBox(7, true), "level_gift_box_7", 1 },
        { () => GameData.SetLevelStars(5, 3), "level_star_5", 3 },
        { () => GameData.LevelUnlock = 135, "level_unlock", 135 },
        { () => GameData.TreasurePopupOpenCount = 4, "treasure_popup_open_count", 4 },
        { () => GameData.LastGemReceiveInTreasure = 2, "treasure_last_gem_received", 2 },
        { () => GameData.LastCharacterReceiveInTreasure = 1, "treasure_last_character_received", 1 },
        { () => GameData.NewUserFinishTut = false, "new_user_finish_tut", 0 },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void Records_are_stored_under_their_save_keys(Action write, string key, int value)
    {
        using var game = new GameFixture();
        write();
        // The fallback is a value that no row expects, so a record saved under another key fails
        // even where the expected value is 0.
        Assert.Equal(value, game.Runtime.Store.GetInt(key, int.MinValue));
    }

    // The first form of the pickup key ("Life" + id + level) let id 3 of level 12 and id 31 of
    // level 2 share "Life312"; records already stored in it are still read.
    [Fact]
    public void Pickup_records_do_not_collide_and_the_old_form_is_still_read()
    {
        using var game = new GameFixture();
        GameData.SetEatHeartLevel(3, 12, 1);
        Assert.Equal(1, GameData.GetEatHeartLevel(3, 12));
        Assert.Equal(0, GameData.GetEatHeartLevel(31, 2));
        // Plants a record in the old form, id 5 directly followed by level 7. Level 8 would be
        // Life58, which is absent, so it must still read 0.
        game.Runtime.Store.SetInt("Life57", 1);
        Assert.Equal(1, GameData.GetEatHeartLevel(5, 7));
        Assert.Equal(0, GameData.GetEatHeartLevel(5, 8));
    }

    [Fact]
    public void The_new_player_flag_reads_true_when_missing_or_one()
    {
        using var game = new GameFixture();
        GameData.NewPlayer = false;
        Assert.False(GameData.NewPlayer);
        game.Runtime.Store.SetInt("new_player", 1);
        Assert.True(GameData.NewPlayer);
        game.Runtime.Store.SetInt("new_player", 0);
        // The 0 written just before makes the flag read false, so the true below can only come
        // from the key being gone.
        game.Runtime.Store.DeleteKey("new_player");
        Assert.True(GameData.NewPlayer);
    }

    [Fact]
    public void Unlocking_a_level_sets_the_level_user_property()
    {
        using var game = new GameFixture();
        // Switched on before the write, because the user property is sent as part of setting the
        // level. Exactly one such record is expected, with the number as text.
        GameAnalytics.isAnalyticsInitialized = true;
        GameData.LevelUnlock = 4;
        var property = Assert.Single(AnalyticsLog.Records, r => r.Kind == AnalyticsRecord.KIND_USER_PROPERTY);
        Assert.Equal(("level", "4"), (property.Name, property.Value));
    }
}
