using Microsoft.Xna.Framework;
using Rollick.Game.Gameplay.Levels;
using Rollick.Game.Mechanisms;

namespace Rollick.Game.Tests.Mechanisms;

/// <summary>Laser emitters, the laser ball and the laser buttons, in tests/fixtures/levels/Lasers.json.</summary>
public sealed class LaserTests
{
    // A sweeping laser with the defaults: 0 to -65 at 10 degrees a second (6.5 s), 2 s at the
    // limit, then across to +65 (13 s), 2 s there, and back.
    [Theory]
    [InlineData(3.0f, -30f)]
    [InlineData(6.4f, -64f)]
    [InlineData(7.5f, -65f)]
    [InlineData(8.4f, -65f)]
    [InlineData(9.5f, -55f)]
    [InlineData(15.5f, 5f)]
    [InlineData(22.5f, 65f)]
    [InlineData(24.5f, 55f)]
    public void A_sweeping_laser_turns_at_10_degrees_a_second_and_pauses_2_s_at_65(float seconds, float angle)
    {
        using var play = new MechanismPlay("Lasers");
        var laser = play.Named<LaserThing>("sweeper");
        // The hero waits near it, out of its reach, so it works.
        play.StandAt(17);
        var start = play.Play.GameTime;
        while (play.Play.GameTime - start < seconds) play.Play.Step();
        Assert.InRange(laser.angle, angle - 1.5f, angle + 1.5f);
        Assert.False(MechanismPlay.Dead);
    }

    // A random sweep with an activate time of 1: 5 s of sweep before the first pause (the starting
    // countdown), then at least 2 s (the floor) between pauses of 2 s.
    [Fact]
    public void A_random_laser_sweeps_5_s_before_its_first_pause_and_2_s_between_later_ones()
    {
        using var play = new MechanismPlay("Lasers");
        var laser = play.Named<LaserThing>("sweeper");
        laser.laserType = LaserThing.LaserType.RANDOM;
        laser._activateTime = 1;
        play.StandAt(17);
        var start = play.Play.GameTime;
        var pauses = new List<double>();
        var was = false;
        while (play.Play.GameTime - start < 14.5)
        {
            play.Play.Step();
            if (laser.waiting && !was) pauses.Add(play.Play.GameTime - start);
            was = laser.waiting;
        }
        Assert.InRange(pauses[0], 4.8, 5.3);
        for (var i = 1; i < pauses.Count; i++) Assert.InRange(pauses[i] - pauses[i - 1], 3.9, 4.3);
        Assert.True(pauses.Count >= 3);
    }

    [Fact]
    public void Lasers_far_from_the_hero_neither_turn_nor_spin()
    {
        using var play = new MechanismPlay("Lasers");
        var laser = play.Named<LaserThing>("sweeper");
        var ball = play.Named<LaserBall>("ball");
        // The hero at the far left: 32 from the sweeper, 54 from the ball.
        play.StandAt(-6);
        var angle = laser.angle;
        var spin = ball.Transform.Rotation;
        play.Seconds(1);
        Assert.Equal(angle, laser.angle);
        Assert.Equal(spin, ball.Transform.Rotation);
        Assert.True(ball.rotator!.disable);

        play.StandAt(36);
        play.Seconds(1);
        Assert.NotEqual(angle, laser.angle);
        Assert.NotEqual(spin, ball.Transform.Rotation);
    }

    [Fact]
    public void A_beam_kills_a_hero_with_full_health_at_once_and_passes_through_him_to_the_floor()
    {
        using var play = new MechanismPlay("Lasers");
        var laser = play.Named<LaserThing>("fixed");
        play.Play.Step(3);
        // Nothing in its way: the beam reaches the floor 6 below.
        Assert.Equal(0f, laser.BeamEnd.Y, 0.3f);
        Assert.Equal(3, Rollick.Game.Tests.Gameplay.PlayFixture.Controller.realHealth);

        play.Play.Teleport(new Vector2(8, 0.6f), frames: 6);

        Assert.True(MechanismPlay.Dead);
        // All three health points at once: a life is spent.
        Assert.Equal(2, Rollick.Game.State.GameData.Life);
        Assert.Equal(0f, laser.BeamEnd.Y, 0.3f);
    }

    [Fact]
    public void A_beam_that_hits_nothing_ends_at_full_length_with_its_spark()
    {
        using var play = new MechanismPlay("Lasers");
        var ball = play.Named<LaserBall>("ball");
        play.StandAt(40);
        play.Play.Step(2);
        // Its four beams point up, right, down and left as built; whichever points into the open sky ends 3 away.
        var ends = ball.particles.Select(p => (p.Transform.Position - ball.Transform.Position).Length()).ToArray();
        Assert.Contains(ends, d => MathF.Abs(d - 3.62f) < 0.2f);
        Assert.All(ball.particles, p => Assert.True(p.ActiveSelf));
    }

    // The fault this mends: a timed laser switched off and on again either stayed on for good or
    // drew a beam that did not kill. Now its cycle runs on through the switching.
    [Fact]
    public void A_timed_laser_switched_off_and_on_again_keeps_blinking_and_its_drawn_beam_kills()
    {
        using var play = new MechanismPlay("Lasers");
        var laser = play.Named<LaserThing>("timer");
        play.StandAt(36);
        play.Play.StepUntil(() => laser.shootable, 3);
        laser.OnTurningOffLaser();
        play.Seconds(2.5f);
        laser.OnTurningOnLaser();

        var phases = new List<bool>();
        for (var i = 0; i < 4 * 60; i++)
        {
            play.Play.Step();
            if (phases.Count == 0 || phases[^1] != laser.shootable) phases.Add(laser.shootable);
            // Drawn exactly while it can kill.
            Assert.Equal(laser.shootable, laser.beamLine!.Enabled);
        }
        Assert.True(phases.Count >= 3, $"phases seen: {string.Join(", ", phases)}");

        play.Play.StepUntil(() => laser.shootable, 3);
        play.Play.Teleport(new Vector2(40, 0.6f), frames: 6);
        Assert.True(MechanismPlay.Dead);
    }

    [Fact]
    public void Laser_buttons_toggle_as_a_pair_and_a_second_press_without_the_partner_does_nothing()
    {
        using var play = new MechanismPlay("Lasers");
        var off = play.Named<LaserTapRemote>("timerOff");
        var on = play.Named<LaserTapRemote>("timerOn");
        var laser = play.Named<LaserThing>("timer");

        play.StandAt(-3);
        Assert.True(off.pushed);
        Assert.True(laser.isDisable);

        // Off the button and back on: still down, nothing changes.
        play.StandAt(-1);
        laser.isDisable = false;
        play.StandAt(-3);
        Assert.False(laser.isDisable);

        play.StandAt(-6);
        Assert.True(on.pushed);
        Assert.False(off.pushed);
        Assert.False(laser.isDisable);
        // And off again, which raises on.
        play.StandAt(-3);
        Assert.True(off.pushed);
        Assert.False(on.pushed);
        Assert.True(laser.isDisable);
    }

    [Fact]
    public void A_crate_dropped_on_a_laser_button_presses_it_as_the_hero_would()
    {
        using var play = new MechanismPlay("Lasers");
        var button = play.Named<LaserTapRemote>("fixedOff");
        var laser = play.Named<LaserThing>("fixed");
        var crate = play.Find<Rollick.Game.Gameplay.Box>();
        play.Play.Step(3);
        Assert.False(button.pushed);

        crate.Transform.Position = new Vector2(14, 1.4f);
        play.Play.StepUntil(() => button.pushed, 2);

        Assert.True(laser.isDisable);
        // The hero now walks under the laser unharmed.
        play.StandAt(8);
        play.Play.Step(10);
        Assert.False(MechanismPlay.Dead);
    }

    // The loader holds linked buttons and portals to their pairs.
    [Theory]
    [InlineData(SwitchKinds.LASER_TAP, "\"type\": \"on\", \"targetLaser\": [\"l\"], \"linkedTap\": \"b\"", "\"type\": \"on\", \"targetLaser\": [\"l\"], \"linkedTap\": \"a\"", "both type on")]
    [InlineData(SwitchKinds.LASER_TAP, "\"type\": \"on\", \"targetLaser\": [\"l\"], \"linkedTap\": \"b\"", "\"type\": \"off\", \"targetLaser\": [\"l\"]", "")]
    [InlineData(ObjectKinds.PORTAL, "\"portal\": \"b\"", "\"portal\": \"l2\"", "")]
    public void The_loader_refuses_a_pair_that_does_not_name_each_other_or_is_alike(string template, string a, string b, string says)
    {
        var json = $$"""
        {
          "version": 1, "theme": 1, "posStartPlayer": [0, 0.6], "posMin": [-8, 0], "posMax": [30, 0],
          "rescueCharacter": 102, "scoreComplete": 100,
          "terrain": [{ "kind": "box", "rect": [-10, -4, 40, 4], "style": "grass" }],
          "objects": [
            { "template": "LaserThing", "name": "l", "position": [10, 6] },
            { "template": "Portal", "name": "l2", "position": [20, 1], "fields": { "portal": "a" } },
            { "template": "{{template}}", "name": "a", "position": [2, 0.5], "fields": { {{a}} } },
            { "template": "{{template}}", "name": "b", "position": [5, 0.5], "fields": { {{b}} } },
            { "template": "Finish", "position": [26, 2] }
          ]
        }
        """;
        var fault = Assert.Throws<LevelFormatException>(() => LevelLoader.Parse(json, "Pair.json"));
        Assert.Contains(says, fault.Message);
    }
}
