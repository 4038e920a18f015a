/*
 * Drops the hero on a mechanism in a fresh level and counts how often the audio history holds the
 * expected sound. Rows that share a place check different sounds of the same event, each in its
 * own play.
 */
using Microsoft.Xna.Framework;
using Rollick.Game.Foundation;

namespace Rollick.Game.Tests.Mechanisms;

/// <summary>Each mechanism asks for its sound when the hero sets it off; switches through their hearing controllers.</summary>
public sealed class MechanismSoundTests
{
    [Theory]
    [InlineData("Lasers", -3f, 0.6f, Constants.Audio.SOUND_BUTTON_RED, 1)]
    [InlineData("Lasers", -3f, 0.6f, Constants.Audio.SOUND_LASER_OFF, 1)]
    [InlineData("Objects", 5f, 1.2f, Constants.Audio.SOUND_BOUNCE, 1)]
    [InlineData("Objects", 20f, 0.6f, Constants.Audio.SOUND_TELEPORT_IN, 1)]
    [InlineData("Objects", 20f, 0.6f, Constants.Audio.SOUND_TELEPORT_OUT, 1)]
    [InlineData("SwitchRide", 3f, 0.6f, Constants.Audio.SOUND_WHEEL, 1)]
    [InlineData("SwitchRide", 3f, 0.6f, Constants.Audio.SOUND_BUTTON_RED, 1)]
    public void Setting_off_a_mechanism_plays_its_sound(string fixture, float x, float y, string sound, int times)
    {
        using var play = new MechanismPlay(fixture);
        var audio = play.Play.Runtime.Audio;
        // The level must not have played the sound by itself, or the count below would not belong
        // to the hero's arrival.
        Assert.Equal(0, audio.TimesPlayed(sound));

        play.Play.Teleport(new Vector2(x, y), frames: 1);
        // Short enough to catch one set-off; a sound repeated within these 0.4 s fails the count.
        play.Seconds(0.4f);

        Assert.True(audio.TimesPlayed(sound) == times, $"\"{sound}\" {audio.TimesPlayed(sound)} times among {string.Join(", ", audio.History.Select(r => r.Name))}");
    }
}
