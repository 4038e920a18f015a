/*
 * Drives the level-flow dialogs with the back key and checks where the player ends up. A table
 * holds, by name, the level and lives to start with, how to bring the dialog up, the id to wait
 * for and a check of what follows; one theory runs through it. The order matters there: open, wait
 * until the dialog is on top, note the controller, then tap the key. The remaining tests cover the
 * free gift, leaving for the map, and reopening a popup by its path.
 */
using Microsoft.Xna.Framework.Input;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;
using Rollick.Game.Home;
using Rollick.Game.Popups;
using Rollick.Game.Rewards;
using Rollick.Game.State;

namespace Rollick.Game.Tests.Flow;

/// <summary>The level-flow dialogs as the player meets them: the back key on each, reopening, leaving for the map.</summary>
public sealed class FlowDialogTests
{
    /// <summary>
    /// WentOn gets the controller noted before the key press, so a restarted run can be told from
    /// the old one by reference. Dialog is compared with the id of the top popup.
    /// </summary>
    private sealed record BackCase(int Level, int Lives, Action<FlowFixture> Open, string Dialog, Action<FlowFixture, GameController> WentOn);

    private static readonly Dictionary<string, BackCase> backCases = new()
    {
        // "No thanks": the run restarts (at the start here), the revive is dropped.
        ["revive"] = new(2, 3, OpenAfterDeath, nameof(UIPopupRevive), (f, before) =>
        {
            // The pattern rejects null too, so a moment without a controller between two runs is
            // not taken for the restarted run.
            f.StepUntil(() => GameController.instance is { } c && c != before, 2, "the restarted run");
            Assert.False(GameData.revive);
            Assert.Equal(1f, f.TimeScale);
        }),
        // No life left: back leaves for the map, which needs none.
        ["failure"] = new(2, 1, OpenAfterDeath, nameof(PopupFailLevel), (f, _) =>
        {
            f.StepUntil(() => f.Runtime.Scenes.Active.BuildIndex == RollickGame.SCENE_HOME, 3, "the map");
            Assert.Equal(1f, f.TimeScale);
        }),
        // "Next": the next level starts.
        ["level complete"] = new(2, 3, f => f.Finish(), nameof(UILevelCompletePopup), (f, before) =>
        {
            f.StepUntil(() => GameController.instance is { } c && c != before, 2, "the next level");
            // Level 2 was finished, so the unlocked level must have moved on to 3.
            Assert.Equal(3, GameData.LevelUnlock);
        }),
        // "No thanks" on the gift of level 6, and the level-complete popup follows.
        ["gift"] = new(6, 3, f => f.Finish(), nameof(PopupGift), (f, _) =>
            f.StepUntil(() => f.Popups.SequenceEqual([nameof(UILevelCompletePopup)]), 2, "the level-complete popup")),
        // "Play": time runs again.
        ["start"] = new(2, 3, _ => UIPopupStartLevel.Setup()!.Show(), nameof(UIPopupStartLevel), (f, _) =>
        {
            // No wait is needed: the tap itself runs two frames, and the dialog must be gone
            // within them.
            Assert.Empty(f.Popups);
            Assert.Equal(1f, f.TimeScale);
        }),
    };

    /// <summary>
    /// Only the names go to the test runner, because a case holds delegates, which cannot be
    /// serialized as test data.
    /// </summary>
    public static TheoryData<string> BackCaseNames => new(backCases.Keys);

    [Theory]
    [MemberData(nameof(BackCaseNames))]
    public void The_back_key_on_a_flow_dialog_takes_its_own_way_out_and_the_run_goes_on(string name)
    {
        var c = backCases[name];
        using var flow = new FlowFixture(level: c.Level, lives: c.Lives);
        c.Open(flow);
        // Popups lists the bottom one first, so the last entry is the one the key will reach. Four
        // seconds (240 frames) leave room for the 1.85 s between a death and its dialog.
        flow.StepUntil(() => flow.Popups.LastOrDefault() == c.Dialog, 4, c.Dialog);
        var run = flow.Controller;

        flow.Tap(Keys.Escape);

        c.WentOn(flow, run);
    }

    private static void OpenAfterDeath(FlowFixture flow) => flow.Die();

    [Fact]
    public void A_free_gift_opens_on_the_back_key_and_is_marked_received()
    {
        using var flow = new FlowFixture(level: 1);
        flow.Finish();
        flow.StepUntil(() => flow.Popups.LastOrDefault() == nameof(PopupGift), 2, "the gift");

        flow.Tap(Keys.Escape);

        flow.StepUntil(() => GameData.GetLevelRecieveGiftBox(1), 3, "the gift received");
    }

    [Theory]
    [InlineData(nameof(PopupPause))]
    [InlineData(nameof(PopupFailLevel))]
    public void Leaving_a_level_for_the_map_ends_the_new_player_s_tutorial(string from)
    {
        // With a single life the death leads to the failure popup; with more, the revive offer
        // would come instead and the wait below would fail.
        using var flow = new FlowFixture(level: 2, lives: from == nameof(PopupFailLevel) ? 1 : 3);
        // Checked first, so that the final assertion proves a change and not a flag that was off
        // all along.
        Assert.True(GameData.NewUserFinishTut);
        if (from == nameof(PopupPause)) flow.Tap(Keys.P);
        else flow.Die();
        flow.StepUntil(() => flow.Popups.LastOrDefault() == from, 4, from);

        flow.Click("BackMap");

        Assert.False(GameData.NewUserFinishTut);
    }

    [Fact]
    public void A_popup_opened_by_path_again_is_the_same_popup()
    {
        using var flow = new FlowFixture(level: 2);
        var first = (SpinLucky)BoxController.ShowByPath(Constants.AssetPaths.SPIN_LUCKY)!;
        flow.Step();
        var price = first.Rules.Price;
        for (var i = 0; i < 3; i++)
        {
            first.Close();
            flow.Step();
            Assert.Same(first, BoxController.ShowByPath(Constants.AssetPaths.SPIN_LUCKY));
            flow.Step();
        }
        Assert.Equal(price, first.Rules.Price);
        // Counts the scene's root objects by the template's name: three reopenings must not leave
        // a second copy behind.
        Assert.Single(flow.Runtime.Scenes.Active.Roots, r => r.Name == BoxController.TemplateName(Constants.AssetPaths.SPIN_LUCKY));
    }
}
