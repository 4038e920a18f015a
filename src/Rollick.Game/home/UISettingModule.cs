/*
 * Loads the stored audio, display and player settings into the panel's controls, and writes each
 * change back at once, with no separate confirm step. Setup loads the box, the first OnEnable
 * fills the controls, and from then on each handler passes its value to the audio, the display,
 * GameData or PlayerSettings. Key changes and the reset both end in OnControlsChanged, which saves
 * and redraws.
 */
using Rollick.Engine.Core;
using Rollick.Engine.Platform;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.Popups;
using Rollick.Game.Services;
using Rollick.Game.State;
using Rollick.Game.Ui;

namespace Rollick.Game.Home;

/// <summary>
/// Settings: the music, sound and pad-rumble switches with the two volumes, the desktop switches
/// (fullscreen, on-screen buttons, pausing when the window loses focus, the local event log), the
/// comfort settings (less flashing, camera shake at full, a quarter or none), the
/// controls, and the community page with its one-time reward, rating, privacy and terms.
/// </summary>
public sealed partial class UISettingModule : BaseBox
{
    public static UISettingModule? instance;

    public ImageButtonToggle toggleMusic = null!;
    public ImageButtonToggle toggleSound = null!;
    public ImageButtonToggle toggleVibration = null!;
    public ImageButtonToggle toggleFullScreen = null!;
    public ImageButtonToggle toggleTouchButtons = null!;
    public ImageButtonToggle togglePauseOnFocus = null!;
    public ImageButtonToggle toggleEventLog = null!;
    public ImageButtonToggle toggleLessFlashing = null!;
    public Text cameraShake = null!;
    public Slider sliderMusic = null!;
    public Slider sliderEffects = null!;
    /// <summary>
    /// The one-time community reward, also read by BuildTemplate for the figure on the hint.
    /// </summary>
    public ResourceItem resourceItem = new(ResourceType.Coin, 100);
    public GameObject coinsJoinGroup = null!;
    public readonly List<KeyRemapButton> remaps = new();

    /// <summary>
    /// Stored values are read on the first enable only; afterwards the controls hold what was last
    /// set in them.
    /// </summary>
    private bool started;

    public static UISettingModule? Setup() => instance = BoxController.Load(instance, Constants.AssetPaths.SETTING_BOX);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (started) return;
        started = true;
        var audio = Runtime.Audio;
        // The settings store a mute while the switches show sound on, hence the reversal; a null
        // setting reads as on. The values go in without notifying, so that opening the panel does
        // not write them back or request a full-screen change.
        toggleMusic.SetIsOnWithoutNotify(audio.MusicMutedSetting != true);
        toggleSound.SetIsOnWithoutNotify(audio.MixerMutedSetting != true);
        toggleVibration.SetIsOnWithoutNotify(GameData.VibrationEnabled);
        toggleFullScreen.SetIsOnWithoutNotify(Runtime.Display.IsFullScreen);
        toggleTouchButtons.SetIsOnWithoutNotify(PlayerSettings.ShowTouchButtons);
        togglePauseOnFocus.SetIsOnWithoutNotify(PlayerSettings.PauseOnFocusLoss);
        toggleEventLog.SetIsOnWithoutNotify(PlayerSettings.EventLog);
        toggleLessFlashing.SetIsOnWithoutNotify(PlayerSettings.LessFlashing);
        cameraShake.Value = ShakeLevels.Name(PlayerSettings.CameraShake);
        sliderMusic.SetValueWithoutNotify(audio.MusicVolume);
        sliderEffects.SetValueWithoutNotify(audio.EffectsVolume);
        if (GameData.JoinGroup) coinsJoinGroup.SetActive(false);
    }

    public void OnToggleMusicChanged(bool on) => Runtime.Audio.MusicMutedSetting = !on;

    public void OnToggleSoundChanged(bool on) => Runtime.Audio.MixerMutedSetting = !on;

    public void OnToggleVibrationChanged(bool on) => GameData.VibrationEnabled = on;

    public void OnToggleFullScreenChanged(bool on)
    {
        // The choice is stored as well as applied, since the display request alone does not touch
        // PlayerSettings.
        PlayerSettings.FullScreen = on;
        Runtime.Display.RequestFullScreen(on);
    }

    public void OnToggleTouchButtonsChanged(bool on) => PlayerSettings.ShowTouchButtons = on;

    public void OnTogglePauseOnFocusChanged(bool on) => PlayerSettings.PauseOnFocusLoss = on;

    public void OnToggleEventLogChanged(bool on) => PlayerSettings.EventLog = on;

    public void OnToggleLessFlashingChanged(bool on) => PlayerSettings.LessFlashing = on;

    /// <summary>Steps the camera shake through full, a quarter and none.</summary>
    public void CameraShakeClick()
    {
        // Goes 100, 25, 0 and back to 100. A stored value outside these, such as 60, counts as 100
        // and so steps to 25.
        PlayerSettings.CameraShake = ShakeLevels.Next(PlayerSettings.CameraShake);
        cameraShake.Value = ShakeLevels.Name(PlayerSettings.CameraShake);
    }

    public void OnMusicVolumeChanged(float volume) => Runtime.Audio.MusicVolume = volume;

    public void OnEffectsVolumeChanged(float volume) => Runtime.Audio.EffectsVolume = volume;

    public void SupportClick()
    {
        WebPage.Open(PlayerSettings.CommunityPage);
        // The page opens on each click, but the coins are given only while JoinGroup is unset.
        if (GameData.JoinGroup) return;
        coinsJoinGroup.SetActive(false);
        // The grant comes first because the claim popup only displays what it is handed. JoinGroup
        // is then set, which ends the offer and keeps the hint hidden when the panel is next built
        // and filled.
        GameData.ClaimResourceItems(resourceItem);
        GameAnalytics.LogEarnVirtualCurrency("join_group", resourceItem);
        HomePopups.ShowClaim(resourceItem);
        GameData.JoinGroup = true;
    }

    public void RatingClick()
    {
        // Settings closes first, so the rating popup does not open on top of it.
        Close();
        RatePopup.Setup()?.Show();
    }

    public void CloseSetting() => Close();

    public void ResetControlsClick()
    {
        Runtime.Input.Bindings.ResetToDefaults();
        // The reset changes the bindings only; this call saves them and brings the captions up to
        // date.
        OnControlsChanged();
    }

    private void OnControlsChanged()
    {
        PlayerSettings.SaveBindings(Runtime);
        // All rows are redrawn, not just the edited one, because a reset can change several keys
        // at once.
        for (var i = 0; i < remaps.Count; i++) remaps[i].ShowKeys();
    }

    /// <summary>
    /// Lets Remap hand the private handler to each row as a delegate.
    /// </summary>
    internal Action ControlsChanged => OnControlsChanged;
}
