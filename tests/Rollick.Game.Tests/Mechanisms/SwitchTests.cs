using Microsoft.Xna.Framework;
using Rollick.Engine.Input;
using Rollick.Game.Mechanisms;

namespace Rollick.Game.Tests.Mechanisms;

/// <summary>Door buttons, the lift lever and a scripted run, in tests/fixtures/levels/SwitchRide.json.</summary>
public sealed class SwitchTests
{
    // The hero rolls over the button, which opens the door ahead for good, through the door to the
    // pool's edge, waits for the ferry, rolls onto it, rides it over the pool and rolls off to the finish.
    private const string ROUTE = """
        0.1 press right
        0.95 release right
        5.2 press right
        5.72 release right
        8.5 press right
        11 expect hero.complete true
        """;

    [Fact]
    public void A_scripted_run_opens_the_door_with_its_button_and_rides_the_ferry_to_the_finish()
    {
        using var play = new MechanismPlay("SwitchRide");
        var door = play.Named<OpenDoor>("door");
        var ferry = play.Named<MoveObject>("ferry");
        var script = new ScriptPlayer(play.Play.Runtime, InputScript.Parse(ROUTE, "SwitchRide", Rollick.Game.Foundation.GameInput.ACTIONS), "SwitchRide");
        var rode = false;
        while (!script.Finished && play.Play.GameTime < 14)
        {
            play.Play.Step();
            var hero = MechanismPlay.Hero.Transform.Position;
            if (MathF.Abs(hero.X - ferry.Transform.Position.X) < 1.5f && hero.X > 17 && MechanismPlay.Hero.controller2D.m_Grounded) rode = true;
        }
        play.Play.Step(2);
        Assert.True(script.Failures.Count == 0, string.Join("; ", script.Failures));
        Assert.True(door.open);
        Assert.True(rode, "rode the ferry over the pool");
        Assert.True(MechanismPlay.Hero.complete);
        Assert.False(MechanismPlay.Dead);
    }

    // The fault this mends: a door button rose as soon as one of two bodies on it stepped off.
    [Fact]
    public void A_door_button_stays_down_while_anything_still_stands_on_it()
    {
        using var play = new MechanismPlay("SwitchRide");
        var button = play.Named<TapRemote>("held");
        var door = play.Named<OpenDoor>("sideDoor");
        var crate = play.Play.Runtime.Scenes.Active.CreateObject("Crate");
        crate.Layer = Rollick.Game.Foundation.Constants.LAYER.BOX;
        crate.AddComponent<Rollick.Engine.Physics.Rigidbody>();
        crate.AddComponent<Rollick.Engine.Physics.BoxCollider>().Size = new Vector2(0.8f);
        crate.Transform.Position = new Vector2(-5.3f, 1.5f);
        play.StandAt(-4.6f);
        play.Seconds(0.5f);
        Assert.Equal(2, button.Occupants);
        Assert.True(button.enter);

        play.StandAt(-2);
        play.Seconds(0.3f);
        Assert.Equal(1, button.Occupants);
        Assert.True(button.enter);
        Assert.True(door.open);
    }

    [Fact]
    public void A_lever_sends_its_lift_down_only_when_its_last_trip_was_up_and_back_up_only_after_that()
    {
        using var play = new MechanismPlay("SwitchRide");
        var lever = play.Named<AxisRemote>("lever");
        var lift = play.Named<Elevator>("lift");
        // Thrown left while the last trip was up: nothing.
        lever.Thrown(down: false, 40);
        Assert.False(lift.canMove);
        lever.Thrown(down: true, -40);
        Assert.True(lift.canMove);
        Assert.True(lift.moveDown);
        play.Play.StepUntil(() => !lift.canMove, 3);
        Assert.Equal(lift.end.Y, lift.Transform.Position.Y, 0.3f);
        // At the lower stop a second throw down does nothing; a throw up sends it back.
        lever.Thrown(down: true, -40);
        Assert.False(lift.canMove);
        lever.Thrown(down: false, 40);
        Assert.True(lift.canMove);
        Assert.False(lift.moveDown);
    }

    [Fact]
    public void The_hero_rolling_into_the_lever_throws_it_and_brings_the_lift_down()
    {
        using var play = new MechanismPlay("SwitchRide");
        var lift = play.Named<Elevator>("lift");
        play.StandAt(27);
        MechanismPlay.Hero.Move(1);
        play.Play.StepUntil(() => lift.moveDown, 3);
        Assert.True(lift.canMove);
    }
}
