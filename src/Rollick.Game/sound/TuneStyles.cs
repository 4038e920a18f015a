namespace Rollick.Game.Sound;

/// <summary>The seven tunes: a mood for the title, the home map, each world the music names and the boss arenas.</summary>
internal static class TuneStyles
{
    private static readonly int[] major = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] minor = [0, 2, 3, 5, 7, 8, 10];
    private static readonly int[] dorian = [0, 2, 3, 5, 7, 9, 10];
    private static readonly int[] lydian = [0, 2, 4, 6, 7, 9, 11];

    public static readonly IReadOnlyList<TuneStyle> All =
    [
        // A bright march that sounds like the start of something.
        new(SoundNames.PLAYLIST_INTRO, 116, 67, major, [0, 3, 4, 0], [5, 3, 4, 4], "AABA", Lead.Brass, Groove.March, Arpeggio: false, 11u),
        // Cosy and unhurried: plucked chords under a flute.
        new(SoundNames.PLAYLIST_HOME, 104, 65, major, [0, 5, 1, 4], [3, 0, 1, 4], "AABBAA", Lead.Flute, Groove.Cosy, Arpeggio: false, 23u),
        // Sunny and bouncy.
        new(SoundNames.PLAYLIST_SPRING, 120, 60, major, [0, 4, 5, 3], [3, 4, 2, 5], "AABBAA", Lead.Square, Groove.Bouncy, Arpeggio: false, 37u),
        // Adventurous and a little mysterious: marimba over toms.
        new(SoundNames.PLAYLIST_TEMPLE, 100, 62, dorian, [0, 3, 0, 6], [0, 4, 3, 6], "AABBAA", Lead.Marimba, Groove.Toms, Arpeggio: false, 41u),
        // Driving and mechanical: a pumping arpeggio and clanks.
        new(SoundNames.PLAYLIST_FACTORY, 128, 57, minor, [0, 5, 2, 6], [3, 0, 6, 4], "AABBAA", Lead.Square, Groove.Machine, Arpeggio: true, 53u),
        // Calm and sparkling: bells over a slow arpeggio.
        new(SoundNames.PLAYLIST_ICE, 88, 64, lydian, [0, 2, 3, 0], [5, 3, 0, 4], "AABBAA", Lead.Bell, Groove.Soft, Arpeggio: true, 67u),
        // A fight: fast and low in a minor key, brass stabs over a pounding machine beat.
        new(SoundNames.PLAYLIST_BOSS, 138, 52, minor, [0, 0, 5, 4], [5, 6, 4, 4], "AABBAA", Lead.Brass, Groove.Machine, Arpeggio: true, 79u),
    ];
}
