/*
 * Runs a modal offer that sells two boosts for the current run. Setup loads the box and sets the
 * portraits; enabling it stops game time and fills in the prices, and Close starts time again.
 * Coin purchases go through Pay and video ones through VideoOffer and AfterVideo, but both end in
 * the same apply method, which calls RunActions and then disables both buttons of that card. The
 * effect on the hero comes from the delegates PopupFlow.Install puts in RunActions.
 */
using Rollick.Engine.Core;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.Services;
using Rollick.Game.State;
using Rollick.Game.Ui;

namespace Rollick.Game.Popups;

/// <summary>
/// Offered at the start of a boss level: double health (six points a life) and double damage
/// (stomps deal two) for this run, each for coins or a video, each once. The game waits while it
/// is open.
/// </summary>
public sealed partial class PopupBooster : BaseBox, Engine.Drawing.IPictureSet
{
    public const string SCENARIO_HEALTH = "popup_booster_health";
    public const string SCENARIO_DAMAGE = "popup_booster_damage";

    public static PopupBooster? instance;

    public Image? playerHealth;
    public Image? playerDamage;
    public Button? btnHealthCoins;
    public Button? btnHealthAds;
    public Button? btnDamageCoins;
    public Button? btnDamageAds;
    public Text? txtCoinsHealth;
    public Text? txtCoinsDamge;
    public GameObject? notVideoHealth;
    public GameObject? notVideoDamage;
    public VideoAdLoadingSpinnerController? healthAdLoadingSpinnerController;
    public VideoAdLoadingSpinnerController? damageAdLoadingSpinnerController;
    private bool noVideoHealthLogged;
    private bool noVideoDamageLogged;

    // Both cards show the hero's portrait, put up as it opens.
    public void NamePictures(ICollection<string> names) => names.Add(PopupPictures.Portrait(GameData.SelectedCharacter));

    /// <summary>
    /// Only loads and dresses the box; the caller still has to show it. Returns null when the load
    /// yields nothing. The portraits are set on every call because the selected character may
    /// differ from the last opening.
    /// </summary>
    public static PopupBooster? Setup()
    {
        instance = BoxController.Load(instance, Constants.AssetPaths.POPUP_BOOSTER);
        if (instance is null) return null;
        var portrait = PopupPictures.Portrait(GameData.SelectedCharacter);
        if (instance.playerHealth is not null) instance.playerHealth.Picture = portrait;
        if (instance.playerDamage is not null) instance.playerDamage.Picture = portrait;
        return instance;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Runtime.Time.TimeScale = 0;
        noVideoHealthLogged = false;
        // A notice left visible by an earlier opening must not greet the player on the next one.
        notVideoHealth?.SetActive(false);
        notVideoDamage?.SetActive(false);
        var table = HealthDamageBoosterData.Instance;
        var level = GameData.LevelUnlock;
        // The labels use the same table, level and zero fallback as DamagePrice and HealthPrice,
        // so the price shown matches the price charged.
        if (txtCoinsDamge is not null) txtCoinsDamge.Value = NumberText.Of(table?.GetBoosterDamagePrice(level) ?? 0);
        if (txtCoinsHealth is not null) txtCoinsHealth.Value = NumberText.Of(table?.GetBoosterHealthPrice(level) ?? 0);
    }

    public override void Close()
    {
        base.Close();
        Runtime.Time.TimeScale = 1;
    }

    private static int HealthPrice => HealthDamageBoosterData.Instance?.GetBoosterHealthPrice(GameData.LevelUnlock) ?? 0;

    private static int DamagePrice => HealthDamageBoosterData.Instance?.GetBoosterDamagePrice(GameData.LevelUnlock) ?? 0;

    public void SetDoubleHealthCoins()
    {
        // Read once, so the amount taken and the amount logged are the same figure.
        var price = HealthPrice;
        if (!Pay(price)) return;
        ApplyDoubleHealth();
        GameAnalytics.LogSpendVirtualCurrency("double_health", ResourceType.Coin, price);
    }

    public void SetDoubleDamgeCoins()
    {
        var price = DamagePrice;
        if (!Pay(price)) return;
        ApplyDoubleDamage();
        GameAnalytics.LogSpendVirtualCurrency("double_damage", ResourceType.Coin, price);
    }

    public void SetDoubleHealthAds() =>
        VideoOffer.Offer(SCENARIO_HEALTH, ref noVideoHealthLogged, healthAdLoadingSpinnerController,
            () => Notice(notVideoHealth), ok => AfterVideo(ok, ApplyDoubleHealth, notVideoHealth));

    public void SetDoubleDamgeAds() =>
        VideoOffer.Offer(SCENARIO_DAMAGE, ref noVideoDamageLogged, damageAdLoadingSpinnerController,
            () => Notice(notVideoDamage), ok => AfterVideo(ok, ApplyDoubleDamage, notVideoDamage));

    /// <summary>Too few coins opens the shop at its coin offers and changes nothing else.</summary>
    private static bool Pay(int price)
    {
        // An exact balance is enough: 100 coins against a price of 100 passes and leaves 0, while
        // 99 opens the shop and leaves the balance alone.
        if (GameData.Coins < price)
        {
            BoxController.ShowByPath(Constants.AssetPaths.SHOP_BOX);
            return false;
        }
        GameData.Coins -= price;
        return true;
    }

    private void AfterVideo(bool success, Action apply, GameObject? notice)
    {
        // The popup is still open after the video, so time is stopped again whatever the outcome.
        Runtime.Time.TimeScale = 0;
        if (success) apply();
        else Notice(notice);
    }

    private void Notice(GameObject? notice)
    {
        Runtime.Time.TimeScale = 0;
        if (notice is null) return;
        notice.SetActive(true);
        // Starts from nothing and pops to full size in 0.3 seconds. The tween has to run on real
        // time, because with the time scale at 0 a game-time tween would never advance.
        notice.Transform.LocalScale = Microsoft.Xna.Framework.Vector2.Zero;
        Engine.Tweens.TransformTweens.ScaleTo(notice.Transform, 1f, 0.3f).Ease(Engine.Tweens.Ease.OutBack).RealTime();
    }

    private void ApplyDoubleHealth()
    {
        // Sets health to twice HEALTH_PER_LIFE rather than doubling what is left, so a hurt hero
        // is also topped up.
        RunActions.ApplyDoubleHealth();
        // Both ways to pay are switched off together, so a boost bought with coins cannot be
        // bought again with a video, or the reverse.
        if (btnHealthCoins is not null) btnHealthCoins.Interactable = false;
        if (btnHealthAds is not null) btnHealthAds.Interactable = false;
    }

    private void ApplyDoubleDamage()
    {
        RunActions.ApplyDoubleDamage();
        if (btnDamageCoins is not null) btnDamageCoins.Interactable = false;
        if (btnDamageAds is not null) btnDamageAds.Interactable = false;
    }
}
