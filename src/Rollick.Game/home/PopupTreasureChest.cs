using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Routines;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.Popups;
using Rollick.Game.Rewards;
using Rollick.Game.Services;
using Rollick.Game.State;
using Rollick.Game.Ui;

namespace Rollick.Game.Home;

/// <summary>
/// The chest room after a level with three keys: each key opens a chest, a video brings three more
/// keys and later four, up to ten chests. Leaving empties the keys. The key counting is
/// <see cref="ChestRoomRules"/>; this shows it.
/// </summary>
public sealed partial class PopupTreasureChest : BaseBox
{
    public const float REFRESH_SECONDS = 1f;
    public const float FOUR_KEYS_SECONDS = 1f;
    public const float NO_VIDEO_SECONDS = 2f;

    private static readonly Color DIMMED_KEY = new(1f, 1f, 1f, 0.6f);
    private static readonly WaitRealSeconds FOUR_KEYS_WAIT = Wait.ForRealSeconds(FOUR_KEYS_SECONDS);

    public static PopupTreasureChest? instance;

    public Text? txtCoins;
    public Text? txtGems;
    public GameObject? getMore;
    public GameObject? notVideo;
    public GameObject? btnNoThanks;
    public GameObject? objContinueContainer;
    public GameObject? txtTapToChest;
    public Image? ball;
    public GameObject? threeKeys;
    public GameObject? fourkeys;
    public Transform? imgcoins;
    public Transform? imgGem;

    /// <summary>The key slots, left to right; each slot's first child is its key picture.</summary>
    public readonly List<Image> imgKeys = new();
    public VideoAdLoadingSpinnerController? spinner;
    public bool noRewardedVideoLogged;

    private readonly ChestRoomRules rules = new();
    private Routine? noVideoShown;

    public ChestRoomRules Rules => rules;

    public static PopupTreasureChest? Setup()
    {
        instance = BoxController.Load(instance, Constants.AssetPaths.POPUP_TREASURE_CHEST);
        instance?.ShowBalances();
        instance?.ShowPreview();
        return instance;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        instance = this;
        Runtime.Time.TimeScale = 1;
        noRewardedVideoLogged = false;
        Runtime.Audio.StopAllPlaylists();
        rules.BeginVisit();
    }

    // Runs however the room closes (continue, no thanks, the back key, a scene change).
    protected override void OnDisable()
    {
        base.OnDisable();
        ChestRoomRules.Leave();
    }

    public void OpenChest(ChestElement chest)
    {
        var gifts = GiftData.Instance;
        if (gifts is null || !rules.CanOpen) return;
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_GIFT_GREETING);
        var reward = rules.Open(gifts, Runtime.Random, out var spent);
        if (reward is null) return;
        FlyPrize(chest, reward);
        chest.InitGiftChest(reward.quantity, PrizePicture(reward), PrizeSkin(reward));
        ShowSpent(spent);
    }

    public void GetMoreKey()
    {
        if (!AdsController.Instance.IsRewardedVideoAvailable)
        {
            if (!noRewardedVideoLogged) GameAnalytics.LogWatchRewardAds("popup_treasure_chest", false);
            noRewardedVideoLogged = true;
            spinner?.ActivateWaitingState();
            return;
        }
        GameAnalytics.LogWatchRewardAds("popup_treasure_chest", true);
        AdsController.Instance.ShowRewardedVideo(ShowNoVideo, earned =>
        {
            if (!earned) { ShowNoVideo(); return; }
            rules.Refill();
            StartRoutine(KeyRefill(fromVideo: true));
        });
    }

    // After a chest: the buttons for the state the room is in, then the key bar.
    private void ShowSpent(ChestKeySpent spent)
    {
        if (spent.State == ChestRoomState.Finished)
        {
            txtTapToChest?.SetActive(false);
            getMore?.SetActive(false);
            btnNoThanks?.SetActive(false);
            objContinueContainer?.SetActive(true);
            // The last prize still lands in the counters, which would otherwise stay a chest behind.
            StartRoutine(Helper.StartAction(ShowBalances, REFRESH_SECONDS));
            return;
        }
        if (spent.State == ChestRoomState.NeedKeys)
        {
            getMore?.SetActive(true);
            btnNoThanks?.SetActive(true);
            txtTapToChest?.SetActive(false);
        }
        DimSlot(spent.DimSlot);
        // The coins and gems fly for a second before the counters take them.
        StartRoutine(Helper.StartAction(() => { ShowBalances(); ShowPreview(); }, REFRESH_SECONDS));
        if (spent.BarRestarts) StartRoutine(KeyRefill(fromVideo: false));
    }

    private void DimSlot(int slot)
    {
        if (slot < 0 || slot >= imgKeys.Count) return;
        imgKeys[slot].Enabled = false;
        if (KeyPicture(slot) is { } key) key.Color = DIMMED_KEY;
    }

    /// <summary>
    /// The key bar filling again: after a watched video (whose keys <see cref="ChestRoomRules.Refill"/>
    /// has granted), or when the bar ran out with keys still held. A second later the bar turns
    /// into the four-slot one that every later video fills.
    /// </summary>
    private IEnumerator<object?> KeyRefill(bool fromVideo)
    {
        var four = rules.GetMoreKey == 4;
        if (four && imgKeys.Count == ChestRoomRules.KEY_SLOTS)
        {
            imgKeys[3].GameObject.SetActive(true);
            imgKeys[3].Enabled = false;
        }
        for (var i = 0; i < imgKeys.Count; i++)
            if (KeyPicture(i) is { } key) key.Color = Color.White;
        getMore?.SetActive(false);
        txtTapToChest?.SetActive(true);
        ShowBalances();
        yield return FOUR_KEYS_WAIT;
        if (fromVideo) rules.ArmFourKeys();
        if (!fromVideo && !four) yield break;
        threeKeys?.SetActive(false);
        fourkeys?.SetActive(true);
    }

    private Image? KeyPicture(int slot) =>
        imgKeys[slot].Transform.ChildCount > 0 ? imgKeys[slot].Transform.GetChild(0).GameObject.GetComponent<Image>() : null;

    // The no-video message plays its text effect and goes away by itself.
    private void ShowNoVideo()
    {
        if (notVideo is null) return;
        StopRoutine(noVideoShown);
        notVideo.SetActive(true);
        noVideoShown = StartRoutine(Helper.StartAction(() => notVideo.SetActive(false), NO_VIDEO_SECONDS));
    }

    // Coins and gems fly from the chest into their counters; the counters catch up a second later.
    private void FlyPrize(ChestElement chest, ResourceItem reward)
    {
        var target = reward.type switch { ResourceType.Coin => imgcoins, ResourceType.Gem => imgGem, _ => null };
        if (target is null || mainPanel is null) return;
        var fx = ClaimCoinFx.Spawn(Transform, chest.Transform);
        if (fx is null) return;
        if (reward.type == ResourceType.Gem)
            for (var i = 0; i < fx.Transform.ChildCount; i++)
                if (fx.Transform.GetChild(i).GameObject.GetComponent<Image>() is { } gem) gem.Picture = "icon/gem";
        fx.finishedFx += () => fx.GameObject.Destroy();
        fx.PlayCoin(target);
    }

    // Coins and gems show their pile; other prizes that are not characters show their own picture.
    private static string? PrizePicture(ResourceItem reward)
    {
        var table = DataHolder.Instance;
        if (table?.GetSpriteResource(reward.type, reward.quantity) is { } pile) return pile;
        if (reward.type == ResourceType.Character) return null;
        return reward.spriteUI ?? table?.defaultResourceTypeSprites.GetValueOrDefault(reward.type);
    }

    private static string PrizeSkin(ResourceItem reward) =>
        reward.type == ResourceType.Character && DataHolder.Instance?.characters.GetValueOrDefault(reward.detail) is { } info ? info.skinName : "";

    private void ShowBalances()
    {
        if (txtCoins is not null) txtCoins.Value = GameData.Coins.ToString();
        if (txtGems is not null) txtGems.Value = GameData.Gems.ToString();
    }

    // The last character prize of the level's row, so the player sees what a chest may hold.
    private void ShowPreview()
    {
        var row = GiftData.Instance?.levels;
        if (ball is null || row is null || row.Length == 0) return;
        var items = LevelTable.Row(row, GameData.LevelUnlock).resourceItems;
        for (var i = items.Length - 1; i >= 0; i--)
        {
            if (items[i].type != ResourceType.Character) continue;
            if (DataHolder.Instance?.characters.GetValueOrDefault(items[i].detail) is { } info) ball.Picture = $"char/{info.skinName}/portrait";
            return;
        }
    }
}
