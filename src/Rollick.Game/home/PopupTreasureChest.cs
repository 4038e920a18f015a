using Rollick.Engine.Core;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.Popups;
using Rollick.Game.Rewards;
using Rollick.Game.Services;
using Rollick.Game.State;

namespace Rollick.Game.Home;

/// <summary>
/// The chest room after a level with three keys: each key opens a chest, a video brings three more
/// keys and later four, up to ten chests. Leaving empties the keys. The key counting is
/// <see cref="ChestRoomRules"/>; this shows it.
/// </summary>
public sealed partial class PopupTreasureChest : BaseBox
{
    public static PopupTreasureChest? instance;

    public Text? txtCoins;
    public Text? txtGems;
    public GameObject? getMore;
    public GameObject? notVideo;
    public GameObject? btnNoThanks;
    public GameObject? objContinueContainer;
    public GameObject? txtTapToChest;
    public Image? ball;
    public readonly List<Image> imgKeys = new();
    public VideoAdLoadingSpinnerController? spinner;
    public bool noRewardedVideoLogged;

    private readonly ChestRoomRules rules = new();

    public ChestRoomRules Rules => rules;

    public static PopupTreasureChest? Setup()
    {
        instance = BoxController.Load(instance, Constants.AssetPaths.POPUP_TREASURE_CHEST);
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
        ShowBalances();
        ShowPreview();
        ShowKeys();
    }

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
        var reward = rules.Open(gifts, Runtime.Random, out var state);
        if (reward is null) return;
        var skin = reward.type == ResourceType.Character && DataHolder.Instance?.characters.GetValueOrDefault(reward.detail) is { } info ? info.skinName : "";
        chest.InitGiftChest(reward.quantity, DataHolder.Instance?.GetSpriteResource(reward.type, reward.quantity), skin);
        ShowBalances();
        ShowKeys();
        getMore?.SetActive(state == ChestRoomState.NeedKeys);
        btnNoThanks?.SetActive(state == ChestRoomState.NeedKeys);
        objContinueContainer?.SetActive(state == ChestRoomState.Finished);
        txtTapToChest?.SetActive(state == ChestRoomState.Keys);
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
            getMore?.SetActive(false);
            btnNoThanks?.SetActive(false);
            txtTapToChest?.SetActive(true);
            ShowKeys();
        });
    }

    private void ShowNoVideo() => notVideo?.SetActive(true);

    private void ShowBalances()
    {
        if (txtCoins is not null) txtCoins.Value = GameData.Coins.ToString();
        if (txtGems is not null) txtGems.Value = GameData.Gems.ToString();
    }

    // The key bar: one lit slot per key held, three slots (four once a video gave four).
    private void ShowKeys()
    {
        var keys = GameData.Keys;
        for (var i = 0; i < imgKeys.Count; i++)
        {
            imgKeys[i].GameObject.SetActive(i < 3 || rules.GetFourKey);
            imgKeys[i].Color = i < keys ? Microsoft.Xna.Framework.Color.White : new Microsoft.Xna.Framework.Color(255, 255, 255, 90);
        }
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
