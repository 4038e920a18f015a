/*
 * Builds the settings panel in code and wires each control to its handler in the other half of the
 * class. BuildTemplate lays out a sound and comfort column, a controls column and a bottom row of
 * buttons, using one helper for each kind of row. The helpers return the live control, which is
 * kept in a field so that OnEnable can later load the stored value into it. Positions are offsets
 * from the parent's centre unless a control is anchored elsewhere.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Input;
using Rollick.Engine.UI;
using Rollick.Game.Popups;
using Rollick.Game.Ui;
using Rollick.Game.Foundation;

namespace Rollick.Game.Home;

public sealed partial class UISettingModule
{
    /// <summary>
    /// Runs in step with REMAP_NAMES: the same index gives the operation and its title, so add,
    /// remove or reorder entries in both.
    /// </summary>
    private static readonly string[] REMAPPED = [GameInput.LEFT, GameInput.RIGHT, GameInput.JUMP, InputOperations.PAUSE];
    private static readonly string[] REMAP_NAMES = ["Roll left", "Roll right", "Jump", "Pause"];

    /// <summary>The "Box/PanelSettings" template.</summary>
    public static GameObject BuildTemplate()
    {
        var root = PopupKit.Root("PanelSettings");
        var box = root.AddComponent<UISettingModule>();
        var panel = PopupKit.Panel(root, new Vector2(1640, 960));
        box.mainPanel = panel;
        PopupKit.Ribbon(panel, "Settings");
        PopupKit.CloseButton(panel, "CloseSetting", box.CloseSetting);

        var left = PopupKit.Inset(panel, "Sound", new Vector2(-400, -20), new Vector2(760, 640));
        // The music and sound rows also hold a volume slider, so their name box is cut to 170
        // instead of the usual 380.
        box.toggleMusic = Switch(left, "Music", "icon/music", -250, box.OnToggleMusicChanged, labelWidth: 170);
        box.sliderMusic = Volume(left, "MusicVolume", -250, box.OnMusicVolumeChanged);
        box.toggleSound = Switch(left, "Sound", "icon/sound", -170, box.OnToggleSoundChanged, labelWidth: 170);
        box.sliderEffects = Volume(left, "EffectsVolume", -170, box.OnEffectsVolumeChanged);
        // The switch keeps its stored name; on a desktop it drives the pad's rumble.
        box.toggleVibration = Switch(left, "Pad rumble", "icon/vibration", -90, box.OnToggleVibrationChanged, id: "Vibration");
        box.toggleFullScreen = Switch(left, "Fullscreen", null, -10, box.OnToggleFullScreenChanged);
        box.togglePauseOnFocus = Switch(left, "Pause when away", null, 70, box.OnTogglePauseOnFocusChanged);
        box.toggleLessFlashing = Switch(left, "Less flashing", null, 150, box.OnToggleLessFlashingChanged);
        box.cameraShake = Choice(left, "Camera shake", 230, box.CameraShakeClick);

        var right = PopupKit.Inset(panel, "Controls", new Vector2(400, -20), new Vector2(760, 640));
        PopupKit.Label(right, "Title", "Controls", 48, new Vector2(0, -265), new Vector2(600, 64));
        // Four rows land at -195, -120, -45 and 30. A fifth would land at 105, on top of the reset
        // button at 100, so a longer list needs the controls below it moved.
        for (var i = 0; i < REMAPPED.Length; i++) box.remaps.Add(Remap(right, REMAPPED[i], REMAP_NAMES[i], -195 + i * 75, box));
        PopupKit.SecondaryButton(right, "ResetControlsClick", "Reset keys", new Vector2(150, 100), box.ResetControlsClick, new Vector2(330, 76));
        box.toggleTouchButtons = Switch(right, "On-screen buttons", null, 185, box.OnToggleTouchButtonsChanged);
        box.toggleEventLog = Switch(right, "Local event log", null, 262, box.OnToggleEventLogChanged);

        var community = PopupKit.PrimaryButton(panel, "SupportClick", "Community", new Vector2(-560, 385), box.SupportClick, new Vector2(380, 110));
        var hint = PopupKit.Group(community.Transform, "CoinsJoinGroup", new Vector2(150, -60), new Vector2(150, 60));
        PopupKit.Icon(hint, "Coin", "icon/coin", new Vector2(-40, 0), 56);
        // Taken from the same item that SupportClick grants, so the promised figure follows the
        // reward; the default item reads "+100".
        PopupKit.Number(hint, "Amount", $"+{box.resourceItem.quantity}", new Vector2(30, 0), 40);
        box.coinsJoinGroup = hint.GameObject;
        PopupKit.PrimaryButton(panel, "RatingClick", "Rate us", new Vector2(-160, 385), box.RatingClick, new Vector2(360, 110), "icon/star");
        // The privacy and terms buttons call this component on the panel, not the settings box.
        var privacy = panel.GameObject.AddComponent<PrivacyTermModule>();
        PopupKit.SecondaryButton(panel, "PrivacyClick", "Privacy", new Vector2(220, 385), privacy.PrivacyClick, new Vector2(340, 100));
        PopupKit.SecondaryButton(panel, "TermsClick", "Terms", new Vector2(580, 385), privacy.TermsClick, new Vector2(340, 100));
        return root;
    }

    private static ImageButtonToggle Switch(Transform parent, string name, string? icon, float y, Action<bool> changed, float x = 0, float width = 640, float? labelWidth = null, string? id = null)
    {
        // Without an id the label names the objects, less its spaces: "Less flashing" gives
        // "LessFlashingRow" and "ToggleLessFlashing". Changing a label therefore renames them
        // unless an id is passed.
        id ??= name.Replace(" ", "", StringComparison.Ordinal);
        var row = PopupKit.Group(parent, id + "Row", new Vector2(x, y), new Vector2(width, 76));
        if (icon is not null) PopupKit.Icon(row, "Icon", icon, new Vector2(-width / 2 + 40, 0), 64);
        var labelBox = labelWidth ?? width - 260;
        // With the default width of 640 the name starts at -230 and its box is 380 wide, so it
        // ends at 150. The switch is anchored to the right edge, centred at 240 and 140 wide, so
        // it starts at 170. The name starts at the same place with or without an icon, which keeps
        // the column aligned.
        var labelLeft = -width / 2 + 90;
        var label = PopupKit.Label(row, "Label", name, 40, new Vector2(labelLeft + labelBox / 2, 0), new Vector2(labelBox, 64), null, Engine.Drawing.TextAlign.Left);
        label.ShrinkToFit = true;
        var o = PopupKit.Child(row, "Toggle" + id);
        o.AddComponent<UiRect>().Place(new Vector2(1, 0.5f), new Vector2(-80, 0), new Vector2(140, 72), new Vector2(0.5f));
        o.AddComponent<Image>();
        var button = o.AddComponent<Button>();
        o.AddComponent<ButtonClickSoundController>();
        var toggle = o.AddComponent<ImageButtonToggle>();
        toggle.button = button;
        toggle.sprOnImage = "ui/toggle_on";
        toggle.sprOffImage = "ui/toggle_off";
        toggle.isOn = true;
        // Added after isOn is set, so building the row cannot call the handler. The on state is
        // only a starting value that OnEnable replaces.
        toggle.onValueChanged += changed;
        return toggle;
    }

    private static Slider Volume(Transform parent, string name, float y, Action<float> changed)
    {
        var o = PopupKit.Child(parent, name);
        // Between the switch's name and the switch, on the switch's row.
        o.AddComponent<UiRect>().Place(new Vector2(0.5f), new Vector2(10, y), new Vector2(200, 34), new Vector2(0.5f));
        // Full volume is a starting value too, set before the handler is attached so that it is
        // not written to the audio settings.
        var slider = o.AddComponent<Slider>();
        slider.TrackPicture = "ui/bar_back";
        slider.FillPicture = "ui/bar_fill";
        slider.Value = 1;
        slider.ValueChanged += changed;
        return slider;
    }

    /// <summary>A row with a name and a button that steps through the choices, showing the current one.</summary>
    private static Text Choice(Transform parent, string name, float y, Action clicked, float width = 640)
    {
        var id = name.Replace(" ", "", StringComparison.Ordinal);
        var row = PopupKit.Group(parent, id + "Row", new Vector2(0, y), new Vector2(width, 76));
        // The name starts at -230, like the names in Switch, and is 300 wide. The button then
        // spans 70 to 310, which lines its right edge up with the switches.
        var label = PopupKit.Label(row, "Label", name, 40, new Vector2(-width / 2 + 90 + 150, 0), new Vector2(300, 64), null, Engine.Drawing.TextAlign.Left);
        label.ShrinkToFit = true;
        var button = PopupKit.SecondaryButton(row, id + "Click", "", new Vector2(width / 2 - 130, 0), clicked, new Vector2(240, 68));
        // The button is made with an empty caption, and its text is handed back so that OnEnable
        // and CameraShakeClick can write the current choice into it.
        var text = PopupKit.ButtonLabel(button)!;
        text.Size = 36;
        return text;
    }

    private static KeyRemapButton Remap(Transform parent, string operation, string title, float y, UISettingModule box)
    {
        var row = PopupKit.Group(parent, "Remap_" + operation, new Vector2(0, y), new Vector2(640, 72));
        PopupKit.Label(row, "Label", title, 40, new Vector2(-170, 0), new Vector2(280, 64), null, Engine.Drawing.TextAlign.Left);
        // The component comes before the button because the button's click is bound to its Listen
        // method; the caption can be linked only once the button exists.
        var remap = row.GameObject.AddComponent<KeyRemapButton>();
        remap.operation = operation;
        var button = PopupKit.SecondaryButton(row, "Remap" + operation, "", new Vector2(150, 0), remap.Listen, new Vector2(330, 68));
        remap.label = PopupKit.ButtonLabel(button)!;
        remap.label.Size = 36;
        // ControlsChanged is a property that yields a delegate, so nothing runs here. When the row
        // invokes it, the bindings are saved and the key captions are refreshed.
        remap.changed = box.ControlsChanged;
        return remap;
    }
}
