using System.Diagnostics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using EngineTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Rollick.Engine.Physics;

// The engine makes no contact unless one of the two bodies is dynamic, but the game needs a
// kinematic body's trigger to notice static walls (a boss turning at the arena's borders) and a
// static trigger to notice a kinematic mover. Such a pair counts as one extra contact while its
// shapes overlap, so it enters, stays and exits like any other.
//
// The candidates come from the engine's own broad phase, which already keeps every piece's padded
// box up to date and reports each pair of boxes that comes to overlap (when a piece leaves its
// box, is added, enabled, refiltered or changes body type) to its pair callback; raw stepping
// throws the kinematic ones away there. Here they are kept while the boxes overlap, and after each
// step only they are tested exactly, each only when one of its two bodies moved since its last
// test. Nothing queries the world per step.
public sealed partial class PhysicsWorld
{
    // Made with the world for the pairs a level's creatures and mechanisms hold at once, so that
    // meeting new walls in play allocates nothing.
    private const int SENSE_PAIRS_AHEAD = 48;
    private readonly List<SensePair> sensePairs = new(SENSE_PAIRS_AHEAD);
    private readonly Dictionary<long, SensePair> sensePairsByProxies = new(SENSE_PAIRS_AHEAD);
    private readonly Stack<SensePair> freeSensePairs = MakeSensePairs();
    private readonly List<ContactPair> manualPairs = new(SENSE_PAIRS_AHEAD);
    // The broad phase calls back inside the engine's step: what our side of it costs there is
    // taken back out of the engine's share of the figures.
    private bool inEngineBlock;
    // Bumped whenever colliders or bodies come, go, are refiltered or change type or simulation:
    // only then can a held pair's pieces, types or filters have changed.
    private int senseLayout;
    private long senseTicksInEngine;
    private long senseBytesInEngine;

    /// <summary>Pieces of kinematic colliders and their candidates held for the kinematic test.</summary>
    internal int SensePairCount => sensePairs.Count;

    /// <summary>Pairs the engine's broad phase reported so far (each costs our callback a type test).</summary>
    internal long BroadphaseReports { get; private set; }

    private static Stack<SensePair> MakeSensePairs()
    {
        var free = new Stack<SensePair>(SENSE_PAIRS_AHEAD);
        for (var i = 0; i < SENSE_PAIRS_AHEAD; i++) free.Push(new SensePair());
        return free;
    }

    private void OnBroadphasePair(int proxyIdA, int proxyIdB)
    {
        BroadphaseReports++;
        var broadPhase = world.ContactManager.BroadPhase;
        var proxyA = broadPhase.GetProxy(proxyIdA);
        var proxyB = broadPhase.GetProxy(proxyIdB);
        var fa = proxyA.Fixture;
        var fb = proxyB.Fixture;
        if (fa.Body == fb.Body || !SenseTypes(fa.Body.BodyType, fb.Body.BodyType) || !SensePasses(fa, fb)) return;
        if (fa.Tag is not Collider a || fb.Tag is not Collider b || a.world != this || b.world != this) return;
        if (!inEngineBlock)
        {
            KeepSensePair(fa, proxyA.ChildIndex, proxyIdA, a, fb, proxyB.ChildIndex, proxyIdB, b);
            return;
        }
        var started = Stopwatch.GetTimestamp();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        KeepSensePair(fa, proxyA.ChildIndex, proxyIdA, a, fb, proxyB.ChildIndex, proxyIdB, b);
        senseBytesInEngine += GC.GetAllocatedBytesForCurrentThread() - bytes;
        senseTicksInEngine += Stopwatch.GetTimestamp() - started;
    }

    private void KeepSensePair(Fixture fa, int childA, int proxyA, Collider a, Fixture fb, int childB, int proxyB, Collider b)
    {
        var key = SensePair.Key(proxyA, proxyB);
        if (sensePairsByProxies.TryGetValue(key, out var known))
        {
            if (known.ProxyA == proxyA && known.FixtureA == fa && known.ChildA == childA && known.FixtureB == fb && known.ChildB == childB) return;
            if (known.ProxyA == proxyB && known.FixtureA == fb && known.ChildA == childB && known.FixtureB == fa && known.ChildB == childA) return;
            DropSensePair(known); // its pieces went and their proxy ids came back for others
        }
        var pair = freeSensePairs.Count > 0 ? freeSensePairs.Pop() : new SensePair();
        pair.FixtureA = fa;
        pair.ChildA = childA;
        pair.ProxyA = proxyA;
        pair.A = a;
        pair.FixtureB = fb;
        pair.ChildB = childB;
        pair.ProxyB = proxyB;
        pair.B = b;
        pair.Tested = false;
        pair.Overlapping = false;
        pair.CheckedLayout = senseLayout - 1;
        pair.Index = sensePairs.Count;
        sensePairs.Add(pair);
        sensePairsByProxies.Add(key, pair);
    }

    private void DropSensePair(SensePair pair)
    {
        sensePairsByProxies.Remove(SensePair.Key(pair.ProxyA, pair.ProxyB));
        var last = sensePairs[^1];
        sensePairs[pair.Index] = last;
        last.Index = pair.Index;
        sensePairs.RemoveAt(sensePairs.Count - 1);
        pair.FixtureA = null!;
        pair.FixtureB = null!;
        pair.A = null!;
        pair.B = null!;
        freeSensePairs.Push(pair);
    }

    private void SenseWithoutDynamicBodies()
    {
        var broadPhase = world.ContactManager.BroadPhase;
        for (var i = 0; i < sensePairs.Count;)
        {
            var pair = sensePairs[i];
            if (!StillCandidates(pair, broadPhase))
            {
                DropSensePair(pair); // the last pair moved into this slot
                continue;
            }
            if (pair.Overlapping) Confirm(pair.A, pair.B);
            i++;
        }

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

    // A pair stays while both pieces keep their proxies (their body is enabled and they were not
    // rebuilt), the body types and filters still call for the test and the padded boxes overlap:
    // once they part, the broad phase reports them again if they meet again. The first three can
    // change only when colliders or bodies come, go or change (senseLayout), the boxes only when a
    // body moves, and the exact test is run again only then: a pair whose bodies stand still costs
    // two position reads.
    private bool StillCandidates(SensePair pair, IBroadPhase broadPhase)
    {
        var fa = pair.FixtureA;
        var fb = pair.FixtureB;
        if (pair.CheckedLayout != senseLayout)
        {
            if (fa.ProxyCount <= pair.ChildA || fa.Proxies[pair.ChildA].ProxyId != pair.ProxyA) return false;
            if (fb.ProxyCount <= pair.ChildB || fb.Proxies[pair.ChildB].ProxyId != pair.ProxyB) return false;
            if (!SenseTypes(fa.Body.BodyType, fb.Body.BodyType) || !SensePasses(fa, fb)) return false;
            pair.CheckedLayout = senseLayout;
        }
        var ba = fa.Body;
        var bb = fb.Body;
        var movedA = !pair.Tested || ba.Position != pair.TestedPositionA || ba.Rotation != pair.TestedRotationA;
        var movedB = !pair.Tested || bb.Position != pair.TestedPositionB || bb.Rotation != pair.TestedRotationB;
        if (!movedA && !movedB) return true;
        pair.Tested = true;
        ba.GetTransform(out EngineTransform xfA);
        bb.GetTransform(out EngineTransform xfB);
        // The bounds of a piece are worked out again only when its own body moved.
        if (movedA)
        {
            pair.TestedPositionA = ba.Position;
            pair.TestedRotationA = ba.Rotation;
            fa.Shape.ComputeAABB(out pair.BoundsA, ref xfA, pair.ChildA);
        }
        if (movedB)
        {
            pair.TestedPositionB = bb.Position;
            pair.TestedRotationB = bb.Rotation;
            fb.Shape.ComputeAABB(out pair.BoundsB, ref xfB, pair.ChildB);
        }
        if (!AABB.TestOverlap(ref pair.BoundsA, ref pair.BoundsB))
        {
            pair.Overlapping = false;
            return broadPhase.TestOverlap(pair.ProxyA, pair.ProxyB);
        }
        pair.Overlapping = shapeOverlap.Test(fa.Shape, pair.ChildA, ref xfA, fb.Shape, pair.ChildB, ref xfB);
        return true;
    }

    // One overlapping piece is enough for the collider pair: it touches by our test this step.
    private void Confirm(Collider a, Collider b)
    {
        if (pairs.TryGetValue(ContactPair.Key(a, b), out var known) && known.ManualStep == stepIndex) return;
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
    }

    // At least one body kinematic and neither dynamic (the engine's own contacts cover those).
    private static bool SenseTypes(BodyType a, BodyType b) =>
        a != BodyType.Dynamic && b != BodyType.Dynamic && (a == BodyType.Kinematic || b == BodyType.Kinematic);

    private static bool SensePasses(Fixture own, Fixture other) =>
        (own.IsSensor || other.IsSensor) && (own.CollidesWith & other.CollisionCategories) != 0 && (other.CollidesWith & own.CollisionCategories) != 0;
}
