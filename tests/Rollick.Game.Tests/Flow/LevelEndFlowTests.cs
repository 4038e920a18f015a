/*
 * Follows a finished level from the gift box, where there is one, through the level-complete popup
 * to the next run, a replay or the video bonus. The tests call Finish on the fixture, wait for the
 * popup by its id and then click buttons by object name. Level 1 puts a free gift first, so tests
 * that want the level-complete popup directly mark that gift as received before finishing.
 */
using Rollick.Game.Home;
using Rollick.Game.Gameplay;
using Rollick.Game.Popups;
using Rollick.Game.State;

namespace Rollick.Game.Tests.Flow;

public sealed class LevelEndFlowTests
{
    [Fact]
    public void Finishing_level_1_and_pressing_next_loads_level_2()
    {
        using var flow = new FlowFixture(level: 1);
        GameData.Rated = true;
        GameData.SetLevelRecieveGiftBox(1, true); // the gift box has its own flow test
        flow.Finish();
        flow.StepUntil(() => BoxController.Instance.IsOpen(nameof(UILevelCompletePopup)), what: "the level-complete popup");
        Assert.Equal(1f, flow.TimeScale);
        // Taken before the click, since the next run is recognised by a controller other than this
        // one.
        var before = GameController.instance;

        flow.Click("NextLevelClick");
        flow.StepUntil(() => GameController.instance is { } c && c != before && MapLevel.instance is not null, what: "the next run");

        Assert.Equal(2, GameData.LevelUnlock);
        Assert.Empty(flow.Popups);
    }

    [Fact]
    public void Replay_from_the_level_complete_popup_plays_the_same_level()
    {
        using var flow = new FlowFixture(level: 7);
        flow.Finish();
        flow.StepUntil(() => BoxController.Instance.IsOpen(nameof(UILevelCompletePopup)));
        // Finishing alone already moves the unlocked level from 7 to 8; the replay below has to
        // set it back to 7.
        Assert.Equal(8, GameData.LevelUnlock);

        flow.Click("Restart");
        flow.Step(3);

        Assert.Equal(7, GameData.LevelUnlock);
        Assert.Empty(flow.Popups);
    }

    [Fact]
    public void Level_1_gives_its_free_gift_box_first_and_the_level_complete_popup_follows_its_prize()
    {
        using var flow = new FlowFixture(level: 1);
        flow.Finish();
        Assert.Equal(LevelEndStep.Gift, UIGameController.instance!.LastLevelEndStep);
        flow.Click("ClaimFreeGift");
        flow.StepUntil(() => BoxController.Instance.IsOpen(nameof(UIClaimResourcePanel)), what: "the gift's prize");
        Assert.True(GameData.GetLevelRecieveGiftBox(1));
        // The gift is marked as received as soon as its prize shows, while the level-complete
        // popup still waits for the prize to be claimed.
        Assert.False(BoxController.Instance.IsOpen(nameof(UILevelCompletePopup)));
        flow.Click("ClaimClick");
        flow.StepUntil(() => BoxController.Instance.IsOpen(nameof(UILevelCompletePopup)), what: "the level-complete popup");
    }

    [Fact]
    public void The_video_bonus_pays_one_and_a_half_times_the_reward_and_shows_the_total()
    {
        using var flow = new FlowFixture(level: 1);
        GameData.Rated = true;
        GameData.SetLevelRecieveGiftBox(1, true); // the gift box has its own flow test
        flow.StepSeconds(2); // the first video loads
        flow.Finish();
        flow.StepUntil(() => BoxController.Instance.IsOpen(nameof(UILevelCompletePopup)));
        var popup = UILevelCompletePopup.instance!;
        var reward = popup.coinReward;
        // Read once the popup is open, so the difference measured below is the bonus alone.
        var coins = GameData.Coins;

        flow.Click("Getx3Coins");
        flow.StepUntil(() => GameData.Coins > coins, 10, "the bonus");

        // The cast drops the fraction: a reward of 25 would give a bonus of 37, and the popup
        // would then show 62.
        Assert.Equal(coins + (int)(reward * 1.5f), GameData.Coins);
        flow.StepUntil(() => popup.txtRewardCoin!.Value == (reward + (int)(reward * 1.5f)).ToString(), 5, "the total after the coins land");
        Assert.False(popup.btnx3Coins!.Interactable);
    }
}
