using nkast.Aether.Physics2D.Dynamics;

namespace Rollick.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private ContinuousCollision continuous = ContinuousCollision.AgainstStill;

    /// <summary>
    /// Which pairs are swept between steps. The engine sweeps a pair unless both of its bodies opt
    /// out, and a static or kinematic body opts in by default; so for <see cref="ContinuousCollision.BulletsOnly"/>
    /// every body but a bullet opts out, static and kinematic ones included.
    /// </summary>
    public ContinuousCollision ContinuousCollision
    {
        get => continuous;
        set
        {
            if (continuous == value) return;
            continuous = value;
            foreach (var b in world.BodyList) ApplyContinuous(b);
        }
    }

    /// <summary>Called for every engine body as it is made and whenever its bullet flag changes.</summary>
    internal void ApplyContinuous(Body b) => b.IgnoreCCD = continuous == ContinuousCollision.BulletsOnly && !b.IsBullet;
}
