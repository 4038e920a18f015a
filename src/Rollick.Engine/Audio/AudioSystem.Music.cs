using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;
using Rollick.Engine.Diagnostics;

namespace Rollick.Engine.Audio;

/// <summary>
/// Playlists: one plays at a time, its tunes in order, looping. Music is streamed from the tunes'
/// sample buffers a few short buffers ahead of the device, on real time, so it keeps playing
/// while the game's time scale is 0. Without a device the position still moves with real time and
/// no tune is rendered. Tunes rendered on demand are asked for when their playlist starts (the
/// stream begins once the tune is there, a moment later) and let go when neither that playlist
/// nor the one played before it is playing, so going back and forth between two costs nothing.
/// </summary>
public sealed partial class AudioSystem
{
    /// <summary>Samples per streamed buffer (about 93 ms at 44.1 kHz); three are kept queued.</summary>
    private const int STREAM_SAMPLES = 4096;
    private const int STREAM_AHEAD = 3;

    private readonly Dictionary<string, Playlist> playlists = new(StringComparer.Ordinal);
    private readonly byte[][] streamBuffers = [new byte[STREAM_SAMPLES * 2], new byte[STREAM_SAMPLES * 2], new byte[STREAM_SAMPLES * 2], new byte[STREAM_SAMPLES * 2]];
    private readonly HashSet<TuneSource> failuresReported = new();
    private Playlist? playing;
    private Playlist? previous;
    private int tune;
    private int position;
    private double silentPosition;
    private int nextBuffer;
    private DynamicSoundEffectInstance? stream;

    public IReadOnlyCollection<string> PlaylistNames => playlists.Keys;

    public Playlist? GetPlaylist(string name) => playlists.GetValueOrDefault(name);

    /// <summary>The playlist playing now, or null once all playlists were stopped.</summary>
    public string? CurrentPlaylist => playing?.Name;

    /// <summary>Index of the tune of the current playlist being played.</summary>
    public int CurrentTune => tune;

    /// <summary>Registers a playlist: its tunes play in order and loop.</summary>
    public void RegisterPlaylist(string name, IReadOnlyList<SoundClip> tunes, float volume = 1f) =>
        RegisterPlaylist(name, tunes.Select(t => TuneSource.Of(t, name)).ToArray(), volume);

    /// <summary>Registers a playlist whose tunes may be rendered on demand: they take memory only around the time they play.</summary>
    public void RegisterPlaylist(string name, IReadOnlyList<TuneSource> tunes, float volume = 1f)
    {
        var list = new Playlist(name, tunes, volume);
        if (playing?.Name == name) StopAllPlaylists();
        if (playlists.TryGetValue(name, out var old))
        {
            if (previous == old) previous = null;
            old.ReleaseTunes();
        }
        foreach (var source in tunes)
            if (source.IsRenderedOnDemand) source.Rendered += TuneRendered;
        playlists[name] = list;
    }

    /// <summary>On the rendering thread: the render's scratch is garbage now.</summary>
    private void TuneRendered() => runtime?.Memory.Request();

    /// <summary>
    /// Starts a playlist from its first tune. Asking for the one already playing lets it play on;
    /// an unknown name changes nothing and returns false.
    /// </summary>
    public bool StartPlaylist(string name)
    {
        if (!playlists.TryGetValue(name, out var list))
        {
            NoteUnknown(name);
            return false;
        }
        Record(SoundRequestKind.Playlist, name);
        if (playing == list) return true;
        StopStream();
        Retire(playing, list);
        playing = list;
        tune = 0;
        position = 0;
        silentPosition = 0;
        volumesDirty = true;
        return true;
    }

    public void StopAllPlaylists()
    {
        Retire(playing, null);
        playing = null;
        StopStream();
    }

    /// <summary>The playlist <paramref name="old"/> gives way to <paramref name="next"/>: it is kept as the one played before, and the one before that lets its tunes go.</summary>
    private void Retire(Playlist? old, Playlist? next)
    {
        if (old is null || old == next) return;
        if (previous is not null && previous != next && previous != old) previous.ReleaseTunes();
        previous = old;
    }

    private void UpdateMusic(float unscaledDelta)
    {
        if (playing is not { } list) return;
        if (device != DeviceState.On)
        {
            AdvanceSilently(list, unscaledDelta);
            return;
        }
        // The stream begins once the first tune is there; until then the music has not started.
        if (stream is null && !TuneReady(list, tune)) return;
        try
        {
            if (stream is null || stream.IsDisposed)
            {
                stream = new DynamicSoundEffectInstance(list.SampleRate, AudioChannels.Mono);
                stream.Volume = MusicVolumeNow();
            }
            while (stream.PendingBufferCount < STREAM_AHEAD) SubmitNext(list, stream);
            if (stream.State != SoundState.Playing) stream.Play();
        }
        catch (Exception e) { DeviceFailed(e); }
    }

    /// <summary>Copies the next stretch of the playlist into a buffer, carrying on into the next tune at the end of one.</summary>
    private void SubmitNext(Playlist list, DynamicSoundEffectInstance into)
    {
        var buffer = streamBuffers[nextBuffer];
        nextBuffer = (nextBuffer + 1) % streamBuffers.Length;
        var filled = 0;
        while (filled < STREAM_SAMPLES)
        {
            if (!TuneReady(list, tune))
            {
                // The next tune is still rendering: a moment of silence, then it starts from its beginning.
                buffer.AsSpan(filled * 2, (STREAM_SAMPLES - filled) * 2).Clear();
                filled = STREAM_SAMPLES;
                break;
            }
            var samples = list.Source(tune).Clip!.Samples;
            var take = Math.Min(STREAM_SAMPLES - filled, samples.Length - position);
            MemoryMarshal.AsBytes(samples.AsSpan(position, take)).CopyTo(buffer.AsSpan(filled * 2));
            filled += take;
            position += take;
            if (position < samples.Length) continue;
            position = 0;
            tune = (tune + 1) % list.Count;
            if (list.Count <= 2) continue;
            // Longer playlists hold the tune playing and the next one only.
            list.Source((tune + list.Count - 1) % list.Count).Release();
            list.Source((tune + 1) % list.Count).Request();
        }
        into.SubmitBuffer(buffer, 0, filled * 2);
    }

    private void AdvanceSilently(Playlist list, float unscaledDelta)
    {
        silentPosition += unscaledDelta * list.SampleRate;
        while (silentPosition >= list.Source(tune).SampleCount)
        {
            silentPosition -= list.Source(tune).SampleCount;
            tune = (tune + 1) % list.Count;
        }
        position = (int)silentPosition;
    }

    /// <summary>True when the tune's samples are there; otherwise asks for it (and the one after it). A failed render is reported once and stays silent.</summary>
    private bool TuneReady(Playlist list, int index)
    {
        var source = list.Source(index);
        if (source.Clip is not null) return true;
        if (source.Failure is { } failure)
        {
            if (failuresReported.Add(source))
            {
                if (runtime is not null) runtime.ReportError($"rendering tune '{source.Name}' of playlist '{list.Name}'", failure);
                else Log.Error($"audio: tune '{source.Name}' of playlist '{list.Name}' could not be rendered", failure);
            }
            return false;
        }
        source.Request();
        if (list.Count > 1) list.Source((index + 1) % list.Count).Request();
        return false;
    }

    private void StopStream()
    {
        if (stream is null) return;
        try
        {
            stream.Stop();
            stream.Dispose();
        }
        catch (Exception e) { DeviceFailed(e); }
        stream = null;
    }

    private void DisposeMusicDevice()
    {
        stream?.Dispose();
        stream = null;
    }
}
