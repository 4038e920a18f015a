using Rollick.Game.State;

namespace Rollick.Game.Shop;

/// <summary>One character of the shop's character tab, as the table prices it.</summary>
public sealed record ShopEntry(ResourceDetail Character, ShopCharacterType Type, ResourceType Currency, int Price, int TotalAds)
{
    public static ShopEntry From(CharacterInfo info) => new(
        info.detail,
        info.isPremium ? ShopCharacterType.PREMIUM : ShopCharacterType.NORMAL,
        info.priceCurrency,
        info.price,
        info.videosToUnlock);
}
