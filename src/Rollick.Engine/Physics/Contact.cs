using Microsoft.Xna.Framework;
using Rollick.Engine.Core;

namespace Rollick.Engine.Physics;

/// <summary>A solid contact as delivered to the game after a step.</summary>
public readonly record struct Contact(Collider Collider, Collider Other, Vector2 Normal, Vector2 Point)
{
    public GameObject OtherObject => Other.GameObject;
}
