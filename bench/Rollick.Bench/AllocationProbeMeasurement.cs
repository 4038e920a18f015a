using Rollick.Engine.Diagnostics;
using Rollick.Game.State;

namespace Rollick.Bench;

/// <summary>
/// Where the bytes of ours come from: every level route (or the levels named) played headless with
/// an <see cref="AllocationWatch"/> on the runtime, each frame of play's bytes split by the hook,
/// callback, routine or delay that allocated them (its own bytes, without those of calls nested in
/// it), the physics library's step, and the rest (engine passes outside any hook). Frames that pick
/// a coin up and frames that do not are kept apart. `alloc-probe [level ...]`.
/// </summary>
public static class AllocationProbeMeasurement
{
    private sealed class Source
    {
        public int Frames;
        public long Bytes;
        public long Max;
    }

    private static bool verbose;

    public static void Run()
    {
        var args = Environment.GetCommandLineArgs();
        var at = Array.IndexOf(args, "alloc-probe");
        verbose = args.Contains("-v");
        var wanted = args.Skip(at + 1).Where(a => a != "-v").Select(int.Parse).ToHashSet();
        foreach (var route in BenchRoutes.Levels())
        {
            var level = BenchRoutes.LevelOf(route);
            if (wanted.Count > 0 && !wanted.Contains(level)) continue;
            Probe(level, route);
        }
    }

    private static void Probe(int level, string route)
    {
        var data = Directory.CreateTempSubdirectory("rollick-bench-probe-").FullName;
        var kinds = new Dictionary<string, (int Frames, int WithOurs, long Ours, long Max, Dictionary<string, Source> Sources)>();
        // A first replay warms the code up (first calls allocate for the runtime's own caches).
        for (var round = 0; round < 2; round++)
        {
            kinds.Clear();
            // The event log in a data folder, as the game keeps it (with none it would stay in memory).
            using var play = RoutePlay.Start(level, route, dataFolder: data);
            var watch = new AllocationWatch();
            play.Runtime.AllocationWatch = watch;
            long before = 0, libraryBefore = 0;
            var coins = 0;
            Rollick.Engine.Physics.PhysicsWorld? physics = null;
            play.Run(() =>
            {
                var scene = play.Runtime.Scenes.Active;
                physics = scene.HasPhysics ? scene.Physics : null;
                libraryBefore = physics?.EngineAllocatedBytes ?? 0;
                coins = GameData.curCoins;
                watch.BeginFrame();
                before = GC.GetAllocatedBytesForCurrentThread();
            }, () =>
            {
                var total = GC.GetAllocatedBytesForCurrentThread() - before;
                var library = (physics?.EngineAllocatedBytes ?? 0) - libraryBefore;
                // The frame the run ends in writes the run's report: not a frame of play, kept apart.
                // From the finish on (its cheer, the level-end popup) the level is no longer played: kept apart.
                var kind = play.Finished || play.Runtime.QuitRequested is not null ? "the run's last frame"
                    : Rollick.Game.Gameplay.GameController.instance is { winLevel: true } ? "finish and after"
                    : GameData.curCoins > coins ? "pickup" : "plain";
                var ours = total - library;
                if (!kinds.TryGetValue(kind, out var k)) k = (0, 0, 0, 0, new Dictionary<string, Source>());
                k.Frames++;
                k.Ours += ours;
                k.Max = Math.Max(k.Max, ours);
                if (ours > 0) k.WithOurs++;
                var attributed = 0L;
                var thisFrame = new Dictionary<string, long>();
                foreach (var call in watch.FrameCalls)
                {
                    var name = $"{Short(call.Who)}.{call.What}";
                    thisFrame[name] = thisFrame.GetValueOrDefault(name) + call.Bytes;
                    attributed += call.Bytes;
                }
                if (ours - attributed != 0) thisFrame["(engine passes, no hook)"] = ours - attributed;
                if (verbose && round == 1 && ours > 0)
                    Console.WriteLine($"  frame {play.Frames} {kind} {ours} B: " + string.Join(", ", thisFrame.Select(f => $"{f.Key} {f.Value}")));
                foreach (var (name, bytes) in thisFrame)
                {
                    if (!k.Sources.TryGetValue(name, out var s)) k.Sources[name] = s = new Source();
                    s.Frames++;
                    s.Bytes += bytes;
                    s.Max = Math.Max(s.Max, bytes);
                }
                kinds[kind] = k;
            });
        }
        Rollick.Game.Services.AnalyticsLog.Flush();
        Directory.Delete(data, recursive: true);
        foreach (var (kind, k) in kinds.OrderBy(k => k.Key, StringComparer.Ordinal))
        {
            Console.WriteLine($"Level{level} {kind}: {k.Frames} frames, {k.WithOurs} with bytes of ours, {k.Ours / (double)Math.Max(1, k.Frames):0.0} B a frame, max {k.Max} B");
            foreach (var (name, s) in k.Sources.OrderByDescending(s => s.Value.Bytes).Take(12))
                Console.WriteLine($"    {name,-60} {s.Frames,5} frames {s.Bytes,9} B  max {s.Max,7} B");
        }
    }

    // Compiler-made closure types name their enclosing type before the '+'.
    private static string Short(Type t) => t.FullName is { } full && full.Contains('+') ? full[(full.LastIndexOf('.', full.IndexOf('+')) + 1)..full.IndexOf('+')] + "(closure)" : t.Name;
}
