using Microsoft.Xna.Framework;
using Rollick.Game.Gameplay;
using Rollick.Game.Mechanisms;
using Rollick.Game.State;
using Rollick.Game.Tests.Gameplay;

namespace Rollick.Game.Tests.Mechanisms;

/// <summary>Moving platforms, ice and belts in the fixture levels of groundwork's riding tests, and the ping-pong order.</summary>
public sealed class PlatformTests
{
    [Theory]
    [InlineData(3, new[] { 1, 2, 1, 0, 1, 2, 1 })]
    [InlineData(2, new[] { 1, 0, 1, 0 })]
    [InlineData(1, new[] { 0, 0, 0 })]
    public void Waypoints_are_visited_in_ping_pong_order(int count, int[] order)
    {
        var index = 0;
        var forward = true;
        foreach (var next in order)
        {
            PingPong.Advance(ref index, ref forward, count);
            Assert.Equal(next, index);
        }
    }

    // The fault this mends: a platform driven by its body kept its last velocity when the hero
    // went away, and drifted off its track for good. Now it stands and waits.
    [Fact]
    public void A_platform_stands_still_while_the_hero_is_away_and_goes_on_along_its_track_when_he_returns()
    {
        using var play = new MechanismPlay("Platform");
        var ferry = play.Find<MoveObject>();
        var track = ferry.vtMove;
        ferry.distance = 10;
        play.Seconds(1);
        Assert.NotEqual(Vector2.Zero, ferry.rb!.Velocity);
        play.StandAt(45);
        play.Seconds(1);
        var parked = ferry.Transform.Position;
        play.Seconds(3);
        Assert.Equal(parked, ferry.Transform.Position);
        Assert.Equal(Vector2.Zero, ferry.rb.Velocity);
        play.StandAt(0);
        play.Seconds(2);
        Assert.NotEqual(parked, ferry.Transform.Position);
        Assert.InRange(ferry.Transform.Position.Y, track[0].Y - 0.05f, track[0].Y + 0.05f);
    }

    // The fault this mends: a short activity range froze a platform in plain sight.
    [Fact]
    public void No_platform_freezes_while_the_hero_can_see_it_whatever_its_range()
    {
        using var play = new MechanismPlay("Platform");
        var ferry = play.Find<MoveObject>();
        ferry.distance = 3;
        var halfView = CameraMove.instance!.ViewWidth / 2;
        Assert.True(HeroReach.MinimumRange >= halfView + HeroReach.MARGIN - 0.01f);
        play.Seconds(0.5f);
        // The hero at the view's edge from it: it still moves.
        play.StandAt(ferry.Transform.Position.X - halfView, 0.6f);
        var from = ferry.Transform.Position;
        play.Seconds(0.5f);
        Assert.NotEqual(from, ferry.Transform.Position);
    }

    // The fault this mends: the drift of ice and belts was added to the hero's speed and then
    // smoothed away by his controller. A hero standing still on them is now carried along.
    [Theory]
    [InlineData("Ice", ResourceDetail.CharacterGrumbloo, true)]
    [InlineData("Ice", ResourceDetail.CharacterForzenPrincess, false)]
    [InlineData("Conveyor", ResourceDetail.CharacterGrumbloo, true)]
    public void A_standing_hero_feels_the_drift_of_ice_and_belts_except_the_ice_princess_on_ice(string fixture, ResourceDetail character, bool drifts)
    {
        using var play = new MechanismPlay(fixture, () => Rollick.Game.State.GameData.SelectedCharacter = character);
        var surface = fixture == "Ice" ? (Rollick.Engine.Core.Component)play.Find<SlippyIce>() : play.Find<Conveyor>();
        if (surface is SlippyIce ice) ice.sliderSpeed = 0.2f;
        play.StandAt(surface.Transform.Position.X - 1, surface.Transform.Position.Y + 0.9f);
        var from = MechanismPlay.Hero.Transform.Position.X;
        play.Seconds(0.5f);
        var moved = MechanismPlay.Hero.Transform.Position.X - from;
        if (drifts) Assert.True(moved > 0.5f, $"carried {moved:0.00}");
        else Assert.InRange(moved, -0.1f, 0.1f);
    }
}
