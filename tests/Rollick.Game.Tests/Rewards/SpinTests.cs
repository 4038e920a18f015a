using Rollick.Game.Rewards;
using Rollick.Game.State;
using Slot = Rollick.Game.Rewards.SpinRewardItem.SlotGiftSpin;

namespace Rollick.Game.Tests.Rewards;

public sealed class SpinTests
{
    // Slots 0..9 weigh 10 each, 10 and 11 nothing; slot i gives i + 1 coins.
    private static SpinRewardItem[] Wheel() =>
        Enumerable.Range(0, 12)
            .Select(i => new SpinRewardItem(i < 10 ? 10 : 0, SpinRewardItem.TypeGift.resource, new Slot(new ResourceItem(ResourceType.Coin, i + 1))))
            .ToArray();

    [Fact]
    public void The_day_s_paid_prices_climb_by_the_single_precision_steps_and_stop_at_2000()
    {
        var prices = new List<int>();
        var price = 0;
        // The daily free spin reset the counters; each finished spin then prices the next.
        for (var spins = 1; spins <= 20; spins++) prices.Add(price = SpinRules.NextPrice(price, spins));
        Assert.Equal([60, 132, 218, 321, 445, 594, 743, 892], prices.Take(8));
        Assert.Equal(2000, prices.Max());
        Assert.Equal(2000, prices[^1]);
    }

    [Theory]
    [InlineData(0, 37, 5)]   // the first spin ever is fixed
    [InlineData(1, 99, 1)]   // and the second
    [InlineData(2, 37, 3)]   // then the weights: 37 lands in slot 3's band
    [InlineData(2, 0, 0)]
    [InlineData(3, 45, 5)]   // slot 4 held back before 5 spins
    [InlineData(5, 45, 4)]
    [InlineData(5, 65, 5)]   // slot 6 held back before 6 spins
    [InlineData(6, 65, 6)]
    public void The_slot_draw_fixes_the_first_two_spins_and_holds_back_generous_slots(int spinsEver, int roll, int slot) =>
        Assert.Equal(slot, SpinRules.DrawSlot(spinsEver, Wheel(), roll));

    [Theory]
    [InlineData(24, 11)]
    [InlineData(25, 10)]
    public void Slot_10_gives_slot_11_until_25_spins(int spinsEver, int slot) => Assert.Equal(slot, SpinRules.HoldBack(10, spinsEver));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(50, 0)]   // a shared bound goes to the earlier entry
    [InlineData(51, 1)]
    [InlineData(100, 1)]
    public void A_drawn_slot_splits_its_roll_by_running_sums(int roll, int entry)
    {
        Slot[] entries = [new(new ResourceItem(ResourceType.Coin, 1), 50), new(new ResourceItem(ResourceType.Gem, 1), 50)];
        Assert.Equal(entry, SpinRules.DrawEntry(entries, roll));
    }

    [Fact]
    public void A_new_player_spins_free_first_then_pays_the_day_s_price_and_lands_on_5_then_1()
    {
        using var game = new GameFixture();
        var wheel = new SpinLuckyRules(Wheel(), new Random(3));
        wheel.SetPrice();
        var now = game.Runtime.Clock.DeviceNow;
        Assert.True(wheel.OpenTest(now, out _));
        wheel.OfferFreeSpin();
        Assert.Equal(SpinStart.Spinning, wheel.Start());
        Assert.Equal(5, wheel.PendingSlot);
        Assert.Equal(6, wheel.Finish().quantity);
        Assert.Equal(60, wheel.Price);

        GameData.Coins = 60;   // exactly the price pays
        Assert.Equal(SpinStart.Spinning, wheel.Start());
        Assert.Equal(1, wheel.PendingSlot);
        wheel.Finish();
        Assert.Equal(2, GameData.Coins);   // spent 60, won slot 1's 2 coins
        Assert.Equal(132, wheel.Price);

        // Reopened the same day: no free spin, and the countdown runs to tomorrow.
        Assert.False(wheel.OpenTest(now.AddHours(1), out var seconds));
        Assert.Equal(23 * 3600, seconds);
    }

    [Fact]
    public void Too_few_coins_draws_nothing_and_spends_nothing()
    {
        using var game = new GameFixture();
        var wheel = new SpinLuckyRules(Wheel(), new Random(1));
        wheel.SetPrice();
        GameData.Coins = wheel.Price - 1;
        Assert.Equal(SpinStart.NotEnoughCoins, wheel.Start());
        Assert.Equal(-1, wheel.PendingSlot);
        Assert.Equal(wheel.Price - 1, GameData.Coins);
        Assert.Equal(0, GameData.CountSpinLucky);
    }

    [Fact]
    public void Tickets_make_spins_free_until_they_run_out_and_the_daily_spin_resets_the_prices()
    {
        using var game = new GameFixture();
        GameData.CountSpinLucky = 7;
        GameData.CountSpinInDay = 5;
        GameData.CurrentPrices = 321;
        var wheel = new SpinLuckyRules(Wheel(), new Random(2));
        wheel.SetPrice();
        Assert.Equal(445, wheel.Price);

        GameData.SetTotalResource(ResourceType.FreeSpinTicket, 2);
        wheel.IsFreeSpin = true;
        wheel.OfferFreeSpin();   // with tickets the day's prices stand
        Assert.Equal(5, GameData.CountSpinInDay);
        for (var i = 0; i < 2; i++)
        {
            Assert.Equal(SpinStart.Spinning, wheel.Start());
            wheel.Finish();
        }
        Assert.Equal(0, SpinLuckyRules.Tickets);
        Assert.False(wheel.IsFreeSpin);

        wheel.FreeSpinDue(game.Runtime.Clock.DeviceNow);   // no ticket: the daily spin restarts the day
        Assert.Equal((0, 0), (GameData.CountSpinInDay, GameData.CurrentPrices));
        wheel.IsFreeSpin = true;
        wheel.Start();
        wheel.Finish();
        Assert.Equal(60, wheel.Price);
    }
}
