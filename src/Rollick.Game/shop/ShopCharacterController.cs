/*
 * Runs one character card: it fills in the card's texts and picture, and turns clicks into
 * purchases, video rewards or a selection. CharacterShopRules decides and stores the outcome, and
 * RefreshButtons then redraws the buttons from that stored state. Events from GameData also
 * trigger a refresh, so a card follows changes made elsewhere. The subscriptions last from
 * creation to destruction, while texts and the video log flag are renewed on each enable.
 */
using Rollick.Engine.Core;
using Rollick.Engine.UI;
using Rollick.Game.Popups;
using Rollick.Game.Services;
using Rollick.Game.State;

namespace Rollick.Game.Shop;

/// <summary>One character card of the shop: buy, unlock by videos or try for a run, and use.</summary>
public sealed class ShopCharacterController : Component
{
    public ShopEntry entry = new(ResourceDetail.CharacterGrumbloo, ShopCharacterType.NORMAL, ResourceType.Coin, 0, 0);
    public GameObject? btnTryFree;
    public GameObject? btnAdsFree;
    public GameObject? btnBuyItem;
    public Button? btnUse;
    public Text? txtUse;
    public Text? txtName;
    public Text? txtPrice;
    public Text? txtCurrentAds;
    public Image? heroFigure;
    public Image? useBackground;
    public VideoAdLoadingSpinnerController? watchVideoAdButtonController;
    /// <summary>
    /// Keeps the report of a missing video to one per opening; OnEnable clears it.
    /// </summary>
    public bool noRewardedVideoLogged;

    private Action? selectionChanged;
    private Action<ResourceDetail>? detailChanged;

    protected override void OnCreated()
    {
        // Refreshes the cards whose character is not the selected one, so the card that said USING
        // goes back to USE. The chosen card is redrawn by its own click. The entry is read when
        // the event fires, so one assigned after creation counts.
        selectionChanged = () => { if (GameData.SelectedCharacter != entry.Character) RefreshButtons(); };
        detailChanged = d => { if (d == entry.Character) RefreshButtons(); };
        GameData.selectedCharacterChanged += selectionChanged;
        GameData.RegisterResourceDetailChangedListener(detailChanged);
    }

    protected override void OnDestroy()
    {
        // Removes the same delegates that OnCreated stored; left in place, they would keep calling
        // a destroyed card.
        GameData.selectedCharacterChanged -= selectionChanged;
        GameData.RemoveResourceDetailChangedListener(detailChanged!);
    }

    protected override void OnEnable()
    {
        var info = DataHolder.Instance?.characters.GetValueOrDefault(entry.Character);
        // A character missing from the table shows its enum name and keeps the picture it had.
        if (txtName is not null) txtName.Value = info?.name ?? entry.Character.ToString();
        if (heroFigure is not null && info is not null) heroFigure.Picture = $"char/{info.skinName}/portrait";
        if (txtPrice is not null) txtPrice.Value = entry.Price.ToString();
        RefreshButtons();
        noRewardedVideoLogged = false;
        if (txtCurrentAds is not null) txtCurrentAds.Value = CharacterShopRules.Progress(entry);
    }

    public void RefreshButtons()
    {
        // An owned NORMAL character that is not selected gets Use true, Buy false and AdsFree
        // false: the card shows USE in the secondary colour and no video or buy button. TryFree is
        // null there, so that button is left untouched.
        var b = CharacterShopRules.Buttons(entry);
        if (b.TryFree is { } tryFree) btnTryFree?.SetActive(tryFree);
        if (b.AdsFree is { } adsFree) btnAdsFree?.SetActive(adsFree);
        btnUse?.GameObject.SetActive(b.Use);
        if (txtUse is not null) txtUse.Value = b.UseLabel;
        if (useBackground is not null) useBackground.Color = b.Using ? PopupStyle.PRIMARY : PopupStyle.SECONDARY;
        btnBuyItem?.SetActive(b.Buy);
    }

    public void TryFreeClick()
    {
        VideoOffer.Offer("shop_character_" + entry.Character, ref noRewardedVideoLogged, watchVideoAdButtonController, null, earned =>
        {
            if (!earned) return;
            CharacterShopRules.TryForOneRun(entry.Character);
            RefreshButtons();
        });
        // The click is logged whether or not a video was available.
        GameAnalytics.LogButtonClick("popup_shop", "try_free_" + entry.Character);
    }

    public void GetFreeAds()
    {
        // Unlike VideoOffer.Offer, this does not log a watch when the video starts;
        // WatchedVideoToward logs one only when the character unlocks.
        var ads = AdsController.Instance;
        if (ads.IsRewardedVideoAvailable)
        {
            ads.ShowRewardedVideo(null, earned =>
            {
                if (!earned) return;
                // With 5 videos needed, the fourth changes the label to 4/5 and the fifth unlocks
                // the character, which hides this button.
                if (CharacterShopRules.WatchedVideoToward(entry)) RefreshButtons();
                else if (txtCurrentAds is not null) txtCurrentAds.Value = CharacterShopRules.Progress(entry);
            });
        }
        else
        {
            if (!noRewardedVideoLogged) GameAnalytics.LogWatchRewardAds("shop_character_get_free" + entry.Character, false);
            noRewardedVideoLogged = true;
            watchVideoAdButtonController?.ActivateWaitingState();
        }
        GameAnalytics.LogButtonClick("popup_shop", "get_free_" + entry.Character);
    }

    public void UseCharacterClick()
    {
        if (CharacterShopRules.Use(entry.Character)) RefreshButtons();
    }

    public void BuyCharacterClick()
    {
        var outcome = CharacterShopRules.Buy(entry, out var missing);
        // A gem shortfall matches neither branch, so the card stays as it is. With a price of 500
        // and 300 coins, missing is 200 and the popup opens with it.
        if (outcome == BuyOutcome.Bought) RefreshButtons();
        else if (outcome == BuyOutcome.NotEnoughCoins) NotEnoughCoins.Setup(missing)?.Show();
    }
}
