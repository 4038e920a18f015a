/*
 * Checks the event hub: how callbacks are registered, run and removed, and how long the hub itself
 * lives. The tests load a scene first, because the hub goes away when another scene is loaded.
 * Reading Instance makes a hub if there is none, so a test that asks whether one exists must use
 * HasInstance before touching Instance.
 */
using Rollick.Game.Foundation;

namespace Rollick.Game.Tests.Foundation;

public sealed class EventDispatcherTests
{
    [Fact]
    public void Posting_with_no_listener_does_nothing_and_makes_no_entry()
    {
        using var game = new GameFixture();
        game.LoadScene(5);
        EventDispatcher.Instance.PostEvent(EventID.LifeRefillCountdown, 10L);
        Assert.Empty(EventDispatcher.Instance.RegisteredIds);
    }

    [Fact]
    public void Callbacks_run_in_order_once_per_registration_and_an_emptied_entry_goes_at_the_next_post()
    {
        using var game = new GameFixture();
        game.LoadScene(5);
        var hub = EventDispatcher.Instance;
        var heard = new List<string>();
        Action<object?> a = p => heard.Add($"a{p}");
        Action<object?> b = p => heard.Add($"b{p}");
        hub.RegisterListener(EventID.LifeRefillCountdown, a);
        hub.RegisterListener(EventID.LifeRefillCountdown, b);
        // The same callback is added a second time on purpose: one post must then run it twice, in
        // its own places in the order, giving a7, b7, a7.
        hub.RegisterListener(EventID.LifeRefillCountdown, a);

        hub.PostEvent(EventID.LifeRefillCountdown, 7L);
        Assert.Equal(new[] { "a7", "b7", "a7" }, heard);

        // One removal for each registration, so the callback added twice is removed twice.
        hub.RemoveListener(EventID.LifeRefillCountdown, a);
        hub.RemoveListener(EventID.LifeRefillCountdown, a);
        hub.RemoveListener(EventID.LifeRefillCountdown, b);
        // The emptied entry is still listed here; the next post is what clears it, without calling
        // anything.
        Assert.Contains(EventID.LifeRefillCountdown, hub.RegisteredIds);
        hub.PostEvent(EventID.LifeRefillCountdown, 1L);
        Assert.Equal(3, heard.Count);
        Assert.DoesNotContain(EventID.LifeRefillCountdown, hub.RegisteredIds);
    }

    [Fact]
    public void The_hub_goes_with_its_scene_and_comes_back_empty()
    {
        using var game = new GameFixture();
        game.LoadScene(5);
        var first = EventDispatcher.Instance;
        first.RegisterListener(EventID.LifeRefillCountdown, _ => { });
        game.Step();
        Assert.True(EventDispatcher.HasInstance());

        game.LoadScene(6);
        // Has to come before Instance is read, which would create a new hub and hide that the old
        // one is gone.
        Assert.False(EventDispatcher.HasInstance());
        var second = EventDispatcher.Instance;
        Assert.NotSame(first, second);
        Assert.Empty(second.RegisteredIds);
    }

    [Fact]
    public void A_second_hub_destroys_itself()
    {
        using var game = new GameFixture();
        game.LoadScene(5);
        var first = EventDispatcher.Instance;
        game.Step();
        var extra = game.Runtime.CreateObject("extra").AddComponent<EventDispatcher>();
        game.Step(2);
        // The whole object goes, not just the component, and the first hub stays in charge.
        Assert.True(extra.GameObject.IsDestroyed);
        Assert.Same(first, EventDispatcher.Instance);
    }
}
