using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using EngineTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Rollick.Engine.Physics;

// The engine makes no contact unless one of the two bodies is dynamic, but the game needs a
// kinematic body's trigger to notice static walls (a boss turning at the arena's borders) and a
// static trigger to notice a kinematic mover. After each step, colliders on kinematic bodies are
// tested against what they overlap here, and such a pair counts as one extra contact while it
// overlaps, so it enters, stays and exits like any other. Only the colliders on kinematic bodies
// are walked (the list is made again when colliders come, go or a body changes type), and only
// the pairs this test holds are checked for ending.
public sealed partial class PhysicsWorld
{
    private readonly List<Collider> kinematicColliders = new();
    private readonly List<ContactPair> manualPairs = new();
    private bool kinematicsChanged;
    // Bumped whenever a collider comes, goes, is teleported or refiltered: while it holds and no
    // kinematic body has moved, what the last test found still stands and is only confirmed.
    private int layoutVersion;
    private int sensedLayoutVersion = -1;
    // Where the last test looked: the bounds of every enabled kinematic collider then.
    private AABB sensedRegion;
    private bool sensedAnywhere;

    private readonly QueryReportFixtureDelegate senseCallback;
    private Fixture senseFixture = null!;
    private EngineTransform senseTransform;

    private void SenseWithoutDynamicBodies()
    {
        if (kinematicsChanged) FindKinematicColliders();
        if (NothingMovedSinceSensing())
        {
            foreach (var pair in manualPairs) pair.ManualStep = stepIndex;
            return;
        }
        sensedLayoutVersion = layoutVersion;
        sensedAnywhere = false;
        foreach (var c in kinematicColliders)
        {
            var b = c.owner?.body;
            c.sensedEnabled = false;
            if (b is null || b.BodyType != BodyType.Kinematic || !b.Enabled) continue;
            b.GetTransform(out senseTransform);
            c.sensedPosition = b.Position;
            c.sensedRotation = b.Rotation;
            c.sensedEnabled = true;
            foreach (var f in c.fixtures)
            {
                senseFixture = f;
                // The fixture's own bounds lag behind a kinematic body; work them out from the shape.
                for (var child = 0; child < f.Shape.ChildCount; child++)
                {
                    f.Shape.ComputeAABB(out var bounds, ref senseTransform, child);
                    world.QueryAABB(senseCallback, ref bounds);
                    if (sensedAnywhere) sensedRegion.Combine(ref bounds);
                    else sensedRegion = bounds;
                    sensedAnywhere = true;
                }
            }
        }
        senseFixture = null!;

        // Pairs our test no longer confirms lose their extra contact.
        for (var i = manualPairs.Count - 1; i >= 0; i--)
        {
            var pair = manualPairs[i];
            if (pair.ManualOn && pair.ManualStep == stepIndex) continue;
            manualPairs[i] = manualPairs[^1];
            manualPairs.RemoveAt(manualPairs.Count - 1);
            pair.InManualList = false;
            if (!pair.ManualOn) continue;
            pair.ManualOn = false;
            Untouch(pair);
        }
    }

    private bool NothingMovedSinceSensing()
    {
        if (sensedLayoutVersion != layoutVersion) return false;
        foreach (var c in kinematicColliders)
        {
            var b = c.owner?.body;
            var enabled = b is not null && b.BodyType == BodyType.Kinematic && b.Enabled;
            if (enabled != c.sensedEnabled) return false;
            if (enabled && (b!.Position != c.sensedPosition || b.Rotation != c.sensedRotation)) return false;
        }
        return true;
    }

    /// <summary>
    /// Whether moving <paramref name="c"/> (a static collider, now at its new place) can change what
    /// the kinematic test found: it passes that test's filters with some kinematic collider (one of
    /// the two a trigger, each in the other's mask), and it is in a pair the test holds or now lies
    /// where the test looked. The kinematic colliders themselves moving is noticed on its own.
    /// </summary>
    private bool MaySenseAgainst(Collider c)
    {
        if (kinematicsChanged || sensedLayoutVersion < 0) return true;
        if (!PassesSenseFilters(c)) return false;
        foreach (var pair in manualPairs)
            if (pair.A == c || pair.B == c) return true;
        if (!sensedAnywhere || c.ownBody is not { } body) return sensedAnywhere;
        body.GetTransform(out var at);
        foreach (var f in c.fixtures)
            for (var child = 0; child < f.Shape.ChildCount; child++)
            {
                f.Shape.ComputeAABB(out var bounds, ref at, child);
                if (AABB.TestOverlap(ref bounds, ref sensedRegion)) return true;
            }
        return false;
    }

    private bool PassesSenseFilters(Collider c)
    {
        foreach (var k in kinematicColliders)
            if (Passes(k, c)) return true;
        return false;
    }

    // Only kinematic colliders that some other collider the test looks at passes the filters with
    // are tested: a solid moving platform with no trigger in its masks costs nothing. Worked out again
    // whenever colliders come, go, change filters or a body changes type.
    private void FindKinematicColliders()
    {
        kinematicsChanged = false;
        kinematicColliders.Clear();
        foreach (var c in attached)
            if (c.owner?.body?.BodyType == BodyType.Kinematic && HasSenseCandidate(c)) kinematicColliders.Add(c);
    }

    private bool HasSenseCandidate(Collider k)
    {
        foreach (var other in attached)
        {
            if (other == k || other.owner?.body?.BodyType == BodyType.Dynamic) continue;
            if (Passes(k, other)) return true;
        }
        return false;
    }

    private static bool Passes(Collider k, Collider c)
    {
        foreach (var own in k.fixtures)
            foreach (var other in c.fixtures)
                if ((own.IsSensor || other.IsSensor) && (own.CollidesWith & other.CollisionCategories) != 0 && (other.CollidesWith & own.CollisionCategories) != 0)
                    return true;
        return false;
    }

    private bool OnSenseCandidate(Fixture other)
    {
        var own = senseFixture;
        if (other.Body == own.Body || other.Body.BodyType == BodyType.Dynamic || !other.Body.Enabled) return true;
        if (!own.IsSensor && !other.IsSensor) return true;
        if ((own.CollidesWith & other.CollisionCategories) == 0 || (other.CollidesWith & own.CollisionCategories) == 0) return true;
        if (own.Tag is not Collider a || other.Tag is not Collider b || b.world != this) return true;
        if (pairs.TryGetValue(ContactPair.Key(a, b), out var known) && known.ManualStep == stepIndex) return true;
        if (!Overlaps(own, other)) return true;

        var pair = known;
        if (pair is null || !pair.ManualOn)
        {
            pair = Touch(a, b, out var entered);
            pair.ManualOn = true;
            if (!pair.InManualList)
            {
                pair.InManualList = true;
                manualPairs.Add(pair);
            }
            if (entered) Queue(pair.IsTrigger ? PhysicsEventKind.TriggerEnter : PhysicsEventKind.ContactEnter, pair, default, default, default, 0);
        }
        pair.ManualStep = stepIndex;
        return true;
    }

    private bool Overlaps(Fixture own, Fixture other)
    {
        other.Body.GetTransform(out var otherTransform);
        for (var i = 0; i < own.Shape.ChildCount; i++)
            for (var j = 0; j < other.Shape.ChildCount; j++)
                if (shapeOverlap.Test(own.Shape, i, ref senseTransform, other.Shape, j, ref otherTransform)) return true;
        return false;
    }
}
