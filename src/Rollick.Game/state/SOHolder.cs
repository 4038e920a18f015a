using Rollick.Engine.Core;

namespace Rollick.Game.State;

/// <summary>A scene component that holds the configuration asset for objects that look it up in the scene.</summary>
public sealed class SOHolder : Component
{
    public DataHolder? dataHolder;

    // Runs when created: the holder points at the one shared asset unless a builder set it already.
    protected override void OnCreated() => dataHolder ??= DataHolder.Instance;
}
