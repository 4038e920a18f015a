namespace Rollick.Engine.Physics;

/// <summary>How a solid collider rubs and bounces. Friction pairs mix by their geometric mean, bounciness by the larger.</summary>
public sealed record PhysicsMaterial(float Friction = 0.4f, float Bounciness = 0f)
{
    public static PhysicsMaterial Default { get; } = new();

    /// <summary>No friction: walls the hero must slide along rather than stick to.</summary>
    public static PhysicsMaterial Slippery { get; } = new(0f, 0f);
}
