/*
 * Offers a free spin for a video, or the shop, when coins do not cover a spin. FreeSpin plays the
 * video through AdsController, and an earned reward reaches the wheel's side only through
 * finishedAds; this class draws no slot itself.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Game.Foundation;
using Rollick.Game.Popups;
using Rollick.Game.Services;

namespace Rollick.Game.Rewards;

/// <summary>Coins too short for a spin: one spin for a video, or the shop.</summary>
public sealed class UINotEnoughCoinsSpin : BaseBox
{
    public static UINotEnoughCoinsSpin? instance;

    /// <summary>
    /// Setup leaves these listeners attached and only OnDestroy clears them, so a caller that adds
    /// one at each opening must also remove it, or it runs several times.
    /// </summary>
    public event Action? finishedAds;
    public VideoAdLoadingSpinnerController? adLoadingSpinnerController;
    public bool noRewardedVideoLogged;

    public static UINotEnoughCoinsSpin? Setup()
    {
        instance = BoxController.Load(instance, Constants.AssetPaths.NOT_ENOUGH_COINS_SPIN);
        return instance;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        noRewardedVideoLogged = false;
    }

    protected override void OnDestroy()
    {
        finishedAds = null;
        base.OnDestroy();
    }

    public void FreeSpin()
    {
        var ads = AdsController.Instance;
        // Asked first because ShowRewardedVideo stops time and mutes sound before it checks for a
        // loaded video.
        if (!ads.IsRewardedVideoAvailable) return;
        ads.ShowRewardedVideo(null, earned =>
        {
            if (earned)
            {
                // Listeners run while the popup is still open; Close comes last.
                finishedAds?.Invoke();
                GameAnalytics.LogWatchRewardAds("popup_free_ads_spin", true);
                Close();
                return;
            }
            // Only the first unearned video of an opening is logged, as OnEnable clears the flag;
            // the spinner goes into its waiting state each time.
            if (!noRewardedVideoLogged)
            {
                GameAnalytics.LogWatchRewardAds("popup_free_ads_spin", false);
                noRewardedVideoLogged = true;
            }
            adLoadingSpinnerController?.ActivateWaitingState();
        });
    }

    public void ShowShop() => BoxController.ShowByPath(Constants.AssetPaths.SHOP_BOX);

    public static GameObject BuildTemplate()
    {
        var root = PopupKit.Root(BoxController.TemplateName(Constants.AssetPaths.NOT_ENOUGH_COINS_SPIN));
        var box = root.AddComponent<UINotEnoughCoinsSpin>();
        var panel = PopupKit.Panel(root, new Vector2(900, 620));
        box.mainPanel = panel;
        PopupKit.Ribbon(panel, "NOT ENOUGH COINS");
        PopupKit.CloseButton(panel, "CloseClick", box.Close);
        PopupKit.Icon(panel, "Wheel", "icon/wheel", new Vector2(0, -90), 170);
        PopupKit.Label(panel, "Hint", "Watch a video for a free spin", 44, new Vector2(0, 40), new Vector2(780, 70));
        PopupKit.VideoButton(panel, "FreeSpin", "FREE SPIN", new Vector2(-190, 190), box.FreeSpin, out var spinner, new Vector2(340, 120));
        box.adLoadingSpinnerController = spinner;
        PopupKit.SecondaryButton(panel, "ShowShop", "SHOP", new Vector2(190, 190), box.ShowShop, new Vector2(300, 120), "icon/shop");
        return root;
    }
}
