using Rollick.Engine.Core;

namespace Rollick.Game.Foundation;

/// <summary>Keeps the removals of an object's <see cref="OwnedListeners"/> and runs them when the object is destroyed.</summary>
public sealed class ListenerHolder : Component
{
    private readonly List<Action> removals = new();

    internal void Add(Action removal) => removals.Add(removal);

    // At the end of the frame the object was destroyed in (its level unloaded, most often).
    protected override void OnDestroy()
    {
        foreach (var remove in removals) remove();
        removals.Clear();
    }
}
