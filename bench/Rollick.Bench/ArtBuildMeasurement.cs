using System.Diagnostics;
using Rollick.Game.Art;
using Rollick.Game.Sound;

namespace Rollick.Bench;

/// <summary>
/// How long the art takes to build at start-up (budget 500 ms): every registered picture, once on
/// one thread and once spread over the cores; and how long the sound synthesis takes (`sound`).
/// The docs sheets and the sound export are authoring commands of tools/Rollick.ArtTool.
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
        var byKind = new SortedDictionary<string, (int Count, double Ms)>(StringComparer.Ordinal);
        foreach (var (name, build) in builders)
        {
            var start = clock.Elapsed.TotalMilliseconds;
            pixels += Pixels(build());
            var kind = name.Split('/')[0];
            var (count, ms) = byKind.GetValueOrDefault(kind);
            byKind[kind] = (count + 1, ms + clock.Elapsed.TotalMilliseconds - start);
        }
        var serial = clock.Elapsed.TotalMilliseconds;
        foreach (var (kind, (count, ms)) in byKind) Console.WriteLine($"  {kind,-8} {count,4} pictures  {ms,6:0} ms on one thread");

        clock.Restart();
        var parallelPixels = BuildParallel(builders);
        var parallel = clock.Elapsed.TotalMilliseconds;

        Console.WriteLine($"pixels: {pixels / 1e6:0.0} M ({pixels * 4 / 1048576.0:0} MB of RGBA)");
        Console.WriteLine($"one thread: {serial:0} ms");
        Console.WriteLine($"{Environment.ProcessorCount} cores: {parallel:0} ms (budget 500 ms){(parallelPixels == pixels ? "" : " (pixel count differs!)")}");
    }

    public static void RunSound()
    {
        // The first round includes the JIT, as a real start does; the second is the steady cost.
        for (var round = 1; round <= 2; round++)
        {
            var clock = Stopwatch.StartNew();
            var built = GameSound.BuildGroups();
            var effects = clock.Elapsed.TotalMilliseconds;
            clock.Restart();
            GameSound.BuildPlaylists();
            var music = clock.Elapsed.TotalMilliseconds;
            Console.WriteLine($"round {round}: {built.Count} sound groups ({built.Sum(g => g.Clips.Count)} clips) in {effects:0} ms, 6 tunes in {music:0} ms, on {Environment.ProcessorCount} cores");
        }
    }

    private static long BuildParallel(IReadOnlyDictionary<string, Func<Engine.Drawing.Picture>> builders)
    {
        long pixels = 0;
        Parallel.ForEach(builders.Values, build => Interlocked.Add(ref pixels, Pixels(build())));
        return pixels;
    }

    private static long Pixels(Engine.Drawing.Picture picture) => (long)picture.Width * picture.Height;
}
