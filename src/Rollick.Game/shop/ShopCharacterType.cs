namespace Rollick.Game.Shop;

public enum ShopCharacterType
{
    /// <summary>Bought, or unlocked by a number of videos.</summary>
    NORMAL = 0,

    /// <summary>Bought with gems, or tried for one run by a video.</summary>
    PREMIUM = 1,
}
