/*
 * Builds and fills one slot of the reward screen. Create makes the slot with two pictures stacked
 * in the same frame and a quantity line, and AssignClaimResourceItem then switches on the picture
 * that suits the item's type. UIClaimResourcePanel calls the two in that order for each item and
 * destroys the old slots before it fills itself again.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.Popups;
using Rollick.Game.State;

namespace Rollick.Game.Home;

/// <summary>One received item on the reward screen: its picture (a character's portrait for a character) and its quantity.</summary>
public sealed class UIClaimResourceItem : EnhancedComponent
{
    public const string DOUBLE_COIN_TEXT = "Double all coin pickups";

    public Image? staticImage;
    public Image? animFigure;
    public Text? txtQuantity;

    public static UIClaimResourceItem Create(Transform parent, Vector2 position)
    {
        var slot = PopupKit.Group(parent, "ClaimItem", position, new Vector2(280, 300));
        var view = slot.GameObject.AddComponent<UIClaimResourceItem>();
        var back = PopupKit.Inset(slot, "Back", new Vector2(0, -30), new Vector2(240, 240));
        view.staticImage = PopupKit.Icon(back, "Picture", "none", Vector2.Zero, 180);
        view.animFigure = PopupKit.Icon(back, "Figure", "none", Vector2.Zero, 200);
        view.txtQuantity = PopupKit.Number(slot, "Quantity", "", new Vector2(0, 120), 64);
        view.txtQuantity.Rect.SizeDelta = new Vector2(280, 80);
        return view;
    }

    public void AssignClaimResourceItem(ResourceItem item)
    {
        // The parts are null until Create sets them; without them the item is skipped.
        if (staticImage is null || animFigure is null || txtQuantity is null) return;
        var table = DataHolder.Instance;
        if (item.type != ResourceType.Character)
        {
            animFigure.GameObject.SetActive(false);
            staticImage.GameObject.SetActive(true);
            // The item's own picture wins over the table's default for its type. With neither, or
            // with no table loaded, the image keeps the "none" picture that Create gave it.
            var picture = item.spriteUI ?? table?.defaultResourceTypeSprites.GetValueOrDefault(item.type);
            if (picture is not null) SetPicture(staticImage, picture);
            // A countable DoubleCoin shows its number; only an uncountable one gets the sentence,
            // at size 34 because it is far longer than a number in the same 280-wide box.
            if (item.countable) Show(NumberTextOf(item.quantity), 64);
            else if (item.type == ResourceType.DoubleCoin) Show(DOUBLE_COIN_TEXT, 34);
            else txtQuantity.GameObject.SetActive(false);
            return;
        }
        animFigure.GameObject.SetActive(true);
        staticImage.GameObject.SetActive(false);
        if (item.countable) Show(NumberTextOf(item.quantity), 64);
        else txtQuantity.GameObject.SetActive(false);
        // A character missing from the table leaves the figure empty; that is not an error.
        if (table is not null && table.characters.TryGetValue(item.detail, out var info)) SetPicture(animFigure, $"char/{info.skinName}/portrait");
        else animFigure.Color = Color.Transparent;
    }

    private void Show(string text, float size)
    {
        txtQuantity!.GameObject.SetActive(true);
        txtQuantity.Value = text;
        txtQuantity.Size = size;
    }

    private static void SetPicture(Image image, string picture)
    {
        image.Picture = picture;
        // Puts back the full tint, which a missing character turns transparent.
        image.Color = Color.White;
        image.CornerRadius = 0;
        image.OutlineWidth = 0;
    }

    private static string NumberTextOf(int n) => Ui.NumberText.Of(n);
}
