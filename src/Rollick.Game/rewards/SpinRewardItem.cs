using Rollick.Game.State;

namespace Rollick.Game.Rewards;

/// <summary>One slot of the lucky wheel: its weight out of 100 and what it gives.</summary>
public sealed class SpinRewardItem
{
    public enum TypeGift
    {
        /// <summary>The first entry is always given.</summary>
        resource = 0,

        /// <summary>One entry is drawn by the entries' percents.</summary>
        gift = 1,
    }

    /// <summary>A reward inside a slot and, in a drawn slot, its weight out of 100.</summary>
    public sealed record SlotGiftSpin(ResourceItem resourceItem, float percent = 100);

    public int percentItem;
    public TypeGift typeGift;
    public SlotGiftSpin[] resourceItems = [];

    public SpinRewardItem() { }

    public SpinRewardItem(int percentItem, TypeGift typeGift, params SlotGiftSpin[] resourceItems)
    {
        this.percentItem = percentItem;
        this.typeGift = typeGift;
        this.resourceItems = resourceItems;
    }
}
