/*
 * Shows the player's saved figures in a popup and lets the name be edited. BuildTemplate makes the
 * object tree and fills the public text fields, which must be set before OnEnable writes to them.
 * Setup passes the cached box through BoxController.Load and keeps what comes back. Each enabling
 * reads the figures afresh; after that only the name has a listener here, so the other numbers
 * stand until the next enabling.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.Popups;
using Rollick.Game.State;

namespace Rollick.Game.Home;

/// <summary>The player's profile: name, lives, level, coins, keys and friends rescued; the name can be edited.</summary>
public sealed class UIUserProfilePanel : BaseBox
{
    public static UIUserProfilePanel? instance;

    public Text txtLife = null!;
    public Text txtLevel = null!;
    public Text txtCoin = null!;
    public Text txtKey = null!;
    public Text txtRescue = null!;
    public Text txtPlayerName = null!;
    public Image? portrait;

    /// <summary>
    /// Held in a field so that OnDisable removes the very delegate OnEnable registered; a lambda
    /// written out at both places would be two different delegates.
    /// </summary>
    private Action<string>? nameChanged;

    public static UIUserProfilePanel? Setup() => instance = BoxController.Load(instance, Constants.AssetPaths.POPUP_USER_PROFILE);

    protected override void OnAwake() => nameChanged = name => txtPlayerName.Value = name;

    protected override void OnEnable()
    {
        base.OnEnable();
        QVData.RegisterPlayerNameChangedListener(nameChanged!);
        txtLife.Value = Number(GameData.Life);
        // Capped for display: a LevelUnlock one past MAX_LEVEL still shows MAX_LEVEL.
        txtLevel.Value = Number(Math.Min(GameData.LevelUnlock, Constants.MAX_LEVEL));
        txtCoin.Value = Number(GameData.Coins);
        txtKey.Value = Number(GameData.Keys);
        txtRescue.Value = Number(GameData.RescueCount);
        txtPlayerName.Value = QVData.PlayerName;
        // With no selected character the picture is set to null, replacing the one given in
        // BuildTemplate.
        if (portrait is not null) portrait.Picture = GameData.SelectedCharacterInfo?.sprite;
    }

    protected override void OnDisable()
    {
        QVData.RemovePlayerNameChangedListener(nameChanged!);
        base.OnDisable();
    }

    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void EditClick() => UIEditProfilePopup.Setup()?.Show();

    public static GameObject BuildTemplate()
    {
        var root = PopupKit.Root("PanelUserProfile");
        var box = root.AddComponent<UIUserProfilePanel>();
        var panel = PopupKit.Panel(root, new Vector2(1200, 800));
        box.mainPanel = panel;
        PopupKit.Ribbon(panel, "Profile");
        PopupKit.CloseButton(panel, "CloseClick", box.Close);
        box.portrait = PopupKit.Icon(panel, "Portrait", "char/Grumbloo/portrait", new Vector2(-380, -150), 220);
        box.txtPlayerName = PopupKit.Label(panel, "Name", "", 64, new Vector2(80, -180), new Vector2(600, 90));
        PopupKit.SecondaryButton(panel, "EditClick", "Edit name", new Vector2(80, -80), box.EditClick, new Vector2(330, 100));
        box.txtLife = Stat(panel, "Lives", "icon/life", new Vector2(-360, 110));
        box.txtLevel = Stat(panel, "Level", "icon/star", new Vector2(0, 110));
        box.txtCoin = Stat(panel, "Coins", "icon/coin", new Vector2(360, 110));
        box.txtKey = Stat(panel, "Keys", "icon/key", new Vector2(-180, 270));
        box.txtRescue = Stat(panel, "Friends rescued", "icon/gift", new Vector2(180, 270));
        return root;
    }

    /// <summary>
    /// Builds one plate and returns only its value text, which OnEnable later overwrites. Plates
    /// are 320 by 140, so the callers' columns 360 apart leave gaps of 40, and rows at 110 and 270
    /// leave 20. The title without spaces names the plate: "Friends rescued" gives
    /// "Friendsrescued".
    /// </summary>
    private static Text Stat(Transform panel, string title, string icon, Vector2 at)
    {
        var plate = PopupKit.Inset(panel, title.Replace(" ", "", StringComparison.Ordinal), at, new Vector2(320, 140));
        PopupKit.Icon(plate, "Icon", icon, new Vector2(-105, 0), 90);
        PopupKit.Label(plate, "Title", title, 30, new Vector2(45, -40), new Vector2(210, 40));
        return PopupKit.Number(plate, "Value", "0", new Vector2(45, 18), 60);
    }
}
