/*
 * Plays short runs on fixture levels and checks how the ground's motion or grip reaches whoever
 * stands on it, mostly by comparing positions relative to that ground. A run test builds a Ride,
 * finds the mechanism in its scene, settles the hero with StandOn and then steps the game by hand.
 * The validator and solver theories read the level files alone and play no run. The hero comes
 * from a static member of PlayFixture, not from the Ride instance, so it is read only once a Ride
 * has been built.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Game.Gameplay;
using Rollick.Game.Gameplay.Levels;
using Rollick.Game.Mechanisms;
using Rollick.Game.State;

namespace Rollick.Game.Tests.Gameplay;

/// <summary>Ground that moves or slips, each in a small fixture level of tests/fixtures/levels.</summary>
public sealed class RidingTests
{
    private sealed class Ride : IDisposable
    {
        private readonly FixtureContent content;

        public Ride(string fixture)
        {
            // The content comes first because the run is given its root folder to load from.
            content = new FixtureContent(fixture);
            Play = new PlayFixture(1, contentRoot: content.Root);
        }

        public PlayFixture Play { get; }

        public static PlayerMovement Hero => PlayFixture.Hero;

        /// <summary>
        /// The "!" only quiets the compiler: with no T in the scene, a null would surface at the
        /// caller's first use.
        /// </summary>
        public T Find<T>() where T : Component => Play.Runtime.Scenes.FindObjectOfType<T>()!;

        /// <summary>Drops the hero onto <paramref name="top"/> (a point on the surface) and lets him settle there.</summary>
        public void StandOn(Vector2 top)
        {
            // Starts 0.6 above the surface so that he drops onto it; a top at y 0.5 puts him at y
            // 1.1. The five steps after grounding let the landing settle before a caller measures
            // anything.
            Play.Teleport(top + new Vector2(0, 0.6f));
            Play.StepUntil(() => Hero.controller2D.m_Grounded, 2f);
            Play.Step(5);
        }

        public void Dispose()
        {
            // Reverse order of construction: the run ends before the content it was pointed at
            // goes away.
            Play.Dispose();
            content.Dispose();
        }
    }

    [Theory]
    [InlineData("Platform")]
    [InlineData("Elevator")]
    [InlineData("Conveyor")]
    [InlineData("Ice")]
    [InlineData("OneWay")]
    [InlineData("Machinery")]
    public void Every_fixture_level_passes_the_levels_checks(string fixture) =>
        Assert.Empty(LevelValidator.ValidateFile(FixtureContent.PathOf(fixture)));

    // The solver rides a platform or a lift from stop to stop; a ferry that stops short of the far bank strands it.
    [Theory]
    [InlineData("Platform", null, true)]
    [InlineData("Elevator", null, true)]
    [InlineData("Platform", 1f, false)]
    public void The_solver_rides_platforms_and_lifts_to_the_finish(string fixture, float? ferryReach, bool finishes)
    {
        var json = File.ReadAllText(FixtureContent.PathOf(fixture));
        // A null reach leaves the file as it is. With 1, the first ferry's stops become the single
        // entry [[1, 0]], changed only in memory.
        if (ferryReach is { } reach)
        {
            var doc = System.Text.Json.Nodes.JsonNode.Parse(json)!;
            var ferry = doc["objects"]!.AsArray().First(o => (string?)o!["template"] == RidingKinds.MOVE_OBJECT)!;
            ferry["fields"]!["vtMove"] = new System.Text.Json.Nodes.JsonArray(new System.Text.Json.Nodes.JsonArray(reach, 0));
            json = doc.ToJsonString();
        }

        var solution = LevelSolver.Solve(LevelLoader.Parse(json, fixture + ".json"));

        Assert.Equal(finishes, solution.FinishReached);
    }

    [Fact]
    public void A_standing_hero_and_a_crate_ride_a_moving_platform_across_without_sliding_off()
    {
        using var ride = new Ride("Platform");
        var ferry = ride.Find<MoveObject>();
        ride.StandOn(ferry.Transform.Position + new Vector2(-0.8f, 0.25f));
        // Measured after settling, so the later checks compare against where he really came to
        // rest.
        var offset = Ride.Hero.Transform.Position.X - ferry.Transform.Position.X;
        // The crate on the ferry's right rides along as the hero does.
        var crate = ride.Find<Box>().Transform;
        var crateOffset = crate.Position.X - ferry.Transform.Position.X;
        var start = ferry.Transform.Position.X;

        // To the far stop (12 units at 2 a second) and some way back, with no button held.
        var farthest = start;
        // 480 steps are 8 seconds at 60 a second. The crossing takes about 6, which leaves time
        // for the way back.
        for (var i = 0; i < 8 * 60; i++)
        {
            ride.Play.Step();
            // Checked on each step, since a slide that later evened out would not show at the end.
            Assert.InRange(Ride.Hero.Transform.Position.X - ferry.Transform.Position.X, offset - 0.3f, offset + 0.3f);
            Assert.InRange(crate.Position.X - ferry.Transform.Position.X, crateOffset - 0.3f, crateOffset + 0.3f);
            farthest = MathF.Max(farthest, ferry.Transform.Position.X);
        }

        // The running maximum is needed because the ferry has already turned back by now. It must
        // have come within 0.2 of its last stop.
        Assert.True(farthest > ferry.vtMove[^1].X - 0.2f, $"the platform crossed the pit (from {start} to {farthest} of {ferry.vtMove[^1].X})");
        Assert.True(ferry.Transform.Position.X < farthest - 2, "and turned back");
        Assert.True(Ride.Hero.controller2D.m_Grounded);
        Assert.False(PlayFixture.Controller.die);
    }

    [Fact]
    public void The_elevator_carries_the_hero_down_and_up_again_standing()
    {
        using var ride = new Ride("Elevator");
        var lift = ride.Find<Elevator>();
        ride.StandOn(lift.Transform.Position + new Vector2(0, 0.25f));

        foreach (var down in new[] { true, false })
        {
            // What the lever does.
            lift.moveDown = down;
            lift.canMove = true;
            var groundedSteps = 0;
            var steps = 0;
            // The test never clears canMove, so the loop ends when the lift does, or after 300
            // steps if it does not; the assertion below tells the two apart.
            while (lift.canMove && steps++ < 5 * 60)
            {
                ride.Play.Step();
                var above = Ride.Hero.Transform.Position.Y - lift.Transform.Position.Y;
                Assert.InRange(above, 0.6f, 0.9f);
                if (Ride.Hero.controller2D.m_Grounded) groundedSteps++;
            }
            Assert.False(lift.canMove, "the trip ended");
            // Brief losses of contact are allowed: a trip of 100 steps needs at least 91 grounded
            // ones.
            Assert.True(groundedSteps > steps * 0.9, $"grounded {groundedSteps} of {steps} frames");
        }
        Assert.Equal(lift.start.Y, lift.Transform.Position.Y, 0.25f);
    }

    [Fact]
    public void A_conveyor_moves_a_standing_hero_and_he_can_roll_against_it()
    {
        using var ride = new Ride("Conveyor");
        var belt = ride.Find<Conveyor>();
        // Four units left of the middle leaves him belt to ride on, as it carries him to the
        // right.
        ride.StandOn(belt.Transform.Position + new Vector2(-4, 0.3f));
        var from = Ride.Hero.Transform.Position.X;

        ride.Play.StepSeconds(1);
        var carried = Ride.Hero.Transform.Position.X - from;
        Assert.InRange(carried, 3f, 4.5f);

        // The direction stays held until MoveExit, so one call covers the whole half second: about
        // 8 a second gives 4 units.
        Ride.Hero.Move(-1);
        var back = Ride.Hero.Transform.Position.X;
        ride.Play.StepSeconds(0.5f);
        // 12 units a second against a belt of 4: about 8 a second to the left.
        Assert.InRange(back - Ride.Hero.Transform.Position.X, 3f, 4.5f);
    }

    [Theory]
    [InlineData(ResourceDetail.CharacterGrumbloo, true)]
    [InlineData(ResourceDetail.CharacterForzenPrincess, false)]
    public void On_slippery_ice_the_hero_slides_on_after_letting_go(ResourceDetail character, bool slides)
    {
        using var ride = new Ride("Ice");
        GameData.TemporarySelectedCharacter = character;
        // Returns how far the hero rolls after letting go, from the moment of MoveExit until he is
        // slower than 0.2, or for 5 seconds at most.
        float Stopping(float x)
        {
            ride.StandOn(new Vector2(x, 0.5f));
            Ride.Hero.Move(1);
            ride.Play.StepSeconds(0.5f);
            Ride.Hero.MoveExit();
            var from = Ride.Hero.Transform.Position.X;
            ride.Play.StepUntil(() => MathF.Abs(Ride.Hero.Body.Velocity.X) < 0.2f, 5f);
            return Ride.Hero.Transform.Position.X - from;
        }

        // The same roll at x 2 on plain ground and at x 14 on ice. A sliding character must go
        // over four times as far on ice, so 0.5 on ground asks for more than 2; the other must
        // stop within 0.2 of the same distance.
        var onGround = Stopping(2);
        var onIce = Stopping(14);

        if (slides) Assert.True(onIce > 4 * onGround, $"slid {onIce} on ice, {onGround} on ground");
        else Assert.Equal(onGround, onIce, 0.2f);
    }

    [Fact]
    public void The_hero_jumps_up_through_a_one_way_plank_and_lands_on_it_while_a_crate_rests_there()
    {
        using var ride = new Ride("OneWay");
        var crate = ride.Find<Box>().Transform;
        ride.StandOn(new Vector2(7.5f, 0));

        // The button is held for three steps before release, then 1.2 seconds cover the rise and
        // the landing.
        Ride.Hero.JumpEnter();
        ride.Play.Step(3);
        Ride.Hero.JumpExit();
        ride.Play.StepSeconds(1.2f);

        Assert.True(Ride.Hero.controller2D.m_Grounded);
        Assert.Equal(3f, Ride.Hero.Transform.Position.Y, 0.1f);
        // The plank let the hero through, not the crate beside his way.
        Assert.Equal(3f, crate.Position.Y, 0.1f);
    }
}
