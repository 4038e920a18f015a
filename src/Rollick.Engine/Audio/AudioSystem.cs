namespace Rollick.Engine.Audio;

/// <summary>Sound groups, playlists and custom events. Silent when there is no audio device.</summary>
public sealed class AudioSystem : IDisposable
{
    /// <summary>Registers a sound group: one of its variations plays each time the group is played.</summary>
    public void RegisterGroup(string name, IReadOnlyList<SoundClip> variations, float volume = 1f)
    {
    }

    /// <summary>Registers a playlist: its tunes play in order and loop.</summary>
    public void RegisterPlaylist(string name, IReadOnlyList<SoundClip> tunes, float volume = 1f)
    {
    }

    internal void Update(float unscaledDelta)
    {
    }

    public void Dispose()
    {
    }
}
