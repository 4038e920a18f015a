/*
 * Builds the game's sound groups and tunes in memory, prints a line of levels for each, and with a
 * folder given writes them out as WAV files. Clips are numbered from 0 within their group, as in
 * name_0.wav, while a tune takes its bare name.
 */
using Rollick.Engine.Audio;
using Rollick.Game.Sound;

namespace Rollick.ArtTool;

/// <summary>Every sound group and tune the game synthesizes, listed with its levels and optionally written out as 16-bit mono WAV.</summary>
public static class SoundExport
{
    public static int Run(string? directory)
    {
        var groups = GameSound.BuildGroups();
        var tunes = GameSound.BuildPlaylists();
        // Length and rms describe the group's first clip, but the peak is the highest over all its
        // variants. An empty group would throw at clips[0].
        foreach (var (name, clips) in groups)
            Console.WriteLine($"  {name,-18} x{clips.Count}  {clips[0].Seconds,5:0.00} s  peak {Peak(clips):0.000}  rms {Rms(clips[0]):0.000}");
        foreach (var (name, tune) in tunes)
            Console.WriteLine($"  {name,-18} loop {tune.Seconds,5:0.0} s  peak {Peak([tune]):0.000}  rms {Rms(tune):0.000}");
        if (directory is null) return 0;
        foreach (var (name, clips) in groups)
            for (var v = 0; v < clips.Count; v++) WriteWav(Path.Combine(directory, $"{name}_{v}.wav"), clips[v]);
        foreach (var (name, tune) in tunes) WriteWav(Path.Combine(directory, $"{name}.wav"), tune);
        Console.WriteLine($"written to {directory}");
        return 0;
    }

    /// <summary>
    /// Widening to int comes first because Math.Abs throws on the short value -32768. That sample
    /// gives 32768 / 32767, which still prints as 1.000.
    /// </summary>
    private static double Peak(IReadOnlyList<SoundClip> clips) => clips.Max(c => c.Samples.Max(s => Math.Abs((int)s))) / 32767.0;

    private static double Rms(SoundClip clip) => Math.Sqrt(clip.Samples.Average(s => (double)s * s)) / 32767.0;

    private static void WriteWav(string path, SoundClip clip)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var writer = new BinaryWriter(File.Create(path));
        var bytes = clip.Samples.Length * 2;
        writer.Write("RIFF"u8);
        // The RIFF size counts what follows this field: 4 bytes for WAVE, 24 for the fmt chunk, 8
        // for the data header, then the samples. 1000 samples make 2000 data bytes and a size of
        // 2036.
        writer.Write(36 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        // The casts set the field widths, since BinaryWriter picks the byte count from the
        // argument's type. An int here would shift every later header field.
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
}
