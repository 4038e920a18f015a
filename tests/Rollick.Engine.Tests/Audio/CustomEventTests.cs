/*
 * Checks who hears a custom event, by distance, by name and when receivers vanish during delivery.
 * Place puts an Ear on the x axis and registers it with the audio system, and events are fired
 * from the origin, so an ear's x is its distance. Ear records the names it hears and can run a
 * callback in the middle of delivery.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Audio;
using Rollick.Engine.Core;

namespace Rollick.Engine.Tests.Audio;

public sealed class CustomEventTests : IDisposable
{
    private readonly TestRuntime test = new();
    private AudioSystem Audio => test.Runtime.Audio;

    public void Dispose() => test.Dispose();

    private sealed class Ear(float radius, params string[] names) : Component, ICustomEventReceiver
    {
        public readonly List<string> Heard = new();
        public Action? OnHear;
        public float HearingRadius => radius;
        public bool SubscribesTo(string eventName) => names.Contains(eventName);
        public void ReceiveEvent(string eventName, Vector2 origin)
        {
            // The name is recorded before the callback runs, so an ear that removes others has
            // already counted its own event.
            Heard.Add(eventName);
            OnHear?.Invoke();
        }
    }

    private Ear Place(float x, float radius, params string[] names)
    {
        var o = test.Runtime.CreateObject($"ear{x}");
        o.Transform.Position = new Vector2(x, 0);
        var ear = o.AddComponent(new Ear(radius, names));
        Audio.AddCustomEventReceiver(ear, o);
        return ear;
    }

    /// <summary>
    /// The row at exactly 3 fixes the edge: a receiver on its radius still hears the event.
    /// </summary>
    [Theory]
    [InlineData(2.9f, true)]
    [InlineData(3f, true)]
    [InlineData(3.1f, false)]
    public void An_event_reaches_receivers_within_their_radius(float distance, bool hears)
    {
        var ear = Place(distance, 3f, "PlayerEnter");
        Audio.FireCustomEvent("PlayerEnter", Vector2.Zero);
        Assert.Equal(hears, ear.Heard.Count == 1);
    }

    [Fact]
    public void A_leave_event_reaches_those_beyond_and_names_are_kept_apart()
    {
        // PlayerEnter is not registered here and reaches those within their radius; only
        // PlayerLeave needs its reach declared.
        Audio.RegisterCustomEvent("PlayerLeave", CustomEventReach.BeyondRadius);
        var near = Place(1f, 5f, "PlayerEnter", "PlayerLeave");
        var far = Place(20f, 5f, "PlayerEnter", "PlayerLeave");
        // It sits at the origin with a radius of 50, so for PlayerEnter only the name keeps it
        // from hearing.
        var deaf = Place(0f, 50f, "Other");

        Audio.FireCustomEvent("PlayerEnter", Vector2.Zero);
        Audio.FireCustomEvent("PlayerLeave", Vector2.Zero);
        // An empty name that no ear subscribes to must reach nobody and do no harm.
        Audio.FireCustomEvent("", Vector2.Zero);

        Assert.Equal(["PlayerEnter"], near.Heard);
        Assert.Equal(["PlayerLeave"], far.Heard);
        Assert.Empty(deaf.Heard);
    }

    [Fact]
    public void A_receiver_removed_during_delivery_does_not_hear_it_and_destroyed_ones_are_dropped()
    {
        var second = Place(1f, 5f, "Boom");
        var first = Place(0f, 5f, "Boom");
        var gone = Place(0.5f, 5f, "Boom");
        // Each ear removes the other, so whichever is served first silences the second, and the
        // test holds for either delivery order.
        second.OnHear = () => Audio.RemoveCustomEventReceiver(first);
        first.OnHear = () => Audio.RemoveCustomEventReceiver(second);
        gone.GameObject.Destroy();

        Audio.FireCustomEvent("Boom", Vector2.Zero);

        Assert.Equal(1, first.Heard.Count + second.Heard.Count);
        Assert.Empty(gone.Heard);
        // Of three receivers one was removed and one destroyed, which leaves one.
        Assert.Equal(1, Audio.CustomEventReceiverCount);
    }
}
