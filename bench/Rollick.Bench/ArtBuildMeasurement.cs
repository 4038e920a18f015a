using System.Diagnostics;
using Rollick.Engine.Audio;
using Rollick.Game.Art;
using Rollick.Game.Sound;

namespace Rollick.Bench;

/// <summary>
/// How long the art takes to build at start-up (budget 500 ms): every registered picture, once on
/// one thread and once spread over the cores. Also writes the docs sheets (`art-sheets [dir]`), and
/// times the sound synthesis (`sound`, optionally writing every clip as WAV: `sound [dir]`).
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

    public static void WriteSheets()
    {
        var args = Environment.GetCommandLineArgs();
        var directory = args.Length > 2 ? args[^1] : Path.Combine("docs", "art");
        var clock = Stopwatch.StartNew();
        foreach (var path in ArtSheets.WriteAll(directory)) Console.WriteLine(path);
        Console.WriteLine($"sheets written in {clock.Elapsed.TotalSeconds:0.0} s");
    }

    public static void RunSound()
    {
        var args = Environment.GetCommandLineArgs();
        var directory = args.Length > 2 ? args[^1] : null;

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
        var groups = GameSound.BuildGroups();
        var tunes = GameSound.BuildPlaylists();
        foreach (var (name, clips) in groups)
            Console.WriteLine($"  {name,-18} x{clips.Count}  {clips[0].Seconds,5:0.00} s  peak {Peak(clips):0.000}  rms {Rms(clips[0]):0.000}");
        foreach (var (name, tune) in tunes)
            Console.WriteLine($"  {name,-18} loop {tune.Seconds,5:0.0} s  peak {Peak([tune]):0.000}  rms {Rms(tune):0.000}");
        if (directory is null) return;
        foreach (var (name, clips) in groups)
            for (var v = 0; v < clips.Count; v++) WriteWav(Path.Combine(directory, $"{name}_{v}.wav"), clips[v]);
        foreach (var (name, tune) in tunes) WriteWav(Path.Combine(directory, $"{name}.wav"), tune);
        Console.WriteLine($"written to {directory}");
    }

    private static double Peak(IReadOnlyList<SoundClip> clips) => clips.Max(c => c.Samples.Max(s => Math.Abs((int)s))) / 32767.0;

    private static double Rms(SoundClip clip) => Math.Sqrt(clip.Samples.Average(s => (double)s * s)) / 32767.0;

    private static void WriteWav(string path, SoundClip clip)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var writer = new BinaryWriter(File.Create(path));
        var bytes = clip.Samples.Length * 2;
        writer.Write("RIFF"u8);
        writer.Write(36 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(bytes);
        foreach (var s in clip.Samples) writer.Write(s);
    }

    private static long BuildParallel(IReadOnlyDictionary<string, Func<Engine.Drawing.Picture>> builders)
    {
        long pixels = 0;
        Parallel.ForEach(builders.Values, build => Interlocked.Add(ref pixels, Pixels(build())));
        return pixels;
    }

    private static long Pixels(Engine.Drawing.Picture picture) => (long)picture.Width * picture.Height;
}
