using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;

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
        var b = world.CreateBody(t.Position, MathHelper.ToRadians(t.Rotation), Rigidbody.ToEngine(rb.BodyType));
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
        world.Remove(rb.body);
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
            for (var i = 0; i < pendingColliders.Count; i++)
            {
                var c = pendingColliders[i];
                c.pending = false;
                if (c.world == this && c.IsActiveAndEnabled && !c.IsInWorld) Attach(c);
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
            foreach (var component in t.GameObject.Components)
                if (component is Rigidbody { IsActiveAndEnabled: true, body: not null } rb && rb.world == c.world) return rb;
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
            b = world.CreateBody(bodyPosition, MathHelper.ToRadians(bodyRotation), nkast.Aether.Physics2D.Dynamics.BodyType.Static);
            b.Tag = c;
            ApplyContinuous(b);
            c.ownBody = b;
        }
        c.owner = owner;
        try
        {
            builder.Begin(c, b, bodyPosition, bodyRotation);
            c.BuildShapes(builder);
        }
        catch (Exception e)
        {
            Scene.Runtime.ReportError($"building the shape of {c}", e);
            RemoveFixtures(c);
            return;
        }
        c.builtScale = t.LossyScale;
        (c.builtPosition, c.builtRotation) = owner is null ? (Vector2.Zero, 0f) : PlacementOnBody(c, owner);
        c.seenVersion = t.Version;
        attached.Add(c);
        Watch(t);
        senseLayout++;
        ApplyFilter(c);
        c.ListenToLayer();
        owner?.ApplyMass();
        b.Awake = true;
    }

    private void Detach(Collider c, bool exits)
    {
        FlushPairs(c, exits);
        c.StopListeningToLayer();
        attached.Remove(c);
        Unwatch(c.Transform);
        var owner = c.owner;
        RemoveFixtures(c);
        owner?.ApplyMass();
        if (owner?.body is not null) owner.body.Awake = true;
    }

    private void RemoveFixtures(Collider c)
    {
        // Whatever the engine reports about these fixtures while they go was settled by FlushPairs.
        senseLayout++;
        detaching = c;
        try
        {
            if (c.ownBody is not null)
            {
                world.Remove(c.ownBody);
                c.ownBody = null;
            }
            else if (c.owner?.body is { } b)
            {
                foreach (var f in c.fixtures) b.Remove(f);
            }
        }
        finally { detaching = null; }
        c.fixtures.Clear();
        c.owner = null;
    }

    private void ApplyFilter(Collider c)
    {
        var layer = c.GameObject.Layer;
        var category = (Category)(1 << layer);
        var mask = (Category)Matrix.MaskFor(layer);
        var changed = false;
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
