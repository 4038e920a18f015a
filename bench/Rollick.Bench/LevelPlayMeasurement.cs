using System.Diagnostics;
using Rollick.Engine;
using Rollick.Engine.Hosting;
using Rollick.Engine.Input;
using Rollick.Engine.Physics;
using Rollick.Engine.Storage;
using Rollick.Game;
using Rollick.Game.Gameplay;
using Rollick.Game.Gameplay.Levels;
using Rollick.Game.Foundation;

namespace Rollick.Bench;

/// <summary>
/// Level play: a frame of play (update plus physics, budget 1 ms; managed bytes per frame, budget 0)
/// with the hero hopping right (levels 1 and 10, with their loads, budget 50 ms) and standing still
/// (levels 1 to 10), and how much of the bytes the physics engine allocated inside its own step.
/// </summary>
public static class LevelPlayMeasurement
{
    public const int FRAMES = 20_000;
    public const int LOADS = 20;

    /// <param name="continuous">Set on each level's physics world after the warm-up (a death's reload makes a world with the default).</param>
    public static void Run(ContinuousCollision? continuous = null)
    {
        if (continuous is { } mode) Console.WriteLine($"continuous collision: {mode}");
        foreach (var level in new[] { 1, 10 }) Measure(level, hop: true, continuous);
        for (var level = 1; level <= 10; level++) Measure(level, hop: false, continuous);
    }

    private static void Measure(int level, bool hop, ContinuousCollision? continuous)
    {
        using var runtime = new Runtime(new RuntimeSettings { Seed = 1, Headless = true, Store = SettingsStore.InMemory() });
        var launch = new GameLaunch { Level = level };
        RollickGame.Install(runtime, launch);
        RollickGame.Start(runtime, launch);
        var host = new HeadlessHost(runtime, new RunLimits());
        // Rolling right and hopping into the level (a stop against a wall still plays physics and
        // triggers; a death reloads the level, which shows in the bytes), or standing at the start.
        runtime.Input.SetScriptedHeld(GameInput.RIGHT, hop);
        runtime.Input.SetScriptedHeld(GameInput.JUMP, hop);
        host.Step(300);
        if (continuous is { } mode)
        {
            runtime.Scenes.Active.Physics.ContinuousCollision = mode;
            host.Step(60);
        }

        var physics = runtime.Scenes.Active.Physics;
        var engineBefore = physics.EngineAllocatedBytes;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        host.Step(FRAMES);
        clock.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // A death reloads the level, and with it the scene's physics world.
        var inEngine = runtime.Scenes.Active.Physics == physics ? physics.EngineAllocatedBytes - engineBefore : double.NaN;
        var x = PlayerMovement.instance?.Transform.Position.X ?? 0;
        Console.WriteLine($"level {level} {(hop ? "hopping" : "standing")}: {clock.Elapsed.TotalMilliseconds / FRAMES:0.000} ms/frame (budget 1), " +
            $"{bytes / (double)FRAMES:0.#} managed bytes/frame (budget 0; {inEngine / FRAMES:0.#} of them inside Aether's step), hero reached x {x:0}");

        if (!hop) return;
        var path = $"{LevelLibrary.ASSET_PREFIX}{level}";
        var library = LevelPlay.Library(runtime);
        var load = Stopwatch.StartNew();
        for (var i = 0; i < LOADS; i++)
        {
            var root = runtime.Assets.Build(path);
            LevelBuilder.Dress(root, library.Load(level), level);
        }
        load.Stop();
        Console.WriteLine($"level {level} load: {load.Elapsed.TotalMilliseconds / LOADS:0.0} ms (budget 50), read, assembled and dressed");
    }
}
