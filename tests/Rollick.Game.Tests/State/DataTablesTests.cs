/*
 * Checks the content tables as they are authored and the rules for looking values up in them.
 * Tests of the content open a GameFixture and read the tables through their static Instance
 * properties. Tests of a lookup rule mostly build a small table in memory, so their expected
 * numbers do not change when the content is rebalanced. A rule that recurs is that a level outside
 * a table gets the nearest row instead of an exception.
 */
using Rollick.Game.Foundation;
using Rollick.Game.State;

namespace Rollick.Game.Tests.State;

public sealed class DataTablesTests
{
    [Fact]
    public void The_authored_tables_load_and_cover_every_level()
    {
        using var game = new GameFixture();
        DataAssets.LoadAll(game.Runtime);
        Assert.Equal(Constants.MAX_LEVEL, LevelRewardData.Instance!.levelRewards.Length);
        Assert.Equal(Constants.MAX_LEVEL, GiftData.Instance!.levels.Length);
        Assert.Equal(Constants.MAX_LEVEL, ReviveData.Instance!.levels.Length);
        Assert.Equal(Constants.MAX_LEVEL, HealthDamageBoosterData.Instance!.levels.Length);
        // Asks for one background more than the last level's world number, so that number is
        // itself a valid index into the array.
        Assert.True(BackgroundData.Instance!.backgrounds.Length >= Constants.WorldOfLevel(Constants.MAX_LEVEL) + 1);
        // Goes 20 levels beyond the last row on purpose, since these lookups must still give a
        // usable price or background there.
        for (var level = 1; level <= Constants.MAX_LEVEL + 20; level++)
        {
            Assert.True(LifeRefillData.Instance!.getPriceByLevel(level) > 0);
            Assert.True(HealthDamageBoosterData.Instance.GetBoosterHealthPrice(level) > 0);
            Assert.False(string.IsNullOrEmpty(BackgroundData.Instance.GetBackground(level)));
        }
    }

    [Fact]
    public void Every_character_exists_with_its_skin_and_every_character_a_table_names_is_in_it()
    {
        using var game = new GameFixture();
        var characters = DataHolder.Instance!.characters;
        Assert.Equal(19, characters.Count);
        // Walks the enum by value, so the characters from Grumbloo to Robox must stay contiguous.
        // A value without an entry fails at the lookup below, and the count of 19 above rules out
        // extras.
        for (var d = ResourceDetail.CharacterGrumbloo; d <= ResourceDetail.CharacterRobox; d++)
        {
            var info = characters[d];
            // Cutting the prefix turns CharacterBigBomb into BigBomb, which must match the skin
            // name exactly, case included, and so gives the portrait name char/BigBomb/portrait.
            Assert.Equal(d.ToString()["Character".Length..], info.skinName);
            Assert.Contains(info.animName, new[] { "idle", "win", "bewildered" });
            Assert.Equal($"char/{info.skinName}/portrait", info.sprite);
        }
        Assert.Contains(characters.Values, c => c.isPremium);
        Assert.Contains(characters.Values, c => !c.isPremium);

        // Items such as coins carry the detail None and name no character, so they are left out
        // before the lookup.
        var named = GiftData.Instance!.levels.SelectMany(row => row.resourceItems).Where(i => i.detail != ResourceDetail.None).Select(i => i.detail);
        Assert.All(named, detail => Assert.True(characters.ContainsKey(detail), $"{detail} is not in the character table"));
    }

    [Fact]
    public void The_economy_grows_through_the_worlds()
    {
        using var game = new GameFixture();
        var rewards = LevelRewardData.Instance!;
        var revive = ReviveData.Instance!;
        var gifts = GiftData.Instance!;
        for (var level = 1; level <= Constants.MAX_LEVEL; level++)
        {
            var row = gifts.levels[level - 1].resourceItems;
            Assert.Contains(row, i => i.type == ResourceType.Gem);
            Assert.Contains(row, i => i.type == ResourceType.Character);
            // A gift box prize is drawn by an index below GIFT_BOX_PRIZES, so a shorter row could
            // be indexed past its end.
            Assert.True(row.Length >= GiftData.GIFT_BOX_PRIZES);
            // Levels of the first world have no level one world earlier to compare with. From the
            // second world on, the reward must be strictly higher than at the same place in the
            // world before, while the first revive price may stay equal.
            if (level > Constants.LEVEL_PER_WORLD)
            {
                var worldBefore = level - Constants.LEVEL_PER_WORLD;
                Assert.True(rewards.GetReward(level) > rewards.GetReward(worldBefore), $"level {level} pays no more than level {worldBefore}");
                Assert.True(revive.GetPrice(level, 0) >= revive.GetPrice(worldBefore, 0));
            }
            var prices = revive.levels[level - 1].prices;
            Assert.Equal(5, prices.Length);
            // Pairs each price with the next one, so five prices give four comparisons, and equal
            // neighbours fail.
            Assert.True(prices.Zip(prices.Skip(1)).All(p => p.First < p.Second));
        }
    }

    /// <summary>
    /// Amounts from 0 to 49 show the first picture and 50 the second, and 60 is still in that step.
    /// A huge amount stops at index 2 and a negative one falls back to index 0, so neither leaves
    /// the list.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.Coin, 0, 0)]
    [InlineData(ResourceType.Coin, 49, 0)]
    [InlineData(ResourceType.Coin, 50, 1)]
    [InlineData(ResourceType.Coin, 100_000, 2)]
    [InlineData(ResourceType.Gem, 60, 1)]
    [InlineData(ResourceType.Coin, -10, 0)]
    public void Pile_pictures_step_every_fifty(ResourceType type, int amount, int index)
    {
        using var game = new GameFixture();
        var holder = DataHolder.Instance!;
        Assert.Equal(holder.resourceSpriteListDictionary[type].sprites[index], holder.GetSpriteResource(type, amount));
    }

    [Fact]
    public void Only_coins_and_gems_have_pile_pictures()
    {
        // This holder is created directly and has no pictures loaded, so even coins, which
        // normally have piles, must give null and not throw.
        var holder = new DataHolder();
        Assert.Null(holder.GetSpriteResource(ResourceType.Key, 10));
        Assert.Null(holder.GetSpriteResource(ResourceType.Coin, 10));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(150, 150)]
    [InlineData(200, 150)]
    [InlineData(0, 1)]
    public void Life_refill_prices_past_the_table_use_its_last_row(int level, int row)
    {
        // Each price equals its row number, so the returned price tells which row was read: level
        // 200 gives 150, the last row, and level 0 gives 1, the first.
        var table = new LifeRefillData { levels = Enumerable.Range(1, 150).Select(i => new LifeRefillRow { price = i }).ToArray() };
        Assert.Equal(row, table.getPriceByLevel(level));
    }

    /// <summary>
    /// The number of revives already bought is the index of the next price: 3 bought reads the
    /// fourth price, 400. From 4 on the index stays at the fifth, so 9 bought still costs 500.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(3, 400)]
    [InlineData(4, 500)]
    [InlineData(9, 500)]
    public void The_fifth_and_later_revives_cost_the_fifth_price(int bought, int price)
    {
        var table = new ReviveData { levels = [new LevelRevive { prices = [100, 200, 300, 400, 500] }] };
        Assert.Equal(price, table.GetPrice(1, bought));
    }

    [Fact]
    public void Tables_read_past_the_last_level_do_not_crash()
    {
        using var game = new GameFixture();
        // After level 134 the level to play next is 135; the level-end popups still ask for its row,
        // and get the last level's.
        var gifts = GiftData.Instance!.levels;
        Assert.Same(gifts[^1], LevelTable.Row(gifts, Constants.MAX_LEVEL + 1));
        // Two generators with the same seed give the same first number, so the index drawn here is
        // the one the lookup draws. This holds only while the lookup's first draw uses the same
        // range.
        Assert.Same(gifts[^1].resourceItems[new Random(1).Next(0, GiftData.GIFT_BOX_PRIZES)], GiftData.Instance.GetGiftBoxReward(Constants.MAX_LEVEL + 1, new Random(1)));
        Assert.True(HealthDamageBoosterData.Instance!.GetBoosterDamagePrice(Constants.MAX_LEVEL + 1) > 0);
        Assert.True(ReviveData.Instance!.GetPrice(Constants.MAX_LEVEL + 1, 0) > 0);
    }

    [Fact]
    public void A_random_character_is_one_not_owned_and_is_granted()
    {
        using var game = new GameFixture();
        var holder = DataHolder.Instance!;
        // Owning all characters but one leaves a single candidate, so the result does not depend
        // on the seed.
        foreach (var d in holder.characters.Keys.Where(d => d != ResourceDetail.CharacterKaona)) GameData.ClaimCharacter(d);
        var template = new ResourceItem(ResourceType.Character, 1, ResourceDetail.CharacterAny, countable: false);

        var given = holder.RandomCharacter(template, new Random(2));
        Assert.Equal(ResourceDetail.CharacterKaona, given!.detail);
        // The template must keep its CharacterAny detail, since the same object is used for
        // another draw below. The result is therefore a separate item.
        Assert.Equal(ResourceDetail.CharacterAny, template.detail);
        Assert.True(GameData.HasCharacter(ResourceDetail.CharacterKaona));
        // The first draw also granted Kaona, so now no character is left to give and the answer is
        // null.
        Assert.Null(holder.RandomCharacter(template, new Random(2)));
    }
}
