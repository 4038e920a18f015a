/*
 * Checks how a Rigidbody and its Transform drive each other over fixed steps of 0.02 s. The table
 * test pushes a ball through OneStepProbe and compares its velocity one physics step later with
 * the value worked out by hand. The others place bodies on a PhysicsStage, run a number of steps
 * and read back transforms or query the world for colliders. They cover teleports, frozen axes,
 * kinematic moves, removal of a body and objects parented to a moving one.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;

namespace Rollick.Engine.Tests.Physics;

public sealed class BodyMotionTests
{
    /// <summary>Pushes its body on its first fixed step and reads the velocity at the start of the next (after exactly one physics step).</summary>
    private sealed class OneStepProbe : Component
    {
        public Action<Rigidbody> Push = _ => { };
        /// <summary>
        /// Stays null until the second fixed step, so a missing reading cannot be mistaken for a
        /// velocity of zero.
        /// </summary>
        public Vector2? VelocityAfterOneStep;
        private int steps;

        /// <summary>
        /// Component code runs before the physics of the same step. A push made in step 1 is
        /// therefore worked in by the time step 2 begins, and step 2 has not yet added any gravity
        /// of its own.
        /// </summary>
        protected internal override void FixedStep()
        {
            var rb = GetComponent<Rigidbody>()!;
            if (++steps == 1) Push(rb);
            else if (steps == 2) VelocityAfterOneStep = rb.Velocity;
        }
    }

    /// <summary>
    /// Each row gives mass, gravity scale, push and expected velocity. The change is force / mass *
    /// 0.02 s, so 400 on mass 1 gives 8 and on mass 2 gives 4. An impulse is not multiplied by the
    /// step: 8 on mass 1 gives 8 at once. Gravity adds -9.81 * scale * 0.02 whatever the mass.
    /// </summary>
    public static TheoryData<string, float, float, Action<Rigidbody>, Vector2> Pushes => new()
    {
        { "a force of 400 for one step on mass 1 gives 8 units/s", 1f, 0f, rb => rb.AddForce(new Vector2(0, 400)), new Vector2(0, 8) },
        { "twice the mass halves the change", 2f, 0f, rb => rb.AddForce(new Vector2(400, 0)), new Vector2(4, 0) },
        { "forces added in one step add up", 1f, 0f, rb => { rb.AddForce(new Vector2(100, 0)); rb.AddForce(new Vector2(100, 0)); }, new Vector2(4, 0) },
        { "an impulse changes velocity by J/m", 1f, 0f, rb => rb.AddImpulse(new Vector2(0, 8)), new Vector2(0, 8) },
        { "gravity scale 1 pulls 9.81 per second", 1f, 1f, _ => { }, new Vector2(0, -9.81f * 0.02f) },
        { "gravity scale 2 pulls twice as hard", 1f, 2f, _ => { }, new Vector2(0, -2 * 9.81f * 0.02f) },
        { "gravity scale 0.5 on mass 3 pulls half as hard", 3f, 0.5f, _ => { }, new Vector2(0, -0.5f * 9.81f * 0.02f) },
        { "the jump: force 400 against gravity", 1f, 1f, rb => rb.AddForce(new Vector2(0, 400)), new Vector2(0, 8 - 9.81f * 0.02f) },
        { "a body three times the size still has mass 1", 1f, 0f, rb => { rb.GetComponent<CircleCollider>()!.Radius = 1.5f; rb.AddForce(new Vector2(0, 400)); }, new Vector2(0, 8) },
        { "kinematic bodies ignore forces", 1f, 1f, rb => { rb.BodyType = RigidbodyType.Kinematic; rb.AddForce(new Vector2(0, 400)); }, Vector2.Zero },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void OneStepOfPushChangesVelocityAsNewtonSays(string name, float mass, float gravityScale, Action<Rigidbody> push, Vector2 expected)
    {
        using var stage = new PhysicsStage();
        var ball = stage.Ball(new Vector2(0, 5));
        var rb = ball.GetComponent<Rigidbody>()!;
        rb.Mass = mass;
        rb.GravityScale = gravityScale;
        var probe = ball.AddComponent(new OneStepProbe { Push = push });
        // Two steps are the least that work: the first pushes, the second takes the reading.
        stage.Steps(2);
        var v = probe.VelocityAfterOneStep ?? throw new InvalidOperationException(name);
        Assert.True(Vector2.Distance(expected, v) < 1e-3f, $"{name}: expected {expected}, got {v}");
    }

    [Fact]
    public void BodyWritesItsTransformAndGameCodeMovingTheTransformTeleportsTheBody()
    {
        using var stage = new PhysicsStage();
        var ball = stage.Ball(new Vector2(0, 5));
        stage.Steps(10);
        Assert.True(ball.Transform.Position.Y < 5, "the falling ball's transform follows its body");

        // Writing the transform from outside must move the body too; otherwise the next write-back
        // would put the ball back on its old path.
        ball.Transform.Position = new Vector2(3, 20);
        stage.Steps(1);
        var rb = ball.GetComponent<Rigidbody>()!;
        Assert.InRange(rb.Position.X, 2.99f, 3.01f);
        // The ball goes on falling during the one step, so Y may end a little below 20.
        Assert.InRange(rb.Position.Y, 19.5f, 20f);
        Assert.Equal(rb.Position, ball.Transform.Position);
    }

    [Fact]
    public void FrozenAxesStayPutWhileTheOthersMove()
    {
        using var stage = new PhysicsStage();
        var ball = stage.Ball(new Vector2(0, 5));
        var rb = ball.GetComponent<Rigidbody>()!;
        rb.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        rb.Velocity = new Vector2(2, 0);
        // The spin gives FreezeRotation something to hold back; without it the rotation would stay
        // 0 in any case.
        rb.AngularVelocity = 90;
        // 25 steps are 0.5 s, so 2 units/s along the free X axis covers about 1 unit.
        stage.Steps(25);
        Assert.Equal(5f, ball.Transform.Position.Y, 3);
        Assert.InRange(ball.Transform.Position.X, 0.9f, 1.1f);
        Assert.Equal(0f, ball.Transform.Rotation, 3);
    }

    [Fact]
    public void KinematicMoverReachesItsTargetAndCarriesOnWithItsOwnVelocity()
    {
        using var stage = new PhysicsStage();
        var platform = stage.Runtime.CreateObject("Platform");
        var rb = platform.AddComponent(new Rigidbody { BodyType = RigidbodyType.Kinematic });
        platform.AddComponent(new BoxCollider { Size = new Vector2(2, 0.2f) });
        stage.Steps(1);
        rb.MovePosition(new Vector2(1, 0.5f));
        stage.Steps(1);
        Assert.True(Vector2.Distance(new Vector2(1, 0.5f), platform.Transform.Position) < 1e-3f);
        // The move covered about 1.12 units in one step, some 56 units/s. If that speed were left
        // on the body, these five steps would carry it more than 5 units past the target.
        stage.Steps(5);
        Assert.True(Vector2.Distance(new Vector2(1, 0.5f), platform.Transform.Position) < 1e-3f, "no gravity, no leftover move velocity");
    }

    [Fact]
    public void RemovingTheBodyLeavesItsCollidersStaticWhereTheyWere()
    {
        using var stage = new PhysicsStage();
        stage.Ground();
        var ball = stage.Ball(new Vector2(0, 3));
        stage.Steps(5);
        ball.GetComponent<Rigidbody>()!.Destroy();
        stage.Test.Step();
        // Read after the frame that follows Destroy, so the comparison covers only the time
        // without a body.
        var at = ball.Transform.Position;
        stage.Steps(20);
        Assert.Equal(at, ball.Transform.Position);
        // The mask limits the query to the ball's layer, so the ground cannot make it pass.
        Assert.NotNull(stage.World.OverlapPoint(at, CollisionMatrix.MaskOf(PhysicsStage.BALL_LAYER)));
    }

    // Write-back moves a body's transform and everything below it; the step after looks again only
    // at transforms with a body of their own. A static body below a mover must still follow, and a
    // collider below it (on the mover's body) comes along.
    [Fact]
    public void WhatSitsBelowAMovingBodyComesAlongWithIt()
    {
        using var stage = new PhysicsStage();
        var mover = stage.Runtime.CreateObject("Mover");
        mover.AddComponent(new Rigidbody { BodyType = RigidbodyType.Kinematic, Velocity = new Vector2(5, 0) });
        mover.AddComponent(new BoxCollider { Size = new Vector2(0.5f, 0.5f) });
        // Builds a child of the mover with a box of its own. With a null body it gets no
        // Rigidbody, and its collider belongs to the mover's body. The parent is set before
        // LocalPosition so that the offset counts from the mover.
        GameObject Below(string name, Vector2 at, RigidbodyType? body)
        {
            var o = stage.Runtime.CreateObject(name);
            o.Transform.SetParent(mover.Transform);
            o.Transform.LocalPosition = at;
            if (body is { } type) o.AddComponent(new Rigidbody { BodyType = type });
            o.AddComponent(new BoxCollider { Size = new Vector2(0.5f, 0.5f) });
            return o;
        }
        var fixedBelow = Below("Static", new Vector2(0, 2), RigidbodyType.Static);
        var carried = Below("Carried", new Vector2(0, 4), null);
        // 30 steps of 0.02 s at 5 units/s.
        stage.Steps(30); // 3 units to the right

        foreach (var (o, y) in new[] { (fixedBelow, 2f), (carried, 4f) })
        {
            Assert.InRange(o.Transform.Position.X, 2.9f, 3.1f);
            // Transform and collider are checked apart, since a transform could follow while its
            // collider stays behind at x = 0. The boxes reach 0.25 from their centre, so the point
            // still hits within the 0.1 allowed above, and the heights 2 and 4 keep the two from
            // being confused.
            Assert.Equal(o.GetComponent<Collider>(), stage.World.OverlapPoint(new Vector2(3, y)));
        }
    }
}
