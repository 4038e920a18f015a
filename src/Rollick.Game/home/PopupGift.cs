/*
 * Runs the gift box from its display to the end of its sequence. Setup loads the box and drops
 * listeners left from an earlier use, so a caller adds its own with AddFinishedListener after
 * Setup. OnEnable resets the state and shows either the free button or the video pair.
 * ClaimFreeGift and an earned video in Claim both start Open, which animates the box, draws the
 * reward and hands it to the claim panel. Declining skips all that, and both ways end in Finish,
 * which tells the listeners.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Routines;
using Rollick.Engine.Tweens;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.Popups;
using Rollick.Game.Rewards;
using Rollick.Game.Services;
using Rollick.Game.State;

namespace Rollick.Game.Home;

/// <summary>
/// The gift box after levels 1, 6, 11, ...: free the first time, then for a video. Its sequence
/// ends when the prize screen closes (or on "no thanks"), which is when the level flow goes on.
/// </summary>
public sealed class PopupGift : BaseBox, IFinishingBox
{
    public static PopupGift? instance;

    public event Action? onFinished;
    public GameObject? txtNotvideo;
    public Text? txtCoins;
    public Text? txtKey;
    public Transform? animGiftBox;
    public GameObject? btnGetMore;
    public GameObject? btnNoThanks;
    public Button? btnClaim;
    public GameObject? txtAds;
    public VideoAdLoadingSpinnerController? spinner;
    public bool noRewardedVideoLogged;

    private const int OPEN_SWINGS = 10;

    /// <summary>
    /// Set by Open and cleared only in OnEnable, so Claim, ClaimFreeGift and OnBackKey do nothing
    /// until the box is next enabled.
    /// </summary>
    private bool opening;
    /// <summary>
    /// Outlasts the animation: ten swings of 0.12 s and the 0.1 s return take about 1.3 s.
    /// </summary>
    private static readonly WaitRealSeconds OPEN_WAIT = Wait.ForRealSeconds(1.5f);

    public static PopupGift? Setup()
    {
        instance = BoxController.Load(instance, Constants.AssetPaths.POPUP_GIFT);
        if (instance is not null) instance.onFinished = null;
        return instance;
    }

    public void AddFinishedListener(Action finished) => onFinished += finished;

    protected override void OnEnable()
    {
        base.OnEnable();
        instance = this;
        opening = false;
        noRewardedVideoLogged = false;
        if (txtCoins is not null) txtCoins.Value = GameData.Coins.ToString();
        if (txtKey is not null) txtKey.Value = GameData.Keys.ToString();
        var free = GiftBoxRules.IsFree(GameData.LevelUnlock);
        btnClaim?.GameObject.SetActive(free);
        if (btnClaim is not null) btnClaim.Interactable = true;
        txtAds?.SetActive(!free);
        btnGetMore?.SetActive(!free);
        btnNoThanks?.SetActive(!free);
        txtNotvideo?.SetActive(false);
        if (animGiftBox is not null)
        {
            // PlayOpen leaves the box at 1.25 times its size, so a reused box has to be put back
            // here. The tweens go first, or one still running would overwrite the reset.
            animGiftBox.KillTweens();
            animGiftBox.LocalScale = Vector2.One;
            animGiftBox.LocalRotation = 0;
        }
        Runtime.Audio.StopAllPlaylists();
    }

    // The box swells and shakes while it opens; real time, like every popup animation.
    private static void PlayOpen(Transform box)
    {
        box.KillTweens();
        box.ScaleTo(1.25f, 0.4f).Ease(Ease.OutBack).RealTime();
        Shake(box, 0);
    }

    /// <summary>
    /// Each swing starts the next when it completes: even swings turn to 10, odd ones to -10, and
    /// at swing 10 the box returns to 0 and the chain ends.
    /// </summary>
    private static void Shake(Transform box, int swing)
    {
        if (swing >= OPEN_SWINGS) { box.LocalRotateTo(0, 0.1f).RealTime(); return; }
        box.LocalRotateTo(swing % 2 == 0 ? 10 : -10, 0.12f).RealTime().OnComplete(() => Shake(box, swing + 1));
    }

    /// <summary>The video button.</summary>
    public void Claim()
    {
        if (opening) return;
        // The no-video label has three ways in: the callback, a video that was not earned, and an
        // offer that returns false. The box stays open in each case, so the player can try again
        // or decline.
        var shown = VideoOffer.Offer("popup_gift", ref noRewardedVideoLogged, spinner, () => txtNotvideo?.SetActive(true), earned =>
        {
            if (earned) StartRoutine(Open());
            else txtNotvideo?.SetActive(true);
        });
        if (!shown) txtNotvideo?.SetActive(true);
    }

    public void ClaimFreeGift()
    {
        if (opening) return;
        // Open hides the video pair but leaves this button visible, so it is disabled here;
        // OnEnable enables it again.
        if (btnClaim is not null) btnClaim.Interactable = false;
        StartRoutine(Open());
    }

    public void BtnNoThanksClick()
    {
        Close();
        Finish();
    }

    /// <summary>The back key takes the gift's own way out: a free gift opens, a video gift is declined; an opening box waits.</summary>
    public override void OnBackKey()
    {
        if (opening) return;
        if (btnClaim is { GameObject.ActiveSelf: true }) ClaimFreeGift();
        else BtnNoThanksClick();
    }

    private void Finish()
    {
        // The listeners are cleared before the call, so a second Finish tells nobody twice and a
        // listener added during the call is not wiped afterwards.
        var finished = onFinished;
        onFinished = null;
        finished?.Invoke();
    }

    private IEnumerator<object?> Open()
    {
        opening = true;
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_GIFT_BOX_OPEN, delay: 0.5f);
        if (animGiftBox is not null) PlayOpen(animGiftBox);
        txtAds?.SetActive(false);
        btnGetMore?.SetActive(false);
        btnNoThanks?.SetActive(false);
        yield return OPEN_WAIT;
        var gifts = GiftData.Instance;
        // Without a gameplay controller the level is taken as the one before the unlocked one:
        // LevelUnlock 7 gives 6.
        var level = Gameplay.GameController.instance?.currentSelectedLevel ?? GameData.LevelUnlock - 1;
        // Nothing can be drawn without gift data, but Finish must still run or the waiting level
        // flow would not go on.
        if (gifts is null) { Close(); Finish(); yield break; }
        var reward = GiftBoxRules.Open(gifts, level, Runtime.Random);
        var claim = UIClaimResourcePanel.Setup(reward);
        if (claim is null) { Close(); Finish(); yield break; }
        // The claim panel now holds Finish, so closing this box below does not end the sequence.
        claim.OnCloseBox = Finish;
        claim.Show();
        Close();
    }

    /// <summary>Builds "Box/PopupGift".</summary>
    public static GameObject BuildTemplate()
    {
        var root = PopupKit.Root(BoxController.TemplateName(Constants.AssetPaths.POPUP_GIFT));
        var box = root.AddComponent<PopupGift>();
        var panel = PopupKit.Panel(root, new Vector2(1000, 860));
        box.mainPanel = panel;
        PopupKit.Ribbon(panel, "A GIFT FOR YOU");
        PopupKit.Icon(panel, "CoinIcon", "icon/coin", new Vector2(-380, -320), 56);
        box.txtCoins = PopupKit.Label(panel, "Coins", "0", 44, new Vector2(-270, -320), new Vector2(160, 60), PopupStyle.INK);
        PopupKit.Icon(panel, "KeyIcon", "icon/key", new Vector2(240, -320), 56);
        box.txtKey = PopupKit.Label(panel, "Keys", "0", 44, new Vector2(340, -320), new Vector2(120, 60), PopupStyle.INK);
        box.animGiftBox = PopupKit.Icon(panel, "GiftBox", "icon/gift", new Vector2(0, -60), 300).Transform;
        box.txtAds = PopupKit.Label(panel, "AdsHint", "Watch a video to open the gift", 38, new Vector2(0, 150), new Vector2(800, 60), PopupStyle.INK).GameObject;
        box.btnGetMore = PopupKit.VideoButton(panel, "Claim", "OPEN", new Vector2(-200, 290), box.Claim, out var spinner, new Vector2(360, 120)).GameObject;
        box.spinner = spinner;
        box.btnNoThanks = PopupKit.SecondaryButton(panel, "BtnNoThanksClick", "NO, THANKS", new Vector2(200, 290), box.BtnNoThanksClick, new Vector2(360, 120)).GameObject;
        // Overlaps the two video-gift buttons in the same row; OnEnable shows one set or the
        // other.
        box.btnClaim = PopupKit.PrimaryButton(panel, "ClaimFreeGift", "OPEN", new Vector2(0, 290), box.ClaimFreeGift, new Vector2(400, 120), "icon/gift");
        box.txtNotvideo = PopupKit.Label(panel, "NoVideo", "No video right now", 34, new Vector2(0, 370), new Vector2(600, 50), PopupStyle.RIBBON).GameObject;
        return root;
    }
}
