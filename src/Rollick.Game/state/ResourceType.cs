namespace Rollick.Game.State;

/// <summary>Every countable thing the player owns. Member names are part of storage keys ("res_Coin"): never rename them.</summary>
public enum ResourceType
{
    Coin = 2,
    Gem = 4,

    /// <summary>A playable character; always used with a <see cref="ResourceDetail"/>.</summary>
    Character = 6,

    /// <summary>Stars over all levels.</summary>
    LevelStar = 8,

    /// <summary>Treasure-chest keys.</summary>
    Key = 10,

    /// <summary>Reserved; nothing interprets it.</summary>
    Health = 12,
    Life = 14,

    /// <summary>A flag: while its total is not 0, coin pickups that need no video count double.</summary>
    DoubleCoin = 20,
    UnlimitedLife = 22,
    FreeSpinTicket = 23,
}
