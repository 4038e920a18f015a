using Rollick.Engine.Audio;

namespace Rollick.Engine.Tests.Audio;

internal static class AudioTestClips
{
    /// <summary>A clip of <paramref name="seconds"/> of a quiet square wave.</summary>
    public static SoundClip Tone(float seconds, int sampleRate = SoundClip.DEFAULT_SAMPLE_RATE)
    {
        var samples = new short[(int)(seconds * sampleRate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = (short)((i / 50 % 2 == 0) ? 3000 : -3000);
        return new SoundClip(samples, sampleRate);
    }
}
