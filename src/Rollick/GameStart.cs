using Rollick.Engine;
using Rollick.Engine.Platform;
using Rollick.Engine.Storage;
using Rollick.Game;
using Rollick.Game.Foundation;

namespace Rollick;

/// <summary>
/// The two steps of a start that come before the first frame: making the runtime (opening the
/// store) and putting the game into it (its content, its services, its first scene asked for).
/// A headless run takes them in turn; a window takes them on another thread while it opens.
/// </summary>
internal sealed class GameStart(LaunchOptions options, string dataFolder, IWallClock? wallClock, string? contentRoot)
{
    private readonly GameLaunch launch = new() { Level = options.Level, Video = options.Video, Mute = options.Mute };

    public Runtime MakeRuntime()
    {
        var store = SettingsStore.Open(Path.Combine(dataFolder, "settings.db"));
        var clock = options.ClockStart is { } start ? new Development.DevelopmentClock(start) : null;
        var runtime = new Runtime(new RuntimeSettings
        {
            DataFolder = dataFolder,
            Store = store,
            WallClock = clock ?? wallClock,
            ContentRoot = contentRoot ?? RuntimeSettings.DEFAULT_CONTENT_ROOT,
            Seed = options.Seed ?? Environment.TickCount,
            Headless = options.Headless,
        });
        clock?.Follow(runtime.Time);
        runtime.Audio.RunMuted = options.Mute;
        return runtime;
    }

    public void PutInTheGame(Runtime runtime)
    {
        RollickGame.Install(runtime, launch);
        if (options.VideoFromSeconds is { } videoFrom) Development.VideoSwitch.At(runtime, videoFrom, options.Video!);
        Development.StoredValues.Apply(options.StoredValues);
        DevelopmentScenes.Register(runtime);
        if (options.Scene is { } sceneName)
        {
            if (!runtime.Scenes.Has(sceneName))
                throw new UsageException($"--scene '{sceneName}' is not a scene; known: {string.Join(", ", runtime.Scenes.Names)}");
            runtime.Scenes.Load(sceneName);
        }
        else
        {
            RollickGame.Start(runtime, launch);
        }
    }
}
