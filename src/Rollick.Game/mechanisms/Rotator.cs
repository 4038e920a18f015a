using Rollick.Engine.Core;
using Rollick.Engine.Physics;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// Turns its object at a constant rate (degrees a physics step), clockwise for
/// <see cref="Direction.RIGHT"/>. A laser ball stops it and flips it. On a kinematic body it turns
/// the body, so what stands on it is pushed round.
/// </summary>
public sealed class Rotator : Component
{
    public enum Direction { LEFT = 0, RIGHT = 1 }

    public float rotateSpeed = 1.5f;
    public Direction rotateDirection = Direction.RIGHT;
    public bool disable;

    private Rigidbody? body;

    private float Step => rotateDirection == Direction.RIGHT ? -rotateSpeed : rotateSpeed;

    protected override void OnCreated() => body = GetComponent<Rigidbody>();

    protected override void FixedStep()
    {
        if (body is { IsKinematic: true })
        {
            body.AngularVelocity = disable ? 0 : Step / Time.FixedDeltaTime;
            return;
        }
        if (!disable) Transform.Rotation += Step;
    }
}
