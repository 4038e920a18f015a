namespace Rollick.Engine.Audio;

/// <summary>Sound groups, playlists and custom events. Silent when there is no audio device.</summary>
public sealed class AudioSystem : IDisposable
{
    internal void Update(float unscaledDelta)
    {
    }

    public void Dispose()
    {
    }
}
