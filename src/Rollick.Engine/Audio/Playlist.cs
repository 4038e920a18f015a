namespace Rollick.Engine.Audio;

/// <summary>A named list of tunes played in order and looping, at the playlist's volume. All tunes share one sample rate (they are streamed through one player).</summary>
public sealed class Playlist
{
    internal Playlist(string name, IReadOnlyList<SoundClip> tunes, float volume)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("a playlist needs a name");
        if (tunes.Count == 0) throw new ArgumentException($"playlist '{name}' has no tunes");
        if (!(volume >= 0f && volume <= 1f)) throw new ArgumentOutOfRangeException(nameof(volume), volume, $"volume of playlist '{name}' must be 0 to 1");
        var rate = tunes[0].SampleRate;
        for (var i = 1; i < tunes.Count; i++)
            if (tunes[i].SampleRate != rate)
                throw new ArgumentException($"playlist '{name}': tune {i} is at {tunes[i].SampleRate} Hz but tune 0 is at {rate} Hz; a playlist's tunes must share one sample rate");
        Name = name;
        Tunes = tunes.ToArray();
        Volume = volume;
        SampleRate = rate;
    }

    public string Name { get; }
    public IReadOnlyList<SoundClip> Tunes { get; }
    public float Volume { get; }
    public int SampleRate { get; }
}
