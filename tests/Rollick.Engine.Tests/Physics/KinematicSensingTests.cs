using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using EngineTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Rollick.Engine.Tests.Physics;

// The kinematic test keeps the candidates the engine's broad phase reported for a kinematic
// collider and tests only those: a collider must still be found when it comes into the padded
// box by moving, jumping, being made or enabled there, and pairs of two moving kinematic bodies
// must enter and exit once.
public sealed class KinematicSensingTests
{
    /// <summary>Trigger enters and exits as "enter:Other@step" relative to <see cref="From"/>, and the stays.</summary>
    private sealed class StepLog : Component
    {
        public readonly List<string> Entries = new();
        public long From;
        public int Stays;

        /// <summary>Starts the log again from now.</summary>
        public void Mark()
        {
            From = Time.FixedStepCount;
            Entries.Clear();
            Stays = 0;
        }

        private string At(string kind, Collider other) => $"{kind}:{other.Name}@{Time.FixedStepCount - From}";
        protected internal override void OnTriggerEnter(Collider other) => Entries.Add(At("enter", other));
        protected internal override void OnTriggerExit(Collider other) => Entries.Add(At("exit", other));
        protected internal override void OnTriggerStay(Collider other) => Stays++;
    }

    private static (GameObject Mover, Rigidbody Body, StepLog Log) Mover(PhysicsStage stage, Vector2 at, Vector2 velocity, bool trigger = true, string name = "Mover")
    {
        var mover = stage.Runtime.CreateObject(name);
        mover.Transform.Position = at;
        var rb = mover.AddComponent(new Rigidbody { BodyType = RigidbodyType.Kinematic, Velocity = velocity });
        mover.AddComponent(new BoxCollider { IsTrigger = trigger });
        var log = mover.AddComponent<StepLog>();
        log.Mark();
        return (mover, rb, log);
    }

    [Fact]
    public void AMoverLeavingItsPaddedBoxFindsWallsNearAndFarAndLeavesEachOnce()
    {
        using var stage = new PhysicsStage();
        // The first wall lies inside the mover's first padded box without touching it; the
        // others are far outside it and come into later boxes only.
        stage.Box(new Vector2(0.8f, 0), new Vector2(0.5f, 4), name: "Near");
        stage.Box(new Vector2(4, 0), new Vector2(0.5f, 4), name: "Middle");
        stage.Box(new Vector2(9, 0), new Vector2(0.5f, 4), name: "Far");
        var (_, rb, log) = Mover(stage, Vector2.Zero, new Vector2(5, 0)); // 0.1 a step
        stage.Steps(110);

        Assert.Equal(["Near", "Near", "Middle", "Middle", "Far", "Far"], log.Entries.Select(e => e[(e.IndexOf(':') + 1)..e.IndexOf('@')]));
        Assert.Equal(["enter", "exit", "enter", "exit", "enter", "exit"], log.Entries.Select(e => e[..e.IndexOf(':')]));
        // Each wall: 1.5 units of overlap at 0.1 a step, and every step in between a stay.
        var steps = log.Entries.Select(e => int.Parse(e[(e.IndexOf('@') + 1)..])).ToList();
        for (var i = 0; i < 6; i += 2) Assert.InRange(steps[i + 1] - steps[i], 14, 16);
        Assert.Equal(steps[1] - steps[0] - 1 + steps[3] - steps[2] - 1 + steps[5] - steps[4] - 1, log.Stays);
        Assert.InRange(rb.Position.X, 10.9f, 11.1f);
    }

    public static TheoryData<string, Action<GameObject, Rigidbody, Vector2>> Jumps => new()
    {
        { "the wall's transform", (wall, _, by) => wall.Transform.Position += by },
        { "the mover's transform", (_, mover, by) => mover.Transform.Position -= by },
        { "the mover's body", (_, mover, by) => mover.Position -= by },
    };

    [Theory]
    [MemberData(nameof(Jumps))]
    public void AColliderTeleportedIntoTheBoxEntersAtTheNextStepAndExitsWhenItJumpsAway(string what, Action<GameObject, Rigidbody, Vector2> jump)
    {
        using var stage = new PhysicsStage();
        var wall = stage.Box(new Vector2(0, 0), new Vector2(0.5f, 0.5f), name: "Wall");
        var (_, rb, log) = Mover(stage, new Vector2(0, 20), Vector2.Zero);
        stage.Steps(3);

        // Mover at (0, 20), wall at the origin: the wall jumps up or the mover down to meet, then apart.
        log.Mark();
        jump(wall, rb, new Vector2(0, 20));
        stage.Steps(4);
        jump(wall, rb, new Vector2(30, 0));
        stage.Steps(2);

        Assert.True(log.Entries.SequenceEqual(["enter:Wall@1", "exit:Wall@5"]), $"{what}: {string.Join(", ", log.Entries)}");
        Assert.Equal(3, log.Stays);
    }

    public static TheoryData<string, Action<GameObject, GameObject>, Action<GameObject, GameObject>> Switches => new()
    {
        { "the wall's collider", (wall, _) => wall.GetComponent<Collider>()!.Enabled = false, (wall, _) => wall.GetComponent<Collider>()!.Enabled = true },
        { "the wall's object", (wall, _) => wall.SetActive(false), (wall, _) => wall.SetActive(true) },
        { "the mover's collider", (_, mover) => mover.GetComponent<Collider>()!.Enabled = false, (_, mover) => mover.GetComponent<Collider>()!.Enabled = true },
        { "the mover's simulation", (_, mover) => mover.GetComponent<Rigidbody>()!.Simulated = false, (_, mover) => mover.GetComponent<Rigidbody>()!.Simulated = true },
        { "the mover's body type", (_, mover) => mover.GetComponent<Rigidbody>()!.BodyType = RigidbodyType.Static, (_, mover) => mover.GetComponent<Rigidbody>()!.BodyType = RigidbodyType.Kinematic },
        { "the layer pair", (_, mover) => mover.Scene!.Runtime.Collisions.SetCollision(3, 4, false), (_, mover) => mover.Scene!.Runtime.Collisions.SetCollision(3, 4, true) },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void AColliderSwitchedOffAndOnInsideTheBoxExitsAndEntersAgain(string what, Action<GameObject, GameObject> off, Action<GameObject, GameObject> on)
    {
        using var stage = new PhysicsStage();
        var wall = stage.Box(Vector2.Zero, new Vector2(0.5f, 0.5f), layer: 3, trigger: true, name: "Wall");
        var (mover, _, moverLog) = Mover(stage, new Vector2(0.2f, 0), Vector2.Zero, trigger: false);
        mover.Layer = 4;
        var wallLog = wall.AddComponent<StepLog>();
        stage.Steps(2);

        wallLog.Mark();
        moverLog.Mark();
        off(wall, mover);
        stage.Steps(3);
        on(wall, mover);
        stage.Steps(2);

        // A switched-off side may not hear its own exit; the other side hears both.
        var log = what.StartsWith("the wall") ? moverLog : wallLog;
        var other = log == moverLog ? "Wall" : "Mover";
        Assert.True(log.Entries.SequenceEqual([$"exit:{other}@1", $"enter:{other}@4"]), $"{what}: {string.Join(", ", log.Entries)}");
        Assert.Equal(1, log.Stays);
    }

    [Fact]
    public void AColliderMadeInsideTheBoxEntersAndOneMadeInTheSameFrameAsAnotherGoesTakesItsPlace()
    {
        using var stage = new PhysicsStage();
        var (_, _, log) = Mover(stage, Vector2.Zero, Vector2.Zero);
        stage.Steps(2);

        log.Mark();
        var first = stage.Box(new Vector2(0.3f, 0), new Vector2(0.5f, 0.5f), name: "First");
        stage.Steps(2);
        // The second piece is made as the first goes, so it may get the first one's place in the broad phase.
        first.SetActive(false);
        stage.Box(new Vector2(0.3f, 0), new Vector2(0.5f, 0.5f), name: "Second");
        stage.Steps(2);

        Assert.Equal(["enter:First@1", "exit:First@3", "enter:Second@3"], log.Entries);
    }

    [Fact]
    public void ResizingAnOverlappingKinematicTriggerKeepsThePairUntilItNoLongerOverlaps()
    {
        using var stage = new PhysicsStage();
        stage.Box(new Vector2(0.6f, 0), new Vector2(0.5f, 0.5f), name: "Wall");
        var (mover, _, log) = Mover(stage, Vector2.Zero, Vector2.Zero);
        stage.Steps(2);

        log.Mark();
        var box = mover.GetComponent<BoxCollider>()!;
        box.Size = new Vector2(1.2f, 1.2f);
        stage.Steps(2);
        box.Size = new Vector2(0.4f, 0.4f);
        stage.Steps(2);

        Assert.Equal(["exit:Wall@3"], log.Entries);
    }

    public static TheoryData<string, float, float, float, float, int, int> MovingPairs => new()
    {
        // name, start and speed of the trigger, start and speed of the solid; enters and exits of the trigger, in 100 steps
        { "head on", -3, 5, 3, -5, 1, 1 },
        { "overtaking", -4, 6, 0, 2, 1, 1 },
        { "side by side", 0, 3, 0.5f, 3, 1, 0 },
        { "parting", 0, -4, 0.5f, 4, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(MovingPairs))]
    public void TwoKinematicBodiesBothMovingEnterAndExitOnceAndStayWhileTheyOverlap(string name, float triggerAt, float triggerSpeed, float solidAt, float solidSpeed, int enters, int exits)
    {
        using var stage = new PhysicsStage();
        var (_, triggerBody, triggerLog) = Mover(stage, new Vector2(triggerAt, 0), new Vector2(triggerSpeed, 0), trigger: true, name: "Trigger");
        var (_, solidBody, solidLog) = Mover(stage, new Vector2(solidAt, 0), new Vector2(solidSpeed, 0), trigger: false, name: "Solid");
        int surely = 0, maybe = 0;
        for (var step = 0; step < 100; step++)
        {
            stage.Steps(1);
            // Unit boxes overlap while the centres are less than one apart, give or take the polygons' skins.
            var apart = MathF.Abs(triggerBody.Position.X - solidBody.Position.X);
            if (apart < 0.98f) surely++;
            if (apart < 1.02f) maybe++;
        }

        Assert.True(triggerLog.Entries.Count(e => e.StartsWith("enter:Solid")) == enters, $"{name}: {string.Join(", ", triggerLog.Entries)}");
        Assert.True(triggerLog.Entries.Count(e => e.StartsWith("exit:Solid")) == exits, $"{name}: {string.Join(", ", triggerLog.Entries)}");
        Assert.Equal(triggerLog.Entries.Select(e => e.Replace(":Solid", ":Trigger")), solidLog.Entries);
        // One stay each step after the enter while they overlap (the enter's step has none).
        Assert.InRange(triggerLog.Stays, surely - 1, maybe - 1);
        Assert.Equal(triggerLog.Stays, solidLog.Stays);
    }

    public static TheoryData<string, bool, float, float> TurningPairs => new()
    {
        // name, a round other (else a 6 x 2 box), the other's speed along x and its turn in degrees a second
        { "through a resting box", false, 0, 0 },
        { "through a resting circle", true, 0, 0 },
        { "against a box moving the other way", false, -1.5f, 0 },
        { "inside a turning box", false, 0, 40 },
    };

    // Step by step, what the callbacks say must match the exact test on the bodies' places, for a
    // small trigger carried round by its body's turn as it crosses (or rests in) a bigger piece that
    // stands, moves or turns.
    [Theory]
    [MemberData(nameof(TurningPairs))]
    public void ATurningTriggerIsSensedStepByStepAsTheExactTestSays(string name, bool round, float otherSpeed, float otherTurn)
    {
        using var stage = new PhysicsStage();
        var other = stage.Runtime.CreateObject("Other");
        other.Transform.Position = new Vector2(otherSpeed == 0 ? 0 : 4, 0);
        other.AddComponent(new Rigidbody { BodyType = RigidbodyType.Kinematic, Velocity = new Vector2(otherSpeed, 0), AngularVelocity = otherTurn });
        other.AddComponent<Collider>(round ? new CircleCollider { Radius = 2 } : new BoxCollider { Size = new Vector2(6, 2) });
        var moverAt = otherTurn == 0 ? new Vector2(-5, -0.3f) : new Vector2(2.2f, 0.2f);
        var moverSpeed = otherTurn == 0 ? new Vector2(3, 0.2f) : Vector2.Zero;
        var (mover, _, log) = Mover(stage, moverAt, moverSpeed);
        // A small piece far off the body's origin, so that the mover's turn carries it round.
        mover.GetComponent<Rigidbody>()!.AngularVelocity = 300;
        var piece = mover.GetComponent<BoxCollider>()!;
        piece.Size = new Vector2(0.2f, 0.2f);
        piece.Offset = new Vector2(1.5f, 0);
        Shape moverShape = new PolygonShape(PolygonTools.CreateRectangle(0.1f, 0.1f, new Vector2(1.5f, 0), 0), 0);
        Shape otherShape = round ? new CircleShape(2, 0) : new PolygonShape(PolygonTools.CreateRectangle(3, 1), 0);

        int disagreements = 0, overlappingSteps = 0;
        for (var step = 0; step < 150; step++)
        {
            stage.Steps(1);
            var xfMover = new EngineTransform(mover.Transform.Position, MathHelper.ToRadians(mover.Transform.Rotation));
            var xfOther = new EngineTransform(other.Transform.Position, MathHelper.ToRadians(other.Transform.Rotation));
            var expected = ShapeOverlap.TouchesByContacts(moverShape, ref xfMover, otherShape, ref xfOther);
            var held = log.Entries.Count(e => e.StartsWith("enter:")) > log.Entries.Count(e => e.StartsWith("exit:"));
            if (held != expected) disagreements++;
            if (expected) overlappingSteps++;
        }
        Assert.True(disagreements == 0, $"{name}: {disagreements} steps disagree; {string.Join(", ", log.Entries)}");
        Assert.InRange(overlappingSteps, 10, 140);
        Assert.Contains(log.Entries, e => e.StartsWith("exit:"));
    }
}
