using System.Diagnostics;
using Rollick.Engine;
using Rollick.Engine.Hosting;

namespace Rollick.Bench;

/// <summary>Frames of an empty headless scene: how fast the bare loop runs and what it allocates.</summary>
public static class EmptySceneFrames
{
    public static void Run()
    {
        using var runtime = new Runtime(new RuntimeSettings { Seed = 1, Headless = true });
        runtime.Scenes.Register(0, "Empty", scene => scene.CreateObject("Main Camera"));
        runtime.Scenes.Load(0);
        var host = new HeadlessHost(runtime, new RunLimits());
        host.Step(600); // warm up: JIT, first loads

        const int FRAMES = 200_000;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        host.Step(FRAMES);
        clock.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Console.WriteLine($"empty scene: {FRAMES / clock.Elapsed.TotalSeconds:N0} frames/s, {clock.Elapsed.TotalMilliseconds * 1000 / FRAMES:0.00} µs/frame");
        Console.WriteLine($"managed bytes per frame: {bytes / (double)FRAMES:0.###} (budget 0)");
    }
}
