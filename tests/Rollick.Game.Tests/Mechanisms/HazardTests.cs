using Microsoft.Xna.Framework;
using Rollick.Game.Mechanisms;
using Rollick.Game.State;

namespace Rollick.Game.Tests.Mechanisms;

/// <summary>Hammers, wires, falling ice and logs, in tests/fixtures/levels/Hazards.json.</summary>
public sealed class HazardTests
{
    private static int Health => Rollick.Game.Tests.Gameplay.PlayFixture.Controller.realHealth;

    // A hammer with the defaults falling 4.4: 1.47 s down at 3 a second, 1 s at rest, 1.5 s up, and down again.
    [Fact]
    public void A_hammer_falls_rests_rises_and_falls_again_and_is_deadly_only_in_its_last_two_units()
    {
        using var play = new MechanismPlay("Hazards");
        var hammer = play.Named<HammerCollum>("hammer");
        var start = play.Play.GameTime;
        var landed = new List<double>();
        var risen = new List<double>();
        var wasResting = false;
        while (play.Play.GameTime - start < 8.5)
        {
            play.Play.Step();
            var t = play.Play.GameTime - start;
            var above = hammer.Transform.Position.Y - hammer.target.Y;
            // Deadly exactly while falling through the band from 0.316 to 2 above the target.
            if (hammer.moving && !hammer.isContracting && above > 0.35f && above < 1.95f) Assert.True(hammer.canKill, $"falling at {above:0.00} above at {t:0.00} s");
            if (above > 2.05f || above < 0.3f || hammer.isContracting) Assert.False(hammer.canKill, $"{above:0.00} above at {t:0.00} s");
            if (hammer.isContracting && !wasResting) landed.Add(t);
            if (!hammer.isContracting && wasResting) risen.Add(t);
            wasResting = hammer.isContracting;
        }
        Assert.Equal(2, landed.Count);
        Assert.Equal(4.4 / 3, landed[0], 0.1);
        Assert.Equal(landed[0] + 2.5, risen[0], 0.1);
        Assert.Equal(risen[0] + 4.4 / 3, landed[1], 0.1);
    }

    [Fact]
    public void A_hero_under_a_falling_hammer_dies_but_one_beside_it_at_rest_lives()
    {
        using (var play = new MechanismPlay("Hazards"))
        {
            var hammer = play.Named<HammerCollum>("hammer");
            play.StandAt(10);
            play.Play.StepUntil(() => MechanismPlay.Dead, 3);
            Assert.InRange(hammer.Transform.Position.Y - hammer.target.Y, 0.3f, 2f);
        }
        using (var play = new MechanismPlay("Hazards"))
        {
            var hammer = play.Named<HammerCollum>("hammer");
            play.Play.StepUntil(() => hammer.isContracting, 3);
            play.StandAt(11.3f);
            MechanismPlay.Hero.Move(-1);
            play.Seconds(0.5f);
            Assert.False(MechanismPlay.Dead);
        }
    }

    [Fact]
    public void A_hammer_that_lands_on_a_crate_rises_again_from_there()
    {
        using var play = new MechanismPlay("Hazards");
        var hammer = play.Named<HammerCollum>("crateHammer");
        play.Play.StepUntil(() => hammer.isContracting, 3);
        var stopped = hammer.Transform.Position.Y;
        // On the crate's top (1 high) with its own half height of 0.6, not on its target at 0.6.
        Assert.InRange(stopped, 1.4f, 1.8f);
        play.Play.StepUntil(() => !hammer.isContracting, 4);
        Assert.True(hammer.Transform.Position.Y > stopped + 2);
    }

    [Theory]
    [InlineData(ResourceDetail.CharacterChuckBolt, 3)]
    [InlineData(ResourceDetail.CharacterGrumbloo, 2)]
    public void A_wire_costs_one_health_point_except_for_chuck_bolt(ResourceDetail character, int health)
    {
        using var play = new MechanismPlay("Hazards", () => GameData.SelectedCharacter = character);
        play.Play.Teleport(new Vector2(20, 0.6f), frames: 10);
        Assert.Equal(health, Health);
    }

    // The fault this mends: an icicle was either a trigger (it fell through the floor) or a solid
    // body (it never hurt). It is now a body that lands, with a Trap area on it until it does.
    [Fact]
    public void An_icicle_hurts_the_hero_it_falls_on_and_one_that_misses_lands_on_the_floor_and_melts()
    {
        using (var play = new MechanismPlay("Hazards"))
        {
            play.StandAt(40);
            play.Play.StepUntil(() => Health < 3, 4);
            Assert.Equal(2, Health);
        }
        using (var play = new MechanismPlay("Hazards"))
        {
            var ice = play.Named<IceDropper>("icicles").ice!;
            play.StandAt(38.2f);
            play.Play.StepUntil(() => ice.isDisapearing, 4);
            Assert.Equal(3, Health);
            // Resting on the floor (its tip 0.6 below its centre), not through it.
            play.Seconds(0.3f);
            Assert.InRange(ice.Transform.Position.Y, 0.3f, 1f);
            Assert.Equal(Rollick.Game.Foundation.Constants.TAG_DEFAULT, ice.harm!.Tag);
            play.Seconds(1f);
            Assert.False(ice.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void A_big_ice_block_crushes_a_grounded_hero_below_it()
    {
        using var play = new MechanismPlay("Hazards");
        play.StandAt(30);
        play.Play.StepUntil(() => MechanismPlay.Dead, 3);
    }

    // The fault this mends: a log had to hit at 300 units a second to kill, and no body moves faster than 100 (2 units a step).
    [Theory]
    [InlineData(2f, false)]
    [InlineData(8f, true)]
    public void A_log_kills_only_at_its_deadly_speed_which_the_physics_can_reach(float speed, bool dies)
    {
        using var play = new MechanismPlay("Hazards");
        var log = play.Named<WoodCircle>("log");
        Assert.True(log.force < WoodCircle.PHYSICS_TOP_SPEED);
        play.StandAt(73);
        log.rb!.Velocity = new Vector2(speed, 0);
        play.Seconds(1.5f);
        Assert.Equal(dies, MechanismPlay.Dead);
    }

    [Fact]
    public void A_saw_without_waypoints_spins_5_degrees_a_frame_near_the_hero_and_stands_still_far_away()
    {
        using var play = new MechanismPlay("Hazards");
        var saw = play.Named<Saw>("saw");
        play.StandAt(46);
        var from = saw.bodySaw!.LocalRotation;
        play.Play.Step(10);
        Assert.Equal(from + 50, saw.bodySaw.LocalRotation, 0.01f);
        play.StandAt(80);
        from = saw.bodySaw.LocalRotation;
        play.Play.Step(10);
        Assert.Equal(from, saw.bodySaw.LocalRotation, 0.01f);
    }
}
