using Rollick.Engine.Core;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.Rewards;
using Rollick.Game.Services;
using Rollick.Game.State;

namespace Rollick.Game.Home;

/// <summary>
/// The hub of the home scene: coins and the player's name, the home music, the daily reward on
/// the first visit of a day, and the way to play, spin, shop, settings and the profile.
/// </summary>
public sealed partial class UIHomeScene : Component
{
    public static UIHomeScene? instance;

    public string backgroundMusicPlaylist = Constants.Audio.PLAYLIST_HOME;
    public Text txtCoin = null!;
    public Text txtPlayerName = null!;
    public Text? txtPlayLevel;
    public VideoAdLoadingSpinnerController? lifeAdLoadingButtonController;
    public VideoAdLoadingSpinnerController? coinAdLoadingButtonController;
    public LoadNewSceneController loadNewSceneController = null!;
    public GameObject? notiSpin;
    public bool noCoinRewardedVideoLogged;
    public bool noLifeRewardedVideoLogged;

    /// <summary>Set when the map shares this screen: the map opens the day's reward, so it opens once.</summary>
    public bool mapOpensDailyReward;

    private bool started;
    private Action<ResourceType>? coinChanged;
    private Action<string>? nameChanged;

    protected override void OnCreated()
    {
        if (instance is not { IsDestroyed: false } || instance.Scene?.Runtime != Runtime) instance = this;
        coinChanged = _ => ShowCoins();
        nameChanged = _ => ShowName();
    }

    protected override void OnEnable()
    {
        ShowCoins();
        GameData.RegisterResourceListener(ResourceType.Coin, coinChanged!);
        QVData.RegisterPlayerNameChangedListener(nameChanged!);
        ShowName();
        noCoinRewardedVideoLogged = false;
        noLifeRewardedVideoLogged = false;
        if (started) return;
        started = true;
        EnterHome();
    }

    protected override void OnDisable()
    {
        GameData.RemoveResourceListener(ResourceType.Coin, coinChanged!);
        QVData.RemovePlayerNameChangedListener(nameChanged!);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private void EnterHome()
    {
        // A stored mute is switched off and on again so that the mixer applies it.
        var audio = Runtime.Audio;
        if (audio.MixerMutedSetting == true)
        {
            audio.MixerMutedSetting = false;
            audio.MixerMutedSetting = true;
        }
        ShowCoins();
        audio.StartPlaylist(backgroundMusicPlaylist);
        notiSpin?.SetActive(HomeRules.SpinBadge());
        if (!mapOpensDailyReward
            && GameData.LastDailyRewardDayIndex != GameData.CurrentDailyRewardDayIndex
            && HomePopups.ShowDailyReward(closeButton: false))
            GameData.CountShowGetMoreLife = 0;
    }

    private void ShowCoins() => txtCoin.Value = GameData.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void ShowName()
    {
        txtPlayerName.Value = QVData.PlayerName;
        if (txtPlayLevel is not null)
            txtPlayLevel.Value = GameData.LevelUnlock > Constants.MAX_LEVEL ? "All done!" : $"Level {GameData.LevelUnlock}";
    }

    /// <summary>Plays the current level, or offers the refill without lives, or says all levels are done.</summary>
    public void PlayButtonClick()
    {
        // Levels whose files are not built yet are not offered: the next ones come with later worlds.
        if (GameData.LevelUnlock > Constants.MAX_LEVEL || !Gameplay.Levels.LevelLibrary.InContent(Runtime.Assets.ContentRoot).Exists(GameData.LevelUnlock))
        {
            ComingSoon.Setup()?.Show();
            return;
        }
        if (GameData.Life <= 0 && !GameData.UnlimitedLife)
        {
            UILifeRefillPopup.Setup()?.Show();
            return;
        }
        GameData.healthPerLife = Constants.HEALTH_PER_LIFE;
        if (!Runtime.Scenes.Has(Constants.SCENE.SCENE_GAMEPLAY))
        {
            Rollick.Engine.Diagnostics.Log.Warn("the gameplay scene is not registered; play does nothing");
            return;
        }
        loadNewSceneController.LoadScene(GameData.LevelUnlock, Constants.SCENE.SCENE_GAMEPLAY);
    }
}
