using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.Popups;
using Rollick.Game.State;

namespace Rollick.Game.Gameplay;

/// <summary>
/// The gameplay screen as the popup stack's scene object: the back key with no popup open
/// pauses; pause, the unlimited-life badge, and the run's dialogs (<see cref="IRunFlow"/>): the
/// revive and failure popups and the level-end flow (<see cref="ShowComplete"/>).
/// </summary>
public sealed partial class UIGameController
{
    public UIPopupStartLevel? popupStartLevel;
    public string spriteUnlimitedLife = "icon/unlimited_life";
    public GameObject? imgUnlimted;
    public GameObject? textLife;
    public Transform? posFxAmazing;

    /// <summary>The banner shown when the hero rolls into the finish.</summary>
    public PraiseBanner? praise;
    public GameObject? inDebug;

    /// <summary>Adds the controller alone to a scene (the popup showcase), with its pause button.</summary>
    public static UIGameController AddTo(Engine.Scenes.Scene scene)
    {
        var o = scene.CreateObject("UIGameController");
        o.AddComponent<Canvas>().Navigable = false;
        o.AddComponent<UiRect>().Stretch();
        return o.AddComponent<UIGameController>();
    }

    // From the creation hook: the HUD below is built, so its pieces can be found.
    private void CreatedForPopups()
    {
        if (popupStartLevel is not null) UIPopupStartLevel.SetupInstance(popupStartLevel);
        if (character is not null) character.Picture = PopupPictures.Portrait(GameData.SelectedCharacter);
        inDebug?.SetActive(false);
        textLife ??= Runtime.Find("TxtLife");
        imgUnlimted ??= BuildUnlimitedBadge();
        if (Runtime.Find("PauseGame") is null) PauseButton.Build(this);
    }

    private void StartedForPopups()
    {
        SetUnlimitedLife();
        KeepPopupsOfPlay();
    }

    // Leaving the gameplay screen always brings back the home tune.
    private void DestroyedForPopups()
    {
        Runtime.Audio.StopAllPlaylists();
        Runtime.Audio.StartPlaylist(Constants.Audio.PLAYLIST_HOME);
    }

    public void SetUnlimitedLife()
    {
        var unlimited = GameData.UnlimitedLife;
        imgUnlimted?.SetActive(unlimited);
        textLife?.SetActive(!unlimited);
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

    void IRunFlow.ShowRevive() => ShowPanelRevive();

    public void ShowFail() => PopupFailLevel.Setup()?.Show();

    public override void OnEscapeWhenStackBoxEmpty() => PauseGame();

    public override void OnPauseWhenStackBoxEmpty() => PauseGame();

    /// <summary>Erases every stored value (the debug panel's button).</summary>
    public void DeleteAll() => Runtime.Store.DeleteAll();

    /// <summary>The badge shown in place of the life count while lives are unlimited.</summary>
    private GameObject? BuildUnlimitedBadge()
    {
        var anchor = textLife?.Transform.Parent;
        if (anchor is null || textLife is null) return null;
        var badge = PopupKit.Child(anchor, "imgUnlimted");
        var at = textLife.GetComponent<UiRect>()!;
        badge.AddComponent<UiRect>().Place(at.AnchorMin, at.AnchoredPosition + new Vector2(30, 0), new Vector2(80, 80), new Vector2(0.5f));
        var image = badge.AddComponent<Image>();
        image.Picture = spriteUnlimitedLife;
        image.RaycastTarget = false;
        return badge;
    }
}
