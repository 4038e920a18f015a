/*
 * Checks how the music and mixer mutes travel between a SettingsStore and AudioSystem, and that
 * the run mute and a pause silence the game without writing to the store. Where stored values
 * matter, the test keeps its own in-memory store and hands it to TestRuntime. The store outlives
 * the runtime, so a second runtime on the same store shows what a later start would read.
 */
using Rollick.Engine.Audio;
using Rollick.Engine.Storage;

namespace Rollick.Engine.Tests.Audio;

public sealed class AudioMuteTests
{
    /// <summary>
    /// A stored 1 mutes and a 0 does not. The 7 is neither: the music stays audible and the setting
    /// reads back as null, the same as for a missing key.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, false)]
    [InlineData(1, null, true, false)]
    [InlineData(0, 1, false, true)]
    [InlineData(7, 0, false, false)]
    public void Stored_switches_are_applied_at_start_and_unset_means_not_muted(int? music, int? mixer, bool musicMuted, bool mixerMuted)
    {
        var store = SettingsStore.InMemory();
        // Values are written before the runtime is built, because they are applied at its start; a
        // null writes nothing, so the key is really absent.
        if (music is { } m) store.SetInt(AudioSystem.MUSIC_MUTED_KEY, m);
        if (mixer is { } x) store.SetInt(AudioSystem.MIXER_MUTED_KEY, x);
        using var test = new TestRuntime(store);
        var audio = test.Runtime.Audio;

        Assert.Equal(musicMuted, audio.PlaylistMuted);
        Assert.Equal(mixerMuted, audio.MixerMuted);
        Assert.Equal(!musicMuted, audio.IsMusicAudible);
        Assert.Equal(!mixerMuted, audio.AreEffectsAudible);
        Assert.Equal(music is 1 ? true : music is 0 ? false : null, audio.MusicMutedSetting);
    }

    [Fact]
    public void Setting_a_switch_stores_it_and_applies_it_at_once_and_clearing_it_unmutes()
    {
        var store = SettingsStore.InMemory();
        // The block disposes the first runtime before the second one opens on the same store.
        using (var test = new TestRuntime(store))
        {
            var audio = test.Runtime.Audio;
            audio.MusicMutedSetting = true;
            Assert.True(audio.PlaylistMuted);
            Assert.Equal(1, store.GetInt(AudioSystem.MUSIC_MUTED_KEY));

            audio.MixerMutedSetting = false;
            // The default of -1 tells a stored 0 from a missing key.
            Assert.Equal(0, store.GetInt(AudioSystem.MIXER_MUTED_KEY, -1));
            Assert.False(audio.MixerMuted);

            // Null removes the key instead of storing 0, so the setting goes back to unset and the
            // music is heard again.
            audio.MusicMutedSetting = null;
            Assert.False(store.HasKey(AudioSystem.MUSIC_MUTED_KEY));
            Assert.False(audio.PlaylistMuted);

            // These two are set last, to be found by the next runtime below; the music key stays
            // cleared, so there it reads as null.
            audio.MixerMutedSetting = true;
            audio.EffectsVolume = 0.25f;
        }

        using var next = new TestRuntime(store);
        Assert.True(next.Runtime.Audio.MixerMuted);
        Assert.Null(next.Runtime.Audio.MusicMutedSetting);
        Assert.Equal(0.25f, next.Runtime.Audio.EffectsVolume);
    }

    [Fact]
    public void The_run_mute_silences_everything_and_stores_nothing()
    {
        var store = SettingsStore.InMemory();
        using var test = new TestRuntime(store);
        var audio = test.Runtime.Audio;

        audio.RunMuted = true;

        // The test fails if either channel is audible; the next line likewise fails if either key
        // was written.
        Assert.False(audio.IsMusicAudible || audio.AreEffectsAudible);
        Assert.False(store.HasKey(AudioSystem.MUSIC_MUTED_KEY) || store.HasKey(AudioSystem.MIXER_MUTED_KEY));
    }

    [Fact]
    public void Losing_focus_silences_the_game_until_it_comes_back_and_stores_nothing()
    {
        var store = SettingsStore.InMemory();
        using var test = new TestRuntime(store);
        var audio = test.Runtime.Audio;

        // Pausing the runtime stands in for losing focus, and unpausing for getting it back.
        test.Runtime.SetPaused(true);
        Assert.False(audio.IsMusicAudible || audio.AreEffectsAudible);
        test.Runtime.SetPaused(false);
        Assert.True(audio.IsMusicAudible && audio.AreEffectsAudible);
        Assert.False(store.HasKey(AudioSystem.MUSIC_MUTED_KEY) || store.HasKey(AudioSystem.MIXER_MUTED_KEY));
    }

    [Fact]
    public void The_report_tells_the_playlist_and_the_mutes()
    {
        using var test = new TestRuntime();
        var audio = test.Runtime.Audio;
        audio.RegisterPlaylist("BackgroundHome", [AudioTestClips.Tone(0.5f)]);
        audio.StartPlaylist("BackgroundHome");
        audio.MixerMutedSetting = true;
        test.Step();

        var report = Diagnostics.RunReport.Build(test.Runtime);

        Assert.Equal("BackgroundHome", Diagnostics.RunReport.Lookup(report, "audio.playlist"));
        Assert.Equal("true", Diagnostics.RunReport.Lookup(report, "audio.mixer_muted"));
        // The test runtime has no audio device, yet the playlist and the mutes are still tracked
        // and reported.
        Assert.Equal("false", Diagnostics.RunReport.Lookup(report, "audio.device"));
    }
}
