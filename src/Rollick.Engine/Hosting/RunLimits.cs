namespace Rollick.Engine.Hosting;

/// <summary>When a host stops on its own: after a number of frames, of game seconds, or when asked.</summary>
public sealed record RunLimits
{
    public long? MaxFrames { get; init; }
    public double? MaxGameSeconds { get; init; }

    /// <summary>Extra stop test, checked after each frame (a finished script, for example).</summary>
    public Func<bool>? StopWhen { get; init; }

    /// <summary>
    /// Game time stands still while the time scale is 0; so that a run always ends, a limit in game
    /// seconds also stops after this many more real seconds than it asked for.
    /// </summary>
    public double RealTimeGrace { get; init; } = 60;

    internal bool Reached(Runtime runtime)
    {
        var t = runtime.Time;
        if (MaxFrames is { } f && t.FrameCount >= f) return true;
        if (MaxGameSeconds is { } s && (t.GameTime >= s - 1e-9 || t.RealTime >= s + RealTimeGrace)) return true;
        return StopWhen?.Invoke() == true;
    }
}
