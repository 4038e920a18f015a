namespace Rollick.Game.Gameplay;

/// <summary>The facts the level-end flow decides on, read once when a level is finished.</summary>
public readonly record struct LevelEndFacts(
    int Level,
    int LevelUnlock,
    int KeysStored,
    bool FirstLevelUnlimitedLifeOn,
    bool FirstLevelUnlimitedLifeGiven,
    int KeysForTreasureChest,
    bool GiftReceived,
    int RateLevel,
    int RateInterval,
    bool Rated);

/// <summary>The order in which the level-end flow picks the popup shown before the level-complete popup; the first match wins.</summary>
public static class LevelEndRules
{
    public const int MAX_STARS = 3;

    /// <summary>Stars a finished run wins: three for a run without a death, one fewer for each death, never fewer than one.</summary>
    public static int StarsWon(int deaths) => Math.Clamp(MAX_STARS - deaths, 1, MAX_STARS);

    public static LevelEndStep Choose(in LevelEndFacts f)
    {
        if ((f.Level - 10) % 15 == 0 && f.Level >= 10) return LevelEndStep.NewCharacter;
        if (f.FirstLevelUnlimitedLifeOn && f.Level == 1 && !f.FirstLevelUnlimitedLifeGiven && f.LevelUnlock < 3) return LevelEndStep.UnlimitedLife;
        if (f.KeysStored >= f.KeysForTreasureChest) return LevelEndStep.TreasureChest;
        if (f.Level % 5 == 1 && !f.GiftReceived) return LevelEndStep.Gift;
        if (ShouldRate(f)) return LevelEndStep.Rate;
        return LevelEndStep.None;
    }

    /// <summary>
    /// At the rating level and every interval after it (an interval of 0 means only at the rating
    /// level), until the player has rated. Levels before the rating level never ask.
    /// </summary>
    public static bool ShouldRate(in LevelEndFacts f)
    {
        if (f.Rated) return false;
        var since = f.LevelUnlock - f.RateLevel;
        if (since < 0) return false;
        var remainder = f.RateInterval == 0 ? since : since % f.RateInterval;
        return since == 0 || remainder == 0;
    }

    /// <summary>The most keys stored after a run.</summary>
    public const int MAX_RUN_KEYS = 3;

    /// <summary>Keys kept after a run: the run's keys are added while 2 or fewer are stored, up to 3 in all.</summary>
    public static int KeysAfterRun(int stored, int collected) => stored <= 2 ? Math.Min(MAX_RUN_KEYS, stored + collected) : stored;
}
