/*
 * Runs the popup shown after a won level. Setup loads the box and Fill writes the level, stars and
 * coins into it; the buttons then go to the next level, replay, return to the map or offer a video
 * for more coins. The navigation relies on GameData.LevelUnlock being already one past the
 * finished level. Scene changes go through RunActions, and coins from a video are added in
 * OnVideoClosed.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.Services;
using Rollick.Game.State;
using Rollick.Game.Ui;

namespace Rollick.Game.Popups;

/// <summary>
/// The level-complete popup: the coins earned, a video that adds one and a half times the level's
/// reward, and next level, replay or map. It does not stop the game.
/// </summary>
public sealed partial class UILevelCompletePopup : BaseBox
{
    public const float WATCH_ADS_COIN_FACTOR = 1.5f;
    public const string SCENARIO = "popup_level_complete";
    private static readonly Color DARK_STAR = new(70, 60, 90, 200);

    /// <summary>
    /// Passed back to BoxController.Load at each Setup and replaced by its result, which may be
    /// null.
    /// </summary>
    public static UILevelCompletePopup? instance;

    public PlaceHolderText? placeHolderTextLevel;
    public Text? txtRewardCoin;
    public Text? txtCoinsRewardCoins;
    public Button? btnx3Coins;
    public VideoAdLoadingSpinnerController? adLoadingSpinnerController;
    public Transform? coinTarget;
    /// <summary>The three stars; those the run did not win are shown dark.</summary>
    public Image[] stars = [];
    public int coinReward;
    public int coinsRewardAds;
    /// <summary>
    /// Handed by reference to VideoOffer.Offer and cleared whenever the popup is enabled, so it
    /// lasts for one showing.
    /// </summary>
    private bool noRewardedVideoLogged;

    public static UILevelCompletePopup? Setup(int level, int rewardCoin, int currentKeys, int starsWon = 3)
    {
        instance = BoxController.Load(instance, Constants.AssetPaths.LEVEL_COMPLETE_BOX);
        if (instance is null) return null;
        // The run's keys were settled by the level-end flow; this popup does not show them.
        instance.Fill(level, rewardCoin, starsWon);
        return instance;
    }

    /// <summary>
    /// Rewrites everything that depends on the level, so values from an earlier showing of the same
    /// box do not remain.
    /// </summary>
    private void Fill(int level, int rewardCoin, int starsWon)
    {
        placeHolderTextLevel?.SetString(level);
        // With starsWon at 2, stars 0 and 1 are lit and star 2 is dark; 0 darkens them all, and
        // more than the array holds lights them all.
        for (var i = 0; i < stars.Length; i++) stars[i].Color = i < starsWon ? Color.White : DARK_STAR;
        txtRewardCoin?.Transform.Parent?.GameObject.SetActive(rewardCoin != 0);
        coinReward = rewardCoin;
        // The cast drops the fraction: a reward of 25 gives 37.5, so 37 coins.
        coinsRewardAds = (int)(rewardCoin * WATCH_ADS_COIN_FACTOR);
        if (txtRewardCoin is not null) txtRewardCoin.Value = NumberText.Of(rewardCoin);
        if (txtCoinsRewardCoins is not null) txtCoinsRewardCoins.Value = "+" + NumberText.Of(coinsRewardAds);
        // OnVideoClosed disables the button once a video has paid, so it has to be enabled again
        // for the next level.
        if (btnx3Coins is not null) btnx3Coins.Interactable = true;
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_VICTORY);
    }

    protected override void OnEnable()
    {
        noRewardedVideoLogged = false;
        base.OnEnable();
    }

    public void NextLevelClick()
    {
        Runtime.Time.TimeScale = 1;
        // LevelUnlock - 1 is the level just finished. If the remote setting is 3 and LevelUnlock
        // is 4, a new user goes to the home scene once; clearing the flag lets later clicks go on
        // to the next level.
        if (GameData.NewUserFinishTut && GameData.LevelUnlock - 1 == RemoteConfigManager.GetLong(StringConstants.RC_LEVEL_FINISH_TUT))
        {
            GameData.NewUserFinishTut = false;
            Close();
            RunActions.LoadScene(RollickGame.SCENE_HOME);
            return;
        }
        NextLevel();
    }

    private void NextLevel()
    {
        // Checked before anything closes: without a life the popup stays open, and the level
        // starts only from the refill's callback.
        if (GameData.Life == 0 && !GameData.UnlimitedLife)
        {
            PopupFailLevel.OpenLifeRefill(() => RunActions.StartGamePlay("popup_life_refill", false));
            return;
        }
        // Levels up to and including MAX_LEVEL can start; past that the coming-soon popup opens
        // and this one is not closed.
        if (GameData.LevelUnlock < Constants.MAX_LEVEL + 1)
        {
            Close();
            RunActions.StartGamePlay(SCENARIO, false);
            return;
        }
        BoxController.ShowByPath(Constants.AssetPaths.COMING_SOON);
    }

    /// <summary>Plays the finished level again (no life needed).</summary>
    public void Restart()
    {
        // Steps back from the unlocked level to the one just finished, and must come before the
        // load so that the gameplay scene finds the right number.
        GameData.LevelUnlock -= 1;
        RunActions.LoadScene(RollickGame.SCENE_GAMEPLAY);
        RunActions.ResetCacheData();
        Close();
    }

    public void BackMap()
    {
        GameData.NewUserFinishTut = false;
        RunActions.LoadScene(RollickGame.SCENE_HOME);
        Close();
    }

    /// <summary>The back key is "next": the level-end flow always goes on.</summary>
    public override void OnBackKey() => NextLevelClick();

    public void Getx3Coins() =>
        VideoOffer.Offer(SCENARIO, ref noRewardedVideoLogged, adLoadingSpinnerController, null, OnVideoClosed);

    private void OnVideoClosed(bool success)
    {
        if (!success) return;
        if (btnx3Coins is not null) btnx3Coins.Interactable = false;
        // The coins are added before the effect starts, so the balance does not depend on the
        // animation finishing. Only the video's share is added; coinReward counts in the displayed
        // total alone: 37 + 25 shows 62.
        GameData.Coins += coinsRewardAds;
        var total = coinsRewardAds + coinReward;
        var fx = ClaimCoinFx.Spawn(Transform, txtCoinsRewardCoins?.Transform);
        if (fx is null || txtRewardCoin is null)
        {
            if (txtRewardCoin is not null) txtRewardCoin.Value = NumberText.Of(total);
            return;
        }
        var reward = txtRewardCoin;
        // Attached before PlayCoin so that the end of the effect cannot be missed; the total
        // appears only once the coins have landed.
        fx.finishedFx += () => reward.Value = NumberText.Of(total);
        fx.PlayCoin(coinTarget ?? reward.Transform);
    }
}
