namespace Rollick.Game.Gameplay;

/// <summary>
/// The seam through which pickups offer rewarded videos. The video gateway takes it over when it
/// is installed; until then no video is ever available, which is the path that runs.
/// </summary>
public static class RewardedVideo
{
    public static Func<bool> IsAvailable = static () => false;

    /// <summary>Shows a video: <c>failed</c> when it cannot play, else <c>closed(rewarded)</c> when it is closed.</summary>
    public static Action<Action, Action<bool>> Show = static (failed, _) => failed();

    public static void Reset()
    {
        IsAvailable = static () => false;
        Show = static (failed, _) => failed();
    }
}
