using Microsoft.Xna.Framework;
using Rollick.Engine.Physics;

namespace Rollick.Engine.Tests.Physics;

public sealed class ContactPathAllocationTests
{
    // A ball resting on the ground, its own trigger under it (the hero's ground sensor), and a
    // trigger it sits in: every step has touching contacts, trigger stays and their callbacks. The
    // physics engine allocates a little inside its step; nothing around it may.
    [Fact]
    public void Steady_contacts_and_trigger_stays_allocate_nothing_outside_the_engine_step()
    {
        using var stage = new PhysicsStage();
        stage.Ground();
        var ball = stage.Ball(new Vector2(0, 0.5f));
        ball.GetComponent<Rigidbody>()!.SleepingAllowed = false;
        var log = ball.AddComponent<StayCounter>();
        var sensor = stage.Runtime.Scenes.Active.CreateObject("Sensor", ball.Transform);
        sensor.Transform.LocalPosition = new Vector2(0, -0.45f);
        sensor.AddComponent(new CircleCollider { Radius = 0.2f, IsTrigger = true });
        stage.Box(new Vector2(0, 0.5f), new Vector2(3, 3), trigger: true, name: "Zone");
        stage.Steps(60);
        Assert.True(stage.World.TouchingPairCount >= 3, $"only {stage.World.TouchingPairCount} pairs touch");

        var stays = log.Stays;
        var ours = AllocationProbe.FewestBytes(() => stage.Steps(300), () => stage.World.EngineAllocatedBytes);

        Assert.True(log.Stays - stays >= 300 * AllocationProbe.ROUNDS, "the ball stopped hearing its stays");
        Assert.Equal(0, ours);
    }

    // A kinematic trigger (a boss on its leap, a moving sensor) sweeping over walls it has never
    // met: each is a new touching pair, found by our own test outside the engine's step, and the
    // pairs' bookkeeping is made with the world.
    [Fact]
    public void A_kinematic_trigger_meeting_walls_for_the_first_time_allocates_nothing_outside_the_engine_step()
    {
        using var stage = new PhysicsStage();
        for (var i = 0; i < 12; i++) stage.Box(new Vector2(1 + i, 0), new Vector2(0.5f, 4), name: $"Wall{i}");
        var mover = stage.Runtime.CreateObject("Mover");
        mover.AddComponent(new Rigidbody { BodyType = RigidbodyType.Kinematic, Velocity = new Vector2(5, 0) });
        mover.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector2(2, 1) });
        stage.Steps(2);

        var engine = stage.World.EngineAllocatedBytes;
        var before = GC.GetAllocatedBytesForCurrentThread();
        stage.Steps(150);
        var ours = GC.GetAllocatedBytesForCurrentThread() - before - (stage.World.EngineAllocatedBytes - engine);

        Assert.True(mover.Transform.Position.X > 13, "the mover did not cross the walls");
        Assert.True(ours == 0, $"{ours} bytes");
    }

    private sealed class StayCounter : Rollick.Engine.Core.Component
    {
        public int Stays;
        protected internal override void OnTriggerStay(Collider other) => Stays++;
    }
}
