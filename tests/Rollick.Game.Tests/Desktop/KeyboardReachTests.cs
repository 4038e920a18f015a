using Microsoft.Xna.Framework.Input;
using Rollick.Engine.Platform;
using Rollick.Game.Home;
using Rollick.Game.Popups;
using Rollick.Game.State;
using Rollick.Game.Tests.Flow;
using Rollick.Game.Tests.Startup;

namespace Rollick.Game.Tests.Desktop;

/// <summary>The keyboard alone works the home screen and the pause key.</summary>
public sealed class KeyboardReachTests
{
    private static readonly string[] TopBar = ["SettingsButtonClick", "ShopClick", "SpinClick", "DailyRewardClick"];

    [Fact]
    public void The_arrows_reach_every_top_bar_button_from_the_map_and_Enter_presses_it()
    {
        WebPage.LaunchBrowser = false;
        using var run = new GameRun();
        GameData.Life = 3;
        run.OpenHome();
        // The day's reward comes up first; the back key puts it away.
        for (var i = 0; i < 5 && !BoxController.Instance.IsEmptyStackBox(); i++)
        {
            run.Runtime.Input.TapKey(Keys.Escape);
            run.Step(30);
        }
        var ui = run.Runtime.Ui;
        var seen = new HashSet<string>();
        var trail = new List<string>();
        void Tap(Keys key)
        {
            run.Runtime.Input.TapKey(key);
            run.Step();
            if (ui.Focused is { } f) { seen.Add(f.Name); trail.Add(key + ":" + f.Name); }
        }

        Tap(Keys.Down); // shows the focus on the map's current entry
        Assert.True(ui.Focused?.Name == "LoadLevel", ui.Focused?.Name + " " + string.Join(",", BoxController.Instance.Stack.Select(b => b.iDPopup)));
        for (var i = 0; i < 8; i++) Tap(Keys.Up);
        for (var i = 0; i < 10; i++) Tap(Keys.Right);
        for (var i = 0; i < 10; i++) Tap(Keys.Left);
        Assert.All(TopBar, name => Assert.Contains(name, seen));

        // Up to the bar again, along it to the settings button, then Enter opens the settings.
        for (var i = 0; i < 8; i++) Tap(Keys.Up);
        for (var i = 0; i < 10 && ui.Focused?.Name != "SettingsButtonClick"; i++) Tap(Keys.Right);
        Assert.True(ui.Focused?.Name == "SettingsButtonClick", string.Join(" ", trail));
        Tap(Keys.Enter);
        run.Step(30);
        Assert.True(BoxController.Instance.IsOpen(nameof(UISettingModule)), string.Join(",", BoxController.Instance.Stack.Select(b => b.iDPopup)));
    }

    [Fact]
    public void P_opens_the_pause_and_P_again_resumes()
    {
        using var flow = new FlowFixture(level: 2);
        flow.Tap(Keys.P);
        Assert.Equal([nameof(PopupPause)], flow.Popups);
        Assert.Equal(0f, flow.TimeScale);

        flow.Tap(Keys.P);
        flow.Step(30);
        Assert.Empty(flow.Popups);
        Assert.Equal(1f, flow.TimeScale);

        // P never closes a popup it did not open: the pause's own reward screen stays.
        flow.Tap(Keys.P);
        PopupPause.instance!.SupportClick();
        flow.Step();
        flow.Tap(Keys.P);
        Assert.Equal([nameof(PopupPause), "UIClaimResourcePanel"], flow.Popups);
    }
}
