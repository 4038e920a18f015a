/*
 * Measures a physics step on a world that is built once and then keeps running. Setup creates a
 * headless runtime, fills its active scene through Build and steps it 300 times. The benchmark
 * then calls Step on that same world, so each call starts from the state the last one left.
 * Component callbacks end in Counter, and Cleanup disposes the runtime once the measuring is over.
 */
using BenchmarkDotNet.Attributes;
using Microsoft.Xna.Framework;
using Rollick.Engine;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Engine.Scenes;

namespace Rollick.Bench;

/// <summary>
/// One physics step (with its callback delivery) of 300 bodies, circles and boxes, on terrain:
/// most lie in heaps on the ground, 60 bounce without losing energy inside a walled pit so that
/// contacts begin and end every step, and trigger zones report their visitors. Budget: 0 managed
/// bytes per step.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBench
{
    private Runtime runtime = null!;
    private PhysicsWorld world = null!;

    /// <summary>Counts the callbacks it hears, so delivery does real work.</summary>
    private sealed class Counter : Component
    {
        public long Heard;

        protected internal override void OnTriggerEnter(Collider other) => Heard++;
        protected internal override void OnTriggerStay(Collider other) => Heard++;
        protected internal override void OnTriggerExit(Collider other) => Heard++;
        protected internal override void OnContactEnter(Contact contact) => Heard++;
        protected internal override void OnContactExit(Contact contact) => Heard++;
    }

    [GlobalSetup]
    public void Setup()
    {
        // The fixed seed gives the bouncers the same starting velocities in each run, which keeps
        // runs comparable.
        runtime = new Runtime(new RuntimeSettings { Seed = 1, Headless = true });
        var scene = runtime.Scenes.Active;
        world = scene.Physics;
        Build(scene, runtime.Random);
        for (var i = 0; i < 300; i++) Step(); // settle the heaps, fill every pool
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    [Benchmark]
    public void Step()
    {
        // Callbacks are delivered by a call of their own, so both calls belong in the measured
        // body; 0.02 s means 50 steps to a second of game time.
        world.Step(0.02f);
        world.DeliverCallbacks();
    }

    internal static void Build(Scene scene, Random random)
    {
        var terrain = scene.CreateObject("Terrain");
        terrain.Layer = 10;
        var hills = terrain.AddComponent<ChainCollider>();
        var outline = new Vector2[41];
        // 41 points, 2 apart, run from x -40 to 40, with heights between -0.5 and 0.5.
        for (var i = 0; i < outline.Length; i++) outline[i] = new Vector2(i * 2 - 40, MathF.Sin(i * 0.7f) * 0.5f);
        hills.SetPoints(outline);
        var floor = scene.CreateObject("Floor");
        floor.Layer = 10;
        floor.Transform.Position = new Vector2(0, -1);
        floor.AddComponent(new BoxCollider { Size = new Vector2(90, 1) });
        var rock = scene.CreateObject("Rock");
        rock.Layer = 10;
        rock.Transform.Position = new Vector2(25, 0);
        // The point (2, 1) dips between two peaks of height 3, so this outline is concave.
        rock.AddComponent<PolygonCollider>().SetPoints([new(0, 0), new(4, 0), new(4, 3), new(2, 1), new(0, 3)]);

        // The pit: walls and a floor that lose no energy, at the right of the hills.
        var bouncy = new PhysicsMaterial(0f, 1f);
        // Floor, left side, right side and ceiling close the pit all round, since bouncers have no
        // gravity to bring them back.
        foreach (var (at, size) in new[] { (new Vector2(60, 0), new Vector2(20, 1)), (new Vector2(50, 6), new Vector2(1, 12)), (new Vector2(70, 6), new Vector2(1, 12)), (new Vector2(60, 12), new Vector2(20, 1)) })
        {
            var wall = scene.CreateObject("PitWall");
            wall.Layer = 10;
            wall.Transform.Position = at;
            wall.AddComponent(new BoxCollider { Size = size, Material = bouncy });
        }

        var counter = new Counter();
        for (var z = 0; z < 4; z++)
        {
            var zone = scene.CreateObject("Zone");
            zone.Transform.Position = new Vector2(z * 20 - 30, 1);
            zone.AddComponent(new BoxCollider { Size = new Vector2(6, 3), IsTrigger = true });
            zone.AddComponent(z == 0 ? counter : new Counter());
        }

        for (var i = 0; i < 300; i++)
        {
            var bouncing = i < 60;
            var o = scene.CreateObject(bouncing ? "Bouncer" : "Crate");
            o.Layer = 8;
            // Bouncers fill 10 columns and 6 rows, x 52 to 66.4 and y 2 to 9.5. Crates start at i
            // = 60, so their rows are 1 to 4: the first lies at (-38, 2.2), the last at about
            // (23.95, 5.8). Both spacings exceed the 0.9 body size, so no two bodies overlap at
            // the start.
            o.Transform.Position = bouncing
                ? new Vector2(52 + (i % 10) * 1.6f, 2 + (i / 10) * 1.5f)
                : new Vector2(-38 + (i % 60) * 1.05f, 1 + (i / 60) * 1.2f);
            var rb = o.AddComponent(new Rigidbody { LinearDrag = bouncing ? 0 : 0.1f });
            if (bouncing)
            {
                rb.GravityScale = 0;
                rb.Velocity = new Vector2(random.NextSingle() * 8 - 4, random.NextSingle() * 8 - 4);
            }
            if (i % 2 == 0) o.AddComponent(new CircleCollider { Radius = 0.45f, Material = bouncing ? bouncy : PhysicsMaterial.Default });
            else o.AddComponent(new BoxCollider { Size = new Vector2(0.9f, 0.9f), Material = bouncing ? bouncy : PhysicsMaterial.Default });
            // Multiples of 10 are even, so the 30 listeners are all circles: 6 bouncers and 24
            // crates.
            if (i % 10 == 0) o.AddComponent(new Counter());
        }
    }
}
