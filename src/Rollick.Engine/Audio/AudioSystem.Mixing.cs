namespace Rollick.Engine.Audio;

/// <summary>
/// Mutes and volumes. Two switches persist in the settings store, each unset, true or false
/// (unset means not muted): the music-muted and the mixer-muted setting. Setting one stores it and
/// applies it at once; the run's own mutes (the playlist player's and the mixer's, which the game
/// flips while a rewarded video plays) start from them. <see cref="RunMuted"/> silences the whole
/// run (the --mute option) without touching what is stored.
/// </summary>
public sealed partial class AudioSystem
{
    public const string MUSIC_MUTED_KEY = "audio_music_muted";
    public const string MIXER_MUTED_KEY = "audio_mixer_muted";
    public const string MUSIC_VOLUME_KEY = "audio_music_volume";
    public const string EFFECTS_VOLUME_KEY = "audio_effects_volume";

    /// <summary>Above this many sounds at once their sum is turned down gently, so a crowd of effects does not clip.</summary>
    private const int HEADROOM_VOICES = 4;

    private bool playlistMuted;
    private bool mixerMuted;
    private bool runMuted;
    private float musicVolume = 1f;
    private float effectsVolume = 1f;
    private bool volumesDirty = true;

    /// <summary>The stored music switch: null when never set. Setting it stores it and mutes or unmutes the music now.</summary>
    public bool? MusicMutedSetting
    {
        get => ReadSwitch(MUSIC_MUTED_KEY);
        set
        {
            WriteSwitch(MUSIC_MUTED_KEY, value);
            PlaylistMuted = value == true;
        }
    }

    /// <summary>The stored sound-effects switch: null when never set. Setting it stores it and mutes or unmutes the effects now.</summary>
    public bool? MixerMutedSetting
    {
        get => ReadSwitch(MIXER_MUTED_KEY);
        set
        {
            WriteSwitch(MIXER_MUTED_KEY, value);
            MixerMuted = value == true;
        }
    }

    /// <summary>The playlist player's mute for this run (the music goes on, unheard).</summary>
    public bool PlaylistMuted
    {
        get => playlistMuted;
        set { playlistMuted = value; volumesDirty = true; }
    }

    /// <summary>The mixer's mute for this run: every sound effect silent.</summary>
    public bool MixerMuted
    {
        get => mixerMuted;
        set { mixerMuted = value; volumesDirty = true; }
    }

    private bool away;

    /// <summary>Silence for this run only (--mute); nothing is stored.</summary>
    public bool RunMuted
    {
        get => runMuted;
        set { runMuted = value; volumesDirty = true; }
    }

    /// <summary>Music level 0 to 1, stored.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set
        {
            musicVolume = Math.Clamp(value, 0f, 1f);
            store.SetFloat(MUSIC_VOLUME_KEY, musicVolume);
            volumesDirty = true;
        }
    }

    /// <summary>Sound-effect level 0 to 1, stored.</summary>
    public float EffectsVolume
    {
        get => effectsVolume;
        set
        {
            effectsVolume = Math.Clamp(value, 0f, 1f);
            store.SetFloat(EFFECTS_VOLUME_KEY, effectsVolume);
            volumesDirty = true;
        }
    }

    /// <summary>
    /// Silence while the game is paused away from the player (the window lost focus and the
    /// player's setting pauses it then); the music runs on silently and nothing is stored.
    /// </summary>
    public bool Away
    {
        get => away;
        set { away = value; volumesDirty = true; }
    }

    public bool IsMusicAudible => !playlistMuted && !runMuted && !away && musicVolume > 0f;
    public bool AreEffectsAudible => !mixerMuted && !runMuted && !away && effectsVolume > 0f;

    private void LoadSettings()
    {
        playlistMuted = ReadSwitch(MUSIC_MUTED_KEY) == true;
        mixerMuted = ReadSwitch(MIXER_MUTED_KEY) == true;
        musicVolume = Math.Clamp(store.GetFloat(MUSIC_VOLUME_KEY, 1f), 0f, 1f);
        effectsVolume = Math.Clamp(store.GetFloat(EFFECTS_VOLUME_KEY, 1f), 0f, 1f);
    }

    /// <summary>Booleans are stored as 1 and 0; anything else in the key reads as unset.</summary>
    private bool? ReadSwitch(string key) =>
        store.HasKey(key) ? store.GetInt(key, -1) switch { 1 => true, 0 => false, _ => null } : null;

    private void WriteSwitch(string key, bool? value)
    {
        if (value is { } v) store.SetInt(key, v ? 1 : 0);
        else store.DeleteKey(key);
    }

    private float MusicVolumeNow() => IsMusicAudible && playing is { } list ? musicVolume * list.Volume : 0f;

    private float VoiceVolume(Voice v)
    {
        if (!AreEffectsAudible) return 0f;
        var active = PlayingCount();
        var headroom = active <= HEADROOM_VOICES ? 1f : MathF.Sqrt(HEADROOM_VOICES / (float)active);
        return Math.Clamp(v.Group!.Volume * v.Volume * effectsVolume * headroom, 0f, 1f);
    }

    private void ApplyVolumes()
    {
        volumesDirty = false;
        if (device != DeviceState.On) return;
        try
        {
            foreach (var v in voices)
                if (v.Instance is { } instance) instance.Volume = VoiceVolume(v);
            if (stream is not null) stream.Volume = MusicVolumeNow();
        }
        catch (Exception e) { DeviceFailed(e); }
    }
}
