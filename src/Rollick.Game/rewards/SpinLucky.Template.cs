using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.Popups;
using Rollick.Game.Ui;

namespace Rollick.Game.Rewards;

public sealed partial class SpinLucky
{
    private const float WHEEL = 560;
    private const float WHEEL_Y = -45;
    private const int LAMPS = 16;
    private const int FLIGHT_COINS = 6;

    // The face picture is larger than the wedges it holds: its rim and shadow lie outside them.
    private const float WHEEL_FACE_SCALE = 800f / 640f;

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
        box.fxCoins = CoinFlight(panel, new Vector2(-500, -400));

        var lamps = PopupKit.Group(panel, "Lamps", new Vector2(0, WHEEL_Y), new Vector2(WHEEL + 80));
        for (var i = 0; i < LAMPS; i++)
        {
            var a = MathF.Tau * i / LAMPS;
            var lamp = PopupKit.Group(lamps, "Lamp" + i, new Vector2(MathF.Sin(a), -MathF.Cos(a)) * (WHEEL * 0.54f), new Vector2(30));
            PopupKit.Icon(lamp, "Lit", "ui/lamp_on", Vector2.Zero, 44);
            var unlit = PopupKit.Icon(lamp, "Unlit", "ui/lamp_off", Vector2.Zero, 44);
            unlit.GameObject.SetActive(i % 2 == 0);
        }
        box.ledFx = lamps.GameObject.AddComponent<LedFx>();

        // The face (with its rim) is drawn under the lamps; the slots turn with it on the wheel.
        var face = PopupKit.Icon(panel, "Face", "ui/wheel_face", new Vector2(0, WHEEL_Y), WHEEL * WHEEL_FACE_SCALE);
        face.Transform.SetAsFirstSibling();
        box.wheelFace = face.Transform;
        lamps.SetSiblingIndex(face.Transform.GetSiblingIndex() + 1);
        var wheel = PopupKit.Group(panel, "Wheel", new Vector2(0, WHEEL_Y), new Vector2(WHEEL));
        box.wheelLucky = wheel;
        for (var i = 0; i < SpinRules.SLOT_COUNT; i++)
        {
            var slot = PopupKit.Group(wheel, "Slot" + i, Vector2.Zero, new Vector2(130));
            box.slotRects[i] = slot.GameObject.GetComponent<UiRect>();
            var item = box.spinRewardItems[i].resourceItems[0].resourceItem;
            // A mystery slot shows a wrapped gift and a question mark, not the prize it hides.
            var mystery = box.spinRewardItems[i].typeGift == SpinRewardItem.TypeGift.gift;
            PopupKit.Icon(slot, "Icon", mystery ? "icon/gift" : RewardPictures.Of(item), new Vector2(0, -14), 70);
            var amount = mystery ? "?" : RewardPictures.Amount(item);
            PopupKit.Label(slot, "Amount", amount, 32, new Vector2(0, 38), new Vector2(120, 40), Color.White).Outline = PopupStyle.OUTLINE;
        }
        box.PlaceSlots(0);
        PopupKit.Icon(wheel, "Hub", "ui/wheel_hub", Vector2.Zero, 110);
        var pointer = PopupKit.Icon(panel, "Pointer", "ui/wheel_pointer", new Vector2(0, WHEEL_Y - WHEEL / 2 - 24), 96);
        pointer.Rect.SizeDelta = new Vector2(96, 120);

        var spin = PopupKit.PrimaryButton(panel, "SpinCoins", "SPIN", new Vector2(0, 390), box.SpinCoins, new Vector2(420, 130), "icon/coin");
        box.btnSpin = spin;
        box.txtCoinsSpin = PopupKit.ButtonLabel(spin);
        box.btnFreeSpin = PopupKit.PrimaryButton(panel, "SpinAds", "FREE SPIN", new Vector2(0, 390), box.SpinAds, new Vector2(420, 130), "icon/wheel");
        var timer = PopupKit.Group(panel, "Countdown", new Vector2(0, 300), new Vector2(600, 50));
        box.txtTimer = PopupKit.Label(timer, "Timer", "", 34, new Vector2(100, 0), new Vector2(200, 50));
        PopupKit.Label(timer, "FreeIn", "free spin in", 28, new Vector2(-110, 0), new Vector2(220, 40));
        return root;
    }

    // The coins a paid spin sends from the counter into the wheel, hidden until then.
    private static FxCoins CoinFlight(Transform panel, Vector2 at)
    {
        var flight = PopupKit.Group(panel, "CoinFlight", at, new Vector2(56));
        var fx = flight.GameObject.AddComponent<FxCoins>();
        for (var i = 0; i < FLIGHT_COINS; i++)
        {
            var coin = PopupKit.Icon(flight, "Coin" + i, "icon/coin", new Vector2(i % 3 * 8 - 8, i / 3 * 8 - 4), 52);
            coin.RaycastTarget = false;
            coin.GameObject.SetActive(false);
            fx.coins.Add(coin.Transform);
        }
        return fx;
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
            rect.AnchoredPosition = new Vector2(MathF.Sin(a), -MathF.Cos(a)) * (WHEEL * 0.34f);
        }
        // The wedges turn with the prizes (counter-clockwise as the wheel's angle grows).
        if (wheelFace is not null) wheelFace.LocalRotation = -wheelDegrees;
    }
}
