using Rollick.Game.Services;
using Rollick.Game.State;

namespace Rollick.Game.Rewards;

/// <summary>What pressing a spin button led to.</summary>
public enum SpinStart
{
    /// <summary>The wheel turns; <see cref="SpinLuckyRules.PendingSlot"/> is where it stops.</summary>
    Spinning,

    /// <summary>Too few coins: the video offer opens, nothing was drawn or spent.</summary>
    NotEnoughCoins,
}

/// <summary>
/// The lucky wheel's rules over the stored counters: the daily free spin, tickets, the coin price,
/// the draw and the grant. The popup drives it and adds the turning, the lamps and the panels.
/// </summary>
public sealed class SpinLuckyRules
{
    private readonly IReadOnlyList<SpinRewardItem> slots;
    private readonly Random random;

    public SpinLuckyRules(IReadOnlyList<SpinRewardItem> slots, Random random)
    {
        if (slots.Count != SpinRules.SLOT_COUNT) throw new ArgumentException($"The lucky wheel needs {SpinRules.SLOT_COUNT} slots, got {slots.Count}", nameof(slots));
        this.slots = slots;
        this.random = random;
    }

    /// <summary>The coin price of the next paid spin.</summary>
    public int Price { get; private set; }

    /// <summary>The next spin costs nothing (the daily spin or a ticket).</summary>
    public bool IsFreeSpin { get; set; }

    /// <summary>The slot of the spin under way, or −1.</summary>
    public int PendingSlot { get; private set; } = -1;

    public static int Tickets => GameData.GetTotalResource(ResourceType.FreeSpinTicket);

    /// <summary>Raises the price by the step of today's spin count and keeps it as the base of the next.</summary>
    public void SetPrice()
    {
        Price = SpinRules.NextPrice(GameData.CurrentPrices, GameData.CountSpinInDay);
        GameData.CurrentPrices = Price;
    }

    /// <summary>
    /// The daily free-spin test when the wheel opens, on the game's tamper-resistant clock (a device
    /// clock wound back gives no spin): passes while the stored moment lies a day or more ahead
    /// (always before the first free spin ever) and then moves it a day past now. Either way
    /// returns the whole seconds left before the next daily spin (negative when it is due).
    /// </summary>
    public bool OpenTest(DateTime now, out long secondsToFree)
    {
        var last = GameData.LastSpinFree;
        var passed = last == DateTime.MaxValue || last - now >= TimeSpan.FromDays(1);
        if (passed)
        {
            IsFreeSpin = true;
            GameData.LastSpinFree = now.AddDays(1);
        }
        secondsToFree = SecondsToFreeSpin(now);
        return passed;
    }

    /// <summary>Whole seconds from <paramref name="now"/> to the next daily free spin (negative when it is due).</summary>
    public static long SecondsToFreeSpin(DateTime now) => (long)(GameData.LastSpinFree - now).TotalSeconds;

    /// <summary>The free button is up. Without a ticket this is the daily spin, which restarts the day's prices.</summary>
    public void OfferFreeSpin()
    {
        if (Tickets > 0) return;
        GameData.CountSpinInDay = 0;
        GameData.CurrentPrices = 0;
    }

    /// <summary>The daily spin came due while the wheel was open.</summary>
    public void FreeSpinDue(DateTime now)
    {
        OfferFreeSpin();
        GameData.LastSpinFree = now.AddDays(1);
    }

    public SpinStart Start()
    {
        var slot = SpinRules.DrawSlot(GameData.CountSpinLucky, slots, random.Next(0, 100));
        if (IsFreeSpin)
        {
            IsFreeSpin = false;
            if (Tickets > 0) GameData.SubtractResource(ResourceType.FreeSpinTicket, 1);
        }
        else
        {
            if (GameData.Coins < Price) return SpinStart.NotEnoughCoins;
            GameAnalytics.LogSpendVirtualCurrency("spin_coins", ResourceType.Coin, Price);
            GameData.Coins -= Price;
        }
        PendingSlot = slot;
        return SpinStart.Spinning;
    }

    /// <summary>The wheel stopped: counts the spin, grants the slot's reward and prices the next spin.</summary>
    public ResourceItem Finish()
    {
        var slot = PendingSlot;
        if (slot < 0) throw new InvalidOperationException("No spin is under way");
        PendingSlot = -1;
        GameData.CountSpinLucky += 1;
        var reward = SpinRules.Reward(slots[slot], random);
        GameData.ClaimResourceItems(reward);
        if (Tickets > 0) IsFreeSpin = true;
        GameData.CountSpinInDay += 1;
        SetPrice();
        GameAnalytics.LogEarnVirtualCurrency("spin_lucky", [reward]);
        return reward;
    }
}
