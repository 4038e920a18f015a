/*
 * Checks the pause popup: how the back key opens and closes it, what its switches show and store,
 * its one-time coin reward, and a restart without lives. Time scale is the measure of pausing, 0
 * while the popup is on the stack and 1 once the stack is empty. Assertions can follow a tap or
 * click directly, because the fixture runs the frames itself.
 */
using Microsoft.Xna.Framework.Input;
using Rollick.Game.Popups;
using Rollick.Game.State;

namespace Rollick.Game.Tests.Flow;

public sealed class PauseAndBackKeyTests
{
    [Fact]
    public void The_back_key_with_nothing_open_pauses_and_resume_runs_the_game_again()
    {
        using var flow = new FlowFixture(level: 2);
        flow.Tap(Keys.Escape);
        Assert.Equal(new[] { nameof(PopupPause) }, flow.Popups);
        Assert.Equal(0f, flow.TimeScale);

        flow.Click("ResumeGame");
        Assert.Empty(flow.Popups);
        Assert.Equal(1f, flow.TimeScale);
    }

    [Fact]
    public void The_back_key_closes_only_the_top_popup()
    {
        using var flow = new FlowFixture(level: 2);
        flow.Tap(Keys.P);
        // Called on the popup itself and not through a button, so no frame has run yet; the step
        // below supplies it.
        PopupPause.instance!.SupportClick();
        flow.Step();
        Assert.Equal(new[] { nameof(PopupPause), "UIClaimResourcePanel" }, flow.Popups);

        flow.Tap(Keys.Escape);
        Assert.Equal(new[] { nameof(PopupPause) }, flow.Popups);
        // The pause popup is still open underneath, so closing the panel above it must not start
        // time again.
        Assert.Equal(0f, flow.TimeScale);
        flow.Tap(Keys.Escape);
        Assert.Empty(flow.Popups);
        Assert.Equal(1f, flow.TimeScale);
    }

    [Fact]
    public void The_pause_switches_show_and_store_the_player_settings()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "settings.db");
        // The fixture has its own block so that it is disposed before the same database file is
        // opened again for reading.
        using (var flow = new FlowFixture(level: 2, store: Engine.Storage.SettingsStore.Open(path)))
        {
            // Set before the popup opens, because the switches are expected to show these values.
            // Music is stored as muted, so its switch reads the other way round: muted means off.
            flow.Runtime.Audio.MusicMutedSetting = true;
            GameData.VibrationEnabled = false;
            flow.Tap(Keys.P);
            var pause = PopupPause.instance!;
            Assert.False(pause.toggleMusic!.IsOn);
            Assert.True(pause.toggleSound!.IsOn);
            Assert.False(pause.toggleVibration!.IsOn);

            flow.Click("ToggleMusic");
            flow.Click("ToggleSound");
            flow.Click("ToggleVibration");
            flow.Step();
        }

        // What the switches wrote is on disk, as the next start reads it.
        using var stored = Engine.Storage.SettingsStore.Open(path);
        // Each click flips one value: music from muted to 0, sound from on to muted 1, vibration
        // from off to 1. The default of -1 makes a key that was never written fail the check.
        Assert.Equal(0, stored.GetInt(Engine.Audio.AudioSystem.MUSIC_MUTED_KEY, -1));
        Assert.Equal(1, stored.GetInt(Engine.Audio.AudioSystem.MIXER_MUTED_KEY, -1));
        Assert.Equal(1, stored.GetInt(Game.Foundation.Constants.KEY.VIBRATION_ENABLED, -1));
    }

    [Fact]
    public void The_community_reward_is_paid_once()
    {
        using var flow = new FlowFixture(level: 2, coins: 0);
        flow.Tap(Keys.P);
        var pause = PopupPause.instance!;
        pause.SupportClick();
        pause.SupportClick();
        // The balance began at 0, so a second payment would show as twice the quantity.
        Assert.Equal(pause.resourceItem.quantity, GameData.Coins);
        Assert.False(pause.coinsJoinGroup!.ActiveSelf);
    }

    [Fact]
    public void Restart_from_pause_with_no_life_opens_the_life_refill()
    {
        using var flow = new FlowFixture(level: 2, lives: 0);
        // Must be registered before the click, which opens whatever template is held under this
        // path.
        flow.Runtime.Assets.RegisterTemplate(Game.Foundation.Constants.AssetPaths.POPUP_OUT_OF_LIFES, StubBoxes.Plain<StubLifeRefill>("PopupLifeRefill"));
        flow.Tap(Keys.Escape);
        flow.Click("Restart");
        Assert.Equal(new[] { nameof(PopupPause), nameof(StubLifeRefill) }, flow.Popups);
    }
}
