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
        var engineBefore = stage.World.EngineAllocatedBytes;
        var before = GC.GetAllocatedBytesForCurrentThread();
        stage.Steps(300);
        var ours = GC.GetAllocatedBytesForCurrentThread() - before - (stage.World.EngineAllocatedBytes - engineBefore);

        Assert.True(log.Stays - stays >= 300, "the ball stopped hearing its stays");
        Assert.Equal(0, ours);
    }

    private sealed class StayCounter : Rollick.Engine.Core.Component
    {
        public int Stays;
        protected internal override void OnTriggerStay(Collider other) => Stays++;
    }
}
