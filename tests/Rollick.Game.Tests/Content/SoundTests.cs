/*
 * Builds the game's sound effects and tunes and measures their samples for length, loudness,
 * clipping and loop seams. The names come by reflection from the constants in Constants.Audio, so
 * a constant added there is tested without a change here. Effects are built through
 * GameSound.BuildGroup, while tunes are looked up in GameSound.Tunes. The last test installs the
 * content into a game and compares the volumes the player would hear.
 */
using System.Reflection;
using Rollick.Engine.Audio;
using Rollick.Game;
using Rollick.Game.Sound;
using Rollick.Game.Foundation;

namespace Rollick.Game.Tests.Content;

/// <summary>Every sound group and playlist the game names is synthesized, audible and unclipped; the tunes loop cleanly.</summary>
public sealed class SoundTests
{
    /// <summary>
    /// A share of the 16-bit full scale: the highest sample that passes is 29,490 of 32,767.
    /// </summary>
    private const double CLIP_PEAK = 0.9;

    private static IEnumerable<(string Field, string Value)> AudioConstants() =>
        typeof(Constants.Audio).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (f.Name, (string)f.GetRawConstantValue()!));

    /// <summary>
    /// The field's prefix alone decides whether a constant is a playlist or a sound group, so a
    /// playlist constant without PLAYLIST_ would be tested as a group.
    /// </summary>
    private static IEnumerable<string> Groups() => AudioConstants().Where(c => !c.Field.StartsWith("PLAYLIST_", StringComparison.Ordinal)).Select(c => c.Value);

    /// <summary>
    /// The intro's name is held in SoundNames, outside the reflected class, so it is appended by
    /// hand.
    /// </summary>
    private static IEnumerable<string> Playlists() =>
        AudioConstants().Where(c => c.Field.StartsWith("PLAYLIST_", StringComparison.Ordinal)).Select(c => c.Value).Append(SoundNames.PLAYLIST_INTRO);

    public static TheoryData<string> GroupNames() => new(Groups());

    public static TheoryData<string> PlaylistNames() => new(Playlists());

    [Theory]
    [MemberData(nameof(GroupNames))]
    public void Sound_group_is_synthesized_audible_and_unclipped(string group)
    {
        Assert.Contains(group, GameSound.Groups);
        var clips = GameSound.BuildGroup(group);
        Assert.NotEmpty(clips);
        foreach (var clip in clips)
        {
            Assert.InRange(clip.Seconds, 0.03, 3.0);
            Assert.True(Peak(clip) < CLIP_PEAK, $"{group} peaks at {Peak(clip):0.000}");
            Assert.True(Rms(clip) > 0.03, $"{group} is nearly silent (rms {Rms(clip):0.000})");
        }
    }

    [Theory]
    [InlineData("coin")]
    [InlineData("jump")]
    [InlineData("Bounce")]
    [InlineData("hurt")]
    [InlineData("ClickSound")]
    [InlineData("bullet")]
    [InlineData("enemishoot")]
    [InlineData("wheel_sound")]
    public void Often_repeated_sound_has_different_variations(string group)
    {
        var clips = GameSound.BuildGroup(group);
        Assert.True(clips.Count >= 2, $"{group} has {clips.Count} variation");
        Assert.NotEqual(clips[0].Samples, clips[1].Samples);
    }

    [Theory]
    [MemberData(nameof(PlaylistNames))]
    public void Playlist_tune_loops_for_half_a_minute_or_more_without_clipping(string playlist)
    {
        // Single also fails when two tunes share the name.
        var (_, tune) = Assert.Single(GameSound.Tunes, t => t.Name == playlist);
        Assert.InRange(tune.Seconds, 30, 90);
        Assert.True(Peak(tune) < CLIP_PEAK, $"{playlist} peaks at {Peak(tune):0.000}");
        Assert.True(Rms(tune) > 0.05, $"{playlist} is nearly silent");
        // The loop's seam: the last sample runs into the first as smoothly as neighbouring samples do.
        var seam = Math.Abs(tune.Samples[^1] - tune.Samples[0]) / 32767.0;
        // 0.15 of full scale is a step of about 4,915 between the last sample and the first.
        Assert.True(seam < 0.15, $"{playlist} jumps by {seam:0.000} at its loop point");
        // Nothing silent for a whole bar anywhere in it.
        Assert.True(QuietestSecond(tune) > 0.01, $"{playlist} has a silent stretch");
    }

    [Fact]
    public void A_tune_renders_the_same_each_time()
    {
        var first = GameSound.BuildTune(SoundNames.PLAYLIST_INTRO);
        var second = GameSound.BuildTune(SoundNames.PLAYLIST_INTRO);
        Assert.Equal(first.Samples, second.Samples);
    }

    [Fact]
    public void Installing_registers_every_group_and_playlist_with_music_under_the_effects()
    {
        using var game = new GameFixture();
        GameContent.Install(game.Runtime);
        var audio = game.Runtime.Audio;
        foreach (var group in Groups()) Assert.True(audio.GetGroup(group) is not null, $"no group \"{group}\"");
        foreach (var playlist in Playlists()) Assert.True(audio.GetPlaylist(playlist) is not null, $"no playlist \"{playlist}\"");
        Assert.NotNull(game.Runtime.Skeletons.Get("hero"));
        Assert.True(audio.GetGroup("laser")!.Loop);

        // What the player hears of the music stays below the everyday effects.
        var music = GameSound.Tunes.Max(t => Rms(t.Tune) * audio.GetPlaylist(t.Name)!.Volume);
        // Loudness here is the RMS times the volume set for the group or playlist: 0.2 at volume
        // 0.5 counts as 0.1. Each effect's first variation must beat the loudest tune.
        foreach (var effect in new[] { "coin", "jump", "hurt", "key_taken" })
        {
            var group = audio.GetGroup(effect)!;
            Assert.True(Rms(GameSound.BuildGroup(effect)[0]) * group.Volume > music, $"{effect} would drown under the music");
        }
    }

    /// <summary>
    /// The cast to int comes before Abs because -32768 has no positive counterpart in 16 bits.
    /// </summary>
    private static double Peak(SoundClip clip) => clip.Samples.Max(s => Math.Abs((int)s)) / 32767.0;

    private static double Rms(SoundClip clip) => Math.Sqrt(clip.Samples.Average(s => (double)s * s)) / 32767.0;

    /// <summary>
    /// Returns the lowest RMS among back-to-back windows of SampleRate samples. A remainder shorter
    /// than a window is not measured: 30.5 s gives 30 windows. A clip shorter than one window
    /// returns double.MaxValue, but the tunes tested have already passed the 30 s minimum.
    /// </summary>
    private static double QuietestSecond(SoundClip clip)
    {
        var quietest = double.MaxValue;
        for (var start = 0; start + clip.SampleRate <= clip.Samples.Length; start += clip.SampleRate)
        {
            double sum = 0;
            for (var i = start; i < start + clip.SampleRate; i++) sum += (double)clip.Samples[i] * clip.Samples[i];
            quietest = Math.Min(quietest, Math.Sqrt(sum / clip.SampleRate) / 32767.0);
        }
        return quietest;
    }
}
