/*
 * Holds the string keys that tie playlists to their tunes: each PLAYLIST_ constant names one style
 * in TuneStyles.All, and two lists gather the playlist and sound-group names so that code can walk
 * through them.
 */
namespace Rollick.Game.Sound;

/// <summary>The names of the sound groups and playlists the game plays (as its constants spell them).</summary>
public static class SoundNames
{
    public const string PLAYLIST_SPRING = "BackgroundSpring";
    public const string PLAYLIST_TEMPLE = "BackgroundTemple";
    public const string PLAYLIST_HOME = "BackgroundHome";
    public const string PLAYLIST_FACTORY = "BackgroundFactory";
    public const string PLAYLIST_ICE = "BackgroundIce";
    public const string PLAYLIST_BOSS = "BackgroundBoss";

    /// <summary>The playlist the loading scene starts at launch.</summary>
    public const string PLAYLIST_INTRO = "BackgroundIntro";

    /// <summary>
    /// Runs in the same order as TuneStyles.All; a new constant joins neither list by itself, so
    /// add it to both.
    /// </summary>
    public static readonly IReadOnlyList<string> Playlists = [PLAYLIST_INTRO, PLAYLIST_HOME, PLAYLIST_SPRING, PLAYLIST_TEMPLE, PLAYLIST_FACTORY, PLAYLIST_ICE, PLAYLIST_BOSS];

    /// <summary>
    /// Plain literals with mixed casing ("ClickSound", "saw"); C# string equality is
    /// case-sensitive, so a name used elsewhere must match its entry exactly.
    /// </summary>
    public static readonly IReadOnlyList<string> Groups =
    [
        "laser", "laser_off", "laser_on", "red_button_light", "rescue", "ClickSound", "saw", "GiftGreeting", "tap_open",
        "boss_damage", "tapremote", "boss_grrr", "teleport_in", "boss_jump", "teleport_out", "Bounce", "Victory",
        "box_drown", "water_splash", "bullet", "wheel_sound", "cloudin", "axisControll", "cloudout", "coin", "dead",
        "checkpoint", "enemishoot", "gift_box_open", "hurt", "wheel", "jump", "Yeah", "key_taken",
        "enemy_blast", "enemy_fuse", "boss_thump", "boss_snore", "boss_warning", "boss_roar",
    ];
}
