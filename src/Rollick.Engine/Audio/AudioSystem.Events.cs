using Microsoft.Xna.Framework;
using Rollick.Engine.Core;

namespace Rollick.Engine.Audio;

/// <summary>
/// Custom events: named signals with an origin, delivered to the registered receivers that
/// subscribe to the name and, by the event's reach, hear it from where they stand. The hero fires
/// two every few frames, so delivery allocates nothing.
/// </summary>
public sealed partial class AudioSystem
{
    private const string RECEIVER = "a custom event receiver";

    private readonly List<Receiver> receivers = new(32);
    private readonly List<Receiver> delivering = new(32);
    private readonly Dictionary<string, CustomEventReach> reaches = new(StringComparer.Ordinal);

    private sealed class Receiver(ICustomEventReceiver listener, GameObject owner)
    {
        public readonly ICustomEventReceiver Listener = listener;
        public readonly GameObject Owner = owner;
        public bool Removed;
    }

    /// <summary>Sets which receivers an event reaches; an event never set reaches those within their radius.</summary>
    public void RegisterCustomEvent(string name, CustomEventReach reach) => reaches[name] = reach;

    /// <summary>Registers a receiver standing at <paramref name="owner"/>'s position. Adding one twice keeps one registration.</summary>
    public void AddCustomEventReceiver(ICustomEventReceiver receiver, GameObject owner)
    {
        foreach (var r in receivers)
            if (ReferenceEquals(r.Listener, receiver)) return;
        receivers.Add(new Receiver(receiver, owner));
    }

    public void RemoveCustomEventReceiver(ICustomEventReceiver receiver)
    {
        for (var i = receivers.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(receivers[i].Listener, receiver)) continue;
            receivers[i].Removed = true;
            receivers.RemoveAt(i);
        }
    }

    public int CustomEventReceiverCount => receivers.Count;

    public void FireCustomEvent(string name, Transform origin) => FireCustomEvent(name, origin.Position);

    /// <summary>
    /// Delivers an event now. A receiver removed by an earlier one's reaction during this delivery
    /// does not hear it; one added during it hears the next event. Receivers on destroyed objects are dropped.
    /// </summary>
    public void FireCustomEvent(string name, Vector2 origin)
    {
        if (string.IsNullOrEmpty(name)) return;
        var reach = reaches.GetValueOrDefault(name, CustomEventReach.WithinRadius);
        delivering.Clear();
        for (var i = receivers.Count - 1; i >= 0; i--)
        {
            if (receivers[i].Owner.IsDestroyed) { receivers[i].Removed = true; receivers.RemoveAt(i); }
        }
        delivering.AddRange(receivers);
        foreach (var r in delivering)
        {
            if (r.Removed || !Hears(r, name, origin, reach)) continue;
            try { r.Listener.ReceiveEvent(name, origin); }
            catch (Exception e)
            {
                if (runtime is null) throw;
                runtime.ReportError(RECEIVER, e);
            }
        }
        delivering.Clear();
    }

    private static bool Hears(Receiver r, string name, Vector2 origin, CustomEventReach reach)
    {
        if (!r.Listener.SubscribesTo(name)) return false;
        if (reach == CustomEventReach.Everyone) return true;
        var radius = r.Listener.HearingRadius;
        var within = Vector2.DistanceSquared(r.Owner.Transform.Position, origin) <= radius * radius;
        return reach == CustomEventReach.WithinRadius ? within : !within;
    }
}
