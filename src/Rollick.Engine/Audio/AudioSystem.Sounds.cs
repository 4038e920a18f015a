using Microsoft.Xna.Framework.Audio;
using Rollick.Engine.Diagnostics;

namespace Rollick.Engine.Audio;

/// <summary>Sound groups: registering, playing (now or after a delay in game time), pausing and stopping.</summary>
public sealed partial class AudioSystem
{
    /// <summary>At most this many sounds play at once over all groups; beyond, the oldest gives way.</summary>
    public const int MAX_VOICES = 32;

    private const int DELAYED_CAPACITY = 64;

    private readonly Dictionary<string, SoundGroup> groups = new(StringComparer.Ordinal);
    private readonly Voice[] voices = new Voice[MAX_VOICES];
    private readonly List<DelayedSound> delayed = new(DELAYED_CAPACITY);
    private readonly HashSet<string> unknownLogged = new(StringComparer.Ordinal);
    private long voiceOrder;

    private readonly record struct DelayedSound(SoundGroup Group, float Volume, float Remaining);

    public IReadOnlyCollection<string> GroupNames => groups.Keys;

    public SoundGroup? GetGroup(string name) => groups.GetValueOrDefault(name);

    /// <summary>Registers a sound group: one of its variations plays each time the group is played.</summary>
    public void RegisterGroup(string name, IReadOnlyList<SoundClip> variations, float volume = 1f) =>
        RegisterGroup(name, variations, volume, loop: false);

    /// <summary>Registers a sound group that may loop and may allow more or fewer voices at once than the default.</summary>
    public void RegisterGroup(string name, IReadOnlyList<SoundClip> variations, float volume, bool loop, int maxVoices = SoundGroup.DEFAULT_MAX_VOICES)
    {
        var group = new SoundGroup(name, variations, volume, loop, maxVoices);
        if (groups.TryGetValue(name, out var old))
        {
            StopAllOfSound(old.Name);
            old.DisposeDevice();
        }
        groups[name] = group;
        if (device == DeviceState.On) group.PrepareDevice();
    }

    /// <summary>
    /// Plays one variation of a group, picked at random but never the one played just before (when
    /// there are several). With a delay it starts that many seconds of game time later (standing
    /// still while the time scale is 0). An unknown name plays nothing and returns false.
    /// </summary>
    public bool PlaySound(string name, float volume = 1f, float delay = 0f)
    {
        if (!groups.TryGetValue(name, out var group))
        {
            NoteUnknown(name);
            return false;
        }
        if (delay > 0f)
        {
            if (delayed.Count < DELAYED_CAPACITY) delayed.Add(new DelayedSound(group, volume, delay));
            else Log.Debug($"audio: too many delayed sounds waiting; '{name}' dropped");
            return true;
        }
        Start(group, volume);
        return true;
    }

    /// <summary>Pauses the sounds of a group that are playing now.</summary>
    public void PauseSoundGroup(string name) => SetGroupPaused(name, true);

    public void UnpauseSoundGroup(string name) => SetGroupPaused(name, false);

    /// <summary>Stops every playing sound of the group.</summary>
    public void StopAllOfSound(string name)
    {
        foreach (var v in voices)
            if (v.Group is { } g && g.Name == name) Release(v);
    }

    public void StopAllSounds()
    {
        foreach (var v in voices) if (v.Active) Release(v);
        delayed.Clear();
    }

    /// <summary>How many sounds of the group are playing (paused ones included).</summary>
    public int PlayingCount(string name)
    {
        var n = 0;
        foreach (var v in voices)
            if (v.Group is { } g && g.Name == name) n++;
        return n;
    }

    public int PlayingCount()
    {
        var n = 0;
        foreach (var v in voices) if (v.Active) n++;
        return n;
    }

    private void SetGroupPaused(string name, bool paused)
    {
        foreach (var v in voices)
        {
            if (v.Group is not { } g || g.Name != name || v.Paused == paused) continue;
            v.Paused = paused;
            if (v.Instance is null) continue;
            try
            {
                if (paused) v.Instance.Pause();
                else v.Instance.Resume();
            }
            catch (Exception e) { DeviceFailed(e); }
        }
    }

    private void Start(SoundGroup group, float volume)
    {
        Record(SoundRequestKind.Sound, group.Name);
        var voice = TakeVoice(group);
        voice.Group = group;
        voice.Variation = PickVariation(group);
        voice.Volume = Math.Clamp(volume, 0f, 1f);
        voice.Elapsed = 0;
        voice.Paused = false;
        voice.Order = ++voiceOrder;
        volumesDirty = true;
        if (device != DeviceState.On) return;
        try
        {
            var instance = group.RentInstance(voice.Variation);
            instance.IsLooped = group.Loop;
            instance.Volume = VoiceVolume(voice);
            instance.Play();
            voice.Instance = instance;
        }
        catch (Exception e) { DeviceFailed(e); }
    }

    /// <summary>A free voice; when the group or the whole table is full, the oldest sound of the group (or overall) gives way.</summary>
    private Voice TakeVoice(SoundGroup group)
    {
        Voice? free = null, oldestOfGroup = null, oldest = null;
        var ofGroup = 0;
        foreach (var v in voices)
        {
            if (!v.Active) { free ??= v; continue; }
            if (oldest is null || v.Order < oldest.Order) oldest = v;
            if (v.Group != group) continue;
            ofGroup++;
            if (oldestOfGroup is null || v.Order < oldestOfGroup.Order) oldestOfGroup = v;
        }
        var taken = ofGroup >= group.MaxVoices ? oldestOfGroup! : free ?? oldest!;
        if (taken.Active) Release(taken);
        return taken;
    }

    private int PickVariation(SoundGroup group)
    {
        var n = group.Variations.Count;
        if (n == 1) return group.LastVariation = 0;
        var pick = random.Next(n - 1);
        if (group.LastVariation >= 0 && pick >= group.LastVariation) pick++;
        return group.LastVariation = pick;
    }

    private void UpdateDelayed(float gameDelta)
    {
        for (var i = delayed.Count - 1; i >= 0; i--)
        {
            var d = delayed[i];
            var remaining = d.Remaining - gameDelta;
            if (remaining > 0f)
            {
                delayed[i] = d with { Remaining = remaining };
                continue;
            }
            delayed.RemoveAt(i);
            Start(d.Group, d.Volume);
        }
    }

    private void UpdateVoices(float unscaledDelta)
    {
        foreach (var v in voices)
        {
            if (v.Group is not { } g || v.Paused) continue;
            v.Elapsed += unscaledDelta;
            var ended = v.Instance is { } instance
                ? instance.State == SoundState.Stopped
                : !g.Loop && v.Elapsed >= g.Variations[v.Variation].Seconds;
            if (ended) Release(v);
        }
    }

    private void Release(Voice v)
    {
        if (v.Instance is { } instance)
        {
            try
            {
                instance.Stop();
                v.Group!.ReturnInstance(v.Variation, instance);
            }
            catch (Exception e) { DeviceFailed(e); }
            v.Instance = null;
        }
        v.Group = null;
        v.Paused = false;
        volumesDirty = true;
    }

    private void NoteUnknown(string name)
    {
        if (unknownLogged.Add(name)) Log.Debug($"audio: no sound or playlist named '{name}'; nothing plays");
    }
}
