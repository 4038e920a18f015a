using Microsoft.Xna.Framework;
using Rollick.Engine.Core;

namespace Rollick.Engine.Physics;

/// <summary>Where a ray met a collider. Distance is along the ray from its origin; the normal faces the ray.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
