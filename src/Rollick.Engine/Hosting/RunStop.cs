namespace Rollick.Engine.Hosting;

/// <summary>Which of its limits stopped a run.</summary>
public enum RunStop
{
    Frames,
    GameSeconds,

    /// <summary>The limit's own stop test held (a finished script).</summary>
    Asked,

    /// <summary>No game time passed for the frozen-time cap (the time scale stayed at 0).</summary>
    Frozen,

    /// <summary>Game time crawled so slowly that the game-seconds limit was overrun by the grace in real time.</summary>
    RealTimeCap,
}
