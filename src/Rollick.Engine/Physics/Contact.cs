using Microsoft.Xna.Framework;
using Rollick.Engine.Core;

namespace Rollick.Engine.Physics;

/// <summary>
/// A solid contact as delivered to the game after a step. <see cref="Collider"/> is the receiver's
/// own collider; <see cref="Normal"/> points from <see cref="Other"/> towards it (a ball landing on
/// ground gets (0, 1)). A contact exit carries the last normal seen and no points.
/// </summary>
public readonly record struct Contact(Collider Collider, Collider Other, Vector2 Normal, Vector2 Point)
{
    public GameObject OtherObject => Other.GameObject;
    public Rigidbody? OtherRigidbody => Other.AttachedRigidbody;

    /// <summary>0 to 2: how many of <see cref="Point"/> and <see cref="SecondPoint"/> are real.</summary>
    public int PointCount { get; init; } = 1;

    public Vector2 SecondPoint { get; init; }
}
