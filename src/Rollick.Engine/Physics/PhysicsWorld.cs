using System.Diagnostics;
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;
using Rollick.Engine.Core;
using Rollick.Engine.Scenes;

namespace Rollick.Engine.Physics;

/// <summary>
/// The physics world of one scene: y up, gravity (0, -9.81), one unit is one game unit. Stepped
/// only by the runtime's fixed-step loop; what the solver reports is queued and delivered after
/// the step by <see cref="DeliverCallbacks"/>, never from inside it.
///
/// One step: bodies whose transforms game code moved are teleported; colliders enabled or changed
/// since the last step get their shapes; the layer matrix is re-applied if it changed; forces,
/// emulated gravity scales and kinematic moves are applied; the engine steps; bodies write their
/// transforms; trigger pairs still overlapping queue their "stay".
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    public static readonly Vector2 DEFAULT_GRAVITY = new(0, -9.81f);

    private readonly World world;
    private readonly List<Rigidbody> bodies = new();
    // Only what can change in a step is walked: bodies that are not static (the solver may move
    // them), bodies with a force, a move or a per-step rule waiting, and transforms game code moved.
    private readonly List<Rigidbody> movers = new();
    private readonly List<Rigidbody> pushed = new();
    // Sized for a busy step at once: growing in play would be bytes of ours in a frame.
    private readonly List<Transform> movedTransforms = new(64);
    private bool writingBack;
    private Transform? writtenTransform;
    // This step's teleports, made together after the walk over moved transforms (one timed block).
    private readonly List<(nkast.Aether.Physics2D.Dynamics.Body Body, Vector2 Position, float Rotation)> teleports = new(32);
    private readonly List<Collider> attached = new();
    private readonly List<Collider> pendingColliders = new();
    private readonly List<Collider> scratchColliders = new();
    private readonly List<Rigidbody> scratchBodies = new();
    private readonly FixtureBuilder builder = new();
    private SolverIterations iterations;
    private int matrixVersion = -1;
    private long stepIndex;
    private bool disposed;

    internal PhysicsWorld(Scene scene)
    {
        Scene = scene;
        world = new World(DEFAULT_GRAVITY);
        iterations = new SolverIterations
        {
            VelocityIterations = Settings.VelocityIterations,
            PositionIterations = Settings.PositionIterations,
            TOIVelocityIterations = Settings.TOIVelocityIterations,
            TOIPositionIterations = Settings.TOIPositionIterations,
            AutoClearForces = true,
        };
        world.ContactManager.BeginContact = OnBeginContact;
        world.ContactManager.EndContact = OnEndContact;
        rayCallback = OnRayHit;
        world.ContactManager.OnBroadphaseCollision += OnBroadphasePair;
        overlapCallback = OnOverlapCandidate;
        InitDelivery();
    }

    public Scene Scene { get; }

    public Vector2 Gravity
    {
        get => world.Gravity;
        set => world.Gravity = value;
    }

    public int BodyCount => bodies.Count;
    public int ColliderCount => attached.Count;
    internal int MoverCount => movers.Count;

    /// <summary>Bodies teleported and colliders rebuilt because game code moved or scaled them, so far.</summary>
    internal long Teleports { get; private set; }
    internal long Rebuilds { get; private set; }

    /// <summary>
    /// Managed bytes allocated inside the physics engine's own steps so far. Aether 2.2.0 allocates
    /// a little in every step with awake bodies (32 bytes per awake island, 64 to 88 per touching
    /// contact of an awake body); everything else a step does, ours, allocates nothing, which the
    /// allocation tests check against this figure.
    /// </summary>
    public long EngineAllocatedBytes { get; private set; }

    /// <summary>Stopwatch ticks spent in <see cref="Step"/> so far, and the part of them inside the engine's own step (for the bench's layer-against-engine ratio).</summary>
    internal long StepTicks { get; private set; }
    internal long EngineStepTicks { get; private set; }
    internal long StepIndex => stepIndex;

    /// <summary>Solid and trigger pairs touching now.</summary>
    public int TouchingPairCount => activePairs.Count;

    private CollisionMatrix Matrix => Scene.Runtime.Collisions;

    /// <summary>Advances the simulation by one fixed step; contact events are queued, not delivered.</summary>
    internal void Step(float dt)
    {
        if (disposed || dt <= 0) return;
        var started = Stopwatch.GetTimestamp();
        stepIndex++;
        SyncMoved();
        FlushPending();
        if (matrixVersion != Matrix.Version) RefilterAll();
        ApplyForces(dt);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var engineStarted = Stopwatch.GetTimestamp();
        inEngineBlock = true;
        world.Step(dt, ref iterations);
        inEngineBlock = false;
        EngineStepTicks += Stopwatch.GetTimestamp() - engineStarted - TakeSenseTicksInEngine();
        EngineAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before - senseBytesInEngine;
        senseBytesInEngine = 0;

        WriteBack();
        SenseWithoutDynamicBodies();
        QueueStaysAndSettleLimbo();
        SettlePushed();
        StepTicks += Stopwatch.GetTimestamp() - started;
    }

    internal void TransformMoved(Transform t)
    {
        // The write-back's own moves need no look at the next step: the body ends where the engine
        // put it, and the colliders below it, on it or on a body riding on it, are carried along.
        // Only a transform with a body of its own (a static one must follow) is looked at. The flag
        // is left clear, so a move game code makes later is heard.
        if (writingBack && (t == writtenTransform || t.physicsBodies == 0))
        {
            t.physicsMoved = false;
            return;
        }
        movedTransforms.Add(t);
    }

    internal void Watch(Transform t, bool body = false)
    {
        if (t.physicsWatch != this)
        {
            t.physicsWatch = this;
            t.physicsWatchers = 0;
            t.physicsBodies = 0;
            t.physicsMoved = false;
        }
        t.physicsWatchers++;
        if (body) t.physicsBodies++;
    }

    internal void Unwatch(Transform t, bool body = false)
    {
        if (t.physicsWatch != this) return;
        if (body) t.physicsBodies--;
        if (--t.physicsWatchers > 0) return;
        t.physicsWatch = null;
        t.physicsWatchers = 0;
        t.physicsBodies = 0;
    }

    // Bodies whose transforms game code moved are teleported; static colliders follow their
    // transforms; a collider whose shape or placement on its body changed (scale, or a child
    // object moved against its body) is rebuilt.
    private void SyncMoved()
    {
        if (movedTransforms.Count == 0) return;
        for (var i = 0; i < movedTransforms.Count; i++)
        {
            var t = movedTransforms[i];
            t.physicsMoved = false;
            if (t.physicsWatch != this) continue;
            var components = t.GameObject.Components;
            for (var j = 0; j < components.Count; j++)
            {
                if (components[j] is Rigidbody rb && rb.world == this && rb.body is not null && t.Version != rb.seenVersion)
                {
                    rb.seenVersion = t.Version;
                    Teleport(rb.body, t);
                }
            }
            for (var j = 0; j < components.Count; j++)
            {
                if (components[j] is not Collider c || c.world != this || !c.IsInWorld || t.Version == c.seenVersion) continue;
                c.seenVersion = t.Version;
                if (!SameShape(c))
                {
                    FlushTeleports();
                    Rebuilds++;
                    Rebuild(c, exits: false);
                }
                else if (c.ownBody is not null) Teleport(c.ownBody, t);
            }
        }
        movedTransforms.Clear();
        FlushTeleports();
    }

    // The engine's own work for the game's moves (each body placed, then one search for the contacts
    // of all of them) counts as the engine's in the layer's figures.
    private void FlushTeleports()
    {
        if (teleports.Count == 0) return;
        var started = Stopwatch.GetTimestamp();
        inEngineBlock = true;
        for (var i = 0; i < teleports.Count; i++)
        {
            var (body, position, rotation) = teleports[i];
            body.SetTransformIgnoreContacts(ref position, rotation);
        }
        var last = teleports[^1].Body;
        last.SetTransform(last.Position, last.Rotation);
        inEngineBlock = false;
        EngineStepTicks += Stopwatch.GetTimestamp() - started - TakeSenseTicksInEngine();
        senseBytesInEngine = 0; // the library's bytes are counted inside its step only
        teleports.Clear();
    }

    // A move onto the place the body already has is dropped: the camera's border walls are set
    // every step, also while the view stands still.
    private void Teleport(nkast.Aether.Physics2D.Dynamics.Body b, Transform t)
    {
        var position = t.Position;
        var rotation = MathHelper.ToRadians(t.Rotation);
        if (position == b.Position && rotation == b.Rotation) return;
        Teleports++;
        teleports.Add((b, position, rotation));
    }

    private long TakeSenseTicksInEngine()
    {
        var ticks = senseTicksInEngine;
        senseTicksInEngine = 0;
        return ticks;
    }

    /// <summary>The body has a force, a move or a per-step rule for the next step.</summary>
    internal void Push(Rigidbody rb)
    {
        if (rb.pushed || rb.body is null) return;
        rb.pushed = true;
        pushed.Add(rb);
    }

    // Moves end with their step (a body the solver does not write back drops its move here); a
    // body stays on the list only while a per-step rule needs it.
    private void SettlePushed()
    {
        for (var i = pushed.Count - 1; i >= 0; i--)
        {
            var rb = pushed[i];
            if (rb.hasMoveTarget && rb.body is not null) EndMove(rb, rb.body);
            if (rb.body is not null && rb.world == this && rb.NeedsEveryStep) continue;
            rb.pushed = false;
            pushed[i] = pushed[^1];
            pushed.RemoveAt(pushed.Count - 1);
        }
    }

    private static bool SameShape(Collider c)
    {
        if (!Near(c.Transform.LossyScale, c.builtScale)) return false;
        if (c.owner is null || c.owner.GameObject == c.GameObject) return true;
        var (position, rotation) = PlacementOnBody(c, c.owner);
        return Near(position, c.builtPosition) && MathF.Abs(rotation - c.builtRotation) < 1e-3f;
    }

    private static bool Near(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-8f;

    private static (Vector2 Position, float Rotation) PlacementOnBody(Collider c, Rigidbody owner)
    {
        var bt = owner.Transform;
        return (Core.Transform.Rotate(c.Transform.Position - bt.Position, -bt.Rotation), c.Transform.Rotation - bt.Rotation);
    }

    private void ApplyForces(float dt)
    {
        var gravity = world.Gravity;
        foreach (var rb in pushed)
        {
            var b = rb.body;
            if (b is null || !b.Enabled) continue;
            if (rb.hasMoveTarget)
            {
                rb.velocityBeforeMove = b.LinearVelocity;
                b.LinearVelocity = (rb.moveTarget - b.Position) / dt;
                b.Awake = true;
            }
            if (b.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic) continue;
            if (rb.pendingForce != Vector2.Zero)
            {
                b.ApplyForce(rb.pendingForce);
                rb.pendingForce = Vector2.Zero;
            }
            if (rb.pendingTorque != 0)
            {
                b.ApplyTorque(rb.pendingTorque);
                rb.pendingTorque = 0;
            }
            // The engine has no gravity scale: such bodies ignore the world's gravity and get
            // their share as a force. A sleeping body is left asleep.
            if (b.IgnoreGravity && rb.GravityScale != 0 && b.Awake) b.ApplyForce(gravity * (rb.Mass * rb.GravityScale));
            var frozen = rb.Constraints & RigidbodyConstraints.FreezePosition;
            if (frozen != 0)
            {
                rb.positionBeforeStep = b.Position;
                b.LinearVelocity = Freeze(b.LinearVelocity, frozen, Vector2.Zero);
            }
        }
    }

    private static Vector2 Freeze(Vector2 value, RigidbodyConstraints frozen, Vector2 kept) => new(
        (frozen & RigidbodyConstraints.FreezePositionX) != 0 ? kept.X : value.X,
        (frozen & RigidbodyConstraints.FreezePositionY) != 0 ? kept.Y : value.Y);

    // Parents are written before children are fixed up, so a body riding on another body's
    // object ends where its own simulation put it; only game code moving a transform teleports.
    private void WriteBack()
    {
        writingBack = true;
        foreach (var rb in movers) WriteTransform(rb);
        foreach (var rb in movers)
        {
            if (rb.Transform.Parent is not null && rb.body!.Enabled && Vector2.DistanceSquared(rb.Transform.Position, rb.body.Position) > 1e-10f) WriteTransform(rb);
            rb.seenVersion = rb.Transform.Version;
        }
        writingBack = false;
        writtenTransform = null;
    }

    private void WriteTransform(Rigidbody rb)
    {
        writtenTransform = rb.Transform;
        var b = rb.body!;
        if (rb.hasMoveTarget) EndMove(rb, b);
        if (!b.Enabled || b.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Static) return;
        var frozen = rb.Constraints & RigidbodyConstraints.FreezePosition;
        if (frozen != 0 && b.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic)
        {
            b.SetTransform(Freeze(b.Position, frozen, rb.positionBeforeStep), b.Rotation);
            b.LinearVelocity = Freeze(b.LinearVelocity, frozen, Vector2.Zero);
        }
        if (!b.Awake && rb.Transform.Version == rb.seenVersion) return;
        // A body at rest leaves its transform (and the objects below it) untouched.
        var t = rb.Transform;
        if (t.Position != b.Position) t.Position = b.Position;
        var degrees = MathHelper.ToDegrees(b.Rotation);
        if (t.Rotation != degrees) t.Rotation = degrees;
    }

    private static void EndMove(Rigidbody rb, nkast.Aether.Physics2D.Dynamics.Body b)
    {
        rb.hasMoveTarget = false;
        if (b.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic) b.LinearVelocity = rb.velocityBeforeMove;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        events.Clear();
        world.Clear();
    }
}
