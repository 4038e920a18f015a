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
/// thread less those allocated inside the physics library's step). `store-frames [rounds]`.
/// </summary>
public static class StoreFrameMeasurement
{
    /// <summary>Frames after the level is in that count as its load, not as play.</summary>
    public const int SETTLE_FRAMES = 30;

    public static void Run()
    {
        var args = Environment.GetCommandLineArgs();
        var at = Array.IndexOf(args, "store-frames");
        var rounds = args.Length > at + 1 && int.TryParse(args[at + 1], out var r) ? r : 3;
        var routes = Directory.GetFiles(RoutesFolder(), "Level*.input").OrderBy(f => f.Length).ThenBy(f => f, StringComparer.Ordinal).ToArray();
        var disk = Directory.CreateTempSubdirectory("rollick-bench-store-").FullName;
        Console.WriteLine($"{routes.Length} routes, {rounds} rounds each way, disk store in {disk}");
        Console.WriteLine("route       store   mean ms  p99 ms  max ms | disk/memory: mean  p99   max | pickup frames: bytes of ours mean, max");
        // Frame times per store, one list per counted round: each figure is the median of the rounds'
        // figures, so that one round the shared machine stalled does not stand for the route.
        var all = new Dictionary<bool, List<List<double>>> { [true] = Rounds(rounds), [false] = Rounds(rounds) };
        var pickupBytes = new List<long>();
        try
        {
            foreach (var route in routes)
            {
                var level = int.Parse(Path.GetFileNameWithoutExtension(route)["Level".Length..], System.Globalization.CultureInfo.InvariantCulture);
                var times = new Dictionary<bool, List<List<double>>> { [true] = Rounds(rounds), [false] = Rounds(rounds) };
                var bytes = new List<long>();
                var play = new List<PlayFigures>();
                // A first round of each warms the code up and is not counted; then the two stores
                // alternate, so that the machine's moods fall on both alike.
                for (var round = -1; round < rounds; round++)
                    foreach (var onDisk in new[] { false, true })
                    {
                        var counted = round >= 0;
                        var figures = Play(level, route, disk, onDisk ? Path.Combine(disk, $"{level}-{round}.db") : null, counted ? times[onDisk][round] : new(), counted && onDisk ? bytes : null);
                        if (counted && !onDisk) play.Add(figures);
                    }
                Print($"Level{level}", times, bytes);
                PrintPlay(play);
                for (var i = 0; i < rounds; i++)
                {
                    all[true][i].AddRange(times[true][i]);
                    all[false][i].AddRange(times[false][i]);
                }
                pickupBytes.AddRange(bytes);
            }
            Print("all", all, pickupBytes);
            EventCost(disk);
            StoreWriteCost(Path.Combine(disk, "writes.db"));
        }
        finally
        {
            Directory.Delete(disk, recursive: true);
        }
    }

    /// <summary>One replay: frames and wall time from the first frame to the route's end, and the bytes of the frames of play that picked nothing up.</summary>
    private readonly record struct PlayFigures(int Frames, double WallMs, int PlainFrames, long OursBytes, long LibraryBytes, long OursMax, int FramesWithOurs);

    // Both runs keep their event log in the data folder, as the game does; only the store differs.
    private static PlayFigures Play(int level, string route, string dataFolder, string? dbPath, List<double> frameMs, List<long>? pickupBytes)
    {
        var store = dbPath is null ? SettingsStore.InMemory() : SettingsStore.Open(dbPath);
        using var runtime = new Runtime(new RuntimeSettings { Seed = 1, Headless = true, Store = store, DataFolder = dataFolder });
        var launch = new GameLaunch { Level = level };
        RollickGame.Install(runtime, launch);
        RollickGame.Start(runtime, launch);
        var player = new ScriptPlayer(runtime, InputScript.Load(route, Rollick.Game.Foundation.GameInput.ACTIONS), route);
        var host = new HeadlessHost(runtime, new RunLimits());
        var settled = 0;
        var frames = 0;
        var wall = Stopwatch.StartNew();
        int plainFrames = 0, framesWithOurs = 0;
        long oursBytes = 0, libraryBytes = 0, oursMax = 0;
        while (!player.Finished && frames++ < 200_000)
        {
            var physics = runtime.Scenes.Active.HasPhysics ? runtime.Scenes.Active.Physics : null;
            var inEngine = physics?.EngineAllocatedBytes ?? 0;
            var coins = GameData.curCoins;
            var sceneBefore = runtime.Scenes.Active;
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.Step(1);
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var library = (physics?.EngineAllocatedBytes ?? 0) - inEngine;
            var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore - library;
            if (runtime.Scenes.Active != sceneBefore || runtime.Scenes.Active.BuildIndex != RollickGame.SCENE_GAMEPLAY)
            {
                settled = 0;
                continue;
            }
            if (++settled <= SETTLE_FRAMES) continue;
            frameMs.Add(ms);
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
        GC.KeepAlive(player);
        return new PlayFigures(frames, wall.Elapsed.TotalMilliseconds, plainFrames, oursBytes, libraryBytes, oursMax, framesWithOurs);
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

    private static List<List<double>> Rounds(int rounds) => Enumerable.Range(0, rounds).Select(_ => new List<double>()).ToList();

    private static void Print(string name, Dictionary<bool, List<List<double>>> times, List<long> pickupBytes)
    {
        var (mm, mp, mx) = Figures(times[false]);
        var (dm, dp, dx) = Figures(times[true]);
        var bytes = pickupBytes.Count == 0 ? "none" : $"median {pickupBytes.Order().ElementAt(pickupBytes.Count / 2)} B, mean {pickupBytes.Average():0} B, max {pickupBytes.Max()} B ({pickupBytes.Count} frames)";
        Console.WriteLine($"{name,-11} memory {mm,8:0.000} {mp,7:0.000} {mx,7:0.000} |");
        Console.WriteLine($"{"",-11} disk   {dm,8:0.000} {dp,7:0.000} {dx,7:0.000} | {dm / mm,16:0.00} {dp / mp,5:0.00} {dx / mx,5:0.00} | {bytes}");
    }

    // Real-time factor: the route's game time (1/60 s a frame) over the wall time of its replay in this
    // process, the runtime's start aside. Bytes: frames of play that picked nothing up, memory store.
    private static void PrintPlay(List<PlayFigures> play)
    {
        if (play.Count == 0) return;
        var factor = play.Select(p => p.Frames / 60.0 * 1000 / p.WallMs).Order().ElementAt(play.Count / 2);
        var fewest = play.MinBy(p => p.OursBytes);
        Console.WriteLine($"{"",-11} replay {factor:0}x real time (median of {play.Count}, budget 200x); frames of play without a pickup: " +
            $"ours {fewest.OursBytes / (double)Math.Max(1, fewest.PlainFrames):0.0} B a frame (max {fewest.OursMax} B, {fewest.FramesWithOurs} of {fewest.PlainFrames} frames above 0), " +
            $"the physics library {fewest.LibraryBytes / (double)Math.Max(1, fewest.PlainFrames):0.0} B a frame (round with the fewest of ours)");
    }

    private static (double Mean, double P99, double Max) Figures(List<List<double>> rounds)
    {
        var figures = rounds.Where(r => r.Count > 0).Select(Figures).ToArray();
        if (figures.Length == 0) return (double.NaN, double.NaN, double.NaN);
        static double Median(IEnumerable<double> v) => v.Order().ElementAt(v.Count() / 2);
        return (Median(figures.Select(f => f.Mean)), Median(figures.Select(f => f.P99)), Median(figures.Select(f => f.Max)));
    }

    private static (double Mean, double P99, double Max) Figures(List<double> ms)
    {
        if (ms.Count == 0) return (double.NaN, double.NaN, double.NaN);
        var sorted = ms.Order().ToArray();
        return (sorted.Average(), sorted[(int)Math.Min(sorted.Length - 1, Math.Ceiling(sorted.Length * 0.99) - 1)], sorted[^1]);
    }

    private static string RoutesFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "tests", "routes"))) return Path.Combine(dir.FullName, "tests", "routes");
        throw new DirectoryNotFoundException("tests/routes not found above " + AppContext.BaseDirectory);
    }
}
