namespace Rollick.Engine.Physics;

/// <summary>Which pairs the world sweeps between steps so that a fast body cannot pass through another.</summary>
public enum ContinuousCollision
{
    /// <summary>
    /// Every moving body against static and kinematic colliders, and bullets against everything.
    /// Each touching or nearly touching such pair costs 64 to 88 managed bytes a step inside the
    /// physics engine, which builds its sweep shapes anew every time.
    /// </summary>
    AgainstStill,

    /// <summary>
    /// Only bodies marked <see cref="Rigidbody.IsBullet"/> are swept (against everything); the rest
    /// are found touching step by step, which is safe while nothing moves further in one step than
    /// half the thinnest thing it can hit (a ball of radius r hitting an edge: r per step).
    /// Costs nothing for a ball resting on the ground.
    /// </summary>
    BulletsOnly,
}
