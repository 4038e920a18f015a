namespace Rollick.Engine.Audio;

/// <summary>A synthesized sound: mono 16-bit PCM samples at a sample rate (tunes and effects alike).</summary>
public sealed class SoundClip
{
    public const int DEFAULT_SAMPLE_RATE = 44100;

    public SoundClip(short[] samples, int sampleRate = DEFAULT_SAMPLE_RATE)
    {
        if (samples.Length == 0) throw new ArgumentException("a sound needs samples");
        Samples = samples;
        SampleRate = sampleRate;
    }

    public short[] Samples { get; }
    public int SampleRate { get; }
    public double Seconds => Samples.Length / (double)SampleRate;

    /// <summary>From floats in -1..1; values beyond are clamped (the synthesizers keep their peaks below).</summary>
    public static SoundClip FromFloats(ReadOnlySpan<float> samples, int sampleRate = DEFAULT_SAMPLE_RATE)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return new SoundClip(pcm, sampleRate);
    }
}
