using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;

namespace Rollick.Engine.Tests.Physics;

// Bodies and colliders that leave the world keep their engine bodies and shapes and take them
// again when they come back unchanged: what comes back must act as a new one would.
public sealed class SwitchOffAndOnTests
{
    public enum Away { Object, BodyOnly, BodyAndCollider }

    // A ball that has fallen and slept, switched off, moved and switched on with a velocity,
    // against a new ball made there with it: the same path, step by step.
    [Theory]
    [InlineData(Away.Object)]
    [InlineData(Away.BodyOnly)]
    [InlineData(Away.BodyAndCollider)]
    public void A_ball_switched_off_and_on_moves_as_a_new_one_made_there(Away away)
    {
        using var used = new PhysicsStage();
        using var fresh = new PhysicsStage();
        used.Ground();
        fresh.Ground();
        var ball = used.Ball(new Vector2(-3, 2));
        var rb = ball.GetComponent<Rigidbody>()!;
        used.Steps(400);
        Assert.True(rb.IsSleeping, "the ball came to rest and slept first");

        SwitchOff(ball, away);
        used.Steps(3);
        ball.Transform.Position = new Vector2(2, 3);
        ball.Transform.Rotation = 30;
        SwitchOn(ball, away);
        rb.Velocity = new Vector2(-2, 1);
        var twin = fresh.Runtime.CreateObject("Ball");
        twin.Layer = PhysicsStage.BALL_LAYER;
        twin.Transform.Position = new Vector2(2, 3);
        twin.Transform.Rotation = 30;
        var twinRb = twin.AddComponent<Rigidbody>();
        twin.AddComponent(new CircleCollider { Radius = 0.5f });
        twinRb.Velocity = new Vector2(-2, 1);

        for (var step = 0; step < 120; step++)
        {
            used.Steps(1);
            fresh.Steps(1);
            Assert.Equal(twin.Transform.Position, ball.Transform.Position);
            Assert.Equal(twin.Transform.Rotation, ball.Transform.Rotation);
        }
        Assert.Equal(twinRb.IsSleeping, rb.IsSleeping);
    }

    private static void SwitchOff(GameObject o, Away away)
    {
        if (away == Away.Object) o.SetActive(false);
        if (away == Away.BodyOnly) o.GetComponent<Rigidbody>()!.Enabled = false;
        if (away == Away.BodyAndCollider)
        {
            o.GetComponent<Rigidbody>()!.Enabled = false;
            o.GetComponent<Collider>()!.Enabled = false;
        }
    }

    private static void SwitchOn(GameObject o, Away away)
    {
        if (away == Away.Object) o.SetActive(true);
        if (away == Away.BodyOnly) o.GetComponent<Rigidbody>()!.Enabled = true;
        if (away == Away.BodyAndCollider)
        {
            o.GetComponent<Collider>()!.Enabled = true;
            o.GetComponent<Rigidbody>()!.Enabled = true;
        }
    }

    public enum Change { None, Size, Offset, Scale, Trigger, Layer, Material }

    // A static box changed (or not) while switched off, or while in the world (it is rebuilt at
    // once, keeping its old shapes aside): it has the shape, kind, layer and material it has now,
    // not the kept ones, and coming back gives its events again.
    [Theory]
    [InlineData(Change.None, true)]
    [InlineData(Change.Size, true)]
    [InlineData(Change.Offset, true)]
    [InlineData(Change.Scale, true)]
    [InlineData(Change.Trigger, true)]
    [InlineData(Change.Layer, true)]
    [InlineData(Change.Material, true)]
    [InlineData(Change.Size, false)]
    [InlineData(Change.Offset, false)]
    [InlineData(Change.Scale, false)]
    [InlineData(Change.Trigger, false)]
    [InlineData(Change.Layer, false)]
    public void A_collider_changed_has_what_it_was_given_not_what_it_kept(Change change, bool whileOff)
    {
        using var stage = new PhysicsStage();
        var box = stage.Box(new Vector2(0, 0), new Vector2(2, 2), layer: PhysicsStage.GROUND_LAYER, trigger: true);
        var collider = box.GetComponent<BoxCollider>()!;
        var ball = stage.Ball(new Vector2(0, 0.5f), radius: 0.2f);
        ball.GetComponent<Rigidbody>()!.GravityScale = 0;
        var log = ball.AddComponent<CallbackLog>();
        stage.Steps(2);
        Assert.Equal(1, log.Count("trigger-enter"));

        if (whileOff)
        {
            box.SetActive(false);
            stage.Steps(2);
            Assert.Equal(1, log.Count("trigger-exit"));
        }
        switch (change)
        {
            case Change.Size: collider.Size = new Vector2(6, 2); break;
            case Change.Offset: collider.Offset = new Vector2(2, 0); break;
            case Change.Scale: box.Transform.LocalScale = new Vector2(3, 1); break;
            case Change.Trigger: collider.IsTrigger = false; break;
            case Change.Layer: box.Layer = PhysicsStage.BALL_LAYER + 1; break;
            case Change.Material: collider.Material = new PhysicsMaterial(0.9f, 0.5f); break;
        }
        box.SetActive(true);
        stage.Steps(2);
        // And back again, for a change while in the world: the set kept from before does not come back either.
        if (!whileOff)
        {
            box.SetActive(false);
            stage.Steps(1);
            box.SetActive(true);
            stage.Steps(2);
        }

        var world = stage.World;
        var wide = change is Change.Size or Change.Scale;
        Assert.Equal(wide || change == Change.Offset, world.OverlapPoint(new Vector2(2.5f, 0), includeTriggers: true) == collider);
        Assert.Equal(change != Change.Offset, world.OverlapPoint(new Vector2(-0.5f, 0), includeTriggers: true) == collider);
        Assert.Equal(change == Change.Trigger, world.OverlapPoint(new Vector2(-0.5f, 0)) == collider);
        var onItsLayer = world.OverlapPoint(new Vector2(-0.5f, 0), CollisionMatrix.MaskOf(PhysicsStage.BALL_LAYER + 1), includeTriggers: true);
        Assert.Equal(change == Change.Layer, onItsLayer == collider);
        Assert.Equal(change == Change.Material ? 0.9f : PhysicsMaterial.Default.Friction, collider.fixtures[0].Friction);
        if (!whileOff) return;
        var enters = change == Change.Trigger ? log.Count("contact-enter") : log.Count("trigger-enter") - 1;
        Assert.Equal(change is Change.Offset ? 0 : 1, enters);
    }

    // A shooter's bullet going out and back, a creature turning round and back (its box is rebuilt
    // for the mirrored scale), a platform fading out and in: after their first time, nothing.
    [Theory]
    [InlineData("bullet")]
    [InlineData("turning creature")]
    [InlineData("fading platform")]
    public void Coming_back_the_same_allocates_nothing_after_the_first_time(string what)
    {
        using var stage = new PhysicsStage();
        stage.Ground();
        GameObject thing = what switch
        {
            "bullet" => stage.Ball(new Vector2(0, 5), radius: 0.1f, name: "Bullet"),
            "turning creature" => stage.Ball(new Vector2(0, 0.5f), name: "Creature"),
            _ => stage.Box(new Vector2(0, 3), new Vector2(3, 0.5f), name: "Platform"),
        };
        if (thing.GetComponent<Rigidbody>() is { } rb) rb.GravityScale = 0;
        if (what == "turning creature") thing.AddComponent(new BoxCollider { Size = new Vector2(1, 0.5f), Offset = new Vector2(0.3f, 0) });
        var turn = 1f;
        void Round()
        {
            for (var i = 0; i < 4; i++)
            {
                if (what == "turning creature")
                {
                    turn = -turn;
                    thing.Transform.LocalScale = new Vector2(turn, 1);
                    stage.Steps(1);
                    continue;
                }
                thing.SetActive(false);
                stage.Steps(1);
                thing.SetActive(true);
                stage.Steps(1);
            }
        }
        Round();
        var ours = AllocationProbe.FewestBytes(Round, () => stage.World.EngineAllocatedBytes);
        Assert.Equal(0, ours);
    }

    // A pool's bullets made switched off at the load and prepared there: the first one out builds
    // nothing and flies, hits and rests as a bullet made on the spot does; one scaled after the
    // load is built anew for its new size.
    [Fact]
    public void A_prepared_tree_comes_in_the_first_time_without_building_and_as_a_new_one()
    {
        using var used = new PhysicsStage();
        using var fresh = new PhysicsStage();
        used.Ground();
        fresh.Ground();
        var pool = new List<GameObject>();
        for (var i = 0; i < AllocationProbe.ROUNDS + 1; i++)
        {
            var bullet = used.Ball(new Vector2(i * 2 - 6, 4), radius: 0.2f, name: "Bullet");
            bullet.AddComponent(new BoxCollider { Size = new Vector2(0.3f, 0.3f), IsTrigger = true });
            bullet.SetActive(false);
            used.World.Prepare(bullet);
            pool.Add(bullet);
        }
        used.Steps(5);

        var next = 0;
        var ours = AllocationProbe.FewestBytes(() =>
        {
            if (next > 0) pool[next - 1].SetActive(false);
            pool[next++].SetActive(true);
            used.Steps(1);
        }, () => used.World.EngineAllocatedBytes);
        Assert.Equal(0, ours);

        var last = pool[next];
        last.Transform.Position = new Vector2(1, 3);
        last.SetActive(true);
        last.GetComponent<Rigidbody>()!.Velocity = new Vector2(3, 2);
        var twin = fresh.Ball(new Vector2(1, 3), radius: 0.2f, name: "Bullet");
        twin.AddComponent(new BoxCollider { Size = new Vector2(0.3f, 0.3f), IsTrigger = true });
        twin.GetComponent<Rigidbody>()!.Velocity = new Vector2(3, 2);
        for (var step = 0; step < 90; step++)
        {
            used.Steps(1);
            fresh.Steps(1);
            Assert.Equal(twin.Transform.Position, last.Transform.Position);
        }

        var grown = used.Ball(new Vector2(-3, 0.5f), radius: 0.2f, name: "Grown");
        grown.SetActive(false);
        used.World.Prepare(grown);
        grown.Transform.LocalScale = new Vector2(5, 5);
        grown.SetActive(true);
        used.Steps(1);
        Assert.Equal(grown.GetComponent<Collider>(), used.World.OverlapPoint(new Vector2(-3, 1.3f)));
    }

    // Creatures whose box sits off their centre, prepared at the load for both ways they face:
    // each one's first turn builds nothing and its box is where one built on the turn would be.
    [Fact]
    public void A_creature_prepared_turned_turns_the_first_time_without_building()
    {
        using var stage = new PhysicsStage();
        stage.Ground();
        var creatures = new List<GameObject>();
        for (var i = 0; i < AllocationProbe.ROUNDS; i++)
        {
            var creature = stage.Ball(new Vector2(i * 5 - 8, 3), name: "Creature");
            creature.GetComponent<Rigidbody>()!.GravityScale = 0;
            creature.AddComponent(new BoxCollider { Size = new Vector2(1, 0.5f), Offset = new Vector2(1.5f, 0) });
            creatures.Add(creature);
        }
        stage.Steps(2);
        foreach (var creature in creatures) stage.World.PrepareTurned(creature);
        stage.Steps(2);

        var next = 0;
        var ours = AllocationProbe.FewestBytes(() =>
        {
            creatures[next++].Transform.LocalScale = new Vector2(-1, 1);
            stage.Steps(1);
        }, () => stage.World.EngineAllocatedBytes);
        Assert.Equal(0, ours);
        var x = creatures[0].Transform.Position.X;
        Assert.Equal(creatures[0].GetComponent<BoxCollider>(), stage.World.OverlapPoint(new Vector2(x - 1.5f, 3)));
        Assert.Null(stage.World.OverlapPoint(new Vector2(x + 1.5f, 3)));
    }
}
