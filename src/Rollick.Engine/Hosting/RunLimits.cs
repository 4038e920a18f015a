namespace Rollick.Engine.Hosting;

/// <summary>
/// When a host stops on its own: after a number of frames, of game seconds, or when asked. Game
/// time stands still while the time scale is 0, so every limit also has a cap in real time: a
/// limited run stops once the game has stood still for <see cref="FrozenRealSeconds"/>, and a
/// limit in game seconds also stops <see cref="RealTimeGrace"/> real seconds after it was due.
/// </summary>
public sealed record RunLimits
{
    public const double DEFAULT_FROZEN_REAL_SECONDS = 60;

    public long? MaxFrames { get; init; }
    public double? MaxGameSeconds { get; init; }

    /// <summary>Extra stop test, checked after each frame (a finished script, for example).</summary>
    public Func<bool>? StopWhen { get; init; }

    /// <summary>What acts on the run in real time (the input script); the frozen-time cap counts from its last act.</summary>
    public IRunActivity? Activity { get; init; }

    /// <summary>Real seconds in which no game time passed (and nothing acted) after which a limited run stops.</summary>
    public double FrozenRealSeconds { get; init; } = DEFAULT_FROZEN_REAL_SECONDS;

    /// <summary>A limit in game seconds also stops after this many more real seconds than it asked for (a game in slow motion).</summary>
    public double RealTimeGrace { get; init; } = 60;

    /// <summary>Whether any limit is set; a run with none (a player's window) goes on until it is closed.</summary>
    public bool IsSet => MaxFrames is not null || MaxGameSeconds is not null || StopWhen is not null;

    /// <summary>Why the run should stop now, or null while it should go on.</summary>
    public RunStop? StopReason(Runtime runtime)
    {
        var t = runtime.Time;
        if (MaxFrames is { } f && t.FrameCount >= f) return RunStop.Frames;
        if (MaxGameSeconds is { } s && t.GameTime >= s - 1e-9) return RunStop.GameSeconds;
        if (StopWhen?.Invoke() == true) return RunStop.Asked;
        if (IsFrozen(runtime)) return RunStop.Frozen;
        if (MaxGameSeconds is { } late && t.RealTime >= late + RealTimeGrace) return RunStop.RealTimeCap;
        return null;
    }

    /// <summary>A limited run whose game time has stood still for too long.</summary>
    public bool IsFrozen(Runtime runtime)
    {
        if (!IsSet || Activity?.WaitingInRealTime == true) return false;
        var t = runtime.Time;
        var still = Math.Min(t.RealSecondsFrozen, t.RealTime - (Activity?.LastActRealTime ?? 0));
        return still >= FrozenRealSeconds - 1e-9;
    }

    internal bool Reached(Runtime runtime) => StopReason(runtime) is not null;
}
