using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Rollick.Engine.Audio;

/// <summary>The one place that touches the sound device (MonoGame over OpenAL).</summary>
internal static class AudioDevice
{
    /// <summary>Brings the device up. Without one this throws, and every later sound would too, so it is tried once.</summary>
    public static void Initialize() => SoundEffect.Initialize();

    public static SoundEffect CreateEffect(SoundClip clip) =>
        new(MemoryMarshal.AsBytes(clip.Samples.AsSpan()).ToArray(), clip.SampleRate, AudioChannels.Mono);
}
