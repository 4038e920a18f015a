using Rollick.Engine.Audio;

namespace Rollick.Game.Sound;

/// <summary>
/// Every sound group and playlist of the game. The groups are synthesized at start on every core,
/// side by side, made once per process and shared, since clips never change; registration waits
/// for them. The six tunes (at 22 050 Hz, 2.9 MB each at most) are registered to be rendered on
/// demand, bar by bar on every core, when their playlist starts on a sound device, so only the
/// music playing and the one before it take memory, and silent runs render none. Music is
/// registered at a lower volume than effects, so effects stay audible over it.
/// </summary>
public static class GameSound
{
    public const float MUSIC_VOLUME = 0.5f;

    /// <summary>Groups that sound for as long as something runs (a laser's hum, a saw's whirr), so they loop.</summary>
    public static readonly IReadOnlySet<string> LoopingGroups = new HashSet<string>(StringComparer.Ordinal) { "laser", "saw", "enemy_fuse" };

    private static readonly Lazy<IReadOnlyList<(string Name, IReadOnlyList<SoundClip> Clips)>> groups =
        new(BuildGroups);

    private static readonly Lazy<IReadOnlyList<(string Name, SoundClip Tune)>> playlists = new(BuildPlaylists);

    public static IReadOnlyList<string> Groups => SoundNames.Groups;

    /// <summary>All six tunes, rendered on first use and then kept (tools and tests; the game renders each when it plays).</summary>
    public static IReadOnlyList<(string Name, SoundClip Tune)> Tunes => playlists.Value;
    public static IReadOnlyList<string> Playlists => SoundNames.Playlists;

    /// <summary>
    /// Starts synthesizing the sound groups in the background, so that a later <see cref="Register"/>
    /// only waits for what is not done yet. Call it as early as the process allows (before the
    /// window opens) to take the synthesis off the start-up path.
    /// </summary>
    public static Task Prepare() => Task.Run(() => _ = groups.Value);

    public static void Register(AudioSystem audio)
    {
        foreach (var (group, clips) in groups.Value)
        {
            var (_, volume, _) = SoundEffects.Recipe(group);
            audio.RegisterGroup(group, clips, volume, LoopingGroups.Contains(group));
        }
        foreach (var style in TuneStyles.All)
            audio.RegisterPlaylist(style.Name, [new TuneSource(style.Name, TuneComposer.RATE, TuneComposer.SampleCount(style), () => TuneComposer.Render(style))], MUSIC_VOLUME);
    }

    /// <summary>Every group's variations, built in parallel.</summary>
    public static IReadOnlyList<(string Name, IReadOnlyList<SoundClip> Clips)> BuildGroups()
    {
        var names = SoundNames.Groups;
        var clips = new IReadOnlyList<SoundClip>[names.Count];
        Parallel.For(0, names.Count, i => clips[i] = BuildGroup(names[i]));
        return names.Select((n, i) => (n, clips[i])).ToArray();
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
        Parallel.For(0, styles.Count, i => tunes[i] = TuneComposer.Render(styles[i]));
        return styles.Select((s, i) => (s.Name, tunes[i])).ToArray();
    }

    /// <summary>The one tune of a playlist.</summary>
    public static SoundClip BuildTune(string playlist)
    {
        var style = TuneStyles.All.FirstOrDefault(s => s.Name == playlist)
            ?? throw new ArgumentException($"no tune for the playlist \"{playlist}\"", nameof(playlist));
        return TuneComposer.Render(style);
    }
}
