using System.Globalization;
using Rollick.Game.Foundation;
using Rollick.Game.Services;

namespace Rollick.Game.State;

public static partial class GameData
{
    public const string USER_PROPERTY_LEVEL = "level";

    /// <summary>The level played next; levels 1 to this one are open on the map. Writing it also sets the "level" user property.</summary>
    public static int LevelUnlock
    {
        get => Store.GetInt(Constants.KEY.LEVEL_UNLOCK, 1);
        set
        {
            GameAnalytics.SetUserProperty(USER_PROPERTY_LEVEL, value);
            Store.SetInt(Constants.KEY.LEVEL_UNLOCK, value);
        }
    }

    /// <summary>Stars of a level, −1 when there is no record. The suffix is empty for every normal level.</summary>
    public static int GetLevelStars(int level, string suffix = "") => Store.GetInt(LevelStarKey(level, suffix), -1);

    public static void SetLevelStars(int level, int stars, string suffix = "") => Store.SetInt(LevelStarKey(level, suffix), stars);

    public static void SetKeyLevelCollected(int level, int key, int value) => Store.SetInt(LevelKeyCollectedKey(level, key), value);

    public static int GetKeyLevelCollected(int level, int key) => Store.GetInt(LevelKeyCollectedKey(level, key), 0);

    public static void SetReviveCountLevel(int level, int value) => Store.SetInt(ReviveCountKey(level), value);

    public static int GetReviveCountForLevel(int level) => Store.GetInt(ReviveCountKey(level), 0);

    public static void SetLevelRecieveGiftBox(int level, bool value) => Store.SetInt(GiftBoxKey(level), value ? 1 : 0);

    public static bool GetLevelRecieveGiftBox(int level) => Store.GetInt(GiftBoxKey(level), 0) == 1;

    /// <summary>A heart or coin bag with object id <paramref name="id"/> taken in <paramref name="level"/>.</summary>
    public static void SetEatHeartLevel(int id, int level, int value) => Store.SetInt(EatHeartKey(id, level), value);

    /// <summary>
    /// The record of a heart or coin bag. Records written before the key had its separator are
    /// still read; such a key is shared by two pickups (id 3 of level 12 and id 31 of level 2), so
    /// it counts for both: at worst a pickup never taken is missing, never one taken twice.
    /// </summary>
    public static int GetEatHeartLevel(int id, int level)
    {
        var key = EatHeartKey(id, level);
        return Store.HasKey(key) ? Store.GetInt(key) : Store.GetInt(OldEatHeartKey(id, level), 0);
    }

    public static int TreasurePopupOpenCount
    {
        get => Store.GetInt(Constants.KEY.TREASURE_POPUP_OPEN_COUNT, 0);
        set => Store.SetInt(Constants.KEY.TREASURE_POPUP_OPEN_COUNT, value);
    }

    public static int LastGemReceiveInTreasure
    {
        get => Store.GetInt(Constants.KEY.TREASURE_LAST_GEM_RECEIVED, 0);
        set => Store.SetInt(Constants.KEY.TREASURE_LAST_GEM_RECEIVED, value);
    }

    public static int LastCharacterReceiveInTreasure
    {
        get => Store.GetInt(Constants.KEY.TREASURE_LAST_CHARACTER_RECEIVED, 0);
        set => Store.SetInt(Constants.KEY.TREASURE_LAST_CHARACTER_RECEIVED, value);
    }

    /// <summary>Friends rescued; raised only by <see cref="RescueCharacter"/>.</summary>
    public static int RescueCount => Store.GetInt(Constants.KEY.RESCUE_COUNT, 0);

    /// <summary>The player has never left the loading screen (missing key or 1).</summary>
    public static bool NewPlayer
    {
        get => GetBool(Constants.KEY.NEW_PLAYER, true);
        set => SetBool(Constants.KEY.NEW_PLAYER, value);
    }

    /// <summary>The player has not yet gone back to the map from a level (missing key or 1).</summary>
    public static bool NewUserFinishTut
    {
        get => GetBool(Constants.KEY.NEW_USER_FINISH_TUT, true);
        set => SetBool(Constants.KEY.NEW_USER_FINISH_TUT, value);
    }

    // Level numbers are decimal without leading zeros; the odd spellings are the save format.
    internal static string LevelStarKey(int level, string suffix) => Constants.KEY.LEVEL_STAR_PREFIX + Number(level) + suffix;

    internal static string LevelKeyCollectedKey(int level, int key) => Constants.KEY.LEVEL_KEY_COLLECTED_PREFIX + Number(level) + "_" + Number(key);

    internal static string ReviveCountKey(int level) => Constants.KEY.REVIVE_COUNT_LEVEL_PREFIX + Number(level);

    internal static string GiftBoxKey(int level) => Constants.KEY.LEVEL_GIFT_BOX_PREFIX + Number(level);

    internal static string EatHeartKey(int id, int level) => Constants.KEY.EAT_HEART_PREFIX + Number(id) + "_" + Number(level);

    // The first form joined id and level with nothing between, so that two pickups could share a key.
    internal static string OldEatHeartKey(int id, int level) => Constants.KEY.EAT_HEART_PREFIX + Number(id) + Number(level);

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
