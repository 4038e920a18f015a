/*
 * Names the configuration keys once, so that the defaults table, the ranges table and the readers
 * agree on them. The string values are what the override file must contain, compared ordinally, so
 * a difference in case makes a key unknown. A key declared here takes effect only when it is also
 * registered in defaults, and a numeric one needs a range as well.
 */
namespace Rollick.Game.Services;

/// <summary>Keys of remote configuration, and the few settings keys shared with the services.</summary>
public static class StringConstants
{
    public const string RC_TIME_REFILL_LIFE_SECONDS = "time_refill_life_seconds";
    public const string RC_TOTAL_NUMBER_SHOW_GET_MORE_LIFE_REFILL = "total_number_show_get_more_life_refill";
    /// <summary>
    /// The one text key whose form is checked: an override such as "9:00" is refused because HH:mm
    /// needs two hour digits.
    /// </summary>
    public const string RC_GOLDEN_TIME = "golden_time";
    public const string RC_GOLDEN_TIME_ENABLED = "golden_time_enabled";
    /// <summary>
    /// The value ends in 1 although the constant's name does not; the override file has to use the
    /// string exactly as written here.
    /// </summary>
    public const string RC_GOLDEN_TIME_DURATION_SECONDS = "golden_time_duration_seconds1";
    public const string RC_FIRST_LEVEL_UNLIMITED_LIFE_IN_DAY = "first_level_unlimited_life_in_day";
    public const string RC_KEYS_SHOW_TREASURE_CHEST = "keys_show_treasure_chest";
    public const string RC_LEVEL_SHOW_RATE = "level_show_rate";
    public const string RC_LEVEL_SHOW_RATE_INTERVAL = "level_show_rate_interval";
    public const string RC_LEVEL_FINISH_TUT = "level_finish_tut";
    public const string RC_FREE_COIN_REWARD = "free_coin_reward";

    // Registered so that the key set stays complete; the game does not read them.
    public const string RC_INTERSTITIAL_INTERVAL_SECONDS = "interstitial_interval_seconds";
    public const string RC_INTERSTITIAL_ON_START_LEVEL_ENABLED = "interstitial_on_start_level_enabled";
    public const string RC_SILENT_ADS_INTERVAL_SECONDS = "silent_ads_interval_seconds";
    public const string RC_SILENT_ADS_ENABLED = "silent_ads_enabled";
    public const string RC_LEVEL_FIRST_SHOW_INTER = "level_first_show_inter";
    public const string RC_TIME_PER_WATCH_ADS = "time_per_watch_ads";
    public const string RC_PER_LEVEL_SHOW_KEEP_WATCH_ADS = "per_level_show_keep_watch_ads";
    public const string RC_COINS_DOUBLE_DAMAGE = "coins_double_damage";
    public const string RC_COINS_DOUBLE_HEALTH = "coins_double_health";
    public const string RC_ENABLE_GET_MORE_LIFE_REFILL = "enable_get_more_life_refill";
    /// <summary>
    /// The spelling "unlimted" is part of the key itself, so changing the string would make files
    /// that use it fail as an unknown key.
    /// </summary>
    public const string RC_TOTAL_TIME_UNLIMTED_LIFE_SECONDS = "total_time_unlimted_life_seconds";
    /// <summary>
    /// A comma-separated list held as Text; Parse checks only that an override is a string, not
    /// that its parts are numbers.
    /// </summary>
    public const string RC_STARS_TO_UNLOCK_NEW_WORLDS = "stars_to_unlock_new_worlds";
    public const string RC_SHOULD_ASK_ATT = "should_ask_att";
    public const string RC_ASK_ATT_FIRST_LEVEL = "ask_att_first_level";
    public const string RC_ASK_ATT_LEVEL_INTERVAL = "ask_att_level_interval";

    /// <summary>
    /// These names are not registered in defaults, so the override file cannot set them.
    /// </summary>
    public static class KEY
    {
        public const string NEW_PLAYER = "new_player";
        public const string LEVEL = "level";
    }
}
