using Rollick.Engine.Core;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.Popups;
using Rollick.Game.State;
using Rollick.Game.Ui;

namespace Rollick.Game.Gameplay;

/// <summary>
/// The gameplay screen's controller: the coin, key and life displays, the world's music, pause,
/// the revive and failure popups, and the level-end flow. It is the gameplay scene's
/// <see cref="BaseScene"/>: the back key with no popup open pauses. The HUD's pieces are found
/// by name under the scene ("txtCoins", "txtKeyCollected" ...) where the HUD provides them.
/// </summary>
public sealed partial class UIGameController : BaseScene
{
    public static readonly string[] BACKGROUND_MUSICS =
    [
        Constants.Audio.PLAYLIST_SPRING, Constants.Audio.PLAYLIST_TEMPLE, Constants.Audio.PLAYLIST_FACTORY,
        Constants.Audio.PLAYLIST_ICE, Constants.Audio.PLAYLIST_SPRING, Constants.Audio.PLAYLIST_TEMPLE,
    ];

    public static UIGameController? instance;

    public Text? txtCoins;
    public Image? character;
    public GameObject? keyCollected;
    public Text? txtKeyCollected;
    public UIPopupStartLevel? popupStartLevel;
    public string spriteUnlimitedLife = "icon/unlimited_life";
    public GameObject? imgUnlimted;
    public GameObject? textLife;
    public Transform? posFxAmazing;
    public GameObject? inDebug;
    private Action<ResourceType>? coinListener;

    /// <summary>Adds the controller to a gameplay scene, with its pause button.</summary>
    public static UIGameController AddTo(Engine.Scenes.Scene scene)
    {
        var o = scene.CreateObject("UIGameController");
        return o.AddComponent<UIGameController>();
    }

    // Runs when the scene comes up: every object of the scene exists, so the HUD can be looked up.
    protected override void OnCreated()
    {
        if (popupStartLevel is not null) UIPopupStartLevel.SetupInstance(popupStartLevel);
        instance = this;
        FindHud();
        ShowCoins(ResourceType.Coin);
        if (character is not null) character.Picture = PopupPictures.Portrait(GameData.SelectedCharacter);
        inDebug?.SetActive(false);
        if (Runtime.Find("PauseGame") is null) PauseButton.Build(this);
    }

    protected override void Start()
    {
        coinListener = ShowCoins;
        GameData.RegisterResourceListener(ResourceType.Coin, coinListener);
        Runtime.Audio.StartPlaylist(MusicFor(GameData.LevelUnlock));
        SetUnlimitedLife();
    }

    protected override void OnDestroy()
    {
        Runtime.Audio.StopAllPlaylists();
        Runtime.Audio.StartPlaylist(Constants.Audio.PLAYLIST_HOME);
        if (coinListener is not null) GameData.RemoveResourceListener(ResourceType.Coin, coinListener);
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>The world's playlist for a level: one per 25 levels.</summary>
    public static string MusicFor(int level) => BACKGROUND_MUSICS[Math.Clamp((level - 1) / Constants.LEVEL_PER_WORLD, 0, BACKGROUND_MUSICS.Length - 1)];

    public void SetUnlimitedLife()
    {
        var unlimited = GameData.UnlimitedLife;
        imgUnlimted?.SetActive(unlimited);
        textLife?.SetActive(!unlimited);
    }

    public void SetTextKeyCollected(int key)
    {
        if (key == 0) return;
        if (keyCollected is { } k && k.Transform.ChildCount > 0) k.Transform.GetChild(0).GameObject.SetActive(true);
        if (txtKeyCollected is not null) txtKeyCollected.Value = NumberText.Of(key);
    }

    public void PauseGame()
    {
        if (BoxController.Instance.IsOpen(nameof(PopupPause))) return;
        PopupPause.Setup()?.Show();
        Runtime.Time.TimeScale = 0;
    }

    public void ShowPanelRevive()
    {
        Runtime.Time.TimeScale = 0;
        UIPopupRevive.Setup()?.Show();
    }

    public void ShowFail() => PopupFailLevel.Setup()?.Show();

    public override void OnEscapeWhenStackBoxEmpty() => PauseGame();

    public override void OnPauseWhenStackBoxEmpty() => PauseGame();

    /// <summary>Erases every stored value (the debug panel's button).</summary>
    public void DeleteAll() => Runtime.Store.DeleteAll();

    private void ShowCoins(ResourceType type)
    {
        if (txtCoins is not null) txtCoins.Value = NumberText.Of(GameData.Coins);
    }

    private void FindHud()
    {
        txtCoins ??= Runtime.Find("txtCoins")?.GetComponent<Text>();
        txtKeyCollected ??= Runtime.Find("txtKeyCollected")?.GetComponent<Text>();
        keyCollected ??= Runtime.Find("keyCollected");
        imgUnlimted ??= Runtime.Find("imgUnlimted");
        textLife ??= Runtime.Find("textLife");
        character ??= Runtime.Find("character")?.GetComponent<Image>();
    }
}
