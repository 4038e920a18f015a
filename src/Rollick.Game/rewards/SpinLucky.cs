/*
 * Runs the lucky wheel popup: it picks which spin button shows, turns the wheel and opens the
 * reward panel, while SpinLuckyRules keeps the price, the draw and the grant. OnEnable tests for a
 * free spin and starts the countdown. Both buttons lead to SpinCoins, where Rules.Start draws the
 * slot; Turn then animates to it and FinishSpin has Rules.Finish grant the prize. PendingSlot
 * links these steps and stays at 0 or above from Start to Finish.
 */
using Rollick.Engine.Core;
using Rollick.Engine.Routines;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.Home;
using Rollick.Game.Popups;
using Rollick.Game.State;
using Rollick.Game.Ui;

namespace Rollick.Game.Rewards;

/// <summary>
/// The lucky wheel: a free spin a day and one per ticket, else coins at a price that climbs with
/// each spin of the day. The rules live in <see cref="SpinLuckyRules"/>; this turns the wheel,
/// runs the lamps, the countdown and the reward screen.
/// </summary>
public sealed partial class SpinLucky : BaseBox
{
    public static SpinLucky? instance;

    /// <summary>
    /// Index i means the same slot here, in slotRects and in PendingSlot, so reordering one alone
    /// would stop the wheel on the wrong prize.
    /// </summary>
    public SpinRewardItem[] spinRewardItems = SpinWheelSlots.Build();
    public Transform? wheelLucky;
    public Transform? wheelFace;
    public Button? btnSpin;
    public Button? btnFreeSpin;
    public Text? txtCoinsSpin;
    public Text? txtTimer;
    public Text? txtCoins;
    public Text? txtGems;
    public LedFx? ledFx;
    public FxCoins? fxCoins;
    /// <summary>
    /// Seconds left on the countdown. The initial value is one day; OnEnable and a free spin reset
    /// it from the stored moment, and Countdown takes off 1 per pass.
    /// </summary>
    public long totalTime = 86400;

    private readonly UiRect?[] slotRects = new UiRect?[SpinRules.SLOT_COUNT];
    private SpinLuckyRules? rules;
    /// <summary>
    /// Held in a field so that OnDisable removes the very delegate OnEnable registered.
    /// </summary>
    private Action<ResourceType>? balancesChanged;
    private Action? freeSpinFromVideo;
    private static readonly WaitRealSeconds ONE_SECOND = Wait.ForRealSeconds(1);

    /// <summary>
    /// Created on first use, since a field initializer cannot read the instance's Runtime. The
    /// constructor throws unless there are exactly SLOT_COUNT slots.
    /// </summary>
    public SpinLuckyRules Rules => rules ??= new SpinLuckyRules(spinRewardItems, Runtime.Random);

    public bool isFreeSpin
    {
        get => Rules.IsFreeSpin;
        set => Rules.IsFreeSpin = value;
    }

    public static SpinLucky? Setup()
    {
        instance = BoxController.Load(instance, Constants.AssetPaths.SPIN_LUCKY);
        return instance;
    }

    protected override void OnAwake()
    {
        instance = this;
        balancesChanged = _ => ShowBalances();
        freeSpinFromVideo = SpinAds;
        // Price is 0 until SetPrice has run, so this must come before ShowPrice.
        Rules.SetPrice();
        ShowPrice();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // A passed test has already moved the stored moment to a day past now, so seconds is then
        // 86400.
        var daily = Rules.OpenTest(Runtime.Clock.Now, out var seconds);
        // Held with a ticket too: the countdown shows once the ticket is spun.
        totalTime = seconds;
        // A ticket alone brings up the free button without setting isFreeSpin here; SpinAds sets
        // it on the press.
        if (daily || SpinLuckyRules.Tickets > 0) SetFreeSpin();
        else
        {
            btnFreeSpin?.GameObject.SetActive(false);
            btnSpin?.GameObject.SetActive(true);
        }
        ShowBalances();
        GameData.RegisterResourceListener(ResourceType.Coin, balancesChanged!);
        GameData.RegisterResourceListener(ResourceType.Gem, balancesChanged!);
        StartRoutine(Countdown());
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        GameData.RemoveResourceListener(ResourceType.Coin, balancesChanged!);
        GameData.RemoveResourceListener(ResourceType.Gem, balancesChanged!);
        StopAllRoutines();
        GameData.CurrentPrices = Rules.Price;
    }

    /// <summary>The free-spin button: the daily spin or a ticket.</summary>
    public void SpinAds()
    {
        isFreeSpin = true;
        SpinCoins();
    }

    /// <summary>The paid spin button.</summary>
    public void SpinCoins()
    {
        // Ignores presses while a spin is under way, so a second draw cannot replace the pending
        // slot.
        if (Rules.PendingSlot >= 0) return;
        // Read before Start, which clears the flag.
        var wasFree = isFreeSpin;
        if (Rules.Start() == SpinStart.NotEnoughCoins)
        {
            OpenVideoOffer();
            return;
        }
        if (wasFree)
        {
            btnFreeSpin?.GameObject.SetActive(false);
            btnSpin?.GameObject.SetActive(true);
            // The countdown comes back into view: it shows the time to the next daily spin as it stands now.
            totalTime = SpinLuckyRules.SecondsToFreeSpin(Runtime.Clock.Now);
            if (txtTimer is not null) txtTimer.Value = Helper.getFormattedTimeFromSeconds(Math.Max(0, totalTime));
            // The parent group holds both the time and its caption, so they return together.
            txtTimer?.GameObject.Transform.Parent?.GameObject.SetActive(true);
        }
        else if (fxCoins is not null && wheelLucky?.GameObject.GetComponent<UiRect>() is { } wheel) fxCoins.PlayAnimCoin(wheel.ScreenPivot);
        // Reached only after Start succeeded; FinishSpin unlocks the button again.
        if (btnSpin is not null) btnSpin.Interactable = false;
        StartRoutine(Turn(Rules.PendingSlot));
        if (ledFx is not null)
        {
            ledFx.stopLed = false;
            ledFx.OnOffLed();
        }
    }

    private void OpenVideoOffer()
    {
        var offer = UINotEnoughCoinsSpin.Setup();
        if (offer is null) return;
        // One listener however often coins run short.
        offer.finishedAds -= freeSpinFromVideo;
        offer.finishedAds += freeSpinFromVideo;
        offer.Show();
        if (offer.popupCanvas is not null && Gameplay.GameController.instance is not null) offer.popupCanvas.SortingOrder = 26;
    }

    /// <summary>
    /// Swaps the buttons and hides the countdown. OfferFreeSpin then zeroes the day's spin count
    /// and stored price, unless a ticket is held.
    /// </summary>
    private void SetFreeSpin()
    {
        btnSpin?.GameObject.SetActive(false);
        btnFreeSpin?.GameObject.SetActive(true);
        txtTimer?.GameObject.Transform.Parent?.GameObject.SetActive(false);
        Rules.OfferFreeSpin();
    }

    /// <summary>
    /// Tests before it subtracts: from 2 it shows 1, then 0, and the third pass offers the free
    /// spin, stores the next moment a day ahead and ends.
    /// </summary>
    private IEnumerator<object?> Countdown()
    {
        while (true)
        {
            if (totalTime <= 0)
            {
                SetFreeSpin();
                GameData.LastSpinFree = Runtime.Clock.Now.AddDays(1);
                yield break;
            }
            totalTime -= 1;
            if (txtTimer is not null) txtTimer.Value = Helper.getFormattedTimeFromSeconds(totalTime);
            yield return ONE_SECOND;
        }
    }

    // Decelerates every rendered frame, so how long a spin takes depends on the frame rate.
    private IEnumerator<object?> Turn(int slot)
    {
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_WHEEL_LUCKY);
        var end = SpinRules.FinalAngle(slot);
        float angle = 0, step = SpinRules.START_STEP;
        while (end - angle > 0)
        {
            step *= SpinRules.STEP_DECAY;
            // The floor applies to the advance, not to step, so the wheel keeps moving after step
            // has decayed and the loop can reach end.
            angle += MathF.Max(SpinRules.MIN_STEP, step);
            PlaceSlots(angle);
            yield return null;
        }
        // The last advance may overshoot, so this sets the wheel exactly on the drawn slot.
        PlaceSlots(end);
        if (ledFx is not null)
        {
            ledFx.stopLed = true;
            ledFx.OnOffAllLed();
        }
        yield return ONE_SECOND;
        FinishSpin();
    }

    private void FinishSpin()
    {
        // Grants the reward before the panel opens, so the prize does not depend on the panel
        // loading. It also sets the next price, which is why ShowPrice follows.
        var reward = Rules.Finish();
        UIClaimResourcePanel.Setup(reward)?.Show();
        ShowPrice();
        if (btnSpin is not null) btnSpin.Interactable = true;
        if (SpinLuckyRules.Tickets > 0) SetFreeSpin();
    }

    private void ShowPrice()
    {
        if (txtCoinsSpin is not null) txtCoinsSpin.Value = Rules.Price.ToString();
    }

    /// <summary>
    /// Runs once on enable and again whenever the coin or gem listener fires.
    /// </summary>
    private void ShowBalances()
    {
        if (txtCoins is not null) txtCoins.Value = GameData.Coins.ToString();
        if (txtGems is not null) txtGems.Value = GameData.Gems.ToString();
    }
}
