/*
 * Checks the rules that decide what follows a finished level: which popup comes first, whether to
 * ask for a rating, and how many keys are kept. The rules take plain facts and return a value, so
 * no game fixture is needed. Facts fills in quiet defaults, and a test changes just the facts it
 * is about.
 */
using Rollick.Game.Gameplay;

namespace Rollick.Game.Tests.Ui;

public sealed class LevelEndRulesTests
{
    /// <summary>
    /// The unlocked level is the finished level plus one. The gift counts as received by default,
    /// so it stays out of tests about other steps.
    /// </summary>
    private static LevelEndFacts Facts(int level, int keys = 0, bool gift = true, int rate = 50, int interval = 0, bool rated = false, bool firstLevelOn = false, bool given = false) =>
        new(level, level + 1, keys, firstLevelOn, given, 3, gift, rate, interval, rated);

    [Theory]
    [InlineData(10, 3, false, LevelEndStep.NewCharacter)]   // level 10 wins over keys and gifts
    [InlineData(25, 0, true, LevelEndStep.NewCharacter)]
    [InlineData(24, 3, true, LevelEndStep.TreasureChest)]
    [InlineData(6, 0, false, LevelEndStep.Gift)]
    [InlineData(7, 0, false, LevelEndStep.None)]
    [InlineData(6, 0, true, LevelEndStep.None)]
    public void The_first_due_popup_comes_before_the_level_complete_popup(int level, int keys, bool giftReceived, LevelEndStep expected) =>
        Assert.Equal(expected, LevelEndRules.Choose(Facts(level, keys, giftReceived)));

    [Fact]
    public void The_first_level_gift_of_unlimited_lives_is_given_once_when_switched_on()
    {
        Assert.Equal(LevelEndStep.UnlimitedLife, LevelEndRules.Choose(Facts(1, firstLevelOn: true)));
        Assert.Equal(LevelEndStep.None, LevelEndRules.Choose(Facts(1, firstLevelOn: true, given: true)));
        Assert.Equal(LevelEndStep.None, LevelEndRules.Choose(Facts(1)));
    }

    /// <summary>
    /// The interval counts from the rating level by the unlocked level: with 5 and 10 it asks at 5,
    /// 15 and 25, but not at 10. An interval of 0 must not be used as a divisor. Unlocking 3 is too
    /// early even with an interval of 1.
    /// </summary>
    [Theory]
    [InlineData(4, 10, true)]    // level unlock 5: the rating level
    [InlineData(14, 10, true)]   // 15
    [InlineData(24, 10, true)]
    [InlineData(9, 10, false)]
    [InlineData(4, 0, true)]     // an interval of 0: only at the rating level
    [InlineData(14, 0, false)]
    [InlineData(2, 1, false)]    // before the rating level: never
    public void The_rating_request_follows_its_level_and_interval(int finished, int interval, bool asks) =>
        Assert.Equal(asks, LevelEndRules.ShouldRate(Facts(finished, rate: 5, interval: interval)));

    [Fact]
    public void Rating_is_never_asked_again_once_given() =>
        Assert.False(LevelEndRules.ShouldRate(Facts(4, rate: 5, interval: 10, rated: true)));

    /// <summary>
    /// Stored and collected keys are added, then capped: 2 + 3 gives 3, not 5.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 3)]
    [InlineData(0, 1, 1)]
    [InlineData(3, 2, 3)]
    [InlineData(1, 0, 1)]
    public void The_run_s_keys_are_kept_up_to_three(int stored, int collected, int after) =>
        Assert.Equal(after, LevelEndRules.KeysAfterRun(stored, collected));
}
