using Rollick.Engine.Core;

namespace Rollick.Engine.Physics;

/// <summary>Base of every collider shape attached to an object.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
    internal override bool ReceivesFrameHooks => false;
}
