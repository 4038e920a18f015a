/*
 * Builds the object tree of the chest room and stores its parts in the fields through which the
 * rest of the class drives them. BuildTemplate lays out the balances, the preview and the buttons,
 * and calls KeyBar for the key slots and Chest once per chest. Parts that belong to a later state,
 * such as the video button or an opened prize, are built here too but start hidden, so the room
 * only has to switch them on.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.Popups;
using Rollick.Game.Rewards;

namespace Rollick.Game.Home;

public sealed partial class PopupTreasureChest
{
    private const int CHESTS = ChestRoomRules.MAX_CHESTS;

    /// <summary>Builds "Box/PopupTreasureChest": ten chests in two rows, the key bar, the prize preview and the buttons.</summary>
    public static GameObject BuildTemplate()
    {
        var root = PopupKit.Root(BoxController.TemplateName(Constants.AssetPaths.POPUP_TREASURE_CHEST));
        var box = root.AddComponent<PopupTreasureChest>();
        var panel = PopupKit.Panel(root, new Vector2(1560, 980));
        box.mainPanel = panel;
        PopupKit.Ribbon(panel, "TREASURE CHESTS");
        box.imgcoins = PopupKit.Icon(panel, "CoinIcon", "icon/coin", new Vector2(-680, -400), 56).Transform;
        box.txtCoins = PopupKit.Label(panel, "Coins", "0", 44, new Vector2(-570, -400), new Vector2(160, 60), PopupStyle.INK);
        box.imgGem = PopupKit.Icon(panel, "GemIcon", "icon/gem", new Vector2(480, -400), 56).Transform;
        box.txtGems = PopupKit.Label(panel, "Gems", "0", 44, new Vector2(590, -400), new Vector2(160, 60), PopupStyle.INK);

        // The gift picture is what shows until ShowPreview finds a character prize to put in its
        // place.
        box.ball = PopupKit.Icon(panel, "Ball", "icon/gift", new Vector2(-560, -262), 110);
        PopupKit.Label(panel, "PreviewHint", "can be inside!", 30, new Vector2(-370, -262), new Vector2(250, 40), PopupStyle.INK);
        KeyBar(panel, box);

        for (var i = 0; i < CHESTS; i++)
        {
            // Five chests to a row; the integer division has to come before the multiplication.
            // Chest 7 is column 2, row 1, so it sits at x = -560 + 2 * 280 = 0 and y = -70 + 232 =
            // 162.
            var position = new Vector2(-560 + i % 5 * 280, -70 + i / 5 * 232);
            Chest(panel, box, i, position);
        }

        box.txtTapToChest = PopupKit.Label(panel, "TapToChest", "Pick a chest to open it", 38, new Vector2(0, 302), new Vector2(800, 50), PopupStyle.INK).GameObject;
        var more = PopupKit.VideoButton(panel, "GetMoreKey", "MORE KEYS", new Vector2(-220, 400), box.GetMoreKey, out var spinner, new Vector2(420, 120));
        box.getMore = more.GameObject;
        box.spinner = spinner;
        // This button and the continue button both just close the box; OnDisable empties the keys,
        // so neither handler has to.
        box.btnNoThanks = PopupKit.SecondaryButton(panel, "NoThanksClick", "NO, THANKS", new Vector2(220, 400), box.Close, new Vector2(360, 120)).GameObject;
        box.objContinueContainer = PopupKit.PrimaryButton(panel, "ContinueClick", "CONTINUE", new Vector2(0, 400), box.Close, new Vector2(420, 120)).GameObject;
        // Takes the same place as the tap hint, which ShowSpent hides when it brings up the video
        // button.
        var noVideo = PopupKit.Label(panel, "NoVideo", "No video right now", 36, new Vector2(0, 302), new Vector2(600, 50), PopupStyle.RIBBON);
        box.notVideo = noVideo.GameObject;
        // ShowSpent turns on the first two when keys are needed and the continue button when the
        // room is finished; ShowNoVideo shows the message for a moment.
        foreach (var o in new[] { box.getMore, box.btnNoThanks, box.objContinueContainer, box.notVideo }) o.SetActive(false);
        return root;
    }

    // Four slots on a bar that is three slots wide until the first video has been watched.
    private static void KeyBar(Transform panel, PopupTreasureChest box)
    {
        // Both bars start at the same left edge: 324 wide around -50 and 424 wide around 0 each
        // begin at -212. The swap therefore adds room on the right only, and the first three
        // slots, at -150, -50 and 50, need not move.
        box.threeKeys = Bar(panel, "ThreeKeys", new Vector2(-50, -260), 3).GameObject;
        box.fourkeys = Bar(panel, "FourKeys", new Vector2(0, -260), 4).GameObject;
        box.fourkeys.SetActive(false);
        for (var i = 0; i < ChestRoomRules.KEY_SLOTS; i++)
        {
            var slot = PopupKit.Group(panel, "Key" + i, new Vector2(-150 + i * 100, -260), new Vector2(92)).GameObject.AddComponent<Image>();
            slot.Color = PopupStyle.GOLD;
            slot.CornerRadius = 46;
            slot.RaycastTarget = false;
            // Must stay the slot's first child, because KeyPicture looks it up by that position to
            // dim or restore it.
            PopupKit.Icon(slot.Transform, "Key", "icon/key", Vector2.Zero, 76);
            // The fourth slot stays hidden until KeyRefill runs with GetMoreKey at 4.
            slot.GameObject.SetActive(i < 3);
            // Added from left to right, since DimSlot and KeyRefill use the list index as the slot
            // number.
            box.imgKeys.Add(slot);
        }
    }

    private static Transform Bar(Transform panel, string name, Vector2 position, int slots)
    {
        // 100 per slot matches the spacing of the keys, and the radius of 58 is half the height,
        // which rounds the ends fully.
        var bar = PopupKit.Group(panel, name, position, new Vector2(slots * 100 + 24, 116)).GameObject.AddComponent<Image>();
        bar.Color = PopupStyle.INNER;
        bar.CornerRadius = 58;
        bar.RaycastTarget = false;
        return bar.Transform;
    }

    private static void Chest(Transform panel, PopupTreasureChest box, int index, Vector2 position)
    {
        var o = PopupKit.Group(panel, "Chest" + index, position, new Vector2(220));
        var chest = o.GameObject.AddComponent<ChestElement>();
        chest.closedImage = PopupKit.Icon(o, "Closed", "icon/chest", Vector2.Zero, 190);
        // The button sits on the closed picture, so the picture itself has to receive the clicks.
        chest.closedImage.RaycastTarget = true;
        chest.button = chest.closedImage.GameObject.AddComponent<Button>();
        chest.button.Clicked += () => box.OpenChest(chest);
        chest.closedImage.GameObject.Name = "OpenChest" + index;
        var gift = PopupKit.Group(o, "Gift", Vector2.Zero, new Vector2(220));
        var plate = PopupKit.Child(gift, "Plate").AddComponent<Image>();
        plate.Rect.Stretch();
        plate.Color = PopupStyle.INNER;
        plate.CornerRadius = 30;
        plate.RaycastTarget = false;
        chest.icon = PopupKit.Icon(gift, "Icon", "icon/coin", new Vector2(0, -20), 110);
        chest.txtNumber = PopupKit.Label(gift, "Number", "", 40, new Vector2(0, 70), new Vector2(200, 50), PopupStyle.INK);
        chest.character = PopupKit.Icon(gift, "Character", "icon/gift", Vector2.Zero, 150);
        chest.character.GameObject.SetActive(false);
        chest.gift = gift.GameObject;
        // The whole prize side is hidden, so a fresh chest shows just its closed picture.
        gift.GameObject.SetActive(false);
        var confetti = PopupKit.Icon(o, "Confetti", "icon/star", new Vector2(80, -80), 60);
        chest.confetti = confetti.GameObject;
        confetti.GameObject.SetActive(false);
    }
}
