/*
 * Checks which prizes GiftData hands out for treasure chests and gift boxes. SetCounters places
 * the visit in GameData's history, then Visit opens chests in order and turns the rewards into
 * indices of the prize row. The gaps between the open count and the last gem and character visits
 * steer the draw, and a draw can write those counters back. Seeded randoms keep the runs
 * repeatable.
 */
using Rollick.Game.State;

namespace Rollick.Game.Tests.State;

public sealed class TreasureChestTests
{
    // 0 coins, 1 coins, 2 gem, 3 life, 4 character
    private static GiftData Table() => new()
    {
        levels =
        [
            new GiftRow
            {
                // The order matters, because the tests name prizes by their index in this row.
                resourceItems =
                [
                    new ResourceItem(ResourceType.Coin, 40),
                    new ResourceItem(ResourceType.Coin, 80),
                    new ResourceItem(ResourceType.Gem, 5),
                    new ResourceItem(ResourceType.Life, 1),
                    new ResourceItem(ResourceType.Character, 1, ResourceDetail.CharacterMummy, countable: false),
                ],
            },
        ],
    };

    /// <summary>
    /// Chest numbers start at 1, and level 1 reads levels[0]. A reward that is not in the row would
    /// show up as -1.
    /// </summary>
    private static int[] Visit(GiftData table, Random random, int chests)
    {
        var drawn = new int[chests];
        for (var time = 1; time <= chests; time++)
            drawn[time - 1] = Array.IndexOf(table.levels[0].resourceItems, table.GetTreasureChestReward(1, time, random));
        return drawn;
    }

    private static void SetCounters(int openCount, int lastGem, int lastCharacter)
    {
        GameData.TreasurePopupOpenCount = openCount;
        GameData.LastGemReceiveInTreasure = lastGem;
        GameData.LastCharacterReceiveInTreasure = lastCharacter;
    }

    [Fact]
    public void While_gems_and_characters_are_recent_the_first_chest_is_an_ordinary_prize_and_the_character_waits_to_be_last()
    {
        using var game = new GameFixture();
        for (var seed = 0; seed < 200; seed++)
        {
            // Reset for each seed, because drawing the gem or the character moves its counter to
            // the current visit.
            SetCounters(openCount: 5, lastGem: 4, lastCharacter: 0);
            var drawn = Visit(Table(), new Random(seed), 5);
            Assert.Contains(drawn[0], new[] { 0, 1, 3 });
            Assert.Equal(4, drawn[4]);
            Assert.Equal(new[] { 0, 1, 2, 3, 4 }, drawn.Order());
        }
    }

    [Fact]
    public void A_gem_drawn_records_the_visit()
    {
        using var game = new GameFixture();
        SetCounters(openCount: 6, lastGem: 4, lastCharacter: 4);
        Visit(Table(), new Random(1), 4);
        Assert.Equal(6, GameData.LastGemReceiveInTreasure);
        Assert.Equal(4, GameData.LastCharacterReceiveInTreasure);
    }

    [Fact]
    public void When_both_are_overdue_the_first_three_chests_fall_back_to_the_first_prize_and_the_fourth_is_the_character()
    {
        using var game = new GameFixture();
        // The gaps are 10 - 2 = 8 visits for the gem and 10 - 3 = 7 for the character. The
        // character's counter then becomes 10, while the undrawn gem's stays 2.
        SetCounters(openCount: 10, lastGem: 2, lastCharacter: 3);
        var drawn = Visit(Table(), new Random(7), 4);
        Assert.Equal(new[] { 0, 0, 0, 4 }, drawn);
        Assert.Equal(10, GameData.LastCharacterReceiveInTreasure);
        Assert.Equal(2, GameData.LastGemReceiveInTreasure);
    }

    [Fact]
    public void A_new_visit_forgets_what_the_last_one_drew()
    {
        using var game = new GameFixture();
        var table = Table();
        SetCounters(openCount: 1, lastGem: 0, lastCharacter: 0);
        Visit(table, new Random(3), 3);
        Assert.Equal(3, table.claimedIndices!.Count);
        // Chest number 1 starts a new visit, so the three claimed indices are dropped before this
        // draw adds its own.
        table.GetTreasureChestReward(1, 1, new Random(3));
        Assert.Single(table.claimedIndices);
    }

    [Fact]
    public void The_gift_box_draws_among_the_first_eight_prizes()
    {
        using var game = new GameFixture();
        var row = GiftData.Instance!.levels[4].resourceItems;
        var seen = new HashSet<int>();
        var random = new Random(9);
        // With 2000 draws all eight indices should turn up; a prize further along the row would
        // add a ninth and fail.
        for (var i = 0; i < 2000; i++) seen.Add(Array.IndexOf(row, GiftData.Instance.GetGiftBoxReward(5, random)));
        Assert.Equal(Enumerable.Range(0, 8), seen.Order());
    }
}
