/*
 * Takes a new player name and stores it in QVData.PlayerName. BuildTemplate creates the field and
 * the button, OnAwake listens for typing, and OnEnable resets both when the popup opens. Each edit
 * runs CanApply to switch the button, and ApplyChange stores the text and closes.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.Popups;
using Rollick.Game.State;

namespace Rollick.Game.Home;

/// <summary>Edits the player's name; apply is possible only with a name that is not empty or only white space.</summary>
public sealed class UIEditProfilePopup : BaseBox
{
    public const int MAX_NAME_LENGTH = 16;

    public static UIEditProfilePopup? instance;

    public InputField inputName = null!;
    public Button btnApply = null!;

    public static UIEditProfilePopup? Setup() => instance = BoxController.Load(instance, Constants.AssetPaths.POPUP_EDIT_PROFILE);

    /// <summary>Whether a typed name may be applied.</summary>
    public static bool CanApply(string text) => Helper.getNonWhiteSpace(text).Length > 0;

    protected override void OnAwake() => inputName.Changed += OnInputNameChanged;

    protected override void OnEnable()
    {
        base.OnEnable();
        // The button stays off until the text is edited, because the stored name is filled in
        // without raising Changed. Typing only spaces keeps it off, and " a" turns it on.
        btnApply.Interactable = false;
        inputName.SetTextWithoutNotify(QVData.PlayerName);
    }

    public void OnInputNameChanged(string text) => btnApply.Interactable = CanApply(text);

    public void ApplyChange()
    {
        // Checks again here, so a call that does not come through the button cannot store a blank
        // name. The text is passed on as typed, outer spaces included.
        if (!CanApply(inputName.Value)) return;
        QVData.PlayerName = inputName.Value;
        Close();
    }

    public static GameObject BuildTemplate()
    {
        var root = PopupKit.Root("PopupEditProfile");
        var box = root.AddComponent<UIEditProfilePopup>();
        var panel = PopupKit.Panel(root, new Vector2(1000, 560));
        box.mainPanel = panel;
        PopupKit.Ribbon(panel, "Your Name");
        PopupKit.CloseButton(panel, "CloseClick", box.Close);
        var field = PopupKit.Child(panel, "InputName");
        field.AddComponent<UiRect>().Place(new Vector2(0.5f), new Vector2(0, -30), new Vector2(760, 110), new Vector2(0.5f));
        var input = field.AddComponent<InputField>();
        input.Placeholder = "type a name";
        input.MaxLength = MAX_NAME_LENGTH;
        box.inputName = input;
        box.btnApply = PopupKit.PrimaryButton(panel, "ApplyChange", "Apply", new Vector2(0, 160), box.ApplyChange, new Vector2(360, 120));
        return root;
    }
}
