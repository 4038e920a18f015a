using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.Popups;
using Rollick.Game.Ui;

namespace Rollick.Game.Rewards;

public sealed partial class SpinLucky
{
    private const float WHEEL = 640;
    private const int LAMPS = 16;

    private static readonly Color[] SLOT_COLORS = [new(255, 196, 60), new(90, 170, 255)];

    /// <summary>Builds "Box/Spin": the wheel with its slots, the pointer, the lamp ring, balances and the two spin buttons.</summary>
    public static GameObject BuildTemplate()
    {
        var root = PopupKit.Root(BoxController.TemplateName(Constants.AssetPaths.SPIN_LUCKY));
        var box = root.AddComponent<SpinLucky>();
        var panel = PopupKit.Panel(root, new Vector2(1200, 1000));
        box.mainPanel = panel;
        PopupKit.Ribbon(panel, "LUCKY SPIN");
        PopupKit.CloseButton(panel, "CloseClick", box.Close);

        PopupKit.Icon(panel, "CoinIcon", "icon/coin", new Vector2(-500, -400), 56);
        box.txtCoins = PopupKit.Label(panel, "Coins", "0", 44, new Vector2(-390, -400), new Vector2(160, 60));
        PopupKit.Icon(panel, "GemIcon", "icon/gem", new Vector2(300, -400), 56);
        box.txtGems = PopupKit.Label(panel, "Gems", "0", 44, new Vector2(410, -400), new Vector2(160, 60));

        var lamps = PopupKit.Group(panel, "Lamps", new Vector2(0, -30), new Vector2(WHEEL + 80));
        for (var i = 0; i < LAMPS; i++)
        {
            var a = MathF.Tau * i / LAMPS;
            var lamp = PopupKit.Group(lamps, "Lamp" + i, new Vector2(MathF.Sin(a), -MathF.Cos(a)) * (WHEEL / 2 + 30), new Vector2(30));
            Disc(lamp, "Lit", new Color(255, 250, 200), 15);
            var unlit = Disc(lamp, "Unlit", new Color(150, 110, 60), 15);
            unlit.GameObject.SetActive(i % 2 == 0);
        }
        box.ledFx = lamps.GameObject.AddComponent<LedFx>();

        var wheel = PopupKit.Group(panel, "Wheel", new Vector2(0, -30), new Vector2(WHEEL));
        Disc(wheel, "Rim", new Color(120, 60, 160), WHEEL / 2).Rect.Stretch();
        box.wheelLucky = wheel;
        for (var i = 0; i < SpinRules.SLOT_COUNT; i++)
        {
            var slot = PopupKit.Group(wheel, "Slot" + i, Vector2.Zero, new Vector2(130));
            box.slotRects[i] = slot.GameObject.GetComponent<UiRect>();
            Disc(slot, "Back", SLOT_COLORS[i % 2], 62);
            var item = box.spinRewardItems[i].resourceItems[0].resourceItem;
            PopupKit.Icon(slot, "Icon", RewardPictures.Of(item), new Vector2(0, -14), 70);
            var amount = box.spinRewardItems[i].typeGift == SpinRewardItem.TypeGift.gift ? "?" : RewardPictures.Amount(item);
            PopupKit.Label(slot, "Amount", amount, 32, new Vector2(0, 38), new Vector2(120, 40), Color.White).Outline = PopupStyle.OUTLINE;
        }
        box.PlaceSlots(0);
        Disc(wheel, "Hub", new Color(255, 230, 120), 50);
        var pointer = PopupKit.Icon(panel, "Pointer", "ui/arrow_down", new Vector2(0, -30 - WHEEL / 2 - 10), 70);
        if (!PopupKit.Has("ui/arrow_down")) { pointer.Color = new Color(230, 50, 60); pointer.CornerRadius = 10; }

        var spin = PopupKit.PrimaryButton(panel, "SpinCoins", "SPIN", new Vector2(0, 390), box.SpinCoins, new Vector2(420, 130), "icon/coin");
        box.btnSpin = spin;
        box.txtCoinsSpin = PopupKit.ButtonLabel(spin);
        box.btnFreeSpin = PopupKit.PrimaryButton(panel, "SpinAds", "FREE SPIN", new Vector2(0, 390), box.SpinAds, new Vector2(420, 130), "icon/wheel");
        var timer = PopupKit.Group(panel, "Countdown", new Vector2(0, 300), new Vector2(600, 50));
        box.txtTimer = PopupKit.Label(timer, "Timer", "", 34, Vector2.Zero, new Vector2(600, 50));
        PopupKit.Label(timer, "FreeIn", "free spin in", 28, new Vector2(-230, 0), new Vector2(200, 40));
        return root;
    }

    // Slot i sits 15° + 30° i clockwise from the top at rest, so turning the wheel that far
    // counter-clockwise brings it under the pointer. Pictures stay upright: the slots move on
    // their circle rather than rotate.
    private void PlaceSlots(float wheelDegrees)
    {
        for (var i = 0; i < slotRects.Length; i++)
        {
            if (slotRects[i] is not { } rect) continue;
            var a = MathHelper.ToRadians(15f + SpinRules.SLOT_DEGREES * i - wheelDegrees);
            rect.AnchoredPosition = new Vector2(MathF.Sin(a), -MathF.Cos(a)) * (WHEEL * 0.33f);
        }
    }

    private static Image Disc(Transform parent, string name, Color color, float radius)
    {
        var image = PopupKit.Child(parent, name).AddComponent<Image>();
        image.Rect.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(radius * 2), new Vector2(0.5f));
        image.Color = color;
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        return image;
    }
}
