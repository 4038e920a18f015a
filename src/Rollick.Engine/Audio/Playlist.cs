namespace Rollick.Engine.Audio;

/// <summary>A named list of tunes played in order and looping, at the playlist's volume. All tunes share one sample rate (they are streamed through one player).</summary>
public sealed class Playlist
{
    private readonly TuneSource[] sources;

    internal Playlist(string name, IReadOnlyList<TuneSource> tunes, float volume)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("a playlist needs a name");
        if (tunes.Count == 0) throw new ArgumentException($"playlist '{name}' has no tunes");
        if (!(volume >= 0f && volume <= 1f)) throw new ArgumentOutOfRangeException(nameof(volume), volume, $"volume of playlist '{name}' must be 0 to 1");
        var rate = tunes[0].SampleRate;
        for (var i = 1; i < tunes.Count; i++)
            if (tunes[i].SampleRate != rate)
                throw new ArgumentException($"playlist '{name}': tune {i} is at {tunes[i].SampleRate} Hz but tune 0 is at {rate} Hz; a playlist's tunes must share one sample rate");
        Name = name;
        sources = tunes.ToArray();
        Volume = volume;
        SampleRate = rate;
    }

    public string Name { get; }

    /// <summary>The tunes' samples; tunes rendered on demand are rendered now if they are not held (tools and tests).</summary>
    public IReadOnlyList<SoundClip> Tunes => Array.ConvertAll(sources, s => s.Get());

    /// <summary>The tunes as the player holds them: rendered on demand or always there.</summary>
    public IReadOnlyList<TuneSource> Sources => sources;

    public float Volume { get; }
    public int SampleRate { get; }

    internal TuneSource Source(int index) => sources[index];

    internal int Count => sources.Length;

    /// <summary>Drops every on-demand tune's samples (the playlist is neither playing nor the one played before).</summary>
    internal void ReleaseTunes()
    {
        foreach (var s in sources) s.Release();
    }
}
