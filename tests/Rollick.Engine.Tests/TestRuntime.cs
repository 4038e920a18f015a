using Rollick.Engine.Hosting;
using Rollick.Engine.Platform;
using Rollick.Engine.Storage;

namespace Rollick.Engine.Tests;

/// <summary>A runtime with an in-memory store and a hand-moved clock, stepped frame by frame with no window.</summary>
public sealed class TestRuntime : IDisposable
{
    public TestRuntime(SettingsStore? store = null, int seed = 1)
    {
        Clock = new ManualWallClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));
        Runtime = new Runtime(new RuntimeSettings { Store = store ?? SettingsStore.InMemory(), WallClock = Clock, Seed = seed, Headless = true });
        Host = new HeadlessHost(Runtime, new RunLimits());
    }

    public Runtime Runtime { get; }
    public ManualWallClock Clock { get; }
    public HeadlessHost Host { get; }

    /// <summary>Runs frames of 1/60 s.</summary>
    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / HeadlessHost.FRAME_SECONDS));

    public void Dispose() => Runtime.Dispose();
}
