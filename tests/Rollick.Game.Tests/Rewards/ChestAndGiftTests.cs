/*
 * Checks the rules of the chest room and the gift box directly, without their popups. Keys, coins
 * and the unlocked level live in the static GameData, which each test sets up inside its own
 * GameFixture before calling the rules. Seeded Random objects make the prizes the same on each
 * run.
 */
using Rollick.Game.Gameplay;
using Rollick.Game.Rewards;
using Rollick.Game.State;

namespace Rollick.Game.Tests.Rewards;

public sealed class ChestAndGiftTests
{
    [Fact]
    public void Three_keys_open_three_chests_then_videos_bring_three_and_four_more_and_the_tenth_chest_ends_the_room()
    {
        using var game = new GameFixture();
        var gifts = GiftData.Instance!;
        var random = new Random(5);
        var room = new ChestRoomRules();
        GameData.LevelUnlock = 7;
        GameData.Keys = 3;
        room.BeginVisit();

        var states = new List<ChestRoomState>();
        var prizes = new List<ResourceItem>();
        void OpenAll()
        {
            // Opens chests until one gives no prize or leaves the room in a state other than Keys.
            // The prize and state are recorded before the break, so the chest that spends the last
            // key is counted too.
            while (room.Open(gifts, random, out var spent) is { } prize) { prizes.Add(prize); states.Add(spent.State); if (spent.State != ChestRoomState.Keys) break; }
        }

        OpenAll();
        Assert.Equal([ChestRoomState.Keys, ChestRoomState.Keys, ChestRoomState.NeedKeys], states);
        Assert.Null(room.Open(gifts, random, out _));   // no key: nothing happens

        room.Refill();
        // Arming comes after this refill and so leaves it at 3 keys; the next refill gives 4. The
        // visit thus opens 3 + 3 + 4 = 10 chests.
        room.ArmFourKeys();
        Assert.Equal(3, GameData.Keys);
        OpenAll();
        room.Refill();
        Assert.Equal(4, GameData.Keys);
        OpenAll();
        Assert.Equal(10, prizes.Count);
        Assert.Equal(ChestRoomState.Finished, states[^1]);
        Assert.Equal(10, prizes.Distinct().Count());   // each prize of the row at most once a visit
        Assert.NotEqual(ResourceType.Gem, prizes[0].type);
        Assert.NotEqual(ResourceType.Character, prizes[0].type);
    }

    [Fact]
    public void Leaving_the_chest_room_takes_the_keys_left()
    {
        using var game = new GameFixture();
        GameData.Keys = 2;
        ChestRoomRules.Leave();
        Assert.Equal(0, GameData.Keys);
    }

    /// <summary>
    /// Whether the gift was already received is read from GameData at the time of the call, so the
    /// same level gives Gift before its box is opened and None after.
    /// </summary>
    private static LevelEndFacts Finished(int level) => new(level, level + 1, 0, false, false, 3, GameData.GetLevelRecieveGiftBox(level), 100, 0, true);

    [Fact]
    public void The_gift_comes_after_every_fifth_level_once_and_only_the_first_is_free()
    {
        using var game = new GameFixture();
        var offered = Enumerable.Range(1, 16).Where(l => LevelEndRules.Choose(Finished(l)) == LevelEndStep.Gift).ToArray();
        Assert.Equal([1, 6, 11, 16], offered);

        GameData.LevelUnlock = 7;
        var coins = GameData.Coins;
        var prize = GiftBoxRules.Open(GiftData.Instance!, 6, new Random(1));
        Assert.Contains(prize, GiftData.Instance!.levels[6].resourceItems.Take(GiftData.GIFT_BOX_PRIZES));
        Assert.Equal(LevelEndStep.None, LevelEndRules.Choose(Finished(6)));

        // The arguments are one above the finished levels: 2 goes with the gift after level 1, 7
        // with the one after level 6.
        Assert.True(GiftBoxRules.IsFree(2));
        Assert.False(GiftBoxRules.IsFree(7));
    }
}
