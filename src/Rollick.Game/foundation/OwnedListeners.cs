using Rollick.Engine.Core;
using Rollick.Game.State;

namespace Rollick.Game.Foundation;

/// <summary>
/// Listeners that a level object adds to the game's static stores (resource totals, the event hub)
/// and that belong to it: they are removed when the object is destroyed, with its level, so a
/// later level never calls into a dead one. An owner may register while its object is switched
/// off (a beaten boss waits for the next coin); such a listener is dropped at the first call
/// after the owner is gone, without being run.
/// </summary>
public static class OwnedListeners
{
    /// <summary>Calls <paramref name="listener"/> on every change of <paramref name="type"/> until <paramref name="owner"/> is destroyed.</summary>
    public static void OnResource(Component owner, ResourceType type, Action<ResourceType> listener)
    {
        Action<ResourceType>? guarded = null;
        guarded = t =>
        {
            if (IsGone(owner)) GameData.RemoveResourceListener(t, guarded!);
            else listener(t);
        };
        GameData.RegisterResourceListener(type, guarded);
        Holder(owner).Add(() => GameData.RemoveResourceListener(type, guarded));
    }

    /// <summary>Calls <paramref name="listener"/> for every post of <paramref name="id"/> until <paramref name="owner"/> is destroyed.</summary>
    public static void OnEvent(Component owner, EventID id, Action<object?> listener)
    {
        var hub = EventDispatcher.Instance;
        Action<object?>? guarded = null;
        guarded = payload =>
        {
            if (IsGone(owner)) hub.RemoveListener(id, guarded!);
            else listener(payload);
        };
        hub.RegisterListener(id, guarded);
        Holder(owner).Add(() =>
        {
            if (EventDispatcher.HasInstance()) EventDispatcher.Instance.RemoveListener(id, guarded);
        });
    }

    private static bool IsGone(Component owner) => owner.IsDestroyed || owner.GameObject.IsDestroyed;

    // The holder hears the owner's object being destroyed; one made on a switched-off object never
    // comes alive to hear it, and the guard above does the removal instead.
    private static ListenerHolder Holder(Component owner) =>
        owner.GameObject.GetComponent<ListenerHolder>() ?? owner.GameObject.AddComponent<ListenerHolder>();
}
