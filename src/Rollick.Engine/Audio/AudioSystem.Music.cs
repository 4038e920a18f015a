using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Rollick.Engine.Audio;

/// <summary>
/// Playlists: one plays at a time, its tunes in order, looping. Music is streamed from the tunes'
/// sample buffers a few short buffers ahead of the device, on real time, so it keeps playing
/// while the game's time scale is 0. Without a device the position still moves with real time.
/// </summary>
public sealed partial class AudioSystem
{
    /// <summary>Samples per streamed buffer (about 93 ms at 44.1 kHz); three are kept queued.</summary>
    private const int STREAM_SAMPLES = 4096;
    private const int STREAM_AHEAD = 3;

    private readonly Dictionary<string, Playlist> playlists = new(StringComparer.Ordinal);
    private readonly byte[][] streamBuffers = [new byte[STREAM_SAMPLES * 2], new byte[STREAM_SAMPLES * 2], new byte[STREAM_SAMPLES * 2], new byte[STREAM_SAMPLES * 2]];
    private Playlist? playing;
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
    public void RegisterPlaylist(string name, IReadOnlyList<SoundClip> tunes, float volume = 1f)
    {
        var list = new Playlist(name, tunes, volume);
        if (playing?.Name == name) StopAllPlaylists();
        playlists[name] = list;
    }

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
        playing = list;
        tune = 0;
        position = 0;
        silentPosition = 0;
        volumesDirty = true;
        return true;
    }

    public void StopAllPlaylists()
    {
        playing = null;
        StopStream();
    }

    private void UpdateMusic(float unscaledDelta)
    {
        if (playing is not { } list) return;
        if (device != DeviceState.On)
        {
            AdvanceSilently(list, unscaledDelta);
            return;
        }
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
            var samples = list.Tunes[tune].Samples;
            var take = Math.Min(STREAM_SAMPLES - filled, samples.Length - position);
            MemoryMarshal.AsBytes(samples.AsSpan(position, take)).CopyTo(buffer.AsSpan(filled * 2));
            filled += take;
            position += take;
            if (position < samples.Length) continue;
            position = 0;
            tune = (tune + 1) % list.Tunes.Count;
        }
        into.SubmitBuffer(buffer, 0, filled * 2);
    }

    private void AdvanceSilently(Playlist list, float unscaledDelta)
    {
        silentPosition += unscaledDelta * list.SampleRate;
        while (silentPosition >= list.Tunes[tune].Samples.Length)
        {
            silentPosition -= list.Tunes[tune].Samples.Length;
            tune = (tune + 1) % list.Tunes.Count;
        }
        position = (int)silentPosition;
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
