using Microsoft.Xna.Framework;
using Rollick.Engine.Core;

namespace Rollick.Engine.Physics;

// Handing queued callbacks to the game. Each side of a pair hears about the other: first the
// components of its collider's object, then those of its body's object when that is another.
// Each call is guarded, so one failing component does not stop the rest; objects destroyed by a
// callback are only marked, so later callbacks of the same batch simply skip them.
public sealed partial class PhysicsWorld
{
    private Collider currentOther = null!;
    private Contact currentContact;
    private Action<Component> callTriggerEnter = null!;
    private Action<Component> callTriggerStay = null!;
    private Action<Component> callTriggerExit = null!;
    private Action<Component> callContactEnter = null!;
    private Action<Component> callContactExit = null!;

    private void InitDelivery()
    {
        // Made once: delivery itself allocates nothing.
        callTriggerEnter = c => c.OnTriggerEnter(currentOther);
        callTriggerStay = c => c.OnTriggerStay(currentOther);
        callTriggerExit = c => c.OnTriggerExit(currentOther);
        callContactEnter = c => c.OnContactEnter(currentContact);
        callContactExit = c => c.OnContactExit(currentContact);
    }

    /// <summary>Callbacks waiting for delivery (for tests and diagnostics).</summary>
    internal int QueuedCallbacks => events.Count;

    /// <summary>
    /// Delivers the trigger and contact callbacks collected in the last step, and the exits of
    /// colliders disabled or destroyed since. Exits caused by the callbacks themselves follow in
    /// the same call.
    /// </summary>
    internal void DeliverCallbacks()
    {
        for (var round = 0; round < MAX_DELIVERY_ROUNDS && events.Count > 0; round++)
        {
            (events, delivering) = (delivering, events);
            foreach (var e in delivering) Deliver(e);
            delivering.Clear();
        }
    }

    private void Deliver(in PhysicsEvent e)
    {
        var (call, name) = e.Kind switch
        {
            PhysicsEventKind.TriggerEnter => (callTriggerEnter, "OnTriggerEnter"),
            PhysicsEventKind.TriggerStay => (callTriggerStay, "OnTriggerStay"),
            PhysicsEventKind.TriggerExit => (callTriggerExit, "OnTriggerExit"),
            PhysicsEventKind.ContactEnter => (callContactEnter, "OnContactEnter"),
            _ => (callContactExit, "OnContactExit"),
        };
        var isContact = e.Kind is PhysicsEventKind.ContactEnter or PhysicsEventKind.ContactExit;
        DeliverSide(e.A, e.B, e.BodyObjectA, -e.Normal, e, isContact, call, name);
        DeliverSide(e.B, e.A, e.BodyObjectB, e.Normal, e, isContact, call, name);
    }

    private void DeliverSide(Collider self, Collider other, GameObject? bodyObject, Vector2 normal, in PhysicsEvent e, bool isContact, Action<Component> call, string name)
    {
        currentOther = other;
        if (isContact) currentContact = new Contact(self, other, normal, e.Point) { PointCount = e.PointCount, SecondPoint = e.SecondPoint };
        DeliverTo(self.GameObject, call, name);
        if (bodyObject is not null && bodyObject != self.GameObject)
        {
            currentOther = other;
            if (isContact) currentContact = new Contact(self, other, normal, e.Point) { PointCount = e.PointCount, SecondPoint = e.SecondPoint };
            DeliverTo(bodyObject, call, name);
        }
    }

    private void DeliverTo(GameObject o, Action<Component> call, string name)
    {
        var components = o.Components;
        var count = components.Count;
        var runtime = Scene.Runtime;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled || c.IsDestroyed) continue;
            runtime.GuardCallback(c, name, call);
        }
    }
}
