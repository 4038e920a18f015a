using System.Diagnostics;
using Rollick.Game.Content.Art;

namespace Rollick.Bench;

/// <summary>
/// How long the art takes to build at start-up (budget 500 ms): every registered picture, once on
/// one thread and once spread over the cores. Also writes the docs sheets (`art-sheets [dir]`).
/// </summary>
public static class ArtBuildMeasurement
{
    public static void Run()
    {
        var builders = GameArt.Builders;
        Console.WriteLine($"pictures: {builders.Count}");

        // The first pass pays for JIT and font loading; the figures that matter come after it.
        BuildParallel(builders);

        var clock = Stopwatch.StartNew();
        long pixels = 0;
        foreach (var build in builders.Values) pixels += Pixels(build());
        var serial = clock.Elapsed.TotalMilliseconds;

        clock.Restart();
        var parallelPixels = BuildParallel(builders);
        var parallel = clock.Elapsed.TotalMilliseconds;

        Console.WriteLine($"pixels: {pixels / 1e6:0.0} M ({pixels * 4 / 1048576.0:0} MB of RGBA)");
        Console.WriteLine($"one thread: {serial:0} ms");
        Console.WriteLine($"{Environment.ProcessorCount} cores: {parallel:0} ms (budget 500 ms){(parallelPixels == pixels ? "" : " (pixel count differs!)")}");
    }

    public static void WriteSheets()
    {
        var args = Environment.GetCommandLineArgs();
        var directory = args.Length > 2 ? args[^1] : Path.Combine("docs", "art");
        var clock = Stopwatch.StartNew();
        foreach (var path in ArtSheets.WriteAll(directory)) Console.WriteLine(path);
        Console.WriteLine($"sheets written in {clock.Elapsed.TotalSeconds:0.0} s");
    }

    private static long BuildParallel(IReadOnlyDictionary<string, Func<Engine.Drawing.Picture>> builders)
    {
        long pixels = 0;
        Parallel.ForEach(builders.Values, build => Interlocked.Add(ref pixels, Pixels(build())));
        return pixels;
    }

    private static long Pixels(Engine.Drawing.Picture picture) => (long)picture.Width * picture.Height;
}
