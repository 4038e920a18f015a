/*
 * Checks what a level shows after the runtime is paused with SetPaused(true) and released again. A
 * plain level must come back behind the pause popup with time stopped, while popups or a rewarded
 * break already up must gain no extra pause.
 */
using Rollick.Game.Popups;
using Rollick.Game.Tests.Flow;

namespace Rollick.Game.Tests.Desktop;

public sealed class PauseWhenAwayTests
{
    [Fact]
    public void Leaving_the_window_mid_level_leaves_the_pause_up_for_the_return()
    {
        using var flow = new FlowFixture(level: 2);
        flow.Step(10);
        flow.Runtime.SetPaused(true);
        flow.Step(30);
        flow.Runtime.SetPaused(false);
        flow.Step();

        Assert.Equal([nameof(PopupPause)], flow.Popups);
        Assert.Equal(0f, flow.TimeScale);
    }

    [Fact]
    public void Leaving_with_a_popup_open_opens_no_second_one()
    {
        using var flow = new FlowFixture(level: 2);
        flow.Tap(Microsoft.Xna.Framework.Input.Keys.P);
        PopupPause.instance!.SupportClick();
        flow.Step();
        flow.Runtime.SetPaused(true);
        // No frame runs between leaving and returning, so even the shortest absence must add no
        // popup.
        flow.Runtime.SetPaused(false);
        flow.Step();

        Assert.Equal([nameof(PopupPause), "UIClaimResourcePanel"], flow.Popups);
    }

    [Fact]
    public void A_rewarded_break_is_not_watched_while_away()
    {
        using var flow = new FlowFixture(level: 2);
        flow.StepSeconds(2);
        bool? rewarded = null;
        Game.Services.AdsController.Instance.ShowRewardedVideo(null, ok => rewarded = ok);
        flow.Step();
        flow.Runtime.SetPaused(true);
        flow.StepSeconds(Game.Services.RewardedBreak.WATCH_SECONDS + 2);
        // The time away is two seconds longer than the watch, so a break that counted it could
        // have reported by now. Null means the callback has not run.
        Assert.Null(rewarded);

        flow.Runtime.SetPaused(false);
        flow.StepSeconds(Game.Services.RewardedBreak.WATCH_SECONDS + Game.Services.RewardedBreak.EARNED_SECONDS + 0.5f);
        Assert.True(rewarded);
        Assert.Empty(flow.Popups); // the break held the game; no pause was left over it
        Assert.Equal(1f, flow.TimeScale);
    }
}
