using Rollick.Engine.Routines;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.Services;
using Rollick.Game.State;
using Rollick.Game.Ui;

namespace Rollick.Game.Popups;

/// <summary>
/// The offer to continue where the hero died, for coins (the price rises with each revive of the
/// level, the fifth price for every later one) or for a video, under a 10-second countdown on
/// real time. When the countdown ends, or the player says no, the offer is declined
/// (<see cref="CancelRevive"/>): the run restarts at the last checkpoint.
/// </summary>
public sealed partial class UIPopupRevive : BaseBox
{
    public const float OFFER_SECONDS = 10f;
    public const string SCENARIO = "popup_revive";

    public static UIPopupRevive? instance;

    public Text? txtCoinPrice;
    public Text? txtTimeRevive;
    public Text? txtCoinsEarn;
    public Image? sliderScoreProgress;
    public Text? txtScore;
    public VideoAdLoadingSpinnerController? adLoadingSpinner;
    public int coinPrice;
    public float timer = OFFER_SECONDS;
    private Routine? countdown;
    private bool noRewardedVideoLogged;

    /// <summary>Whether the countdown is running.</summary>
    public bool IsCounting => countdown is { IsDone: false };

    public static UIPopupRevive? Setup()
    {
        instance = BoxController.Load(instance, Constants.AssetPaths.REVIVE_BOX);
        if (instance is null) return null;
        var level = GameData.LevelUnlock;
        var count = GameData.GetReviveCountForLevel(level);
        instance.coinPrice = ReviveData.Instance?.GetPrice(level, count) ?? 0;
        instance.Fill();
        return instance;
    }

    private void Fill()
    {
        if (txtCoinsEarn is not null) txtCoinsEarn.Value = NumberText.Of(GameData.curCoins);
        if (txtCoinPrice is not null) txtCoinPrice.Value = NumberText.Of(coinPrice);
        var score = RunActions.CurrentScore;
        if (txtScore is not null) txtScore.Value = NumberText.Of(score);
        var finish = RunActions.FinishScore;
        if (sliderScoreProgress is not null) sliderScoreProgress.FillAmount = finish > 0 ? (float)score / finish : 1f;
    }

    // Runs each time the popup opens: a fresh offer of ten seconds.
    protected override void OnEnable()
    {
        timer = OFFER_SECONDS;
        noRewardedVideoLogged = false;
        base.OnEnable();
    }

    protected override void OnStart() => StartCountdown();

    protected override void OnDisable()
    {
        countdown = null;
        base.OnDisable();
        if (!IsDestroyed) Runtime.Time.TimeScale = 1;
    }

    /// <summary>Starts (or restarts) the countdown from the current <see cref="timer"/>.</summary>
    public void StartCountdown()
    {
        StopCountdown();
        if (IsActiveAndEnabled) countdown = StartRoutine(CountDown());
    }

    public void StopCountdown()
    {
        StopRoutine(countdown);
        countdown = null;
    }

    // Real seconds: the game stands still behind the popup.
    private IEnumerator<object?> CountDown()
    {
        while (timer > 0)
        {
            if (txtTimeRevive is not null) txtTimeRevive.Value = NumberText.Of((int)MathF.Ceiling(timer));
            timer -= 1;
            yield return Wait.ForRealSeconds(1f);
        }
        countdown = null;
        OnOfferEnded();
    }

    /// <summary>The end of the offer: the player did not take it.</summary>
    private void OnOfferEnded() => CancelRevive();

    public void ReviveCoinsClick()
    {
        if (GameData.Coins < coinPrice)
        {
            StopCountdown();
            var missing = coinPrice - GameData.Coins;
            var shortfall = BoxController.ShowByPath(Constants.AssetPaths.NOT_ENOUGH_COINS, StartCountdown);
            if (shortfall is null) StartCountdown();
            else if (shortfall is INotEnoughCoinsBox box) box.SetMissing(missing);
            return;
        }
        var price = coinPrice;
        Revive("coin");
        GameData.Coins -= price;
        GameAnalytics.LogSpendVirtualCurrency("revive", ResourceType.Coin, price);
    }

    public void ReviveAdsClick()
    {
        if (AdsController.Instance.IsRewardedVideoAvailable) StopCountdown();
        VideoOffer.Offer(SCENARIO, ref noRewardedVideoLogged, adLoadingSpinner, StartCountdown, OnVideoClosed);
    }

    private void OnVideoClosed(bool success)
    {
        if (success) Revive("rewarded_video");
        else if (IsOpen) Runtime.Time.TimeScale = 0;
    }

    /// <summary>"No thanks": the countdown stops and the offer is declined at once.</summary>
    public void NoThanksClick()
    {
        StopCountdown();
        CancelRevive();
    }
}
