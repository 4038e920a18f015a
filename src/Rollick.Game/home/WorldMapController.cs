using Rollick.Engine.Core;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.Popups;
using Rollick.Game.Rewards;
using Rollick.Game.Services;
using Rollick.Game.State;

namespace Rollick.Game.Home;

/// <summary>
/// The map's header: lives (or the unlimited-life badge), the refill countdown with no lives,
/// the extra-life video, and the shortcuts to shop, wheel and golden time. Entering the map also
/// clears the last run's record, so every level started from here begins afresh.
/// </summary>
public sealed partial class WorldMapController : BaseScene
{
    public static WorldMapController? instance;

    public Text txtLife = null!;
    public Text txtLifeRefillCountdown = null!;
    public GameObject objLifeRefillCountdown = null!;
    public VideoAdLoadingSpinnerController? adLoadingSpinnerController;
    public GameObject? objVideoAdIcon;
    public GameObject? panelShop;
    public GameObject unlimitedLife = null!;
    public Text? txtUnlimitedCountdown;
    public GameObject? notiSpin;
    public bool noRewardedVideoLogged;

    private bool started;
    private Action<ResourceType>? lifeChanged;
    private Action<object?>? countdown;

    protected override void OnCreated()
    {
        lifeChanged = _ => ShowPlayerInfo();
        countdown = OnCountdown;
    }

    protected override void OnEnable()
    {
        noRewardedVideoLogged = false;
        this.RegisterListener(EventID.LifeRefillCountdown, countdown!);
        GameData.RegisterResourceListener(ResourceType.Life, lifeChanged!);
        if (!started)
        {
            started = true;
            MapStart();
        }
        else
        {
            ShowPlayerInfo();
        }
    }

    protected override void OnDisable()
    {
        if (EventDispatcher.HasInstance()) this.RemoveListener(EventID.LifeRefillCountdown, countdown!);
        GameData.RemoveResourceListener(ResourceType.Life, lifeChanged!);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private void MapStart()
    {
        if (instance is not { IsDestroyed: false } || instance.Scene?.Runtime != Runtime) instance = this;
        ResetRun();
        ShowPlayerInfo();
        if (GameData.UnlimitedLife && GoldenTimeController.instance is { IsUnlimitedShown: true }) SetUnlimitedLife();
        if (GameData.LastDailyRewardDayIndex != GameData.CurrentDailyRewardDayIndex && HomePopups.ShowDailyReward(closeButton: false))
            GameData.CountShowGetMoreLife = 0;
        notiSpin?.SetActive(HomeRules.SpinBadge());
    }

    /// <summary>The per-run state of the gameplay scene, cleared before any new level.</summary>
    public static void ResetRun()
    {
        GameData.curScoreRevive = 0;
        GameData.curScoreCheckPoint = 0;
        GameData.curCoins = 0;
        GameData.ForgetRunKeys();
        GameData.selectedLevelBonus = 0;
        GameData.revive = false;
        GameData.checkPoint = false;
        GameData.healthPerLife = Constants.HEALTH_PER_LIFE;
    }

    private void ShowPlayerInfo()
    {
        var life = GameData.Life;
        txtLife.Value = life.ToString(System.Globalization.CultureInfo.InvariantCulture);
        objVideoAdIcon?.SetActive(life > 0);
        objLifeRefillCountdown.SetActive(life == 0 && !unlimitedLife.ActiveSelf);
    }

    private void OnCountdown(object? payload)
    {
        if (payload is long seconds) txtLifeRefillCountdown.Value = Helper.getFormattedTimeFromSeconds(seconds);
    }

    /// <summary>Shows the unlimited-life badge in place of the lives number.</summary>
    public void SetUnlimitedLife()
    {
        unlimitedLife.SetActive(true);
        txtLife.GameObject.SetActive(false);
        objLifeRefillCountdown.SetActive(false);
    }

    /// <summary>The golden-time countdown under the unlimited badge, once a second of game time.</summary>
    public void ShowUnlimitedCountdown(long seconds)
    {
        if (txtUnlimitedCountdown is not null) txtUnlimitedCountdown.Value = Helper.getFormattedTimeFromSeconds(seconds);
    }

    /// <summary>Shows the lives number again.</summary>
    public void InactiveUnlimitedLife()
    {
        unlimitedLife.SetActive(false);
        txtLife.GameObject.SetActive(true);
        ShowPlayerInfo();
    }

    /// <summary>The back key with no popup open, and the map's back button: the home scene anew.</summary>
    public void BackMainHome() => Runtime.Scenes.Load(Constants.SCENE.SCENE_HOME);

    public override void OnEscapeWhenStackBoxEmpty() { }
}
