using Rollick.Engine.Core;
using Rollick.Game.Foundation;
using Rollick.Game.Services;
using Rollick.Game.State;
using Rollick.Game.Ui;

namespace Rollick.Game.Popups;

/// <summary>
/// The start popup: the level number, its stars, the hard-level mark, and one extra life for a
/// video (or a note instead when the player already has plenty). The game waits while it is open.
/// </summary>
public sealed class UIPopupStartLevel : BaseBox
{
    public const string SCENARIO = "popup_start_level_add_life";

    public static UIPopupStartLevel? instance;

    public PlaceHolderText? placeHolderTextLevel;
    public GameObject? objBonusLife;
    public GameObject? objLifeReward;
    public GameObject[] stars = [];
    public VideoAdLoadingSpinnerController? adLoadingSpinner;
    public GameObject? bringLifeNote;
    public GameObject? hardLevel;
    private bool noRewardedVideoLogged;

    public static UIPopupStartLevel? Setup()
    {
        instance = BoxController.Load(instance, Constants.AssetPaths.POPUP_START_LEVEL);
        return instance;
    }

    /// <summary>Makes a copy already placed in a scene the instance (the gameplay screen's own).</summary>
    public static void SetupInstance(UIPopupStartLevel popup) => instance = popup;

    protected override void OnEnable()
    {
        base.OnEnable();
        Runtime.Time.TimeScale = 0;
        noRewardedVideoLogged = false;
        hardLevel?.SetActive(RunActions.IsHardLevel);
    }

    public override void Show()
    {
        base.Show();
        placeHolderTextLevel?.SetString(GameData.selectedLevelBonus != 0 ? "BONUS" : NumberText.Of(GameData.LevelUnlock));
        var earned = GameData.GetLevelStars(GameData.LevelUnlock);
        for (var i = 0; i < stars.Length; i++) stars[i].SetActive(i < earned);
        objBonusLife?.SetActive(true);
        objLifeReward?.SetActive(false);
        bringLifeNote?.SetActive(false);
        if (GameData.Life >= GameData.maxRealLifes)
        {
            objBonusLife?.SetActive(false);
            bringLifeNote?.SetActive(true);
        }
    }

    public void WatchAdsClick() => VideoOffer.Offer(SCENARIO, ref noRewardedVideoLogged, adLoadingSpinner, null, OnVideoClosed);

    private void OnVideoClosed(bool success)
    {
        // The closed callback comes with time running again; the popup is still up, so stop it again.
        if (IsOpen) Runtime.Time.TimeScale = 0;
        if (!success) return;
        objBonusLife?.SetActive(false);
        objLifeReward?.SetActive(true);
        GameData.Life += 1;
        RunActions.RefreshHealth();
    }

    /// <summary>The back key is "play": time never stays stopped behind a closed popup.</summary>
    public override void OnBackKey() => PlayClick();

    public void PlayClick()
    {
        Close();
        Runtime.Time.TimeScale = 1;
        RunActions.RefreshHealth();
        if (RunActions.IsBossLevel) PopupBooster.Setup()?.Show();
    }
}
