using Rollick.Engine.Core;

namespace Rollick.Game.Services;

/// <summary>
/// The tracking-permission check the level flow asks for when a level is finished. A desktop
/// game has no such prompt: the check finishes at once and shows nothing.
/// </summary>
public sealed class AskAttController : Component
{
    public const int ATT_STATUS_NOT_DETERMINED = 0;
    public const int ATT_STATUS_RESTRICTED = 1;
    public const int ATT_STATUS_DENIED = 2;
    public const int ATT_STATUS_AUTHORIZED = 3;
    public const int ATT_STATUS_NOT_AVAILABLE = -1;

    public Action? askAttFinished;
    public Action? askOpenSettings;

    public static int Status => ATT_STATUS_NOT_AVAILABLE;

    public void CheckAndShowATTPopup(Action? askAttFinished, Action? askAttOpenSettings)
    {
        this.askAttFinished = askAttFinished;
        askOpenSettings = askAttOpenSettings;
        this.askAttFinished?.Invoke();
    }
}
