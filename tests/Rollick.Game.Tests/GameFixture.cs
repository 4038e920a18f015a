using Rollick.Engine;
using Rollick.Engine.Diagnostics;
using Rollick.Engine.Hosting;
using Rollick.Engine.Platform;
using Rollick.Engine.Scenes;
using Rollick.Engine.Storage;
using Rollick.Game.State;

namespace Rollick.Game.Tests;

/// <summary>
/// A headless runtime with a hand-moved clock, the game's statics bound to it and the data tables
/// registered from the real content folder. Stepped frame by frame like the engine's test runtime.
/// Every fixture of the game's tests is built on this one, so the statics a test may leave behind
/// are put back here, in one place, before and after each.
/// </summary>
public sealed class GameFixture : IDisposable
{
    public static readonly DateTime START_UTC = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly List<string> warnings = new();

    public GameFixture(SettingsStore? store = null, string? dataFolder = null, int seed = 1, string? contentRoot = null)
    {
        ResetStatics();
        Clock = new ManualWallClock(START_UTC);
        Runtime = new Runtime(new RuntimeSettings
        {
            Store = store ?? SettingsStore.InMemory(),
            WallClock = Clock,
            Seed = seed,
            Headless = true,
            DataFolder = dataFolder,
            ContentRoot = contentRoot ?? Path.Combine(AppContext.BaseDirectory, "content"),
        });
        Host = new HeadlessHost(Runtime, new RunLimits());
        GameData.Bind(Runtime);
        DataAssets.Register(Runtime);
        Log.Notice += OnNotice;
    }

    public Runtime Runtime { get; }
    public ManualWallClock Clock { get; }
    public HeadlessHost Host { get; }

    /// <summary>Warnings and errors logged since the fixture was made.</summary>
    public IReadOnlyList<string> Warnings
    {
        get { lock (warnings) return warnings.ToArray(); }
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / HeadlessHost.FRAME_SECONDS));

    /// <summary>Registers a scene under <paramref name="index"/> and loads it (applied at the end of the next frame).</summary>
    public void LoadScene(int index, Action<Scene>? build = null)
    {
        if (!Runtime.Scenes.Has(index)) Runtime.Scenes.Register(index, $"Test{index}", build ?? (_ => { }));
        Runtime.Scenes.Load(index);
        Step();
    }

    public void Dispose()
    {
        Log.Notice -= OnNotice;
        Runtime.Dispose();
        ResetStatics();
    }

    // What binding the game to a runtime does not put back itself (GameData.Bind clears the run record).
    private static void ResetStatics()
    {
        Game.Services.LocalNotificationService.Reset();
        Game.Services.LocalNotificationService.UseDesktop = false;
    }

    private void OnNotice(LogLevel level, string message)
    {
        // The remote-configuration fetch logs from its background task.
        if (level >= LogLevel.Warning) lock (warnings) warnings.Add(message);
    }
}
