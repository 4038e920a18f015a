using System.Diagnostics;
using Rollick.Engine;
using Rollick.Engine.Hosting;
using Rollick.Engine.Input;
using Rollick.Engine.Storage;
using Rollick.Game;

namespace Rollick.Bench;

/// <summary>
/// The mechanisms' development scene played by its route: per second of play, the frame time and
/// the managed bytes a frame, with how many of them the physics engine allocated in its own step.
/// </summary>
public static class MechanismPlayMeasurement
{
    public static void Run()
    {
        using var runtime = new Runtime(new RuntimeSettings { Seed = 1, Headless = true, Store = SettingsStore.InMemory() });
        RollickGame.Install(runtime, new GameLaunch());
        runtime.Scenes.RegisterNamed(Game.Mechanisms.MechanismTour.SCENE, Game.Mechanisms.MechanismTour.Build);
        runtime.Scenes.Load(Game.Mechanisms.MechanismTour.SCENE);
        var route = File.ReadAllText(Path.Combine("tests", "routes", "Mechanisms.input"));
        var player = new ScriptPlayer(runtime, InputScript.Parse(route, "route", Game.Foundation.GameInput.ACTIONS), "route");
        var host = new HeadlessHost(runtime, new RunLimits());
        const int second = 60;
        for (var s = 0; s < 30 && !player.Finished; s++)
        {
            var physics = runtime.Scenes.Active.Physics;
            var engineBefore = physics.EngineAllocatedBytes;
            var before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            host.Step(second);
            clock.Stop();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            var engine = physics.EngineAllocatedBytes - engineBefore;
            var x = Game.Gameplay.PlayerMovement.instance?.Transform.Position.X ?? 0;
            Console.WriteLine($"second {s + 1}: x {x:0}, {clock.Elapsed.TotalMilliseconds / second:0.000} ms/frame, {bytes / (double)second:0} bytes/frame ({engine / (double)second:0} in Aether's step)");
        }
        GC.KeepAlive(player);
    }
}
