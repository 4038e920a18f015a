namespace Rollick.Game.Rewards;

/// <summary>The lucky wheel's arithmetic: prices, slot draws and angles. No state of its own.</summary>
public static class SpinRules
{
    public const int SLOT_COUNT = 12;
    public const int SLOT_DEGREES = 30;
    public const int PRICE_CAP = 2000;
    public const int PRICE_BASE = 50;

    /// <summary>Three whole turns plus the 15° that centres slot 0 under the pointer.</summary>
    public const int FINAL_ANGLE_BASE = 1095;

    public const float START_STEP = 10f;
    public const float STEP_DECAY = 0.995f;
    public const float MIN_STEP = 1f;

    // The growth factor as a single-precision 1.2 widened to double (1.2000000476837158): the
    // prices 60, 132, 218, 321, 445, 594 depend on that rounding.
    private static readonly double growth = (double)1.2f;

    /// <summary>The price rise of the next spin after <paramref name="countSpinInDay"/> spins today.</summary>
    public static int PriceStep(int countSpinInDay) => (int)(PRICE_BASE * Math.Pow(growth, Math.Min(6, countSpinInDay)));

    public static int NextPrice(int currentPrice, int countSpinInDay) => Math.Min(PRICE_CAP, currentPrice + PriceStep(countSpinInDay));

    public static int FinalAngle(int slot) => FINAL_ANGLE_BASE + SLOT_DEGREES * slot;

    /// <summary>
    /// The slot a spin lands on: the first two spins ever are fixed (slot 5, then slot 1); later
    /// spins walk the weights with <paramref name="roll"/> (0..99), and a few generous slots are held
    /// back until the player has spun often enough.
    /// </summary>
    public static int DrawSlot(int countSpinLucky, IReadOnlyList<SpinRewardItem> slots, int roll)
    {
        if (countSpinLucky == 0) return 5;
        if (countSpinLucky == 1) return 1;
        var hit = 0;
        for (var i = 0; i < slots.Count; i++)
        {
            if (roll < slots[i].percentItem) { hit = i; break; }
            roll -= slots[i].percentItem;
        }
        return HoldBack(hit, countSpinLucky);
    }

    public static int HoldBack(int slot, int countSpinLucky) => slot switch
    {
        4 when countSpinLucky < 5 => 5,
        6 when countSpinLucky < 6 => 5,
        10 when countSpinLucky < 25 => 11,
        _ => slot,
    };

    /// <summary>
    /// The entry a drawn slot gives for <paramref name="roll"/> (0..100): bounds are the running sums
    /// of the truncated percents and a roll on a shared bound goes to the earlier entry. A roll past
    /// the last bound gives the last entry, so a slot whose percents fall short still gives something.
    /// </summary>
    public static int DrawEntry(IReadOnlyList<SpinRewardItem.SlotGiftSpin> entries, int roll)
    {
        var upper = 0;
        for (var k = 0; k < entries.Count; k++)
        {
            var lower = upper;
            upper += (int)entries[k].percent;
            if (lower <= roll && roll <= upper) return k;
        }
        return entries.Count - 1;
    }

    public static State.ResourceItem Reward(SpinRewardItem slot, Random random) =>
        slot.typeGift == SpinRewardItem.TypeGift.resource
            ? slot.resourceItems[0].resourceItem
            : slot.resourceItems[DrawEntry(slot.resourceItems, random.Next(0, 101))].resourceItem;
}
