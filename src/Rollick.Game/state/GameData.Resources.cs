using Rollick.Game.Foundation;
using Rollick.Game.Services;

namespace Rollick.Game.State;

public static partial class GameData
{
    public const string USER_PROPERTY_COINS = "current_coins";
    public const string USER_PROPERTY_GEMS = "current_gems";
    public const string USER_PROPERTY_LIFES = "current_lifes";

    // Keys are built once per type and detail: counters read them often and should not allocate.
    private static readonly Dictionary<ResourceType, string> typeKeys = new();
    private static readonly Dictionary<(ResourceType, ResourceDetail), string> detailKeys = new();
    private static readonly Dictionary<ResourceDetail, string> watchAdsKeys = new();

    private static ResourceDetail temporarySelectedCharacter;

    /// <summary>"res_" followed by the type's member name (its number when it has none).</summary>
    public static string ResourceKey(ResourceType type)
    {
        if (!typeKeys.TryGetValue(type, out var key)) typeKeys[type] = key = Constants.KEY.RESOURCE_PREFIX + type;
        return key;
    }

    /// <summary>The type's key, "_" and the detail's member name.</summary>
    public static string ResourceDetailKey(ResourceType type, ResourceDetail detail)
    {
        if (!detailKeys.TryGetValue((type, detail), out var key)) detailKeys[(type, detail)] = key = ResourceKey(type) + "_" + detail;
        return key;
    }

    public static int GetTotalResource(ResourceType type, int def = 0) => Store.GetInt(ResourceKey(type), def);

    /// <summary>Stores the total; listeners of the type hear of it only when it differs from the previous one.</summary>
    public static void SetTotalResource(ResourceType type, int total)
    {
        var key = ResourceKey(type);
        var previous = Store.GetInt(key, 0);
        Store.SetInt(key, total);
        if (type == ResourceType.Gem) GameAnalytics.SetUserProperty(USER_PROPERTY_GEMS, total);
        else if (type == ResourceType.Coin) GameAnalytics.SetUserProperty(USER_PROPERTY_COINS, total);
        if (total != previous) RaiseResourceChanged(type);
    }

    public static void AddResource(ResourceType type, int quantity) => SetTotalResource(type, GetTotalResource(type, 0) + quantity);

    /// <summary>Subtracts without a check: the total may become negative (spenders use <see cref="SubtractCurrency"/>).</summary>
    public static void SubtractResource(ResourceType type, int quantity) => SetTotalResource(type, GetTotalResource(type, 0) - quantity);

    public static bool CanSubtractCurrency(ResourceType currency, int amount) => GetTotalResource(currency, 0) >= amount;

    /// <summary>Spends <paramref name="amount"/> when the balance allows it; otherwise changes nothing and returns false.</summary>
    public static bool SubtractCurrency(ResourceType currency, int amount)
    {
        if (!CanSubtractCurrency(currency, amount)) return false;
        SubtractResource(currency, amount);
        return true;
    }

    public static int GetTotalResourceDetail(ResourceType type, ResourceDetail detail) => Store.GetInt(ResourceDetailKey(type, detail), 0);

    /// <summary>Stores the total, then tells the detail listeners, even when nothing changed.</summary>
    public static void SetTotalResourceDetail(ResourceType type, ResourceDetail detail, int total)
    {
        Store.SetInt(ResourceDetailKey(type, detail), total);
        resourceDetailChanged?.Invoke(detail);
    }

    public static void AddResourceDetail(ResourceType type, ResourceDetail detail, int quantity) =>
        SetTotalResourceDetail(type, detail, GetTotalResourceDetail(type, detail) + quantity);

    public static void ClaimResourceItems(params ResourceItem[] items) => ClaimResourceItems((IEnumerable<ResourceItem>)items);

    /// <summary>
    /// Grants the items in order. An item with a detail grants that detail once (a character item
    /// means ownership, whatever its quantity), except unlimited life, which switches the flag on;
    /// an item without one adds its quantity (1 when it is not countable).
    /// </summary>
    public static void ClaimResourceItems(IEnumerable<ResourceItem> items)
    {
        foreach (var item in items)
        {
            if (item.detail != ResourceDetail.None)
            {
                if (item.type == ResourceType.UnlimitedLife) UnlimitedLife = true;
                else AddResourceDetail(item.type, item.detail, 1);
            }
            else
            {
                AddResource(item.type, item.EffectiveQuantity);
            }
        }
    }

    public static bool HasCharacter(ResourceDetail character) => GetTotalResourceDetail(ResourceType.Character, character) > 0;

    public static void ClaimCharacter(ResourceDetail character) => SetTotalResourceDetail(ResourceType.Character, character, 1);

    /// <summary>A friend freed from its cage: counted, then owned.</summary>
    public static void RescueCharacter(ResourceDetail character)
    {
        Store.SetInt(Constants.KEY.RESCUE_COUNT, RescueCount + 1);
        ClaimCharacter(character);
    }

    public static int Coins
    {
        get => GetTotalResource(ResourceType.Coin);
        set => SetTotalResource(ResourceType.Coin, value);
    }

    public static int Gems
    {
        get => GetTotalResource(ResourceType.Gem);
        set => SetTotalResource(ResourceType.Gem, value);
    }

    public static int Keys
    {
        get => GetTotalResource(ResourceType.Key);
        set => SetTotalResource(ResourceType.Key, value);
    }

    public static int Life
    {
        get => GetTotalResource(ResourceType.Life);
        set
        {
            SetTotalResource(ResourceType.Life, value);
            GameAnalytics.SetUserProperty(USER_PROPERTY_LIFES, value);
        }
    }

    public static int TotalLevelStar => GetTotalResource(ResourceType.LevelStar);

    public static bool IsDoubleCoin
    {
        get => GetTotalResource(ResourceType.DoubleCoin) != 0;
        set => SetTotalResource(ResourceType.DoubleCoin, value ? 1 : 0);
    }

    /// <summary>The lifetime score; no listener hears of it.</summary>
    public static int Scores
    {
        get => Store.GetInt(Constants.KEY.SCORE, 0);
        set => Store.SetInt(Constants.KEY.SCORE, value);
    }

    /// <summary>The character played: the one picked for a single run while there is one, else the stored choice.</summary>
    public static ResourceDetail SelectedCharacter
    {
        get => temporarySelectedCharacter != ResourceDetail.None
            ? temporarySelectedCharacter
            : (ResourceDetail)Store.GetInt(Constants.KEY.SELECTED_CHARACTER, (int)ResourceDetail.CharacterGrumbloo);
        set
        {
            Store.SetInt(Constants.KEY.SELECTED_CHARACTER, (int)value);
            selectedCharacterChanged?.Invoke();
        }
    }

    /// <summary>A character played for one run without owning it (not stored); None when there is none.</summary>
    public static ResourceDetail TemporarySelectedCharacter
    {
        get => temporarySelectedCharacter;
        set
        {
            temporarySelectedCharacter = value;
            selectedCharacterChanged?.Invoke();
        }
    }

    /// <summary>
    /// The table entry of the selected character. A stored choice that the table does not know (an
    /// old or damaged save) falls back to the hero everyone owns rather than failing.
    /// </summary>
    public static CharacterInfo? SelectedCharacterInfo
    {
        get
        {
            var characters = DataHolder.Instance?.characters;
            if (characters is null) return null;
            if (characters.TryGetValue(SelectedCharacter, out var info)) return info;
            return characters.GetValueOrDefault(ResourceDetail.CharacterGrumbloo);
        }
    }

    public static void SetTotalWatchAdsSkin(int value, ResourceDetail detail) => Store.SetInt(WatchAdsKey(detail), value);

    public static int GetTotakWatchAdsSkin(ResourceDetail detail) => Store.GetInt(WatchAdsKey(detail), 0);

    private static string WatchAdsKey(ResourceDetail detail)
    {
        if (!watchAdsKeys.TryGetValue(detail, out var key)) watchAdsKeys[detail] = key = Constants.KEY.WATCH_ADS_SKIN_PREFIX + detail;
        return key;
    }
}
