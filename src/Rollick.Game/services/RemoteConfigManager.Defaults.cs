/*
 * Holds the built-in value for each remote configuration key, and with it the list of keys that
 * exist. Parse refuses a name that is absent here and takes the type it demands from the entry's
 * kind, while Value falls back to the entry when no override has been activated. The table is
 * filled once and only read afterwards, so the background fetch and the readers share it without a
 * lock.
 */
using static Rollick.Game.Services.StringConstants;

namespace Rollick.Game.Services;

public static partial class RemoteConfigManager
{
    /// <summary>
    /// The literal picks the overload of Of and so the kind: 900 widens to a double and becomes a
    /// Number, "21:00" a Text, false a Boolean. A new Number key also needs an entry in ranges,
    /// because InRange refuses a number whose key has none and every override would be dropped.
    /// </summary>
    private static readonly Dictionary<string, RemoteValue> defaults = new(StringComparer.Ordinal)
    {
        [RC_TIME_REFILL_LIFE_SECONDS] = RemoteValue.Of(900),
        [RC_TOTAL_NUMBER_SHOW_GET_MORE_LIFE_REFILL] = RemoteValue.Of(3),
        [RC_GOLDEN_TIME] = RemoteValue.Of("21:00"),
        [RC_GOLDEN_TIME_ENABLED] = RemoteValue.Of(false),
        [RC_GOLDEN_TIME_DURATION_SECONDS] = RemoteValue.Of(86400),
        [RC_FIRST_LEVEL_UNLIMITED_LIFE_IN_DAY] = RemoteValue.Of(false),
        [RC_KEYS_SHOW_TREASURE_CHEST] = RemoteValue.Of(3),
        [RC_LEVEL_SHOW_RATE] = RemoteValue.Of(2),
        [RC_LEVEL_SHOW_RATE_INTERVAL] = RemoteValue.Of(8),
        [RC_LEVEL_FINISH_TUT] = RemoteValue.Of(3),
        [RC_FREE_COIN_REWARD] = RemoteValue.Of(50),

        [RC_INTERSTITIAL_INTERVAL_SECONDS] = RemoteValue.Of(30),
        [RC_INTERSTITIAL_ON_START_LEVEL_ENABLED] = RemoteValue.Of(false),
        [RC_SILENT_ADS_INTERVAL_SECONDS] = RemoteValue.Of(30),
        [RC_SILENT_ADS_ENABLED] = RemoteValue.Of(false),
        [RC_LEVEL_FIRST_SHOW_INTER] = RemoteValue.Of(1),
        [RC_TIME_PER_WATCH_ADS] = RemoteValue.Of(300),
        [RC_PER_LEVEL_SHOW_KEEP_WATCH_ADS] = RemoteValue.Of(12),
        [RC_COINS_DOUBLE_DAMAGE] = RemoteValue.Of(1000),
        [RC_COINS_DOUBLE_HEALTH] = RemoteValue.Of(1000),
        [RC_ENABLE_GET_MORE_LIFE_REFILL] = RemoteValue.Of(true),
        [RC_TOTAL_TIME_UNLIMTED_LIFE_SECONDS] = RemoteValue.Of(86400),
        [RC_STARS_TO_UNLOCK_NEW_WORLDS] = RemoteValue.Of("0,35,80,130,175"),
        [RC_SHOULD_ASK_ATT] = RemoteValue.Of(true),
        [RC_ASK_ATT_FIRST_LEVEL] = RemoteValue.Of(2),
        [RC_ASK_ATT_LEVEL_INTERVAL] = RemoteValue.Of(10),
    };

    /// <summary>Every key with its built-in default.</summary>
    public static IReadOnlyDictionary<string, RemoteValue> Defaults => defaults;
}
