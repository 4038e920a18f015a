using System.Diagnostics;
using Rollick.Engine;
using Rollick.Engine.Hosting;
using Rollick.Engine.Input;
using Rollick.Engine.Storage;
using Rollick.Game;
using Rollick.Game.State;

namespace Rollick.Bench;

/// <summary>
/// Frame times of every level route with the store on disk against the same route with the store
/// in memory, in the same run (mean, p99, max and their ratios, each the median of the rounds'; the
/// load and the frames just after it aside), and the managed bytes of ours in the frames that pick up a coin (all bytes of the main
/// thread less those allocated inside the physics library's step), with what the collector did in
/// those frames and what other threads allocated, and each route's replay speed against real time.
/// `store-frames [rounds] [level ...] [--no-settle]`.
/// </summary>
public static partial class StoreFrameMeasurement
{
    /// <summary>Frames after the level is in that count as its load, not as play.</summary>
    public const int SETTLE_FRAMES = RoutePlay.SETTLE_FRAMES;

    /// <summary>Off with `store-frames ... --no-settle`, to see what the collection after a load changes.</summary>
    private static readonly bool SettleAfterLoad = !Environment.GetCommandLineArgs().Contains("--no-settle");

    /// <summary>`store-frames [rounds] [level ...]`: 5 rounds of every route unless told.</summary>
    public static void Run()
    {
        var args = Environment.GetCommandLineArgs();
        var at = Array.IndexOf(args, "store-frames");
        var rounds = args.Length > at + 1 && int.TryParse(args[at + 1], out var r) ? r : 5;
        var only = args.Skip(at + 2).Where(a => !a.StartsWith("--", StringComparison.Ordinal)).Select(a => int.Parse(a, System.Globalization.CultureInfo.InvariantCulture)).ToHashSet();
        var routes = BenchRoutes.Levels().Where(f => only.Count == 0 || only.Contains(BenchRoutes.LevelOf(f))).ToArray();
        var disk = Directory.CreateTempSubdirectory("rollick-bench-store-").FullName;
        Console.WriteLine($"{routes.Length} routes, {rounds} rounds each way, disk store in {disk}; settle after a load {SettleAfterLoad}; GC: server {System.Runtime.GCSettings.IsServerGC}, latency {System.Runtime.GCSettings.LatencyMode}");
        PrintHeader();
        var summary = new List<StoreRouteFigures>();
        var pickupBytes = new List<long>();
        try
        {
            foreach (var route in routes)
            {
                var level = BenchRoutes.LevelOf(route);
                var measured = new Dictionary<bool, List<StoreRound>> { [true] = new(), [false] = new() };
                var bytes = new List<long>();
                var play = new List<PlayFigures>();
                // A first round of each warms the code up and is not counted; then the two stores
                // take turns, each going first in every other round, so that the machine's moods
                // (and the order) fall on both alike.
                for (var round = -1; round < rounds; round++)
                    foreach (var onDisk in round % 2 == 0 ? new[] { true, false } : new[] { false, true })
                    {
                        var counted = round >= 0;
                        var figures = new StoreRound();
                        var plain = Play(level, route, disk, onDisk ? Path.Combine(disk, $"{level}-{round}.db") : null, figures, counted && onDisk ? bytes : null);
                        if (!counted) continue;
                        measured[onDisk].Add(figures);
                        if (!onDisk) play.Add(plain);
                    }
                var row = new StoreRouteFigures($"Level{level}", measured[false], measured[true], bytes);
                Print(row);
                PrintPlay(play);
                summary.Add(row);
                pickupBytes.AddRange(bytes);
            }
            PrintSummary(summary, pickupBytes);
            EventCost(disk);
            StoreWriteCost(Path.Combine(disk, "writes.db"));
        }
        finally
        {
            Directory.Delete(disk, recursive: true);
        }
    }

    /// <summary>The frames of play that picked nothing up in one replay: their count and bytes.</summary>
    private readonly record struct PlayFigures(int PlainFrames, long OursBytes, long LibraryBytes, long OursMax, int FramesWithOurs);

    // Both runs keep their event log in the data folder, as the game does; only the store differs.
    private static PlayFigures Play(int level, string route, string dataFolder, string? dbPath, StoreRound round, List<long>? pickupBytes)
    {
        var store = dbPath is null ? SettingsStore.InMemory() : SettingsStore.Open(dbPath);
        using var runtime = new Runtime(new RuntimeSettings { Seed = 1, Headless = true, Store = store, DataFolder = dataFolder });
        // As in a window, a load's garbage is collected once its first frames are over (inside the
        // frames that count as the load): otherwise the first collection of play, whichever store
        // it falls to, moves the whole level out of the young generation (1-3 ms in one frame).
        runtime.Memory.Enabled = SettleAfterLoad;
        var launch = new GameLaunch { Level = level };
        RollickGame.Install(runtime, launch);
        RollickGame.Start(runtime, launch);
        var player = new ScriptPlayer(runtime, InputScript.Load(route, Rollick.Game.Foundation.GameInput.ACTIONS), route);
        var host = new HeadlessHost(runtime, new RunLimits());
        var settled = 0;
        var frames = 0;
        int plainFrames = 0, framesWithOurs = 0;
        long oursBytes = 0, libraryBytes = 0, oursMax = 0;
        var allBefore = GC.GetTotalAllocatedBytes(precise: true);
        var mainBefore = GC.GetAllocatedBytesForCurrentThread();
        var wall = Stopwatch.StartNew();
        while (!player.Finished && frames++ < 200_000)
        {
            var physics = runtime.Scenes.Active.HasPhysics ? runtime.Scenes.Active.Physics : null;
            var inEngine = physics?.EngineAllocatedBytes ?? 0;
            var coins = GameData.curCoins;
            var sceneBefore = runtime.Scenes.Active;
            int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
            var pauseBefore = GC.GetTotalPauseDuration();
            var marks = store.WriterMarks;
            var flushes = store.Flushes;
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.Step(1);
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var overlapped = store.WriterMarks != marks || marks % 2 == 1;
            var library = (physics?.EngineAllocatedBytes ?? 0) - inEngine;
            var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore - library;
            if (runtime.Scenes.Active != sceneBefore || runtime.Scenes.Active.BuildIndex != RollickGame.SCENE_GAMEPLAY)
            {
                settled = 0;
                continue;
            }
            if (++settled <= SETTLE_FRAMES) continue;
            if (store.Flushes != flushes)
            {
                // A pause or exit waits for the disk by promise: such a frame is counted apart, not as play.
                round.AddFlushing(ms);
                continue;
            }
            round.Add(ms, GC.CollectionCount(0) - gen0, GC.CollectionCount(1) - gen1, GC.CollectionCount(2) - gen2,
                (GC.GetTotalPauseDuration() - pauseBefore).TotalMilliseconds, GameData.curCoins > coins, overlapped, frames);
            if (GameData.curCoins > coins)
            {
                pickupBytes?.Add(bytes);
                continue;
            }
            plainFrames++;
            oursBytes += bytes;
            libraryBytes += library;
            oursMax = Math.Max(oursMax, bytes);
            if (bytes > 0) framesWithOurs++;
        }
        wall.Stop();
        round.Frames = frames;
        round.WallMs = wall.Elapsed.TotalMilliseconds;
        round.OtherThreadBytes = GC.GetTotalAllocatedBytes(precise: true) - allBefore - (GC.GetAllocatedBytesForCurrentThread() - mainBefore);
        GC.KeepAlive(player);
        return new PlayFigures(plainFrames, oursBytes, libraryBytes, oursMax, framesWithOurs);
    }

    /// <summary>What one coin's report costs the main thread: the earn event to the analytics and social logs.</summary>
    private static void EventCost(string dataFolder)
    {
        using var runtime = new Runtime(new RuntimeSettings { Seed = 1, Headless = true, Store = SettingsStore.InMemory(), DataFolder = dataFolder });
        RollickGame.Install(runtime, new GameLaunch());
        const int EVENTS = 2000;
        // In frames of 20 coins, the log taking each frame's reports after it as in play (its
        // queue has room for many frames; 2,000 reports in one frame would grow it).
        const int PER_FRAME = 20;
        for (var warm = 0; warm < 2; warm++)
        {
            long bytes = 0, most = 0;
            for (var frame = 0; frame < EVENTS / PER_FRAME; frame++)
            {
                for (var i = 0; i < PER_FRAME; i++)
                {
                    var before = GC.GetAllocatedBytesForCurrentThread();
                    Rollick.Game.Services.GameAnalytics.LogEarnVirtualCurrency("ingame_coin_object", ResourceType.Coin, 1);
                    var one = GC.GetAllocatedBytesForCurrentThread() - before;
                    bytes += one;
                    most = Math.Max(most, one);
                }
                Rollick.Game.Services.AnalyticsLog.Flush();
            }
            if (warm == 1) Console.WriteLine($"one coin's earn report (analytics and social): {bytes / (double)EVENTS:0} managed bytes on the main thread, at most {most} B (budget well under 1 KB)");
        }
    }

    /// <summary>A frame's write and commit with the store on disk: the coin total set, handed to the writer at the frame's end.</summary>
    private static void StoreWriteCost(string dbPath)
    {
        using var store = SettingsStore.Open(dbPath);
        using var runtime = new Runtime(new RuntimeSettings { Seed = 1, Headless = true, Store = store });
        var host = new HeadlessHost(runtime, new RunLimits());
        const int FRAMES = 5000;
        long fewest = long.MaxValue;
        var longest = 0.0;
        for (var round = 0; round < 4; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < FRAMES; i++)
            {
                store.SetInt("res_Coin", i);
                var start = Stopwatch.GetTimestamp();
                host.Step(1);
                longest = Math.Max(longest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        store.Flush();
        Console.WriteLine($"a write and its commit each frame, disk store: {fewest / (double)FRAMES:0.0} managed bytes a frame on the main thread (fewest of 4 rounds; budget 0), longest frame {longest:0.000} ms");
    }
}
