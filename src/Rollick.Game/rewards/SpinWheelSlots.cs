using Rollick.Game.State;
using static Rollick.Game.Rewards.SpinRewardItem;

namespace Rollick.Game.Rewards;

/// <summary>
/// The wheel's 12 slots in wheel order (weights out of 100). A spin pays about 110 coins' worth on
/// average, a little more than the first paid price: the first paid spin of the day is a fair bet,
/// later ones are not. Slot 5 (the first spin ever) is 150 coins, slot 1 (the second) a ticket.
/// </summary>
public static class SpinWheelSlots
{
    public static SpinRewardItem[] Build() =>
    [
        Fixed(20, ResourceType.Coin, 50),
        Fixed(8, ResourceType.FreeSpinTicket, 1),
        Fixed(15, ResourceType.Coin, 100),
        Fixed(12, ResourceType.Life, 1),
        Fixed(5, ResourceType.Gem, 10),
        Fixed(14, ResourceType.Coin, 150),
        Fixed(8, ResourceType.Gem, 5),
        Fixed(8, ResourceType.Coin, 200),
        new(5, TypeGift.gift, new SlotGiftSpin(new ResourceItem(ResourceType.Coin, 80), 50), new SlotGiftSpin(new ResourceItem(ResourceType.Gem, 3), 50)),
        Fixed(3, ResourceType.Life, 2),
        Fixed(1, ResourceType.Gem, 25),
        Fixed(1, ResourceType.Coin, 300),
    ];

    private static SpinRewardItem Fixed(int weight, ResourceType type, int quantity) =>
        new(weight, TypeGift.resource, new SlotGiftSpin(new ResourceItem(type, quantity)));
}
