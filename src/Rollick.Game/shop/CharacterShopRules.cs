using Rollick.Game.Services;
using Rollick.Game.State;

namespace Rollick.Game.Shop;

/// <summary>Every way the shop gets or picks a character, over the stored ownership and selection.</summary>
public static class CharacterShopRules
{
    public static ShopButtons Buttons(ShopEntry entry)
    {
        var has = GameData.HasCharacter(entry.Character);
        var selected = GameData.SelectedCharacter == entry.Character;
        bool? tryFree = entry.Type == ShopCharacterType.PREMIUM ? !has && !selected : null;
        bool? adsFree = entry.Type == ShopCharacterType.NORMAL ? !has && !selected : null;
        return new ShopButtons(tryFree, adsFree, selected || has, selected, !has);
    }

    /// <summary>Pays and grants; on a coin shortfall returns how many coins are missing.</summary>
    public static BuyOutcome Buy(ShopEntry entry, out int coinsMissing)
    {
        coinsMissing = 0;
        var bought = GameData.SubtractCurrency(entry.Currency, entry.Price);
        GameAnalytics.LogButtonClick("popup_shop", $"buy_{entry.Currency}_{entry.Character}_{(bought ? "True" : "False")}");
        if (bought)
        {
            GameData.ClaimCharacter(entry.Character);
            GameAnalytics.LogSpendVirtualCurrency("buy_character_" + entry.Character, entry.Currency, entry.Price);
            return BuyOutcome.Bought;
        }
        if (entry.Currency != ResourceType.Coin) return BuyOutcome.NotEnoughGems;
        coinsMissing = entry.Price - GameData.Coins;
        return BuyOutcome.NotEnoughCoins;
    }

    /// <summary>Picks the character; returns false (and logs nothing) when it already is the one played.</summary>
    public static bool Use(ResourceDetail character)
    {
        if (GameData.SelectedCharacter == character) return false;
        if (GameData.TemporarySelectedCharacter != ResourceDetail.None) GameData.TemporarySelectedCharacter = ResourceDetail.None;
        if (GameData.HasCharacter(character)) GameData.SelectedCharacter = character;
        GameAnalytics.LogButtonClick("popup_shop", "use_character_" + character);
        return true;
    }

    /// <summary>A watched try-for-one-run video: the character is played until the run ends; the stored choice stays.</summary>
    public static void TryForOneRun(ResourceDetail character) => GameData.TemporarySelectedCharacter = character;

    /// <summary>
    /// A watched video toward a character: returns true when it unlocked it. The count is stored
    /// only while the character is still locked.
    /// </summary>
    public static bool WatchedVideoToward(ShopEntry entry)
    {
        var watched = GameData.GetTotakWatchAdsSkin(entry.Character) + 1;
        if (entry.TotalAds <= watched)
        {
            GameData.ClaimCharacter(entry.Character);
            GameAnalytics.LogWatchRewardAds("shop_get_skin_ads_" + entry.Character, true);
            return true;
        }
        GameData.SetTotalWatchAdsSkin(watched, entry.Character);
        return false;
    }

    /// <summary>The video progress label, such as 2/5.</summary>
    public static string Progress(ShopEntry entry) => $"{GameData.GetTotakWatchAdsSkin(entry.Character)}/{entry.TotalAds}";
}
