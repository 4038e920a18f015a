/*
 * Writes the console report of the store comparison. The header comes once, then each route gets
 * its memory line, disk line, ratio line and a line on plain frames of play, and the summary over
 * all routes closes the table. The methods only format figures worked out elsewhere, apart from
 * medians, sums and counts taken on the way. Column widths in the header and the row formats have
 * to change together.
 */
using System.Globalization;

namespace Rollick.Bench;

public static partial class StoreFrameMeasurement
{
    /// <summary>
    /// The first line heads the rows of PrintStore, the second the ratio row that Print adds below
    /// them.
    /// </summary>
    private static void PrintHeader()
    {
        Console.WriteLine("route       store   mean ms  p99 ms  max ms  max w/o GC | maxes in a GC frame, collections gen0/1/2, pause ms (all rounds), other threads KB a round, replay x real time | longest frame that wrote, frame numbers of the rounds' longest");
        Console.WriteLine("            disk/memory: mean, p99, max, max w/o GC | pickup frames: bytes of ours");
    }

    private static void Print(StoreRouteFigures row)
    {
        // The route's name stands on the memory line only; the empty name keeps the disk line
        // aligned beneath it.
        PrintStore(row.Name, "memory", row.MemoryFigures);
        PrintStore("", "disk", row.DiskFigures);
        var (m, d) = (row.MemoryFigures, row.DiskFigures);
        // The empty case is split off because ElementAt, Average and Max all throw on an empty
        // list.
        var bytes = row.PickupBytes.Count == 0 ? "none"
            : $"median {row.PickupBytes.Order().ElementAt(row.PickupBytes.Count / 2)} B, mean {row.PickupBytes.Average():0} B, max {row.PickupBytes.Max()} B ({row.PickupBytes.Count} frames)";
        // Ratios are disk over memory, so 1.10 means the disk store took 10% longer. The verdicts
        // appear only for limits that were missed, and a route within all of them leaves that
        // column blank.
        Console.WriteLine($"{"",-11} ratio  {d.Mean / m.Mean,8:0.00} {d.P99 / m.P99,7:0.00} {d.Max / m.Max,7:0.00} {d.MaxWithoutCollection / m.MaxWithoutCollection,11:0.00} | " +
            $"{(row.MeetsRatio ? "" : "max over 1.2x ")}{(row.MeetsMax ? "" : "disk max over 2 ms ")}{(row.MeetsP99 ? "" : "p99 over 1 ms ")}| {bytes}");
    }

    private static void PrintStore(string name, string store, StoreFigures f) =>
        Console.WriteLine($"{name,-11} {store,-6} {f.Mean,8:0.000} {f.P99,7:0.000} {f.Max,7:0.000} {f.MaxWithoutCollection,11:0.000} | " +
            $"{f.MaxesWithCollection}/{f.Rounds}, {f.Gen0}/{f.Gen1}/{f.Gen2}, {f.PauseMs:0.00} ms, {f.OtherThreadBytes / 1024.0:0.0} KB, {f.RealTimeFactor:0}x | writing frames' max {f.MaxWriting:0.000}, longest at frames {f.MaxFrames}; maxes in a frame the writer wrote in {f.MaxesOverlappingWrite}/{f.Rounds} ({f.FramesOverlappingWrite} such frames, longest {f.MaxOverlappingWrite:0.000})");

    // Bytes: frames of play that picked nothing up, memory store, the round with the fewest of ours.
    private static void PrintPlay(List<PlayFigures> play)
    {
        // MinBy on an empty list of structs throws, so a run without counted rounds prints nothing
        // here.
        if (play.Count == 0) return;
        // The round is chosen by its total bytes, and the max and frame counts printed come from
        // that same round. Math.Max(1, ...) keeps a round without plain frames from dividing zero
        // by zero.
        var fewest = play.MinBy(p => p.OursBytes);
        Console.WriteLine($"{"",-11} frames of play without a pickup: ours {fewest.OursBytes / (double)Math.Max(1, fewest.PlainFrames):0.0} B a frame " +
            $"(max {fewest.OursMax} B, {fewest.FramesWithOurs} of {fewest.PlainFrames} frames above 0), the physics library {fewest.LibraryBytes / (double)Math.Max(1, fewest.PlainFrames):0.0} B a frame");
    }

    private static void PrintSummary(List<StoreRouteFigures> rows, List<long> pickupBytes)
    {
        // A level filter that matches no route leaves no rows, and the slowest route below needs
        // at least one.
        if (rows.Count == 0) return;
        // Takes the median of the routes' own figures, so a long route weighs no more than a short
        // one.
        double Med(Func<StoreRouteFigures, double> f) => StoreFigures.Median(rows.Select(f));
        Console.WriteLine();
        Console.WriteLine($"{rows.Count} routes; medians over the routes: memory mean {Med(r => r.MemoryFigures.Mean):0.000} p99 {Med(r => r.MemoryFigures.P99):0.000} max {Med(r => r.MemoryFigures.Max):0.000} ms; " +
            $"disk mean {Med(r => r.DiskFigures.Mean):0.000} p99 {Med(r => r.DiskFigures.P99):0.000} max {Med(r => r.DiskFigures.Max):0.000} ms; max ratio {Med(r => r.MaxRatio):0.00}");
        Console.WriteLine($"disk max within {StoreRouteFigures.MAX_RATIO}x of memory's: {rows.Count(r => r.MeetsRatio)} of {rows.Count}; " +
            $"disk max under {StoreRouteFigures.MAX_MS} ms: {rows.Count(r => r.MeetsMax)} (memory {rows.Count(r => r.MemoryFigures.Max < StoreRouteFigures.MAX_MS)}); " +
            $"p99 under {StoreRouteFigures.P99_MS} ms in both: {rows.Count(r => r.MeetsP99)}");
        Console.WriteLine($"collections gen0/1/2 over all rounds: memory {rows.Sum(r => r.MemoryFigures.Gen0)}/{rows.Sum(r => r.MemoryFigures.Gen1)}/{rows.Sum(r => r.MemoryFigures.Gen2)}, pause {rows.Sum(r => r.MemoryFigures.PauseMs):0.0} ms; " +
            $"disk {rows.Sum(r => r.DiskFigures.Gen0)}/{rows.Sum(r => r.DiskFigures.Gen1)}/{rows.Sum(r => r.DiskFigures.Gen2)}, pause {rows.Sum(r => r.DiskFigures.PauseMs):0.0} ms; " +
            $"other threads a round, median: memory {Med(r => r.MemoryFigures.OtherThreadBytes) / 1024:0.0} KB, disk {Med(r => r.DiskFigures.OtherThreadBytes) / 1024:0.0} KB");
        // Adds up a count over the raw rounds of one store on all routes; two routes of three
        // rounds give a sum of six.
        int Over(Func<StoreRound, int> f, Func<StoreRouteFigures, IReadOnlyList<StoreRound>> store) => rows.Sum(r => store(r).Sum(f));
        Console.WriteLine($"frames over 0.5 ms / over 1 ms, all routes and rounds: memory {Over(r => r.FramesOverHalfMs, r => r.Memory)} / {Over(r => r.FramesOverOneMs, r => r.Memory)}, " +
            $"disk {Over(r => r.FramesOverHalfMs, r => r.Disk)} / {Over(r => r.FramesOverOneMs, r => r.Disk)} (of {rows.Sum(r => r.Memory.Sum(m => m.FrameMs.Count))} and {rows.Sum(r => r.Disk.Sum(m => m.FrameMs.Count))} frames)");
        // These frames are in neither the frame times nor the counts above, so their number and
        // longest time are reported here, both stores together.
        var flushing = rows.Sum(r => r.Memory.Concat(r.Disk).Sum(m => m.FlushingFrames));
        Console.WriteLine(flushing == 0 ? "frames that flushed the store (pause, exit): none in the counted frames of any route"
            : $"frames that flushed the store (pause, exit), kept apart: {flushing}, the longest {rows.Max(r => r.Disk.Concat(r.Memory).Max(m => m.MaxFlushing)):0.000} ms");
        // A route is judged by the slower of its two stores: 300x in memory and 150x on disk
        // counts as 150x, which also misses the 200x mark below.
        var slowest = rows.MinBy(r => Math.Min(r.MemoryFigures.RealTimeFactor, r.DiskFigures.RealTimeFactor))!;
        Console.WriteLine($"replay: {rows.Count(r => Math.Min(r.MemoryFigures.RealTimeFactor, r.DiskFigures.RealTimeFactor) >= 200)} of {rows.Count} routes at 200x real time or more with both stores; " +
            $"slowest {slowest.Name} {slowest.MemoryFigures.RealTimeFactor:0}x memory, {slowest.DiskFigures.RealTimeFactor:0}x disk");
        // Pools the pickup frames of all routes, so here a route with more pickups does weigh
        // more.
        var bytes = pickupBytes.Count == 0 ? "none" : $"median {pickupBytes.Order().ElementAt(pickupBytes.Count / 2)} B, max {pickupBytes.Max()} B ({pickupBytes.Count} frames)";
        Console.WriteLine($"pickup frames, bytes of ours (disk store): {bytes}");
        // Lists each route over the limit as its ratio, then disk max over memory max in ms, such
        // as Level3 1.35 (2.70/2.00); nothing follows the colon when all routes pass.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"not within {StoreRouteFigures.MAX_RATIO}x: {string.Join(", ", rows.Where(r => !r.MeetsRatio).Select(r => $"{r.Name} {r.MaxRatio:0.00} ({r.DiskFigures.Max:0.00}/{r.MemoryFigures.Max:0.00})"))}"));
    }
}
