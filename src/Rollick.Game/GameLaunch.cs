namespace Rollick.Game;

/// <summary>How the command line asked the game to start.</summary>
public sealed record GameLaunch
{
    /// <summary>Start straight into this level (skipping the loading and home screens).</summary>
    public int? Level { get; init; }

    /// <summary>How the rewarded-video stand-in behaves: "ready", "none" or "fail"; null follows the setting.</summary>
    public string? Video { get; init; }

    /// <summary>Silence for this run only; the player's switches stay as they are.</summary>
    public bool Mute { get; init; }
}
