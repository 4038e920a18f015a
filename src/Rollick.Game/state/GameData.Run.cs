using Microsoft.Xna.Framework;
using Rollick.Game.Foundation;

namespace Rollick.Game.State;

public static partial class GameData
{
    // The run record: what a retry, a revive or a checkpoint reload of the gameplay scene keeps.
    // It lives for the process and is never stored.

    /// <summary>Bonus level to play instead of the normal one; 0 = none (the map resets it before every run).</summary>
    public static int selectedLevelBonus;

    public static bool checkPoint;
    public static Vector2 posCheckPoint;
    public static int curScoreCheckPoint;

    /// <summary>The player has revived in this run.</summary>
    public static bool revive;

    /// <summary>Where a revived hero is placed: the level start, then the last revive point or checkpoint passed.</summary>
    public static Vector2 posRevive;
    public static int curScoreRevive;

    /// <summary>Keys collected in this run.</summary>
    public static int curKey;

    // Which keys, by level and id: a reload of the scene in the same run (a revive, declined or
    // taken) leaves them out, so that each counts once.
    private static readonly HashSet<(int Level, int Id)> keysTakenInRun = new();

    /// <summary>A key taken in this run: counted, and left out of the level when the scene is reloaded.</summary>
    public static void TakeRunKey(int level, int id)
    {
        if (keysTakenInRun.Add((level, id))) curKey += 1;
    }

    public static bool IsRunKeyTaken(int level, int id) => keysTakenInRun.Contains((level, id));

    /// <summary>The ids of the keys taken in this run in <paramref name="level"/>.</summary>
    public static IEnumerable<int> RunKeysTaken(int level) => keysTakenInRun.Where(k => k.Level == level).Select(k => k.Id);

    /// <summary>The run's keys are banked or dropped: none counted, none left out.</summary>
    public static void ForgetRunKeys()
    {
        curKey = 0;
        keysTakenInRun.Clear();
    }

    /// <summary>Coins collected in this run.</summary>
    public static int curCoins;

    /// <summary>Deaths in this run; they cost stars at the finish.</summary>
    public static int curDeaths;

    /// <summary>Health points per life: 3, or 6 with the double-health booster.</summary>
    public static int healthPerLife = Constants.HEALTH_PER_LIFE;

    /// <summary>Lives at or above this count change what the start popup offers.</summary>
    public static int maxRealLifes = 4;

    /// <summary>Boss bookkeeping shared by the boss behaviours.</summary>
    public static int curBoss;

    /// <summary>Back to the state of a fresh process.</summary>
    public static void ResetRunRecord()
    {
        selectedLevelBonus = 0;
        checkPoint = false;
        posCheckPoint = Vector2.Zero;
        curScoreCheckPoint = 0;
        revive = false;
        posRevive = Vector2.Zero;
        curScoreRevive = 0;
        ForgetRunKeys();
        curCoins = 0;
        curDeaths = 0;
        healthPerLife = Constants.HEALTH_PER_LIFE;
        maxRealLifes = 4;
        curBoss = 0;
    }
}
