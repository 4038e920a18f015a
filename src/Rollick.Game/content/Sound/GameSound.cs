using Rollick.Engine.Audio;

namespace Rollick.Game.Content.Sound;

/// <summary>
/// Every sound group and playlist of the game, synthesized at start. Effects are built on the calling
/// thread (a few tens of milliseconds); the six tunes are rendered in parallel, one per core, at
/// 22 050 Hz, and registered when all are done. Music is registered at a lower volume than effects, so
/// effects stay audible over it. The clips are made once per process and shared, since clips never change.
/// </summary>
public static class GameSound
{
    public const float MUSIC_VOLUME = 0.5f;

    /// <summary>Groups that sound for as long as something runs (a laser's hum, a saw's whirr), so they loop.</summary>
    public static readonly IReadOnlySet<string> LoopingGroups = new HashSet<string>(StringComparer.Ordinal) { "laser", "saw" };

    private static readonly Lazy<IReadOnlyList<(string Name, IReadOnlyList<SoundClip> Clips)>> groups =
        new(() => SoundNames.Groups.Select(g => (g, BuildGroup(g))).ToArray());

    private static readonly Lazy<IReadOnlyList<(string Name, SoundClip Tune)>> playlists = new(BuildPlaylists);

    public static IReadOnlyList<string> Groups => SoundNames.Groups;

    /// <summary>The tunes as registered (rendered on first use, then shared).</summary>
    public static IReadOnlyList<(string Name, SoundClip Tune)> Tunes => playlists.Value;
    public static IReadOnlyList<string> Playlists => SoundNames.Playlists;

    public static void Register(AudioSystem audio)
    {
        foreach (var (group, clips) in groups.Value)
        {
            var (_, volume, _) = SoundEffects.Recipe(group);
            audio.RegisterGroup(group, clips, volume, LoopingGroups.Contains(group));
        }
        foreach (var (name, tune) in playlists.Value) audio.RegisterPlaylist(name, [tune], MUSIC_VOLUME);
    }

    /// <summary>Every variation of a sound group.</summary>
    public static IReadOnlyList<SoundClip> BuildGroup(string group)
    {
        var (variations, _, _) = SoundEffects.Recipe(group);
        var clips = new SoundClip[variations];
        for (var v = 0; v < variations; v++) clips[v] = SoundClip.FromFloats(SoundEffects.Build(group, v), SoundEffects.RATE);
        return clips;
    }

    /// <summary>One looping tune per playlist, rendered in parallel.</summary>
    public static IReadOnlyList<(string Name, SoundClip Tune)> BuildPlaylists()
    {
        var styles = TuneStyles.All;
        var tunes = new SoundClip[styles.Count];
        Parallel.For(0, styles.Count, i => tunes[i] = SoundClip.FromFloats(TuneComposer.Render(styles[i]), TuneComposer.RATE));
        return styles.Select((s, i) => (s.Name, tunes[i])).ToArray();
    }

    /// <summary>The one tune of a playlist.</summary>
    public static SoundClip BuildTune(string playlist)
    {
        var style = TuneStyles.All.FirstOrDefault(s => s.Name == playlist)
            ?? throw new ArgumentException($"no tune for the playlist \"{playlist}\"", nameof(playlist));
        return SoundClip.FromFloats(TuneComposer.Render(style), TuneComposer.RATE);
    }
}
