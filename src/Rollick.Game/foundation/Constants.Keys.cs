/*
 * Lists the keys under which the game's settings store keeps progress, timers, switches and the
 * player's profile. Some constants are whole keys; those ending in _PREFIX are only the beginning,
 * and the caller appends the rest. Because saved games already hold these spellings, changing a
 * value makes the entry stored under the old one unreachable, and the setting reads as if it had
 * never been saved.
 */
namespace Rollick.Game.Foundation;

public static partial class Constants
{
    /// <summary>
    /// Keys of the settings store: the save format. Spellings (the "Life" pickup key with no
    /// separators, "revive_count_level12") are kept exactly as saved games have them.
    /// </summary>
    public static class KEY
    {
        // Resources: "res_" + type name, and "res_" + type name + "_" + detail name.
        public const string RESOURCE_PREFIX = "res_";
        /// <summary>
        /// A whole key without RESOURCE_PREFIX, so a pass over the "res_" keys does not meet it.
        /// </summary>
        public const string SCORE = "score";
        public const string SELECTED_CHARACTER = "selected_character";
        public const string WATCH_ADS_SKIN_PREFIX = "get_free_ads_";

        // Level progress.
        public const string LEVEL_UNLOCK = "level_unlock";
        /// <summary>
        /// The underscore is part of the prefix: appending 12 gives "level_star_12", and the caller
        /// adds no separator of its own.
        /// </summary>
        public const string LEVEL_STAR_PREFIX = "level_star_";
        public const string LEVEL_KEY_COLLECTED_PREFIX = "level_key_collected_";
        /// <summary>
        /// Unlike the other level prefixes this has no closing underscore, so level 12 gives
        /// "revive_count_level12". Look keys up whole: a search for keys starting with
        /// "revive_count_level1" would find level 12 as well.
        /// </summary>
        public const string REVIVE_COUNT_LEVEL_PREFIX = "revive_count_level";
        public const string LEVEL_GIFT_BOX_PREFIX = "level_gift_box_";
        /// <summary>
        /// What is appended follows directly, and the capital L counts. Adding an underscore to
        /// match the other prefixes would lose the pickups already saved.
        /// </summary>
        public const string EAT_HEART_PREFIX = "Life";
        public const string TREASURE_POPUP_OPEN_COUNT = "treasure_popup_open_count";
        public const string TREASURE_LAST_GEM_RECEIVED = "treasure_last_gem_received";
        public const string TREASURE_LAST_CHARACTER_RECEIVED = "treasure_last_character_received";
        public const string RESCUE_COUNT = "rescue_count";
        public const string NEW_PLAYER = "new_player";
        public const string NEW_USER_FINISH_TUT = "new_user_finish_tut";

        // Timed state and switches.
        public const string LAST_TIME_FILL_LIFE = "last_time_fill_life";
        public const string NEXT_REFILL_TIME = "next_refill_time";
        public const string UNLIMITED_LIFE = "unlimited_life";
        /// <summary>
        /// Starts with the whole of UNLIMITED_LIFE but is a key of its own; clearing one leaves the
        /// other in place.
        /// </summary>
        public const string UNLIMITED_LIFE_FIRST_LEVEL = "unlimited_life_first_level";
        public const string START_DATE_TIME_FIRST_LEVEL_IN_DAY = "start_date_time_first_level_in_day";
        public const string SHOWED_GOLDEN_TIME = "showed_golden_time";
        public const string JOINED_GOLDEN_TIME = "joined_golden_time";
        public const string COUNT_SHOW_GET_MORE_LIFE = "count_show_get_more_life";
        public const string ID_REFILL_LIFE = "id_refill_life";
        public const string ID_GOLDEN_TIME_UP = "id_golden_time_up";
        /// <summary>
        /// Contains ID_GOLDEN_TIME_UP as its beginning, so these two must also be compared whole.
        /// </summary>
        public const string ID_GOLDEN_TIME_UP_COMING = "id_golden_time_up_coming";
        public const string LAST_DAILY_REWARD_CLAIM = "last_daily_reward_claim";
        public const string LAST_DAILY_REWARD_DAY_INDEX = "last_daily_reward_day_index";
        public const string LAST_RECEIVED_DAILY_COIN = "last_received_daily_coin";
        public const string COUNT_SPIN_IN_DAY = "count_spin_in_day";
        public const string COUNT_SPIN_LUCKY = "count_spin_lucky";
        /// <summary>
        /// The third of three separate spin counters; resetting COUNT_SPIN_IN_DAY or
        /// COUNT_SPIN_LUCKY does not touch it.
        /// </summary>
        public const string COUNT_SPIN_UNLIMITED_LIFE = "count_spin_unlimited_life";
        public const string LAST_DATE_TIME_FREE_SPIN = "last_date_time_free_spin";
        public const string OLD_PRICES = "old_prices";
        public const string FIRST_OPEN_TIME = "first_open_time";
        public const string LAST_OPENED = "last_opened";
        public const string APPLE_ATT_REQUESTED = "apple_att_requested";
        public const string LAST_ASK_ATT_LEVEL = "last_ask_att_level";
        public const string RATED = "rated";
        public const string VIBRATION_ENABLED = "vibration_enabled";
        public const string JOIN_GROUP = "join_group";

        // Player profile.
        public const string QV_PLAYER_NAME = "qv_player_name";
        public const string QV_PLAYER_ID = "qv_player_id";
        /// <summary>
        /// Not every profile key begins with "qv_": this one, FCM_TOKEN and the referral keys do
        /// not, so the prefix cannot be used to find them all.
        /// </summary>
        public const string DEVICE_ID = "device_id";
        public const string FCM_TOKEN = "fcm_token";
        /// <summary>
        /// Stored apart from FCM_TOKEN, so writing a new token there does not change this entry by
        /// itself.
        /// </summary>
        public const string QV_FCM_TOKEN_REPORTED = "qv_fcm_token_reported";
        public const string QV_ADVERTISING_ID = "qv_advertising_id";
        public const string REFERRAL_EVENT_CONFIGURED = "referral_event_configured";
        public const string REFERRAL_DYNAMIC_LINK = "referral_dynamic_link";
        public const string REFERRAL_REPORTED = "referral_reported";

        // Our own switch: the local analytics log (analytics.jsonl) is written unless this holds 0.
        public const string ANALYTICS_LOG_ENABLED = "analytics_log_enabled";
    }
}
