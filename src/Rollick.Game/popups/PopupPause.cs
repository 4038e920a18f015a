using Rollick.Engine.Core;
using Rollick.Engine.Platform;
using Rollick.Game.Foundation;
using Rollick.Game.Home;
using Rollick.Game.Services;
using Rollick.Game.State;
using Rollick.Game.Ui;

namespace Rollick.Game.Popups;

/// <summary>
/// The pause popup: resume, restart, leave, the music, sound and vibration switches, and the
/// community page (whose first visit pays a one-time reward). The game stands still while it is
/// open and runs again when it closes.
/// </summary>
public sealed class PopupPause : BaseBox
{
    public const string COMMUNITY_PAGE = "https://rollick.game/community";

    public static PopupPause? instance;

    public ImageButtonToggle? toggleMusic;
    public ImageButtonToggle? toggleSound;
    public ImageButtonToggle? toggleVibration;
    public PlaceHolderText? holderTextLevel;
    public ResourceItem resourceItem = new(ResourceType.Coin, 100);
    public GameObject? coinsJoinGroup;

    public static PopupPause? Setup()
    {
        instance = BoxController.Load(instance, Constants.AssetPaths.PAUSE_BOX);
        return instance;
    }

    // Runs once, when the popup first shows: the switches listen from here on.
    protected override void OnAwake()
    {
        if (toggleMusic is not null) toggleMusic.onValueChanged += OnToggleMusicChanged;
        if (toggleSound is not null) toggleSound.onValueChanged += OnToggleSoundChanged;
        if (toggleVibration is not null) toggleVibration.onValueChanged += OnToggleVibrationChanged;
    }

    // Each opening shows the stored switches without writing them back.
    protected override void OnEnable()
    {
        base.OnEnable();
        Runtime.Time.TimeScale = 0;
        toggleMusic?.SetIsOnWithoutNotify(Runtime.Audio.MusicMutedSetting != true);
        toggleSound?.SetIsOnWithoutNotify(Runtime.Audio.MixerMutedSetting != true);
        toggleVibration?.SetIsOnWithoutNotify(GameData.VibrationEnabled);
        holderTextLevel?.SetString(GameData.LevelUnlock);
        coinsJoinGroup?.SetActive(!GameData.JoinGroup);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!IsDestroyed) Runtime.Time.TimeScale = 1;
    }

    public void ResumeGame()
    {
        Runtime.Time.TimeScale = 1;
        Close();
    }

    public void BackMap()
    {
        Close();
        RunActions.BackMap();
    }

    public void Restart()
    {
        if (GameData.Life <= 0 && !GameData.UnlimitedLife)
        {
            PopupFailLevel.OpenLifeRefill(() => RunActions.StartGamePlay("popup_life_refill", true));
            return;
        }
        Close();
        RunActions.StartGamePlay("popup_pause", true);
    }

    public void OnToggleMusicChanged(bool on) => Runtime.Audio.MusicMutedSetting = !on;

    public void OnToggleSoundChanged(bool on) => Runtime.Audio.MixerMutedSetting = !on;

    public void OnToggleVibrationChanged(bool on)
    {
        GameData.VibrationEnabled = on;
        if (on) Vibration.VibrateLight();
    }

    public void SupportClick()
    {
        WebPage.Open(COMMUNITY_PAGE);
        if (GameData.JoinGroup) return;
        coinsJoinGroup?.SetActive(false);
        var item = resourceItem.Clone();
        GameData.ClaimResourceItems(item);
        GameAnalytics.LogEarnVirtualCurrency("join_group", item);
        GameData.JoinGroup = true;
        UIClaimResourcePanel.Setup(item)?.Show();
    }
}
