using Microsoft.Xna.Framework;
using Rollick.Game.Foundation;

namespace Rollick.Game.Tests.Gameplay;

/// <summary>Each thing the hero meets in a level asks for its sound at that moment.</summary>
public sealed class SoundHookupTests
{
    [Theory]
    [InlineData(1, 6f, 1f, Constants.Audio.SOUND_COINS)]           // the first coin line
    [InlineData(6, 24f, 7.1f, Constants.Audio.SOUND_KEY_TAKEN)]    // key 1
    [InlineData(6, 85f, 3.5f, Constants.Audio.SOUND_KEY_TAKEN)]    // the heart
    [InlineData(6, 42f, 0.6f, Constants.Audio.SOUND_HURT)]         // a thorn bush
    [InlineData(6, 72f, 0.5f, Constants.Audio.SOUND_DEAD)]         // a spike strip
    [InlineData(6, 31f, -1.5f, Constants.Audio.SOUND_BOX_DROWN)]   // the first pool
    [InlineData(6, 48f, 0.6f, Constants.Audio.SOUND_CHECK_POINT)]  // the first checkpoint
    [InlineData(6, 214f, 3.5f, Constants.Audio.SOUND_RESCUE)]      // dropped onto the cage
    [InlineData(6, 223f, 1f, Constants.Audio.YEAH)]                // the finish area
    public void Meeting_a_level_object_plays_its_sound(int level, float x, float y, string sound)
    {
        using var play = new PlayFixture(level);
        var audio = play.Runtime.Audio;
        Assert.Equal(0, audio.TimesPlayed(sound));

        play.Teleport(new Vector2(x, y));
        play.StepSeconds(0.5f);

        Assert.True(audio.TimesPlayed(sound) >= 1, $"no \"{sound}\" among {string.Join(", ", audio.History.Select(r => r.Name))}");
    }
}
