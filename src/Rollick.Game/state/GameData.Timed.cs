using Rollick.Game.Foundation;

namespace Rollick.Game.State;

public static partial class GameData
{
    // Held for the rest of the process once first read (see the properties).
    private static bool? isFirstOpen;
    private static bool? isTodayFirstOpen;

    /// <summary>One stored value under two names: the moment a run failed with no lives left, and the end of the first-level unlimited life.</summary>
    public static DateTime LastTimeRefillLife
    {
        get => GetDateTime(Constants.KEY.LAST_TIME_FILL_LIFE, DateTime.MinValue);
        set => SetDateTime(Constants.KEY.LAST_TIME_FILL_LIFE, value);
    }

    /// <summary>The same stored value as <see cref="LastTimeRefillLife"/>, read as the end of unlimited life.</summary>
    public static DateTime LastTimeUnlimitedLife
    {
        get => LastTimeRefillLife;
        set => LastTimeRefillLife = value;
    }

    public static DateTime NextRefillTime
    {
        get => GetDateTime(Constants.KEY.NEXT_REFILL_TIME, DateTime.MinValue);
        set => SetDateTime(Constants.KEY.NEXT_REFILL_TIME, value);
    }

    /// <summary>While on, dying spends no life.</summary>
    public static bool UnlimitedLife
    {
        get => GetBool(Constants.KEY.UNLIMITED_LIFE, false);
        set => SetBool(Constants.KEY.UNLIMITED_LIFE, value);
    }

    public static bool UnlimitedLifeFirstLevel
    {
        get => GetBool(Constants.KEY.UNLIMITED_LIFE_FIRST_LEVEL, false);
        set => SetBool(Constants.KEY.UNLIMITED_LIFE_FIRST_LEVEL, value);
    }

    /// <summary>When the first-level unlimited life started; the device's current time while none is stored.</summary>
    public static DateTime StartUnlimtedLifeFirstLevel
    {
        get => GetDateTime(Constants.KEY.START_DATE_TIME_FIRST_LEVEL_IN_DAY, Clock.DeviceNow);
        set => SetDateTime(Constants.KEY.START_DATE_TIME_FIRST_LEVEL_IN_DAY, value);
    }

    public static bool ShowedGoldenTime
    {
        get => GetBool(Constants.KEY.SHOWED_GOLDEN_TIME, false);
        set => SetBool(Constants.KEY.SHOWED_GOLDEN_TIME, value);
    }

    public static bool JoinedGoldenTime
    {
        get => GetBool(Constants.KEY.JOINED_GOLDEN_TIME, false);
        set => SetBool(Constants.KEY.JOINED_GOLDEN_TIME, value);
    }

    public static int CountShowGetMoreLife
    {
        get => Store.GetInt(Constants.KEY.COUNT_SHOW_GET_MORE_LIFE, 0);
        set => Store.SetInt(Constants.KEY.COUNT_SHOW_GET_MORE_LIFE, value);
    }

    public static string IDRefillAllLife
    {
        get => Store.GetString(Constants.KEY.ID_REFILL_LIFE, "");
        set => Store.SetString(Constants.KEY.ID_REFILL_LIFE, value);
    }

    public static string IDGoldenTimeUp
    {
        get => Store.GetString(Constants.KEY.ID_GOLDEN_TIME_UP, "");
        set => Store.SetString(Constants.KEY.ID_GOLDEN_TIME_UP, value);
    }

    public static string IDGoldenTimeUpComing
    {
        get => Store.GetString(Constants.KEY.ID_GOLDEN_TIME_UP_COMING, "");
        set => Store.SetString(Constants.KEY.ID_GOLDEN_TIME_UP_COMING, value);
    }

    public static DateTime LastDailyRewardClaim
    {
        get => GetDateTime(Constants.KEY.LAST_DAILY_REWARD_CLAIM, DateTime.MinValue);
        set => SetDateTime(Constants.KEY.LAST_DAILY_REWARD_CLAIM, value);
    }

    /// <summary>Day (0-6) of the last daily reward claimed; −1 before the first.</summary>
    public static int LastDailyRewardDayIndex
    {
        get => Store.GetInt(Constants.KEY.LAST_DAILY_REWARD_DAY_INDEX, -1);
        set => Store.SetInt(Constants.KEY.LAST_DAILY_REWARD_DAY_INDEX, value);
    }

    public static DateTime LastReceivedDailyCoin
    {
        get => GetDateTime(Constants.KEY.LAST_RECEIVED_DAILY_COIN, DateTime.MinValue);
        set => SetDateTime(Constants.KEY.LAST_RECEIVED_DAILY_COIN, value);
    }

    public static int CountSpinInDay
    {
        get => Store.GetInt(Constants.KEY.COUNT_SPIN_IN_DAY, 0);
        set => Store.SetInt(Constants.KEY.COUNT_SPIN_IN_DAY, value);
    }

    public static int CountSpinLucky
    {
        get => Store.GetInt(Constants.KEY.COUNT_SPIN_LUCKY, 0);
        set => Store.SetInt(Constants.KEY.COUNT_SPIN_LUCKY, value);
    }

    public static int CountSpinSlotUnlimitedLife
    {
        get => Store.GetInt(Constants.KEY.COUNT_SPIN_UNLIMITED_LIFE, 0);
        set => Store.SetInt(Constants.KEY.COUNT_SPIN_UNLIMITED_LIFE, value);
    }

    /// <summary>When the wheel's free spin was last used; the largest date-time while none is stored.</summary>
    public static DateTime LastSpinFree
    {
        get => GetDateTime(Constants.KEY.LAST_DATE_TIME_FREE_SPIN, DateTime.MaxValue);
        set => SetDateTime(Constants.KEY.LAST_DATE_TIME_FREE_SPIN, value);
    }

    /// <summary>Coin price of the next paid lucky spin.</summary>
    public static int CurrentPrices
    {
        get => Store.GetInt(Constants.KEY.OLD_PRICES, 0);
        set => Store.SetInt(Constants.KEY.OLD_PRICES, value);
    }

    /// <summary>When the game was first started. Writing it makes the whole current run count as the first open.</summary>
    public static DateTime FirstOpenTime
    {
        get => GetDateTime(Constants.KEY.FIRST_OPEN_TIME, DateTime.MinValue);
        set
        {
            SetDateTime(Constants.KEY.FIRST_OPEN_TIME, value);
            isFirstOpen = true;
        }
    }

    /// <summary>When the game was last started. Writing it first decides <see cref="IsTodayFirstOpen"/> against the date it replaces.</summary>
    public static DateTime LastOpened
    {
        get => GetDateTime(Constants.KEY.LAST_OPENED, DateTime.MinValue);
        set
        {
            isTodayFirstOpen = Today > LastOpened.Date;
            SetDateTime(Constants.KEY.LAST_OPENED, value);
        }
    }

    public static bool AppleATTRequested
    {
        get => GetBool(Constants.KEY.APPLE_ATT_REQUESTED, false);
        set => SetBool(Constants.KEY.APPLE_ATT_REQUESTED, value);
    }

    public static int LastAskAttLevel
    {
        get => Store.GetInt(Constants.KEY.LAST_ASK_ATT_LEVEL, -1);
        set => Store.SetInt(Constants.KEY.LAST_ASK_ATT_LEVEL, value);
    }

    public static bool Rated
    {
        get => GetBool(Constants.KEY.RATED, false);
        set => SetBool(Constants.KEY.RATED, value);
    }

    /// <summary>The vibration switch; on unless stored as something other than 1.</summary>
    public static bool VibrationEnabled
    {
        get => GetBool(Constants.KEY.VIBRATION_ENABLED, true);
        set => SetBool(Constants.KEY.VIBRATION_ENABLED, value);
    }

    public static bool JoinGroup
    {
        get => GetBool(Constants.KEY.JOIN_GROUP, false);
        set => SetBool(Constants.KEY.JOIN_GROUP, value);
    }

    /// <summary>
    /// The day of the 7-day cycle the daily reward offers: 0 before any claim; the claimed day again
    /// when it was claimed today; otherwise the next day (0 after 6).
    /// </summary>
    public static int CurrentDailyRewardDayIndex
    {
        get
        {
            var claim = LastDailyRewardClaim;
            if (claim == DateTime.MinValue) return 0;
            var last = LastDailyRewardDayIndex;
            if (claim.Date == Today) return last;
            return last >= 6 ? 0 : last + 1;
        }
    }

    /// <summary>Whether this process is the game's first start; decided at the first read and held.</summary>
    public static bool IsFirstOpen
    {
        get
        {
            isFirstOpen ??= !Store.HasKey(Constants.KEY.FIRST_OPEN_TIME);
            return isFirstOpen.Value;
        }
    }

    /// <summary>Whether this is the first start of the day; decided at the first read (or by writing <see cref="LastOpened"/>) and held.</summary>
    public static bool IsTodayFirstOpen
    {
        get
        {
            isTodayFirstOpen ??= LastOpened.Date < Today;
            return isTodayFirstOpen.Value;
        }
    }

    /// <summary>Today's calendar date by the tamper-resistant clock.</summary>
    public static DateTime Today => Clock.Now.Date;
}
