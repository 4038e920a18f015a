using Microsoft.Xna.Framework.Audio;

namespace Rollick.Engine.Audio;

/// <summary>
/// A named sound: one to a few variations, one of which plays each time the group is played, at
/// the group's volume. A looping group plays until it is stopped (machines heard while the hero is
/// near). At most <see cref="MaxVoices"/> of its sounds play at once; a new one takes the place of
/// the oldest, so a burst of coins does not pile up into distortion.
/// </summary>
public sealed class SoundGroup
{
    public const int DEFAULT_MAX_VOICES = 4;

    private readonly SoundEffect?[] effects;
    private readonly Stack<SoundEffectInstance>[] idleInstances;

    internal SoundGroup(string name, IReadOnlyList<SoundClip> variations, float volume, bool loop, int maxVoices)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("a sound group needs a name");
        if (variations.Count == 0) throw new ArgumentException($"sound group '{name}' has no variations");
        if (!(volume >= 0f && volume <= 1f)) throw new ArgumentOutOfRangeException(nameof(volume), volume, $"volume of sound group '{name}' must be 0 to 1");
        if (maxVoices < 1) throw new ArgumentOutOfRangeException(nameof(maxVoices), maxVoices, $"sound group '{name}' must allow at least one voice");
        Name = name;
        Variations = variations.ToArray();
        Volume = volume;
        Loop = loop;
        MaxVoices = maxVoices;
        effects = new SoundEffect?[Variations.Count];
        idleInstances = new Stack<SoundEffectInstance>[Variations.Count];
        for (var i = 0; i < idleInstances.Length; i++) idleInstances[i] = new Stack<SoundEffectInstance>(2);
    }

    public string Name { get; }
    public IReadOnlyList<SoundClip> Variations { get; }
    public float Volume { get; }
    public bool Loop { get; }
    public int MaxVoices { get; }

    /// <summary>The variation played last, so the next pick can avoid it.</summary>
    internal int LastVariation { get; set; } = -1;

    /// <summary>A device instance for a variation: a finished one is reused, so steady play creates none.</summary>
    internal SoundEffectInstance RentInstance(int variation)
    {
        var idle = idleInstances[variation];
        if (idle.Count > 0) return idle.Pop();
        var effect = effects[variation] ??= AudioDevice.CreateEffect(Variations[variation]);
        return effect.CreateInstance();
    }

    /// <summary>Makes the device's copy of every variation now (a sound's first play made it, a copy of all its samples, in that frame).</summary>
    internal void PrepareDevice()
    {
        for (var i = 0; i < effects.Length; i++) effects[i] ??= AudioDevice.CreateEffect(Variations[i]);
    }

    internal void ReturnInstance(int variation, SoundEffectInstance instance) => idleInstances[variation].Push(instance);

    internal void DisposeDevice()
    {
        foreach (var idle in idleInstances)
            while (idle.Count > 0) idle.Pop().Dispose();
        for (var i = 0; i < effects.Length; i++)
        {
            effects[i]?.Dispose();
            effects[i] = null;
        }
    }
}
