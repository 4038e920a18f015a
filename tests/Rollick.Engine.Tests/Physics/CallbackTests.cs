/*
 * Checks which trigger and contact callbacks the physics world delivers, how often and in what
 * order. Each test builds its own PhysicsStage, puts CallbackLog on the objects whose callbacks
 * matter, runs a fixed number of steps and then reads the logs. A step is 0.02 s (150 steps make 3
 * s), which is how speeds and widths below turn into expected stay counts. The logs must be
 * attached before the steps that should fill them.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;

namespace Rollick.Engine.Tests.Physics;

public sealed class CallbackTests
{
    [Fact]
    public void BallRestingOnGroundKeepsATriggerStayingOncePerStepAndNeverLeaves()
    {
        using var stage = new PhysicsStage();
        stage.Ground();
        var zone = stage.Box(new Vector2(0, 0.5f), new Vector2(4, 1), trigger: true, name: "Zone");
        var log = zone.AddComponent<CallbackLog>();
        // The zone covers y from 0 to 1, so the ball's centre is inside it from the start and the
        // first step already finds the overlap.
        stage.Ball(new Vector2(0, 0.6f));
        stage.Steps(150); // 3 s: long enough for the ball to settle and fall asleep

        Assert.Equal(1, log.Count("trigger-enter"));
        Assert.Equal(0, log.Count("trigger-exit"));
        // Step 1 gives the enter and steps 2 to 150 give one stay each: 150 - 1 = 149. A sleeping
        // ball must therefore go on producing stays.
        Assert.Equal(149, log.Count("trigger-stay"));
        Assert.Equal("trigger-enter:Ball", log.Entries[0]);
    }

    [Fact]
    public void ContactNormalPointsAwayFromTheOtherColliderAndThePointIsOnTheSurface()
    {
        using var stage = new PhysicsStage();
        var ground = stage.Ground();
        var groundLog = ground.AddComponent<CallbackLog>();
        var ball = stage.Ball(new Vector2(0, 2));
        var ballLog = ball.AddComponent<CallbackLog>();
        stage.Steps(60);

        // Single also fails on a second entry, so a ball that bounced off and landed again would
        // be caught here.
        var onBall = Assert.Single(ballLog.Contacts);
        var onGround = Assert.Single(groundLog.Contacts);
        // Each side hears a normal that points towards itself: up for the ball on top, down for
        // the ground beneath it. The two logs therefore see opposite signs for one contact.
        Assert.True(onBall.Normal.Y > 0.99f, $"ball hears {onBall.Normal}");
        Assert.True(onGround.Normal.Y < -0.99f, $"ground hears {onGround.Normal}");
        Assert.Equal("Ground", onBall.OtherObject.Name);
        Assert.InRange(onBall.Point.Y, -0.05f, 0.05f);
    }

    [Fact]
    public void CallbacksArriveAfterTheStepSoTheyMayChangeTheWorldAndDestroyObjects()
    {
        using var stage = new PhysicsStage();
        var ground = stage.Ground();
        var log = ground.AddComponent<CallbackLog>();
        // The centres lie at x = -3, -1.5, 0, 1.5 and 3, which gives the ground five separate
        // pairs, one for each ball.
        var balls = Enumerable.Range(0, 5).Select(i => stage.Ball(new Vector2(i * 1.5f - 3, 0.6f), name: $"Ball{i}")).ToList();
        log.OnEnter = (self, other) =>
        {
            // Changes the solver forbids while it steps: a body type, a new collider, a destruction.
            other.AttachedRigidbody!.BodyType = RigidbodyType.Static;
            other.GameObject.AddComponent(new CircleCollider { Radius = 0.1f });
            other.GameObject.Destroy();
        };
        stage.Steps(30);

        // An exception thrown by a callback is counted here rather than stopping the test, so the
        // zero is what shows that none of the five reactions failed.
        Assert.Equal(0, stage.Runtime.UnhandledErrors);
        Assert.Equal(5, log.Count("contact-enter"));
        Assert.Equal(5, log.Count("contact-exit")); // destroying each ball delivered its exit
        Assert.All(balls, b => Assert.True(b.IsDestroyed));
        // Only the ground's collider is left. The circle added inside the callback has to go with
        // its ball, just like the one the ball began with.
        Assert.Equal(1, stage.World.ColliderCount);
    }

    [Fact]
    public void AFailingCallbackIsReportedAndTheOthersStillArrive()
    {
        using var stage = new PhysicsStage();
        var ground = stage.Ground();
        // This log is attached ahead of the second one on the same object, so the exception comes
        // while other listeners of the same contact are still to be served.
        ground.AddComponent<CallbackLog>().OnEnter = (_, _) => throw new InvalidOperationException("boom");
        var second = ground.AddComponent<CallbackLog>();
        var ball = stage.Ball(new Vector2(0, 0.6f));
        var ballLog = ball.AddComponent<CallbackLog>();
        stage.Steps(20);

        // The contact lasts for the remaining steps but is entered once, so the throwing reaction
        // runs once and counts as one error.
        Assert.Equal(1, stage.Runtime.UnhandledErrors);
        Assert.Equal(1, second.Count("contact-enter"));
        Assert.Equal(1, ballLog.Count("contact-enter"));
    }

    /// <summary>
    /// Each case takes a touching ball out of the world by a different route. The text names the
    /// case in the failure message, and the action gets the ball's object.
    /// </summary>
    public static TheoryData<string, Action<GameObject>> WaysToLeave => new()
    {
        { "destroying the object", b => b.Destroy() },
        { "deactivating the object", b => b.SetActive(false) },
        { "disabling the collider", b => b.GetComponent<Collider>()!.Enabled = false },
        { "destroying the collider", b => b.GetComponent<Collider>()!.Destroy() },
        { "taking the body out of the simulation", b => b.GetComponent<Rigidbody>()!.Simulated = false },
        { "deactivating a parent", b => { var p = b.Scene!.CreateObject("Parent"); b.Transform.SetParent(p.Transform); p.SetActive(false); } },
    };

    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void LeavingTheWorldDeliversExitsToTriggersAndContacts(string name, Action<GameObject> leave)
    {
        using var stage = new PhysicsStage();
        var ground = stage.Ground();
        var groundLog = ground.AddComponent<CallbackLog>();
        var zone = stage.Box(new Vector2(0, 0.5f), new Vector2(4, 1), trigger: true, name: "Zone");
        var zoneLog = zone.AddComponent<CallbackLog>();
        var ball = stage.Ball(new Vector2(0, 0.6f));
        // With sleep ruled out, the ball is awake in both pairs at the moment it leaves.
        ball.GetComponent<Rigidbody>()!.SleepingAllowed = false;
        stage.Steps(20);
        // Guards the setup: without a contact already made, there would be no exit to wait for
        // below.
        Assert.Equal(1, groundLog.Count("contact-enter"));

        leave(ball);
        stage.Steps(5);

        // True is used instead of Equal because it takes a message, which tells the failing case
        // by name.
        Assert.True(zoneLog.Count("trigger-exit") == 1, name);
        Assert.True(groundLog.Count("contact-exit") == 1, name);
        // Still one enter after the five extra steps, so leaving did not end the pair and start it
        // again.
        Assert.Equal(1, zoneLog.Count("trigger-enter"));
        Assert.Equal(0, stage.World.TouchingPairCount);
    }

    [Fact]
    public void ChangingBodyTypeOrShapeOfATouchingPairSendsNoExitAndEnter()
    {
        using var stage = new PhysicsStage();
        stage.Ground();
        var zone = stage.Box(new Vector2(0, 0.5f), new Vector2(4, 1), trigger: true, name: "Zone");
        var log = zone.AddComponent<CallbackLog>();
        var ball = stage.Ball(new Vector2(0, 0.6f));
        var rb = ball.GetComponent<Rigidbody>()!;
        stage.Steps(10);

        // The ball stays inside the zone through the switch to kinematic, the switch back and the
        // smaller radius. The pair must carry on through all three, since an exit followed by an
        // enter would tell game code that the ball had left.
        rb.BodyType = RigidbodyType.Kinematic;
        stage.Steps(2);
        rb.BodyType = RigidbodyType.Dynamic;
        ball.GetComponent<CircleCollider>()!.Radius = 0.45f;
        stage.Steps(5);

        Assert.Equal(1, log.Count("trigger-enter"));
        Assert.Equal(0, log.Count("trigger-exit"));
    }

    [Fact]
    public void CallbacksReachTheBodysObjectWhenTheColliderIsOnAChild()
    {
        using var stage = new PhysicsStage();
        stage.Ground();
        var zone = stage.Box(new Vector2(0, 0.5f), new Vector2(4, 1), trigger: true, name: "Zone");
        var hero = stage.Runtime.CreateObject("Hero");
        hero.Transform.Position = new Vector2(0, 1);
        hero.AddComponent<Rigidbody>();
        hero.AddComponent(new CircleCollider { Radius = 0.5f });
        var heroLog = hero.AddComponent<CallbackLog>();
        var foot = stage.Runtime.CreateObject("Foot");
        foot.Transform.SetParent(hero.Transform);
        // The foot has no Rigidbody of its own, so its collider belongs to the hero's body. Once
        // the hero rests with its centre at 0.5, the foot's centre is at y = 0 and its circle
        // reaches 0.2 below the surface, which is why it senses the ground too.
        foot.Transform.LocalPosition = new Vector2(0, -0.5f);
        foot.AddComponent(new CircleCollider { Radius = 0.2f, IsTrigger = true });
        var footLog = foot.AddComponent<CallbackLog>();
        stage.Steps(30);

        // Sorting leaves the order of arrival out of the check. The foot meets the zone before the
        // hero has landed, yet Ground comes first in the list.
        Assert.Equal(["trigger-enter:Ground", "trigger-enter:Zone"], footLog.Entries.Where(e => e.StartsWith("trigger-enter")).Order());
        Assert.Contains("trigger-enter:Zone", heroLog.Entries);
        Assert.Contains("contact-enter:Ground", heroLog.Entries);
        // The solid contact belongs to the hero's own circle, so the child that only carries a
        // trigger must not hear it.
        Assert.DoesNotContain("contact-enter:Ground", footLog.Entries);
        Assert.Equal(1, hero.GetComponent<Rigidbody>()!.Mass);
    }

    /// <summary>
    /// The two cases put the trigger on either side of the pair; the logs must come out the same.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AKinematicMoverAndAStaticColliderSenseEachOtherWhenOneIsATrigger(bool moverIsTrigger, bool wallIsTrigger)
    {
        using var stage = new PhysicsStage();
        var wall = stage.Box(new Vector2(3, 0), new Vector2(0.5f, 4), trigger: wallIsTrigger, name: "Wall");
        var wallLog = wall.AddComponent<CallbackLog>();
        var mover = stage.Runtime.CreateObject("Mover");
        var rb = mover.AddComponent(new Rigidbody { BodyType = RigidbodyType.Kinematic, Velocity = new Vector2(5, 0) });
        mover.AddComponent(new BoxCollider { IsTrigger = moverIsTrigger });
        var moverLog = mover.AddComponent<CallbackLog>();
        stage.Steps(50); // 5 units/s for 1 s: through the wall and out again

        // The wall covers x from 2.75 to 3.25. A mover one unit wide overlaps it while its centre
        // is between 2.25 and 3.75, so it enters and leaves well within the 5 units it travels.
        Assert.Equal(["trigger-enter:Wall", "trigger-exit:Wall"], moverLog.Entries.Where(e => !e.Contains("stay")));
        Assert.Equal(["trigger-enter:Mover", "trigger-exit:Mover"], wallLog.Entries.Where(e => !e.Contains("stay")));
        // The overlap lasts about 15 steps and the first of them gives the enter, which leaves
        // about 14 stays, one more or less at the edges.
        Assert.InRange(moverLog.Count("trigger-stay"), 13, 15); // 1.5 units of overlap at 0.1 a step
        // The full 5 units were covered, so sensing the wall did not hold the mover back.
        Assert.InRange(rb.Position.X, 4.9f, 5.1f);
    }

    [Fact]
    public void ASensedPairThatEndsBecauseTheWallGoesAwayEntersAgainWhenTheWallComesBack()
    {
        using var stage = new PhysicsStage();
        var wall = stage.Box(new Vector2(0, 0), new Vector2(2, 2), trigger: true, name: "Wall");
        // Its box covers y from 4 to 6, out of reach of a mover at the origin, so the mover
        // overlaps one box at a time.
        var other = stage.Box(new Vector2(0, 5), new Vector2(2, 2), trigger: true, name: "Other");
        var mover = stage.Runtime.CreateObject("Mover");
        var rb = mover.AddComponent(new Rigidbody { BodyType = RigidbodyType.Kinematic });
        mover.AddComponent(new BoxCollider());
        var log = mover.AddComponent<CallbackLog>();
        stage.Steps(3);

        wall.SetActive(false);
        stage.Steps(3);
        rb.Position = new Vector2(0, 5); // a fresh pair reuses the pooled one the wall left
        stage.Steps(3);
        rb.Position = Vector2.Zero;
        wall.SetActive(true);
        stage.Steps(3);

        // After the jump back, the enter for the wall comes before the exit for the box just left,
        // and the comparison holds that order fixed.
        Assert.Equal(["trigger-enter:Wall", "trigger-exit:Wall", "trigger-enter:Other", "trigger-enter:Wall", "trigger-exit:Other"],
            log.Entries.Where(e => !e.Contains("stay")));
        // Three steps at that place make one enter and two stays.
        Assert.Equal(2, log.Entries.Count(e => e == "trigger-stay:Other"));
    }

    // The kinematic test keeps its findings over teleports it cannot notice (walls moved with the
    // view every step, far from every kinematic collider); one moved into or out of a kinematic
    // trigger, or kept in a pair it holds, is still noticed.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStaticWallMovedEveryStepIsSensedWhenItReachesAKinematicColliderAtRestAndWhenItLeaves(bool moverIsTrigger)
    {
        using var stage = new PhysicsStage();
        // Exactly one side is the trigger: the wall takes that part when the mover does not.
        var wall = stage.Box(new Vector2(-10, 0), new Vector2(0.5f, 4), trigger: !moverIsTrigger, name: "Wall");
        var mover = stage.Runtime.CreateObject("Mover");
        mover.AddComponent(new Rigidbody { BodyType = RigidbodyType.Kinematic });
        mover.AddComponent(new BoxCollider { IsTrigger = moverIsTrigger });
        var log = mover.AddComponent<CallbackLog>();
        var solid = stage.Box(new Vector2(30, 0), new Vector2(0.5f, 4), trigger: false, name: "Solid");
        // Both walls walk right 0.1 a step: the first through the mover, the other never near it.
        for (var step = 0; step < 200; step++)
        {
            // The wall goes from x = -10 to 10 and overlaps the mover while its centre is within
            // 0.75 of the origin. The single step after each move lets every position be tested.
            wall.Transform.Position += new Vector2(0.1f, 0);
            solid.Transform.Position += new Vector2(0.1f, 0);
            stage.Steps(1);
        }
        // Solid goes from x = 30 to 50, so an entry naming it would be a false find and would
        // break this comparison.
        Assert.Equal(["trigger-enter:Wall", "trigger-exit:Wall"], log.Entries.Where(e => !e.Contains("stay")));
        Assert.InRange(log.Count("trigger-stay"), 13, 16); // 1.5 units of overlap at 0.1 a step
    }
}
