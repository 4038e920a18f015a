/*
 * Names the playlists and sounds as constants, so that callers need not repeat the text; Turtle,
 * for one, passes SOUND_ENEMIES_SHOOT to Runtime.Audio.PlaySound. The values are lookup names, and
 * a changed one has to be changed in the audio manager's groups as well.
 */
namespace Rollick.Game.Foundation;

public static partial class Constants
{
    /// <summary>Names of the audio manager's sound groups and playlists.</summary>
    public static class Audio
    {
        /// <summary>
        /// The playlist values share the "Background" beginning, which no sound value below has.
        /// </summary>
        public const string PLAYLIST_SPRING = "BackgroundSpring";
        public const string PLAYLIST_TEMPLE = "BackgroundTemple";
        public const string PLAYLIST_HOME = "BackgroundHome";
        public const string PLAYLIST_FACTORY = "BackgroundFactory";
        public const string PLAYLIST_ICE = "BackgroundIce";
        /// <summary>The music of every boss arena.</summary>
        public const string PLAYLIST_BOSS = "BackgroundBoss";

        public const string SOUND_CLICK = "ClickSound";
        /// <summary>
        /// Capitals and underscores vary from value to value ("GiftGreeting", "boss_damage",
        /// "cloudin"), so copy a name exactly and do not derive it from the constant.
        /// </summary>
        public const string SOUND_GIFT_GREETING = "GiftGreeting";
        public const string SOUND_BOSS_DAMAGE = "boss_damage";
        public const string SOUND_BOSS_GRRR = "boss_grrr";
        public const string SOUND_BOSS_JUMP = "boss_jump";
        /// <summary>A heavy boss landing: a low thud with grit.</summary>
        public const string SOUND_BOSS_THUMP = "boss_thump";
        /// <summary>A sleeping boss's snore, the cue that it can be stomped.</summary>
        public const string SOUND_BOSS_SNORE = "boss_snore";
        /// <summary>The factory's alarm before its hammers or ceiling lasers.</summary>
        public const string SOUND_BOSS_WARNING = "boss_warning";
        /// <summary>The ice monster's roar as it calls its snowmen.</summary>
        public const string SOUND_BOSS_ROAR = "boss_roar";
        public const string SOUND_BOUNCE = "Bounce";
        public const string SOUND_BOX_DROWN = "box_drown";
        public const string SOUND_BULLET = "bullet";
        public const string SOUND_CLOUD_IN = "cloudin";
        public const string SOUND_CLOUD_OUT = "cloudout";
        public const string SOUND_DEAD = "dead";
        /// <summary>
        /// Turtle plays this in ReleaseShot, as the bullet leaves, which is 0.8 s after its attack
        /// animation starts.
        /// </summary>
        public const string SOUND_ENEMIES_SHOOT = "enemishoot";
        public const string SOUND_HURT = "hurt";
        public const string SOUND_JUMP = "jump";
        public const string SOUND_KEY_TAKEN = "key_taken";
        /// <summary>
        /// Three separate names cover the laser: this one, and one each for switching off and on.
        /// </summary>
        public const string SOUND_LASER = "laser";
        public const string SOUND_LASER_OFF = "laser_off";
        public const string SOUND_LASER_ON = "laser_on";
        public const string SOUND_BUTTON_RED = "red_button_light";
        public const string SOUND_RESCUE = "rescue";
        public const string SOUND_SAW = "saw";
        public const string SOUND_TAP_OPEN = "tap_open";
        public const string SOUND_TAP_REMOTE = "tapremote";
        public const string SOUND_TELEPORT_IN = "teleport_in";
        public const string SOUND_TELEPORT_OUT = "teleport_out";
        public const string SOUND_VICTORY = "Victory";
        public const string SOUND_WATER_SPLASH = "water_splash";
        public const string SOUND_WHEEL = "wheel_sound";
        /// <summary>
        /// The double l belongs to the value, so correcting the spelling here alone would break the
        /// match with the sound group.
        /// </summary>
        public const string SOUND_AXIS_CONTROLL = "axisControll";
        public const string SOUND_COINS = "coin";
        public const string SOUND_CHECK_POINT = "checkpoint";
        public const string SOUND_GIFT_BOX_OPEN = "gift_box_open";
        /// <summary>
        /// Easily confused with SOUND_WHEEL, whose value is "wheel_sound"; the two name different
        /// sounds.
        /// </summary>
        public const string SOUND_WHEEL_LUCKY = "wheel";
        /// <summary>
        /// The one sound here without the SOUND_ beginning, so a search for that prefix misses it.
        /// </summary>
        public const string YEAH = "Yeah";
    }
}
