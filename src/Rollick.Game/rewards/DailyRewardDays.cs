using Rollick.Game.State;

namespace Rollick.Game.Rewards;

/// <summary>
/// The rewards of the seven days. A week pays about 1,900 coins, 25 gems, lives and tickets, and a
/// character (Big Bomb) on day 7, about what three worlds of levels pay.
/// </summary>
public static class DailyRewardDays
{
    public static IReadOnlyList<ResourceItem>[] Build() =>
    [
        [new(ResourceType.Coin, 100)],
        [new(ResourceType.Coin, 150), new(ResourceType.Life, 1)],
        [new(ResourceType.Coin, 200), new(ResourceType.FreeSpinTicket, 1)],
        [new(ResourceType.Coin, 250), new(ResourceType.Gem, 5)],
        [new(ResourceType.Coin, 300), new(ResourceType.Life, 2)],
        [new(ResourceType.Coin, 400), new(ResourceType.Gem, 10)],
        [new(ResourceType.Coin, 500), new(ResourceType.Character, 1, ResourceDetail.CharacterBigBomb, countable: false)],
    ];
}
