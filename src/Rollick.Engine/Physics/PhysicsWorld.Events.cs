using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Common;
using Rollick.Engine.Core;
using EngineContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;

namespace Rollick.Engine.Physics;

// Collecting what the solver reports into collider pairs, and the queue of callbacks that
// DeliverCallbacks hands to the game after the step.
public sealed partial class PhysicsWorld
{
    private const int MAX_DELIVERY_ROUNDS = 4;

    // Made with the world for the pairs a level touches at once, so that a boss's leap or a body
    // meeting more things than ever before allocates nothing in play.
    private const int PAIRS_AHEAD = 128;
    private readonly Dictionary<long, ContactPair> pairs = new(PAIRS_AHEAD);
    private readonly List<ContactPair> activePairs = new(PAIRS_AHEAD);
    private readonly Stack<ContactPair> freePairs = MakePairs();
    private List<PhysicsEvent> events = new(64);
    private List<PhysicsEvent> delivering = new(64);
    private bool suppressExits;

    // Called inside the engine's step (world locked): only bookkeeping here.
    private bool OnBeginContact(EngineContact contact)
    {
        if (contact.FixtureA.Tag is not Collider a || contact.FixtureB.Tag is not Collider b) return true;
        if (a.world != this || b.world != this || a == b) return true;
        var pair = Touch(a, b, out var entered);
        if (!entered) return true;
        if (pair.IsTrigger)
        {
            Queue(PhysicsEventKind.TriggerEnter, pair, Vector2.Zero, Vector2.Zero, Vector2.Zero, 0);
            return true;
        }
        contact.GetWorldManifold(out var normal, out FixedArray2<Vector2> points);
        if (pair.A != a) normal = -normal;
        pair.Normal = normal;
        var count = contact.Manifold.PointCount;
        Queue(PhysicsEventKind.ContactEnter, pair, normal, count > 0 ? points[0] : Vector2.Zero, count > 1 ? points[1] : Vector2.Zero, count);
        return true;
    }

    // Inside the step when a pair moves apart or is filtered out; outside it when the engine
    // drops contacts (body removed, disabled or changing type).
    private void OnEndContact(EngineContact contact)
    {
        if (contact.FixtureA.Tag is not Collider a || contact.FixtureB.Tag is not Collider b) return;
        if (a == detaching || b == detaching) return;
        if (pairs.TryGetValue(ContactPair.Key(a, b), out var pair)) Untouch(pair);
    }

    private static Stack<ContactPair> MakePairs()
    {
        var free = new Stack<ContactPair>(PAIRS_AHEAD);
        for (var i = 0; i < PAIRS_AHEAD; i++) free.Push(new ContactPair());
        return free;
    }

    /// <summary>One more contact for the pair; <paramref name="entered"/> when it starts touching (not when it returns from limbo).</summary>
    private ContactPair Touch(Collider a, Collider b, out bool entered)
    {
        entered = false;
        var key = ContactPair.Key(a, b);
        if (!pairs.TryGetValue(key, out var pair)) pair = AddPair(key, a, b);
        pair.Count++;
        if (pair.Count != 1) return pair;
        if (pair.Limbo)
        {
            pair.Limbo = false;
            return pair;
        }
        entered = true;
        pair.IsTrigger = a.IsTrigger || b.IsTrigger;
        pair.EnteredStep = stepIndex;
        pair.BodyObjectA = pair.A.owner?.GameObject;
        pair.BodyObjectB = pair.B.owner?.GameObject;
        return pair;
    }

    private void Untouch(ContactPair pair)
    {
        if (pair.Count == 0) return;
        pair.Count--;
        if (pair.Count > 0) return;
        if (suppressExits)
        {
            pair.Limbo = true;
            return;
        }
        QueueExit(pair);
        RemovePair(pair);
    }

    private ContactPair AddPair(long key, Collider a, Collider b)
    {
        var pair = freePairs.Count > 0 ? freePairs.Pop() : new ContactPair();
        if (a.id > b.id) (a, b) = (b, a);
        pair.A = a;
        pair.B = b;
        pair.Count = 0;
        pair.Limbo = false;
        pair.ManualOn = false;
        pair.Normal = Vector2.Zero;
        pair.Index = activePairs.Count;
        activePairs.Add(pair);
        pairs.Add(key, pair);
        return pair;
    }

    private void RemovePair(ContactPair pair)
    {
        pairs.Remove(ContactPair.Key(pair.A, pair.B));
        var last = activePairs[^1];
        activePairs[pair.Index] = last;
        last.Index = pair.Index;
        activePairs.RemoveAt(activePairs.Count - 1);
        pair.A = null!;
        pair.B = null!;
        pair.BodyObjectA = null;
        pair.BodyObjectB = null;
        pair.ManualOn = false;
        freePairs.Push(pair);
    }

    /// <summary>A collider leaves: its pairs exit now, or wait in limbo when it is only being rebuilt.</summary>
    private void FlushPairs(Collider c, bool exits)
    {
        for (var i = activePairs.Count - 1; i >= 0; i--)
        {
            if (i >= activePairs.Count) continue;
            var pair = activePairs[i];
            if (pair.A != c && pair.B != c) continue;
            if (exits)
            {
                QueueExit(pair);
                RemovePair(pair);
            }
            else
            {
                pair.Count = 0;
                pair.ManualOn = false;
                pair.Limbo = true;
            }
        }
    }

    private void QueueStaysAndSettleLimbo()
    {
        for (var i = activePairs.Count - 1; i >= 0; i--)
        {
            var pair = activePairs[i];
            if (pair.Limbo && pair.Count == 0)
            {
                QueueExit(pair);
                RemovePair(pair);
                continue;
            }
            if (pair.IsTrigger && pair.Count > 0 && pair.EnteredStep != stepIndex)
                Queue(PhysicsEventKind.TriggerStay, pair, Vector2.Zero, Vector2.Zero, Vector2.Zero, 0);
        }
    }

    private void QueueExit(ContactPair pair) =>
        Queue(pair.IsTrigger ? PhysicsEventKind.TriggerExit : PhysicsEventKind.ContactExit, pair, pair.Normal, Vector2.Zero, Vector2.Zero, 0);

    private void Queue(PhysicsEventKind kind, ContactPair pair, Vector2 normal, Vector2 point, Vector2 secondPoint, int pointCount) =>
        events.Add(new PhysicsEvent(kind, pair.A, pair.B, pair.BodyObjectA, pair.BodyObjectB, normal, point, secondPoint, pointCount));
}
