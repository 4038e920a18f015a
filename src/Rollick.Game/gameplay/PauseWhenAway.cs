using Rollick.Engine.Core;
using Rollick.Game.Popups;

namespace Rollick.Game.Gameplay;

/// <summary>
/// Beside the level's HUD: when the window loses focus or is minimised in the middle of a level
/// (the player's setting pauses the game then), the pause popup is up when the player comes back,
/// so the level does not start again under them.
/// </summary>
public sealed class PauseWhenAway : Component
{
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused || GetComponent<UIGameController>() is not { } hud) return;
        if (GameController.instance is { die: true } or { winLevel: true }) return;
        // A rewarded break holds the game itself and gives it back when it ends; it waits while away.
        if (Services.AdsController.HasInstance && Services.AdsController.Instance.IsShowing) return;
        if (BoxController.Instance.IsEmptyStackBox()) hud.PauseGame();
    }
}
