using Rollick.Engine.Hosting;
using Rollick.Engine.Storage;
using Rollick.Game.Foundation;
using Rollick.Game.Services;

namespace Rollick.Game.Tests.Startup;

/// <summary>
/// The whole game in a headless runtime: installed as the launcher installs it, stepped frame by
/// frame with the wall clock moving as real time passes. A folder keeps the settings between two
/// runs, the way closing and reopening the game does.
/// </summary>
public sealed class GameRun : IDisposable
{
    public GameRun(string? folder = null, TimeSpan? clockOffset = null, string? remoteConfig = null)
    {
        if (folder is not null && remoteConfig is not null) File.WriteAllText(Path.Combine(folder, RemoteConfigManager.FILE_NAME), remoteConfig);
        var store = folder is null ? SettingsStore.InMemory() : SettingsStore.Open(Path.Combine(folder, "settings.db"));
        Game = new GameFixture(store, dataFolder: folder);
        if (clockOffset is { } offset) Game.Clock.UtcNow += offset;
        RollickGame.Install(Game.Runtime, new GameLaunch());
    }

    public GameFixture Game { get; }
    public Engine.Runtime Runtime => Game.Runtime;
    public int Scene => Runtime.Scenes.Active.BuildIndex;

    /// <summary>A plain start: the services, then the loading screen.</summary>
    public void Launch() => RollickGame.Start(Runtime, new GameLaunch());

    /// <summary>Straight onto the home screen, as a returning player who is past the loading bar.</summary>
    public void OpenHome()
    {
        RollickGame.StartServices(Runtime);
        Runtime.Scenes.Load(Constants.SCENE.SCENE_HOME);
        Step(3);
    }

    /// <summary>Frames of 1/60 s; the wall clock moves with them.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Game.Clock.Advance(TimeSpan.FromSeconds(HeadlessHost.FRAME_SECONDS));
            Game.Step();
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / HeadlessHost.FRAME_SECONDS));

    /// <summary>
    /// Long stretches of real time in frames of <paramref name="frameSeconds"/>, the wall clock
    /// moving with them: a quarter-hour countdown in a few thousand frames instead of 54,000.
    /// </summary>
    public void StepCoarse(int frames, float frameSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
            Game.Clock.Advance(TimeSpan.FromSeconds(frameSeconds));
            Runtime.Frame(frameSeconds);
        }
    }

    /// <summary>Steps until the remote configuration's fetch has finished (it runs on a background task).</summary>
    public void WaitForRemoteConfig()
    {
        for (var i = 0; i < 600 && !RemoteConfigManager.remoteConfigActivated; i++)
        {
            Step();
            RemoteConfigManager.FetchTask?.Wait(5);
        }
        Step();
        Assert.True(RemoteConfigManager.remoteConfigActivated);
    }

    public void Dispose() => Game.Dispose();
}
