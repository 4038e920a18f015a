/*
 * Calls the click handlers behind the home screen's popups and links, then checks what they leave
 * behind: GameData flags, stored settings, shown text and the last page opened. Home supplies the
 * run with browser launching off, so a link click is seen through WebPage.LastOpened. Popups come
 * from their Setup method or static instance, and a frame is stepped after opening one before its
 * controls are used.
 */
using Rollick.Engine.Platform;
using Rollick.Game.Home;
using Rollick.Game.State;
using Rollick.Game.Tests.Startup;

namespace Rollick.Game.Tests.Home;

public sealed class HomePopupTests
{
    /// <summary>
    /// The launch flag is static and is cleared before a test can click a link. The caller disposes
    /// the returned run.
    /// </summary>
    private static GameRun Home()
    {
        WebPage.LaunchBrowser = false;
        var run = new GameRun();
        GameData.Life = 3;
        run.OpenHome();
        return run;
    }

    [Fact]
    public void The_community_page_rewards_once()
    {
        using var run = Home();
        var settings = UISettingModule.Setup()!;
        settings.Show();
        run.Step();
        // The balance is read before the first click, so the sum below has room for one reward:
        // the second click must add nothing.
        var coins = GameData.Coins;
        settings.SupportClick();
        settings.SupportClick();
        Assert.Equal(coins + settings.resourceItem.quantity, GameData.Coins);
        Assert.True(GameData.JoinGroup);
        Assert.False(settings.coinsJoinGroup.ActiveSelf);
        Assert.Equal(PlayerSettings.DEFAULT_COMMUNITY_PAGE, WebPage.LastOpened);
    }

    [Fact]
    public void Settings_switches_show_and_store_the_player_choices()
    {
        using var run = Home();
        // Audio is stored as muted while its switch reads as on, so true here must show as off.
        // Vibration is stored the same way round as its switch. Both are set before Show, which is
        // when the switches have to pick them up.
        run.Runtime.Audio.MusicMutedSetting = true;
        GameData.VibrationEnabled = false;
        var settings = UISettingModule.Setup()!;
        settings.Show();
        run.Step();
        Assert.False(settings.toggleMusic.IsOn);
        Assert.True(settings.toggleSound.IsOn);
        Assert.False(settings.toggleVibration.IsOn);
        // Each toggle inverts its setting: music goes from muted to audible, and sound from
        // audible to muted.
        settings.toggleMusic.Toggle();
        settings.toggleSound.Toggle();
        settings.togglePauseOnFocus.Toggle();
        settings.toggleEventLog.Toggle();
        Assert.False(run.Runtime.Audio.MusicMutedSetting);
        Assert.True(run.Runtime.Audio.MixerMutedSetting);
        Assert.False(PlayerSettings.PauseOnFocusLoss);
        Assert.False(PlayerSettings.EventLog);
    }

    [Fact]
    public void A_remapped_key_is_stored_and_a_bad_stored_line_keeps_the_defaults()
    {
        using var run = Home();
        var settings = UISettingModule.Setup()!;
        settings.Show();
        run.Step();
        var jump = settings.remaps.Single(r => r.operation == Game.Foundation.GameInput.JUMP);
        // Listen waits for the next key. The tapped key replaces the defaults of jump instead of
        // joining them, as the list of one key shows.
        jump.Listen();
        run.Runtime.Input.TapKey(Microsoft.Xna.Framework.Input.Keys.K);
        run.Step(2);
        Assert.False(jump.IsListening);
        Assert.Equal([Microsoft.Xna.Framework.Input.Keys.K], run.Runtime.Input.Bindings[Game.Foundation.GameInput.JUMP].Keys);
        Assert.Contains("jump=K", SDKPlayPrefs.GetString(PlayerSettings.KEY_BINDINGS));

        // The defaults are restored first so that the K bound above cannot hide the result.
        // Applying a line with an unknown key name must then leave Space on jump and log a warning
        // that names both the setting and the bad key.
        SDKPlayPrefs.SetString(PlayerSettings.KEY_BINDINGS, "jump=NoSuchKey");
        run.Runtime.Input.Bindings.ResetToDefaults();
        PlayerSettings.ApplyBindings(run.Runtime);
        Assert.Contains(Microsoft.Xna.Framework.Input.Keys.Space, run.Runtime.Input.Bindings[Game.Foundation.GameInput.JUMP].Keys);
        Assert.Contains(run.Game.Warnings, w => w.Contains(PlayerSettings.KEY_BINDINGS) && w.Contains("NoSuchKey"));
    }

    /// <summary>
    /// White space covers more than the space character: a tab, a no-break space and a line feed
    /// are refused too. Spaces around or inside other characters do not block a name.
    /// </summary>
    [Theory]
    [InlineData("Robin", true)]
    [InlineData("  Ro bin ", true)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData("\t\u00A0\n", false)]
    [InlineData("007", true)]
    public void A_name_can_be_applied_unless_empty_or_only_white_space(string name, bool allowed) =>
        Assert.Equal(allowed, UIEditProfilePopup.CanApply(name));

    [Fact]
    public void Editing_the_name_updates_the_home_screen_and_the_profile()
    {
        using var run = Home();
        UIHomeScene.instance!.UserProfileClick();
        run.Step();
        UIUserProfilePanel.instance!.EditClick();
        run.Step();
        var edit = UIEditProfilePopup.instance!;
        Assert.False(edit.btnApply.Interactable);
        Assert.Equal(QVData.DEFAULT_PLAYER_NAME, edit.inputName.Value);
        edit.OnInputNameChanged("   ");
        Assert.False(edit.btnApply.Interactable);
        // SetTextWithoutNotify does not raise the change callback, so the handler is called by
        // hand with the same text to keep the field and the button in step.
        edit.inputName.SetTextWithoutNotify("Robin");
        edit.OnInputNameChanged("Robin");
        Assert.True(edit.btnApply.Interactable);
        edit.ApplyChange();
        run.Step();
        Assert.Equal("Robin", QVData.PlayerName);
        Assert.Equal("Robin", UIHomeScene.instance.txtPlayerName.Value);
        Assert.Equal("Robin", UIUserProfilePanel.instance.txtPlayerName.Value);
        Assert.False(edit.IsOpen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Either_rating_answer_stops_the_question(bool yes)
    {
        using var run = Home();
        var rate = RatePopup.Setup()!;
        rate.Show();
        run.Step();
        if (yes) rate.YesButtonClick();
        else rate.NoButtonClick();
        // Both answers set Rated and close the popup, so the question counts as answered even
        // after a no; the store page is expected only for yes.
        Assert.True(GameData.Rated);
        Assert.False(rate.IsOpen);
        if (yes) Assert.Equal(PlayerSettings.DEFAULT_STORE_PAGE, WebPage.LastOpened);
    }

    [Fact]
    public void Privacy_and_terms_open_their_pages_and_an_address_setting_overrides_them()
    {
        using var run = Home();
        var links = run.Runtime.CreateObject("Links").AddComponent<PrivacyTermModule>();
        links.PrivacyClick();
        Assert.Equal(PlayerSettings.DEFAULT_PRIVACY_PAGE, WebPage.LastOpened);
        // The setting is written after the component was created and used, so the address has to
        // be looked up at the click.
        SDKPlayPrefs.SetString(PlayerSettings.KEY_TERMS_PAGE, "https://example.org/terms");
        links.TermsClick();
        Assert.Equal("https://example.org/terms", WebPage.LastOpened);
    }
}
