using Rollick.Engine;
using Rollick.Engine.Hosting;
using Rollick.Engine.Input;
using Rollick.Engine.Storage;
using Rollick.Game;

namespace Rollick.Bench;

/// <summary>
/// A level played headless in this process, frame by frame: through a route's script, or standing
/// still for a number of frames. Only frames of play count: the load, frames outside the gameplay
/// scene and the <see cref="SETTLE_FRAMES"/> after a scene comes in are stepped but not measured.
/// </summary>
public sealed class RoutePlay : IDisposable
{
    /// <summary>Frames after the level is in that count as its load, not as play.</summary>
    public const int SETTLE_FRAMES = 30;

    private readonly HeadlessHost host;
    private readonly ScriptPlayer? player;
    private readonly int frameLimit;

    private RoutePlay(Runtime runtime, ScriptPlayer? player, int frameLimit)
    {
        Runtime = runtime;
        this.player = player;
        this.frameLimit = frameLimit;
        host = new HeadlessHost(runtime, new RunLimits());
    }

    public Runtime Runtime { get; }

    /// <summary>Whether the route's script has run out (its last frame has been stepped).</summary>
    public bool Finished => player?.Finished ?? false;

    /// <summary>Frames stepped so far, counted or not.</summary>
    public int Frames { get; private set; }

    /// <summary>Whether the last frame stepped was a frame of play (the next one most likely is too).</summary>
    public bool LastFrameCounted { get; private set; }

    public static RoutePlay Start(int level, string? route, int frameLimit = 200_000, SettingsStore? store = null, string? dataFolder = null)
    {
        var runtime = new Runtime(new RuntimeSettings { Seed = 1, Headless = true, Store = store ?? SettingsStore.InMemory(), DataFolder = dataFolder });
        var launch = new GameLaunch { Level = level };
        RollickGame.Install(runtime, launch);
        RollickGame.Start(runtime, launch);
        var player = route is null ? null : new ScriptPlayer(runtime, InputScript.Load(route, Rollick.Game.Foundation.GameInput.ACTIONS), route);
        return new RoutePlay(runtime, player, frameLimit);
    }

    /// <summary>Plays to the route's end (or the frame limit); <paramref name="before"/> runs before every frame, <paramref name="counted"/> after each frame of play.</summary>
    public void Run(Action before, Action counted)
    {
        var settled = 0;
        while (!(player?.Finished ?? false) && Frames++ < frameLimit)
        {
            var sceneBefore = Runtime.Scenes.Active;
            before();
            LastFrameCounted = false;
            host.Step(1);
            if (Runtime.Scenes.Active != sceneBefore || Runtime.Scenes.Active.BuildIndex != RollickGame.SCENE_GAMEPLAY)
            {
                settled = 0;
                continue;
            }
            if (++settled <= SETTLE_FRAMES) continue;
            LastFrameCounted = true;
            counted();
        }
    }

    public void Dispose() => Runtime.Dispose();
}
