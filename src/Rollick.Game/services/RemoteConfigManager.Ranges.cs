using Rollick.Game.Foundation;
using static Rollick.Game.Services.StringConstants;

namespace Rollick.Game.Services;

public static partial class RemoteConfigManager
{
    /// <summary>The most a remote-config.json may hold; the whole key set takes about 1 KB.</summary>
    public const int MAX_FILE_BYTES = 64 * 1024;

    private const double DAY_SECONDS = 24 * 60 * 60;

    /// <summary>
    /// The numbers each key's use can take: a refill time of 0 would refill at once and one of
    /// 1e300 cannot be added to a date, a negative coin reward would take coins. A remote value
    /// outside its range keeps the default. Keys the game does not read only have to be sane.
    /// </summary>
    private static readonly Dictionary<string, (double Min, double Max)> ranges = new(StringComparer.Ordinal)
    {
        [RC_TIME_REFILL_LIFE_SECONDS] = (60, DAY_SECONDS),
        [RC_TOTAL_NUMBER_SHOW_GET_MORE_LIFE_REFILL] = (0, 100),
        [RC_GOLDEN_TIME_DURATION_SECONDS] = (60, 7 * DAY_SECONDS),
        [RC_KEYS_SHOW_TREASURE_CHEST] = (1, 100),
        [RC_LEVEL_SHOW_RATE] = (1, Constants.MAX_LEVEL),
        [RC_LEVEL_SHOW_RATE_INTERVAL] = (1, Constants.MAX_LEVEL),
        [RC_LEVEL_FINISH_TUT] = (1, Constants.MAX_LEVEL),
        [RC_FREE_COIN_REWARD] = (1, 100_000),

        [RC_INTERSTITIAL_INTERVAL_SECONDS] = (0, DAY_SECONDS),
        [RC_SILENT_ADS_INTERVAL_SECONDS] = (0, DAY_SECONDS),
        [RC_LEVEL_FIRST_SHOW_INTER] = (1, Constants.MAX_LEVEL),
        [RC_TIME_PER_WATCH_ADS] = (0, DAY_SECONDS),
        [RC_PER_LEVEL_SHOW_KEEP_WATCH_ADS] = (1, Constants.MAX_LEVEL),
        [RC_COINS_DOUBLE_DAMAGE] = (0, 1_000_000),
        [RC_COINS_DOUBLE_HEALTH] = (0, 1_000_000),
        [RC_TOTAL_TIME_UNLIMTED_LIFE_SECONDS] = (60, 7 * DAY_SECONDS),
        [RC_ASK_ATT_FIRST_LEVEL] = (1, Constants.MAX_LEVEL),
        [RC_ASK_ATT_LEVEL_INTERVAL] = (1, Constants.MAX_LEVEL),
    };

    /// <summary>The range of a number key, for messages and docs.</summary>
    public static (double Min, double Max) RangeOf(string key) => ranges[key];

    private static bool InRange(string key, RemoteValue value) =>
        value.Kind != RemoteValueKind.Number
        || (double.IsFinite(value.Number) && ranges.TryGetValue(key, out var range) && value.Number >= range.Min && value.Number <= range.Max);
}
