using Rollick.Game.Foundation;

namespace Rollick.Game.State;

public static partial class GameData
{
    // Every moment the timed features store (lives, golden time, daily reward and coins, the wheel, opening).
    private static readonly string[] STORED_MOMENT_KEYS =
    [
        Constants.KEY.LAST_TIME_FILL_LIFE,
        Constants.KEY.NEXT_REFILL_TIME,
        Constants.KEY.START_DATE_TIME_FIRST_LEVEL_IN_DAY,
        Constants.KEY.LAST_DAILY_REWARD_CLAIM,
        Constants.KEY.LAST_RECEIVED_DAILY_COIN,
        Constants.KEY.LAST_DATE_TIME_FREE_SPIN,
        Constants.KEY.FIRST_OPEN_TIME,
        Constants.KEY.LAST_OPENED,
    ];

    /// <summary>
    /// The clock was believed going back from <paramref name="fromUtc"/> to <paramref name="toUtc"/>.
    /// Moments stored on the old time would lock rewards out until it comes round again, so they
    /// come back with it: one that had already happened (a claim) happened now, so what was claimed
    /// stays claimed for today; one still ahead (a refill, the end of golden time, the next free
    /// spin) keeps the time it had left. Moments before the new time, and the "never" marks, stay.
    /// </summary>
    internal static void BringStoredMomentsBack(DateTime fromUtc, DateTime toUtc)
    {
        foreach (var key in STORED_MOMENT_KEYS)
        {
            if (!Store.HasKey(key) || !StoredDate.TryParse(Store.GetString(key), out var stored)) continue;
            if (stored == DateTime.MaxValue || stored == DateTime.MinValue) continue;
            var utc = stored.ToUniversalTime();
            if (utc <= toUtc) continue;
            var moved = utc <= fromUtc ? toUtc : toUtc + (utc - fromUtc);
            SetDateTime(key, stored.Kind == DateTimeKind.Utc ? moved : moved.ToLocalTime());
        }
    }
}
