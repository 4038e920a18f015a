/*
 * Fills the daily reward popup for the current day and pays that day out. BuildTemplate lays out
 * the tiles and buttons and stores the references the other methods use. OnEnable then reads the
 * day index from GameData, finds the matching tile and shows the claim buttons only if that day is
 * not the last one claimed. Claim and ClaimX2 ask DailyRewardRules again before paying, and the
 * tile does the paying, with a factor of 1 or VIDEO_FACTOR.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.Popups;
using Rollick.Game.Services;
using Rollick.Game.State;

namespace Rollick.Game.Rewards;

/// <summary>
/// The seven-day reward panel: claim today's reward, or double it with a video. It opens by itself
/// on the home screen and the map when a claim is due (without a close button then).
/// </summary>
public sealed class UIDailyRewardPanel : BaseBox
{
    public static UIDailyRewardPanel? instance;

    public GameObject? btnClaim;
    public GameObject? btnClaimX2;
    public GameObject? btnClose;
    public VideoAdLoadingSpinnerController? adLoadingSpinnerController;
    public readonly List<DailyRewardItem> dailyRewardItems = new();
    public DailyRewardItem? currentDailyRewardItem;
    public int dayIndex;
    public bool noRewardedVideoLogged;

    public static UIDailyRewardPanel? Setup()
    {
        instance = BoxController.Load(instance, Constants.AssetPaths.DAILY_BOX);
        return instance;
    }

    /// <summary>
    /// The button is set before Show() so that OnEnable can still overrule it: on a day already
    /// claimed, a hidden close button is turned on again, since the claim buttons are hidden then.
    /// </summary>
    public void Show(bool closeButtonVisible)
    {
        btnClose?.SetActive(closeButtonVisible);
        Show();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        instance = this;
        dayIndex = GameData.CurrentDailyRewardDayIndex;
        // The list outlives an opening, so it is emptied before the tiles are gathered again.
        dailyRewardItems.Clear();
        GameObject.GetComponentsInChildren(dailyRewardItems);
        // Null when no tile carries today's index; Claim then only closes the panel and ClaimX2
        // does nothing.
        currentDailyRewardItem = dailyRewardItems.Find(d => d.dayIndex == dayIndex);
        var claimed = dayIndex == GameData.LastDailyRewardDayIndex;
        btnClaim?.SetActive(!claimed);
        btnClaimX2?.SetActive(!claimed);
        // Opened by path (the home screen's due check), the close button follows the same rule.
        if (btnClose is not null && !btnClose.ActiveSelf && claimed) btnClose.SetActive(true);
        noRewardedVideoLogged = false;
    }

    protected override void OnDisable()
    {
        btnClaim?.SetActive(false);
        base.OnDisable();
    }

    public void Claim()
    {
        // The tile is held in a local before closing, so the payment does not depend on the
        // panel's state afterwards. The panel closes even when nothing is claimable.
        var today = currentDailyRewardItem;
        Close();
        if (today is not null && DailyRewardRules.IsClaimable(Runtime.Clock.DeviceNow)) today.Claim(1);
    }

    public void ClaimX2()
    {
        var today = currentDailyRewardItem;
        // Checked before the video is offered, so that no video is watched for a reward that is
        // not due. Unlike Claim, a refusal leaves the panel open.
        if (today is null || !DailyRewardRules.IsClaimable(Runtime.Clock.DeviceNow)) return;
        VideoOffer.Offer("popup_daily_reward", ref noRewardedVideoLogged, adLoadingSpinnerController, null, earned =>
        {
            // A video that earned nothing pays nothing and keeps the panel open.
            if (!earned) return;
            Close();
            today.Claim(DailyRewardRules.VIDEO_FACTOR);
        });
    }

    /// <summary>Builds "Box/PanelDailyReward": seven day tiles (the seventh wide), claim, claim x2 and close.</summary>
    public static GameObject BuildTemplate()
    {
        var root = PopupKit.Root(BoxController.TemplateName(Constants.AssetPaths.DAILY_BOX));
        var box = root.AddComponent<UIDailyRewardPanel>();
        var panel = PopupKit.Panel(root, new Vector2(1500, 960));
        box.mainPanel = panel;
        PopupKit.Ribbon(panel, "DAILY REWARD");
        box.btnClose = PopupKit.CloseButton(panel, "CloseClick", box.Close).GameObject;
        var days = DailyRewardDays.Build();
        for (var d = 0; d < DailyRewardRules.DAYS; d++)
        {
            var wide = d == DailyRewardRules.DAYS - 1;
            // Six tiles fill two rows of three, 480 apart across and 230 down: d = 4 gives column
            // 1, row 1, so (0, -60). The last day gets a row of its own at y = 170.
            var position = wide ? new Vector2(0, 170) : new Vector2(-480 + d % 3 * 480, -290 + d / 3 * 230);
            Day(panel, d, days[d], position, wide ? new Vector2(1400, 210) : new Vector2(440, 210));
        }
        box.btnClaim = PopupKit.SecondaryButton(panel, "Claim", "CLAIM", new Vector2(-250, 380), box.Claim, new Vector2(400, 120)).GameObject;
        box.btnClaimX2 = PopupKit.VideoButton(panel, "ClaimX2", "CLAIM X2", new Vector2(250, 380), box.ClaimX2, out var spinner, new Vector2(440, 120)).GameObject;
        box.adLoadingSpinnerController = spinner;
        return root;
    }

    private static void Day(Transform panel, int index, IReadOnlyList<ResourceItem> items, Vector2 position, Vector2 size)
    {
        var tile = PopupKit.Group(panel, "Day" + (index + 1), position, size);
        var item = tile.GameObject.AddComponent<DailyRewardItem>();
        var back = PopupKit.Child(tile, "Background").AddComponent<Image>();
        back.Rect.Stretch();
        back.CornerRadius = 24;
        back.OutlineColor = new Color(200, 140, 60);
        back.OutlineWidth = 4;
        back.RaycastTarget = false;
        // The index counts from 0, as GameData's day index is matched against it in OnEnable; only
        // the name and the label add 1.
        item.dayIndex = index;
        item.drResourceItems = items;
        item.imgBackground = back;
        item.txtDayIndex = PopupKit.Label(tile, "DayIndex", "DAY " + (index + 1), 36, new Vector2(0, -size.Y / 2 + 30), new Vector2(300, 46), PopupStyle.INK);
        // Centres the row of icons, which stand 180 apart: three items start at -180 and sit at
        // -180, 0 and 180, while a single item sits at 0.
        var x0 = -(items.Count - 1) * 90f;
        for (var i = 0; i < items.Count; i++)
        {
            // A portrait has room around the character; it is drawn larger to stand as tall as a coin.
            var portrait = items[i].type == ResourceType.Character;
            PopupKit.Icon(tile, "Icon" + i, RewardPictures.Of(items[i]), new Vector2(x0 + i * 180, portrait ? 0 : 10), portrait ? 150 : 90);
            PopupKit.Label(tile, "Quantity" + i, RewardPictures.Amount(items[i]), 32, new Vector2(x0 + i * 180, 75), new Vector2(170, 40), PopupStyle.INK);
        }
        // Placed 40 in from the tile's edges, so it follows the size: (180, -65) on a 440 by 210
        // tile, (660, -65) on the wide one.
        var check = PopupKit.Icon(tile, "Checkmark", "icon/check", new Vector2(size.X / 2 - 40, -size.Y / 2 + 40), 60);
        item.imgClaimCheckmark = check.GameObject;
    }
}
