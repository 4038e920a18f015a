/*
 * Builds the pause popup: the level line, three switches, the resume, restart and map buttons, and
 * a community button with a coin badge. BuildPause fills the fields of PopupPause, and Switch
 * makes each of the three toggles. A switch uses pictures when the toggle art exists and colours
 * when it does not.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.UI;
using Rollick.Game.Ui;

namespace Rollick.Game.Popups;

public static partial class PopupTemplates
{
    private static GameObject BuildPause()
    {
        var root = PopupKit.Root("PanelPause");
        var box = root.AddComponent<PopupPause>();
        var panel = PopupKit.Panel(root, new Vector2(980, 860));
        box.mainPanel = panel;
        PopupKit.Ribbon(panel, "PAUSED");
        var level = PopupKit.Label(panel, "LevelText", "LEVEL {0}", 60, new Vector2(0, -290), new Vector2(600, 80));
        // The placeholder component goes on the label's own object, whose text holds the "{0}" for
        // the level number.
        box.holderTextLevel = level.GameObject.AddComponent<PlaceHolderText>();

        var row = PopupKit.Inset(panel, "Switches", new Vector2(0, -120), new Vector2(820, 200));
        // The groups are 270 apart and 240 wide, so neighbours keep a gap of 30.
        box.toggleMusic = Switch(row, "ToggleMusic", "icon/music", "MUSIC", -270);
        box.toggleSound = Switch(row, "ToggleSound", "icon/sound", "SOUND", 0);
        box.toggleVibration = Switch(row, "ToggleVibration", "icon/vibration", "RUMBLE", 270);

        PopupKit.PrimaryButton(panel, "ResumeGame", "RESUME", new Vector2(0, 70), box.ResumeGame, new Vector2(520, 140), "icon/play");
        PopupKit.SecondaryButton(panel, "Restart", "RESTART", new Vector2(-200, 230), box.Restart, new Vector2(340, 120));
        PopupKit.SecondaryButton(panel, "BackMap", "MAP", new Vector2(200, 230), box.BackMap, new Vector2(340, 120), "icon/back");

        var community = PopupKit.SecondaryButton(panel, "SupportClick", "COMMUNITY", new Vector2(0, 360), box.SupportClick, new Vector2(460, 100), "icon/gift");
        // The badge is a child of the community button and is placed relative to it, so it moves
        // with the button.
        var badge = PopupKit.Group(community.Transform, "CoinsJoinGroup", new Vector2(250, -40), new Vector2(150, 64));
        var plate = PopupKit.Child(badge, "Plate").AddComponent<Image>();
        plate.Rect.Stretch();
        plate.Color = PopupStyle.RIBBON;
        plate.CornerRadius = 32;
        // The plate lies over part of the button; without this it could catch presses meant for
        // the button.
        plate.RaycastTarget = false;
        PopupKit.Icon(badge, "Coin", "icon/coin", new Vector2(-40, 0), 46);
        // The amount is read once, while the tree is built, so resourceItem must be set as soon as
        // the component exists, and a later change to it does not reach this label.
        PopupKit.Label(badge, "Amount", "+" + box.resourceItem.quantity, 34, new Vector2(22, 0), new Vector2(90, 50), Color.White);
        box.coinsJoinGroup = badge.GameObject;
        return root;
    }

    /// <summary>A switch: the icon, its name, and the on/off picture button under them.</summary>
    private static ImageButtonToggle Switch(Transform parent, string name, string icon, string label, float x)
    {
        var group = PopupKit.Group(parent, name + "Group", new Vector2(x, 0), new Vector2(240, 190));
        PopupKit.Icon(group, "Icon", icon, new Vector2(-80, -45), 60);
        PopupKit.Label(group, "Name", label, 34, new Vector2(28, -45), new Vector2(160, 50), align: Engine.Drawing.TextAlign.Center);
        var o = PopupKit.Child(group, name);
        o.AddComponent<UiRect>().Place(new Vector2(0.5f), new Vector2(0, 40), new Vector2(160, 80), new Vector2(0.5f));
        var image = o.AddComponent<Image>();
        // Only the "on" picture is looked for, and the answer decides for both states, so the on
        // and off pictures have to be present together.
        var hasArt = PopupKit.Has("ui/toggle_on");
        if (!hasArt)
        {
            image.Color = PopupStyle.PRIMARY;
            // Half of the 80 height, which gives the plain switch fully round ends.
            image.CornerRadius = 40;
        }
        var button = o.AddComponent<Button>();
        o.AddComponent<ButtonClickSoundController>();
        var toggle = o.AddComponent<ImageButtonToggle>();
        toggle.button = button;
        // Set before the colour handler below is attached, so that handler does not run for this
        // value. The image therefore gets its "on" colour by hand above, and the two must agree.
        toggle.isOn = true;
        if (hasArt)
        {
            toggle.sprOnImage = "ui/toggle_on";
            toggle.sprOffImage = "ui/toggle_off";
        }
        else
        {
            // Without the art the switch shows its state by colour.
            toggle.onValueChanged += on => image.Color = on ? PopupStyle.PRIMARY : PopupStyle.DISABLED;
        }
        return toggle;
    }
}
