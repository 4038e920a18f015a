/*
 * Lets a component call the event hub as if the calls were its own. Instance makes a hub when none
 * is live, so even a post or a removal made here can create one in the current scene.
 */
using Rollick.Engine.Core;

namespace Rollick.Game.Foundation;

/// <summary>The hub's calls on any component; each forwards to <see cref="EventDispatcher.Instance"/> and ignores the component.</summary>
public static class EventDispatcherExtension
{
    public static void RegisterListener(this Component component, EventID id, Action<object?> callback) =>
        EventDispatcher.Instance.RegisterListener(id, callback);

    public static void PostEvent(this Component component, EventID id, object? param) =>
        EventDispatcher.Instance.PostEvent(id, param);

    public static void PostEvent(this Component component, EventID id) =>
        EventDispatcher.Instance.PostEvent(id, null);

    /// <summary>
    /// A callback that equals no registered one leaves the chain unchanged.
    /// </summary>
    public static void RemoveListener(this Component component, EventID id, Action<object?> callback) =>
        EventDispatcher.Instance.RemoveListener(id, callback);
}
