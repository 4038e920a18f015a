using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using Rollick.Engine.Core;

namespace Rollick.Engine.Physics;

// Bodies and colliders coming into and leaving the world. Components call in from their
// enable and disable hooks (always outside the engine's step); shapes are built lazily in
// FlushPending so that a whole object tree being brought in settles on its bodies first.
public sealed partial class PhysicsWorld
{
    private static int nextColliderId;
    private Collider? detaching;

    internal void Register(Collider c)
    {
        if (c.id == 0) c.id = ++nextColliderId;
        MarkPending(c);
    }

    internal void Unregister(Collider c)
    {
        if (c.IsInWorld) Detach(c, exits: true);
        else FlushPairs(c, exits: true);
        if (c.pending)
        {
            c.pending = false;
            pendingColliders.Remove(c);
        }
        c.world = null;
    }

    /// <summary>Takes a collider's shapes out now and builds them again at the next step or query.</summary>
    internal void Rebuild(Collider c, bool exits)
    {
        if (c.IsInWorld) Detach(c, exits);
        MarkPending(c);
    }

    internal void Refilter(Collider c)
    {
        if (c.IsInWorld) ApplyFilter(c);
    }

    internal void AddBody(Rigidbody rb)
    {
        var t = rb.Transform;
        var b = TakeBody(ref rb.spareBody, t.Position, MathHelper.ToRadians(t.Rotation), Rigidbody.ToEngine(rb.BodyType));
        rb.body = b;
        rb.Configure(b);
        ApplyContinuous(b);
        rb.seenVersion = t.Version;
        rb.ApplyMass();
        bodies.Add(rb);
        if (rb.BodyType != RigidbodyType.Static) movers.Add(rb);
        Watch(t, body: true);
        Push(rb);
        RehomeColliders(rb);
    }

    internal void RemoveBody(Rigidbody rb)
    {
        if (rb.body is null) return;
        rb.KeepState();
        DropJointsOf(rb.body);
        // Its colliders become static (or move to a body further up) at the next step; pairs
        // they keep touching see no exit.
        for (var i = attached.Count - 1; i >= 0; i--)
        {
            var c = attached[i];
            if (c.owner != rb) continue;
            Detach(c, exits: false);
            MarkPending(c);
        }
        rb.spareBody = PutAway(rb.body);
        rb.body = null;
        bodies.Remove(rb);
        movers.Remove(rb);
        Unwatch(rb.Transform, body: true);
        rb.world = null;
    }

    internal void ChangeType(Rigidbody rb)
    {
        var b = rb.body!;
        // The engine drops the body's contacts when its type changes and finds them again later:
        // that is not the pair moving apart.
        suppressExits = true;
        try { b.BodyType = Rigidbody.ToEngine(rb.BodyType); }
        finally { suppressExits = false; }
        rb.ApplyMass();
        b.SetTransform(b.Position, b.Rotation);
        movers.Remove(rb);
        if (rb.BodyType != RigidbodyType.Static) movers.Add(rb);
        senseLayout++;
    }

    internal void ChangeSimulated(Rigidbody rb)
    {
        var b = rb.body!;
        senseLayout++;
        b.Enabled = rb.Simulated;
        if (rb.Simulated) b.SetTransform(b.Position, b.Rotation);
        else
        {
            // Disabling removes the body's contacts from the engine; the game hears its exits.
            for (var i = attached.Count - 1; i >= 0; i--)
                if (attached[i].owner == rb) FlushPairs(attached[i], exits: true);
        }
    }

    /// <summary>Builds the shapes of colliders enabled or changed since the last step.</summary>
    internal void FlushPending()
    {
        if (pendingColliders.Count > 0)
        {
            var watch = Scene.Runtime.AllocationWatch;
            for (var i = 0; i < pendingColliders.Count; i++)
            {
                var c = pendingColliders[i];
                c.pending = false;
                if (c.world != this || !c.IsActiveAndEnabled || c.IsInWorld) continue;
                var start = watch?.Enter() ?? 0;
                Attach(c);
                watch?.Leave(start, c, "shapes built");
            }
            pendingColliders.Clear();
        }
        if (pendingJoints.Count > 0) FlushJoints();
    }

    private void MarkPending(Collider c)
    {
        if (c.pending) return;
        c.pending = true;
        pendingColliders.Add(c);
    }

    // A body that comes in takes over the colliders below it that were static or on a body further up.
    private void RehomeColliders(Rigidbody rb)
    {
        scratchColliders.Clear();
        rb.GameObject.GetComponentsInChildren(scratchColliders);
        foreach (var c in scratchColliders)
        {
            if (c.world != this || !c.IsInWorld || c.owner == rb) continue;
            if (FindOwner(c) != rb) continue;
            Detach(c, exits: false);
            MarkPending(c);
        }
        scratchColliders.Clear();
    }

    private static Rigidbody? FindOwner(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.ComponentList;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody { IsActiveAndEnabled: true, body: not null } rb && rb.world == c.world) return rb;
        }
        return null;
    }

    private void Attach(Collider c)
    {
        var owner = FindOwner(c);
        var t = c.Transform;
        Body b;
        Vector2 bodyPosition;
        float bodyRotation;
        if (owner is not null)
        {
            b = owner.body!;
            bodyPosition = owner.Transform.Position;
            bodyRotation = owner.Transform.Rotation;
        }
        else
        {
            bodyPosition = t.Position;
            bodyRotation = t.Rotation;
            b = TakeBody(ref c.spareBody, bodyPosition, MathHelper.ToRadians(bodyRotation), nkast.Aether.Physics2D.Dynamics.BodyType.Static);
            b.Tag = c;
            ApplyContinuous(b);
            c.ownBody = b;
        }
        c.owner = owner;
        var scale = t.LossyScale;
        var (placement, turn) = owner is null ? (Vector2.Zero, 0f) : PlacementOnBody(c, owner);
        var reused = TakeSpareShapes(c, b, scale, placement, turn);
        if (!reused)
        {
            try
            {
                builder.Begin(c, b, bodyPosition, bodyRotation);
                c.BuildShapes(builder);
            }
            catch (Exception e)
            {
                Scene.Runtime.ReportError($"building the shape of {c}", e);
                RemoveFixtures(c, keep: false);
                return;
            }
        }
        c.builtScale = scale;
        (c.builtPosition, c.builtRotation) = (placement, turn);
        c.builtShapeVersion = c.shapeVersion;
        c.seenVersion = t.Version;
        attached.Add(c);
        Watch(t);
        senseLayout++;
        // Kept fixtures still carry their filter; a new one always gets it set, which finds its contacts at once.
        ApplyFilter(c, refresh: reused);
        c.ListenToLayer();
        owner?.ApplyMass();
        b.Awake = true;
    }

    private void Detach(Collider c, bool exits)
    {
        FlushPairs(c, exits);
        attached.Remove(c);
        Unwatch(c.Transform);
        var owner = c.owner;
        RemoveFixtures(c);
        owner?.ApplyMass();
        if (owner?.body is not null) owner.body.Awake = true;
    }

    private void RemoveFixtures(Collider c, bool keep = true)
    {
        // Whatever the engine reports about these fixtures while they go was settled by FlushPairs.
        senseLayout++;
        detaching = c;
        try
        {
            if (c.ownBody is { } own)
            {
                foreach (var f in c.fixtures) own.Remove(f);
                c.spareBody = PutAway(own);
                c.ownBody = null;
            }
            else if (c.owner?.body is { } b)
            {
                foreach (var f in c.fixtures) b.Remove(f);
            }
        }
        finally { detaching = null; }
        if (keep && c.fixtures.Count > 0)
        {
            // The newest set goes in front; with both full, the older one gives way.
            if (c.spares.Fixtures.Count > 0) (c.spares, c.olderSpares) = (c.olderSpares, c.spares);
            var kept = c.spares;
            kept.Fixtures.Clear();
            foreach (var f in c.fixtures)
                if (f.Body is null) kept.Fixtures.Add(f);
            kept.OnBody = c.owner is not null;
            kept.Scale = c.builtScale;
            kept.Position = c.builtPosition;
            kept.Rotation = c.builtRotation;
            // What they were built for: a shape setter counts its change before the rebuild it asks for.
            kept.ShapeVersion = c.builtShapeVersion;
        }
        else if (!keep)
        {
            c.spares.Fixtures.Clear();
            c.olderSpares.Fixtures.Clear();
        }
        c.fixtures.Clear();
        c.owner = null;
    }

    /// <summary>
    /// Makes, while a level loads, the engine bodies and shapes a switched-off tree (a pool's bullets,
    /// a boss's summons) takes when it is first switched on where and as it is now (scale, place on
    /// its body), so that its first time in play builds nothing. What changes before then is built then.
    /// </summary>
    public void Prepare(GameObject root)
    {
        scratchBodies.Clear();
        root.GetComponentsInChildren(scratchBodies, includeInactive: true);
        // Each new engine body spends a moment in the world, so that its fixture list has grown to
        // its shapes when they go on it for real (it goes out again before anything steps).
        foreach (var rb in scratchBodies)
            if (rb.body is null) rb.spareBody = InWorldForAMoment(rb.spareBody);
        scratchColliders.Clear();
        root.GetComponentsInChildren(scratchColliders, includeInactive: true);
        foreach (var c in scratchColliders) PrepareShapes(c);
        foreach (var c in scratchColliders)
            if (c.spareBody is { } own && own.World == world) c.spareBody = PutAway(own);
        foreach (var rb in scratchBodies)
            if (rb.spareBody is { } b && b.World == world) rb.spareBody = PutAway(b);
        scratchColliders.Clear();
        scratchBodies.Clear();
    }

    /// <summary>
    /// Makes, while a level loads, the shapes a creature's colliders need once it has turned round
    /// (the horizontal scale of <paramref name="root"/> negated), so that its first turn in play builds nothing.
    /// </summary>
    public void PrepareTurned(GameObject root)
    {
        var t = root.Transform;
        var facing = t.LocalScale;
        scratchColliders.Clear();
        root.GetComponentsInChildren(scratchColliders, includeInactive: true);
        t.LocalScale = new Vector2(-facing.X, facing.Y);
        try
        {
            foreach (var c in scratchColliders)
            {
                var free = c.spares.Fixtures.Count == 0 ? c.spares : c.olderSpares.Fixtures.Count == 0 ? c.olderSpares : null;
                if (free is not null) BuildSpares(c, free, c.IsInWorld ? c.owner : OwnerWhenOn(c));
            }
        }
        finally { t.LocalScale = facing; }
        scratchColliders.Clear();
    }

    private void PrepareShapes(Collider c)
    {
        if (c.IsInWorld || c.spares.Fixtures.Count > 0) return;
        var owner = OwnerWhenOn(c);
        if (!BuildSpares(c, c.spares, owner)) return;
        c.ListenToLayer();
        if (owner is null) c.spareBody = InWorldForAMoment(c.spareBody);
        var onto = owner is null ? c.spareBody : owner.body is null ? owner.spareBody : null;
        if (onto?.World != world) return;
        foreach (var f in c.spares.Fixtures) onto.Add(f);
        foreach (var f in c.spares.Fixtures) onto.Remove(f);
    }

    // The collider's fixtures as it stands now, on no body yet, into a kept set.
    private bool BuildSpares(Collider c, SpareShapes set, Rigidbody? owner)
    {
        var t = c.Transform;
        var (placement, turn) = owner is null ? (Vector2.Zero, 0f) : PlacementOnBody(c, owner);
        try
        {
            var bt = owner?.Transform ?? t;
            builder.Begin(c, null, bt.Position, bt.Rotation, set.Fixtures);
            c.BuildShapes(builder);
        }
        catch (Exception e)
        {
            set.Fixtures.Clear();
            Scene.Runtime.ReportError($"building the shape of {c}", e);
            return false;
        }
        set.OnBody = owner is not null;
        set.Scale = t.LossyScale;
        set.Position = placement;
        set.Rotation = turn;
        set.ShapeVersion = c.shapeVersion;
        return true;
    }

    private Body InWorldForAMoment(Body? spare)
    {
        if (spare is null) return world.CreateBody();
        if (spare.World is null) world.Add(spare);
        return spare;
    }

    // The body a switched-off collider will be on once its tree is switched on: the nearest enabled one up from it.
    private static Rigidbody? OwnerWhenOn(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.ComponentList;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody { Enabled: true } rb) return rb;
        }
        return null;
    }

    // A collider back in the same shape, scale and place on its body takes kept fixtures again.
    private static bool TakeSpareShapes(Collider c, Body onto, Vector2 scale, Vector2 placement, float turn)
    {
        var onBody = c.owner is not null;
        var set = c.spares.Fits(c.shapeVersion, onBody, scale, placement, turn) ? c.spares
            : c.olderSpares.Fits(c.shapeVersion, onBody, scale, placement, turn) ? c.olderSpares : null;
        if (set is null) return false;
        foreach (var f in set.Fixtures)
        {
            onto.Add(f);
            c.fixtures.Add(f);
        }
        set.Fixtures.Clear();
        return true;
    }

    // An engine body that leaves the world is kept as a new one would be made: static, at rest, awake
    // again when it is taken (bodies are the library's largest objects, and bullets come and go).
    private Body PutAway(Body b)
    {
        b.BodyType = nkast.Aether.Physics2D.Dynamics.BodyType.Static;
        b.Awake = false;
        world.Remove(b);
        return b;
    }

    private Body TakeBody(ref Body? spare, Vector2 position, float rotation, nkast.Aether.Physics2D.Dynamics.BodyType type)
    {
        if (spare is not { } b) return world.CreateBody(position, rotation, type);
        spare = null;
        b.Position = position;
        b.Rotation = rotation;
        b.BodyType = type;
        b.Awake = true;
        world.Add(b);
        return b;
    }

    private void ApplyFilter(Collider c, bool refresh = false)
    {
        var layer = c.GameObject.Layer;
        var category = (Category)(1 << layer);
        var mask = (Category)Matrix.MaskFor(layer);
        var changed = refresh;
        foreach (var f in c.fixtures)
        {
            if (f.CollisionCategories != category) { f.CollisionCategories = category; changed = true; }
            if (f.CollidesWith != mask) { f.CollidesWith = mask; changed = true; }
        }
        // Without this, contacts the new filter allows would start a step late.
        if (changed && c.fixtures.Count > 0)
        {
            senseLayout++;
            var b = c.fixtures[0].Body;
            b.SetTransform(b.Position, b.Rotation);
        }
    }

    private void RefilterAll()
    {
        matrixVersion = Matrix.Version;
        foreach (var c in attached) ApplyFilter(c);
    }
}
