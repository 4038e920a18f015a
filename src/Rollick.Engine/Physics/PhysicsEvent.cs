using Microsoft.Xna.Framework;
using Rollick.Engine.Core;

namespace Rollick.Engine.Physics;

/// <summary>A callback waiting for delivery; the normal points from A to B.</summary>
internal readonly record struct PhysicsEvent(
    PhysicsEventKind Kind,
    Collider A,
    Collider B,
    GameObject? BodyObjectA,
    GameObject? BodyObjectB,
    Vector2 Normal,
    Vector2 Point,
    Vector2 SecondPoint,
    int PointCount);
