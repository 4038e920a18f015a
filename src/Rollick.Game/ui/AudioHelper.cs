using Rollick.Engine.Audio;
using Rollick.Game.Foundation;

namespace Rollick.Game.Ui;

/// <summary>
/// Mutes and unmutes music and effects around a rewarded video, always deferring to the player's
/// own switches: a channel the player muted in the settings is never touched, so a video ending
/// cannot bring back music the player turned off.
/// </summary>
public sealed class AudioHelper
{
    private static AudioHelper? instance;

    private AudioHelper() { }

    public static AudioHelper Instance => instance ??= new AudioHelper();

    private static AudioSystem Audio => GameRuntime.Current.Audio;

    public static void MutePlaylist() => SetPlaylistMuted(true);

    public static void UnmutePlaylist() => SetPlaylistMuted(false);

    public static void MuteSound() => SetMixerMuted(true);

    public static void UnmuteSound() => SetMixerMuted(false);

    /// <summary>Plays a sound group by name; an unknown name plays nothing.</summary>
    public static void PlaySound(string name, float delay = 0f) => Audio.PlaySound(name, 1f, delay);

    private static void SetPlaylistMuted(bool muted)
    {
        if (Audio.MusicMutedSetting == true) return;
        Audio.PlaylistMuted = muted;
    }

    private static void SetMixerMuted(bool muted)
    {
        if (Audio.MixerMutedSetting == true) return;
        Audio.MixerMuted = muted;
    }
}
