/*
 * Plays the Rides level to check a seat that carries the hero and a cloud that gives way under
 * him. Each test builds its own MechanismPlay, teleports the hero, steps until contact is made,
 * then reads positions or the collider after timed waits.
 */
using Microsoft.Xna.Framework;
using Rollick.Game.Mechanisms;

namespace Rollick.Game.Tests.Mechanisms;

/// <summary>The big wheel's seats and a cloud, in tests/fixtures/levels/Rides.json.</summary>
public sealed class RideTests
{
    [Fact]
    public void A_hero_on_a_seat_of_the_big_wheel_rides_it_round_and_up()
    {
        using var play = new MechanismPlay("Rides");
        var wheel = play.Named<WheelBig>("wheel");
        // The seat at angle 0 is on the right of the hub; the wheel turns it upwards.
        var seat = wheel.seats[0];
        play.Play.Teleport(seat.Position + new Vector2(0, 0.8f), frames: 1);
        // Wait for ground contact before taking the start height, so that the climb is measured
        // from the hero at rest on the seat and not from his drop onto it.
        play.Play.StepUntil(() => MechanismPlay.Hero.controller2D.m_Grounded, 2);
        var from = MechanismPlay.Hero.Transform.Position;
        play.Seconds(1.5f);
        var hero = MechanismPlay.Hero.Transform.Position;
        Assert.True(hero.Y > from.Y + 0.5f, $"carried up from {from.Y:0.00} to {hero.Y:0.00}");
        Assert.InRange(hero.X - seat.Position.X, -0.8f, 0.8f);
        Assert.InRange(hero.Y - seat.Position.Y, 0.5f, 0.8f);
    }

    [Fact]
    public void A_cloud_touched_twice_runs_one_cycle_melting_away_and_coming_back()
    {
        using var play = new MechanismPlay("Rides");
        var cloud = play.Named<Cloud>("cloud");
        play.Play.Teleport(new Vector2(22, 3.5f), frames: 1);
        play.Play.StepUntil(() => cloud.begin, 1);
        // A second touch while the cycle is already running. The sound count of one at the end
        // shows that it started no other cycle.
        play.Play.Teleport(new Vector2(21.5f, 3.6f), frames: 1);
        play.Seconds(0.5f);
        Assert.True(cloud.box!.Enabled);
        play.Seconds(0.7f);
        Assert.False(cloud.box.Enabled);
        // Solid again timeOut + timeIn + 0.4 s after the first touch.
        play.Seconds(1.3f);
        // The waits add up from the first touch: solid at about 0.5 s, gone at 1.2 s, still gone
        // at 2.5 s, solid again at 3 s.
        Assert.False(cloud.box.Enabled);
        play.Seconds(0.5f);
        Assert.True(cloud.box.Enabled);
        Assert.Equal(1, play.Play.Runtime.Audio.TimesPlayed(Rollick.Game.Foundation.Constants.Audio.SOUND_CLOUD_OUT));
    }
}
