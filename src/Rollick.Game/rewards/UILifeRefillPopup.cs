/*
 * Runs the out-of-lives popup from opening to closing. OnEnable fixes the price, listens for life
 * changes, stops time and starts the countdown; OnDisable undoes the listening and the stop.
 * Purchases and videos add lives through GrantLives, and the life listener calls UpdateDisplay,
 * which swaps the offers for the continue button once there is a life.
 */
using Rollick.Engine.Core;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.Home;
using Rollick.Game.Popups;
using Rollick.Game.Services;
using Rollick.Game.State;

namespace Rollick.Game.Rewards;

/// <summary>
/// Out of lives: buy three for coins (the price grows with progress), one for a video, and after
/// such a video two more for a second one, a few times a day. A refill that lands while it is
/// open turns it into a continue popup. The game stands still while it is open.
/// </summary>
public sealed partial class UILifeRefillPopup : BaseBox
{
    public const string REMOTE_GET_MORE_LIMIT = "total_number_show_get_more_life_refill";
    public const string PLACEMENT_FREE = "popup_life_refill";
    public const string PLACEMENT_GET_MORE = "popup_life_refill_get_more";

    public static UILifeRefillPopup? instance;

    /// <summary>
    /// This and the other non-nullable references must be set before the popup is enabled, because
    /// UpdateDisplay uses them unchecked.
    /// </summary>
    public Text txtLife = null!;
    public Text txtCoinPrice = null!;
    public GameObject objBuyLife = null!;
    public GameObject objWatchAds = null!;
    public GameObject objTextFillUp = null!;
    public GameObject objContinue = null!;
    public GameObject getMoreLife = null!;
    public VideoAdLoadingSpinnerController? adLoadingSpinnerController;
    public VideoAdLoadingSpinnerController? adLoadingGetMoreLife;
    public LifeRefillData? lifeRefillData;
    public event Action? onContinueClick;

    public int refillPrice;
    public bool noRewardedVideoLogged;
    public bool noRewardedVideoGetMoreLogged;

    /// <summary>
    /// Kept in a field so that OnDisable removes the same delegate that OnEnable registered; a
    /// fresh lambda would not match it.
    /// </summary>
    private Action<ResourceType>? lifeChanged;

    /// <summary>The popup, made from its template on first use; every call drops the continue listeners.</summary>
    public static UILifeRefillPopup? Setup()
    {
        instance = BoxController.Load(instance, Constants.AssetPaths.POPUP_OUT_OF_LIFES);
        // Callers therefore subscribe after Setup, at each opening; a listener added earlier is
        // lost here.
        if (instance is not null) instance.onContinueClick = null;
        return instance;
    }

    protected override void OnAwake() => lifeChanged = _ => UpdateDisplay();

    protected override void OnEnable()
    {
        base.OnEnable();
        // The popup's own price data goes before the shared one, and with neither the price is 0.
        // It stays fixed until the popup is enabled again.
        refillPrice = (lifeRefillData ?? LifeRefillData.Instance)?.getPriceByLevel(GameData.LevelUnlock) ?? 0;
        GameData.RegisterResourceListener(ResourceType.Life, lifeChanged!);
        UpdateDisplay();
        noRewardedVideoLogged = false;
        noRewardedVideoGetMoreLogged = false;
        Runtime.Time.TimeScale = 0;
        StartRoutine(RefillCountdown());
    }

    protected override void OnDisable()
    {
        GameData.RemoveResourceListener(ResourceType.Life, lifeChanged!);
        // Sets normal speed outright, not the scale that was in force before opening.
        Runtime.Time.TimeScale = 1;
        base.OnDisable();
    }

    private void UpdateDisplay()
    {
        var life = GameData.Life;
        txtLife.Value = life.ToString(System.Globalization.CultureInfo.InvariantCulture);
        txtCoinPrice.Value = refillPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var empty = life <= 0;
        objBuyLife.SetActive(empty);
        objWatchAds.SetActive(empty);
        objTextFillUp.SetActive(empty);
        objContinue.SetActive(!empty);
    }

    public void FillHeartByCoins()
    {
        // Coins equal to the price are enough. They are taken before the lives are granted, and
        // the spending is logged last.
        if (GameData.Coins >= refillPrice)
        {
            GameData.Coins -= refillPrice;
            GrantLives(Constants.LIFE_REFILL);
            GameAnalytics.LogSpendVirtualCurrency("life_refill", ResourceType.Coin, refillPrice);
            return;
        }
        // With a price of 900 and 650 coins, 250 are missing. The amount can only be passed on
        // once the box is shown, and only if it takes one.
        var missing = refillPrice - GameData.Coins;
        Rollick.Engine.Diagnostics.Log.Info($"life refill: {missing} coins short");
        if (BoxController.ShowByPath(Constants.AssetPaths.NOT_ENOUGH_COINS) is INotEnoughCoinsBox shortfall) shortfall.SetMissing(missing);
    }

    private static void GrantLives(int quantity)
    {
        GameData.Life += quantity;
        HomePopups.ShowClaim(new ResourceItem(ResourceType.Life, quantity));
    }

    public void ShopClick() => HomePopups.ShowByPath(Constants.AssetPaths.SHOP_BOX);

    public void MapClick()
    {
        // Already on the home scene, closing is enough; from elsewhere the scene is loaded and the
        // NewUserFinishTut flag cleared.
        if (Runtime.Scenes.Active.BuildIndex == Constants.SCENE.SCENE_HOME)
        {
            Close();
            return;
        }
        Runtime.Scenes.LoadAsync(Constants.SCENE.SCENE_HOME, allowActivation: true);
        GameData.NewUserFinishTut = false;
    }

    public void ContinueClick()
    {
        // Closes first, so the listeners are called after the popup has been told to go.
        Close();
        onContinueClick?.Invoke();
    }
}
