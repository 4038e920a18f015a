/*
 * Builds the popup shown before a level: the title, the stars, a "HARD" mark, an extra-life offer
 * and the play button. UIPopupStartLevel receives the parts that depend on the level or the
 * player. The builder switches none of them off, so choosing what is visible is left to that
 * component.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.UI;
using Rollick.Game.Ui;

namespace Rollick.Game.Popups;

public static partial class PopupTemplates
{
    private static GameObject BuildStartLevel()
    {
        var root = PopupKit.Root("PopupStartLevel");
        var box = root.AddComponent<UIPopupStartLevel>();
        var panel = PopupKit.Panel(root, new Vector2(960, 800));
        box.mainPanel = panel;
        var title = PopupKit.Ribbon(panel, "LEVEL {0}");
        box.placeHolderTextLevel = title.GameObject.AddComponent<PlaceHolderText>();

        var starRow = PopupKit.Group(panel, "Stars", new Vector2(0, -210), new Vector2(560, 160));
        // These are objects, not images as in the level-complete popup: an earned star is shown or
        // hidden, not recoloured.
        box.stars = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            // An unearned star shows as a faded one in its place.
            var slot = PopupKit.Icon(starRow, $"StarSlot{i}", "icon/star", new Vector2(-170 + i * 170, 0), 130);
            slot.Color = new Color(90, 80, 70, 90);
            // The bright star has the size of its slot and sits at its centre, so it covers the
            // faded one when active and uncovers it when switched off.
            box.stars[i] = PopupKit.Icon(slot.Transform, "Star", "icon/star", Vector2.Zero, 130).GameObject;
        }
        var hard = PopupKit.Group(panel, "HardLevel", new Vector2(330, -320), new Vector2(200, 70));
        var plate = PopupKit.Child(hard, "Plate").AddComponent<Image>();
        plate.Rect.Stretch();
        plate.Color = new Color(200, 40, 60);
        // Half of the plate's 70 height, for fully round ends.
        plate.CornerRadius = 35;
        PopupKit.Label(hard, "Text", "HARD", 40, Vector2.Zero, new Vector2(180, 60), Color.White);
        box.hardLevel = hard.GameObject;

        // The extra-life offer, the mark once it is taken, and the note for a full stock.
        var offer = PopupKit.Inset(panel, "BonusLife", new Vector2(0, 20), new Vector2(780, 210));
        PopupKit.Icon(offer, "Life", "icon/life", new Vector2(-280, 0), 120);
        PopupKit.Label(offer, "Text", "+1 LIFE", 56, new Vector2(-90, 0), new Vector2(260, 80));
        PopupKit.VideoButton(offer, "WatchAdsClick", "FREE", new Vector2(210, 0), box.WatchAdsClick, out box.adLoadingSpinner, new Vector2(300, 120));
        // The offer, the taken mark and the note are all placed at (0, 20), so showing more than
        // one at once would draw them over each other.
        box.objBonusLife = offer.GameObject;
        var got = PopupKit.Group(panel, "LifeReward", new Vector2(0, 20), new Vector2(780, 210));
        PopupKit.Icon(got, "Life", "icon/life", new Vector2(-160, 0), 120);
        PopupKit.Label(got, "Text", "EXTRA LIFE!", 60, new Vector2(90, 0), new Vector2(400, 90), PopupStyle.PRIMARY);
        box.objLifeReward = got.GameObject;
        // The object is kept, not the text, because the wording is fixed and only its visibility
        // changes.
        box.bringLifeNote = PopupKit.Label(panel, "BringLifeNote", "You have plenty of lives. Go!", 44, new Vector2(0, 20), new Vector2(780, 80)).GameObject;

        PopupKit.PrimaryButton(panel, "PlayClick", "PLAY", new Vector2(0, 270), box.PlayClick, new Vector2(480, 150), "icon/play");
        return root;
    }
}
