/*
 * Checks hinge, distance and fixed joints by what the bodies do: each test builds a small setup,
 * runs it for a set number of steps and measures angles, speed or distances. The hinges name no
 * ConnectedBody and hold to a place in the world, while the other joints tie two bodies together.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Physics;

namespace Rollick.Engine.Tests.Physics;

public sealed class JointTests
{
    [Theory]
    [InlineData(-30f, 30f, -30f)]
    [InlineData(-90f, 0f, -90f)]
    public void HingedPlankSwingsDownUntilItsLimit(float lower, float upper, float expected)
    {
        using var stage = new PhysicsStage();
        var plank = stage.Runtime.CreateObject("Plank");
        plank.Transform.Position = new Vector2(1, 5);
        plank.AddComponent<Rigidbody>();
        plank.AddComponent(new BoxCollider { Size = new Vector2(2, 0.2f) });
        // The anchor is local to the plank: centre (1, 5) plus (-1, 0) puts the pivot at (0, 5).
        // The weight lies to its right, so the plank turns towards negative angles and meets the
        // lower limit.
        var hinge = plank.AddComponent(new HingeJoint { Anchor = new Vector2(-1, 0) });
        hinge.SetLimits(lower, upper);
        stage.Steps(150);

        Assert.InRange(plank.Transform.Rotation, expected - 2, expected + 2);
        Assert.InRange(hinge.JointAngle, expected - 2, expected + 2);
        var end = plank.Transform.TransformPoint(new Vector2(-1, 0));
        Assert.True(Vector2.Distance(new Vector2(0, 5), end) < 0.02f, $"the anchor stays where it was ({end})");
    }

    [Fact]
    public void HingeMotorTurnsAtItsSpeed()
    {
        using var stage = new PhysicsStage();
        var wheel = stage.Runtime.CreateObject("Wheel");
        wheel.AddComponent(new Rigidbody { GravityScale = 0 });
        wheel.AddComponent<CircleCollider>();
        wheel.AddComponent(new HingeJoint { UseMotor = true, MotorSpeed = 90 });
        stage.Steps(50); // 1 s
        Assert.InRange(wheel.GetComponent<Rigidbody>()!.AngularVelocity, 89, 91);
    }

    [Fact]
    public void FixedAndDistanceJointsHoldBodiesTogether()
    {
        using var stage = new PhysicsStage();
        var anchor = stage.Runtime.CreateObject("Anchor");
        anchor.Transform.Position = new Vector2(0, 5);
        var anchorBody = anchor.AddComponent(new Rigidbody { BodyType = RigidbodyType.Static });
        var hanging = stage.Ball(new Vector2(0, 3), name: "Hanging");
        // No length is given, so the 2 units between the starting places are what the joint must
        // keep.
        hanging.AddComponent(new DistanceJoint { ConnectedBody = anchorBody });
        var welded = stage.Ball(new Vector2(0, 2), radius: 0.2f, name: "Welded");
        welded.AddComponent(new FixedJoint { ConnectedBody = hanging.GetComponent<Rigidbody>() });
        stage.Steps(100);

        // The last argument is a precision of one decimal place.
        Assert.Equal(2f, Vector2.Distance(anchor.Transform.Position, hanging.Transform.Position), 1);
        Assert.Equal(1f, Vector2.Distance(hanging.Transform.Position, welded.Transform.Position), 1);
        // Distance alone would also accept a welded ball that had swung above the hanging one.
        Assert.True(welded.Transform.Position.Y < hanging.Transform.Position.Y);
    }
}
