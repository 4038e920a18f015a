/*
 * Checks that the comfort settings change what is moved or drawn, and that the settings popup
 * stores them. Each display test builds a running game first, writes PlayerSettings, and then
 * starts the effect and steps frames while measuring it. The popup test goes the other way: it
 * clicks the controls and reads the stored keys back.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Drawing;
using Rollick.Game.Gameplay;
using Rollick.Game.Home;
using Rollick.Game.State;
using Rollick.Game.Tests.Gameplay;

namespace Rollick.Game.Tests.Desktop;

/// <summary>Less camera shake and less flashing, as the settings store them and the level shows them.</summary>
public sealed class ComfortSettingsTests
{
    [Theory]
    [InlineData(ShakeLevels.FULL, 0.4f)]
    [InlineData(ShakeLevels.QUARTER, 0.1f)]
    [InlineData(ShakeLevels.NONE, 0f)]
    public void The_shake_setting_scales_the_cameras_swing(int setting, float widest)
    {
        using var play = new PlayFixture(level: 2);
        PlayerSettings.CameraShake = setting;
        play.Step(5);
        var camera = CameraMove.instance!;
        // The resting X is read after five frames under the new setting, so the swing is measured
        // from the camera's own place in the level and not from zero.
        var rest = camera.Transform.LocalPosition.X;

        var swing = 0f;
        var shake = camera.Shake(0.5f, 0.4f);
        for (var i = 0; i < 40; i++)
        {
            play.Step();
            swing = MathF.Max(swing, MathF.Abs(camera.Transform.LocalPosition.X - rest));
        }

        // The floor of half the widest swing catches a shake that hardly moves: full must reach
        // between 0.2 and 0.4001. With none the range shrinks to 0 to 0.0001, so the camera must
        // stand still.
        Assert.InRange(swing, widest * 0.5f, widest + 1e-4f);
        Assert.Equal(rest, camera.Transform.LocalPosition.X, 4);
        GC.KeepAlive(shake);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, FlashDimmer.DIMMED)]
    public void Less_flashing_dims_the_death_blast(bool lessFlashing, float share)
    {
        using var play = new PlayFixture(level: 2);
        PlayerSettings.LessFlashing = lessFlashing;
        var blast = play.Runtime.Assets.Instantiate(EffectTemplates.FX_DEATH);
        play.Step();

        var bursts = blast.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        Assert.NotEmpty(bursts);
        var explosion = bursts.Single(b => b.Picture == "fx/explosion");
        // Multiplying a Color scales alpha along with red, green and blue, so a dimmed blast is
        // also more transparent. A share of 1 leaves plain white.
        Assert.Equal(Color.White * share, explosion.StartColor);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Less_flashing_keeps_the_wheels_lamps_lit_instead_of_blinking(bool lessFlashing, bool blinks)
    {
        using var run = new Startup.GameRun();
        GameData.Life = 3;
        run.OpenHome();
        PlayerSettings.LessFlashing = lessFlashing;
        var wheel = Game.Rewards.SpinLucky.Setup()!;
        wheel.Show();
        run.Step(30);
        var lamps = wheel.ledFx!;

        lamps.OnOffAllLed();
        var sawUnlit = false;
        for (var frame = 0; frame < 90; frame++) // the 1.6 s of the all-flash, before the lamps go back to their pattern
        {
            run.Step();
            // One dark lamp in one frame is enough to count as blinking, so the less-flashing case
            // passes only if every lamp is lit in all 90 frames.
            sawUnlit |= lamps.led.Any(l => !Game.Ui.LedFx.IsLit(l));
        }

        Assert.Equal(blinks, sawUnlit);
    }

    [Fact]
    public void The_settings_popup_steps_and_stores_both_switches()
    {
        using var play = new PlayFixture(level: 2);
        GameData.Store.SetInt(PlayerSettings.KEY_CAMERA_SHAKE, 60); // a value from nowhere reads as full
        Assert.Equal(ShakeLevels.FULL, PlayerSettings.CameraShake);
        var settings = UISettingModule.Setup()!;
        settings.Show();
        play.Step();
        Assert.Equal("Full", settings.cameraShake.Value);
        Assert.False(settings.toggleLessFlashing.IsOn);

        var seen = new List<(string, int)>();
        for (var i = 0; i < 3; i++)
        {
            // Three clicks go once round the ring, from Full to Quarter to Off and back to Full.
            // Label and stored number are recorded together, so neither can lag behind the other.
            settings.CameraShakeClick();
            seen.Add((settings.cameraShake.Value, GameData.Store.GetInt(PlayerSettings.KEY_CAMERA_SHAKE)));
        }
        Assert.Equal([("Quarter", 25), ("Off", 0), ("Full", 100)], seen);

        settings.toggleLessFlashing.Toggle();
        Assert.True(GameData.GetBool(PlayerSettings.KEY_LESS_FLASHING, false));
    }
}
