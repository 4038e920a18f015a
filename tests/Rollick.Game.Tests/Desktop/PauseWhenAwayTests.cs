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
        flow.Runtime.SetPaused(false);
        flow.Step();

        Assert.Equal([nameof(PopupPause), "UIClaimResourcePanel"], flow.Popups);
    }
}
