namespace Rollick.Engine.Hosting;

/// <summary>
/// The real frame loop with no window and no graphics device: fixed frame time, as fast as it can.
/// Tests and scripted runs use it; so does the whole-game benchmark.
/// </summary>
public sealed class HeadlessHost(Runtime runtime, RunLimits limits)
{
    public const float FRAME_SECONDS = 1f / 60f;

    public Runtime Runtime { get; } = runtime;

    /// <summary>Runs frames until a limit is reached or the game quits; returns the exit code.</summary>
    public int Run()
    {
        while (Runtime.QuitRequested is null && !limits.Reached(Runtime))
            Runtime.Frame(FRAME_SECONDS);
        return Runtime.QuitRequested ?? 0;
    }

    /// <summary>Steps a number of frames (tests drive scenes this way).</summary>
    public void Step(int frames)
    {
        for (var i = 0; i < frames && Runtime.QuitRequested is null; i++) Runtime.Frame(FRAME_SECONDS);
    }
}
