using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// A lift between an upper stop (<see cref="start"/>) and a lower one (<see cref="end"/>) on a
/// kinematic body. A lever starts a trip by setting <see cref="moveDown"/> and <see cref="canMove"/>;
/// the trip ends within 0.2 of its stop, where the lift stands. Riding is the hero controller's
/// ground velocity.
/// </summary>
public sealed class Elevator : Component
{
    public const float STOP = 0.2f;

    public Vector2 start;
    public Vector2 end;
    public float speed = 6f;
    /// <summary>Direction of the current or last trip: true towards <see cref="end"/>.</summary>
    public bool moveDown;
    public bool canMove;
    public Transform? wheel;
    public Rigidbody? rb;
    public PlatformRiders? riders;

    protected override void OnCreated()
    {
        rb ??= GetComponent<Rigidbody>();
        riders ??= GetComponent<PlatformRiders>();
    }

    private void SetVelocity(Vector2 velocity) => PlatformRiders.Drive(rb!, riders, velocity);

    // Before each physics step.
    protected override void FixedStep()
    {
        if (rb is null) return;
        if (!canMove)
        {
            SetVelocity(Vector2.Zero);
            return;
        }
        var stop = moveDown ? end : start;
        if (MathF.Abs(rb.Position.Y - stop.Y) <= STOP)
        {
            canMove = false;
            SetVelocity(Vector2.Zero);
            return;
        }
        // Down it heads for the lower stop; up it only climbs, keeping its x.
        var to = stop - rb.Position;
        SetVelocity(moveDown ? Vector2.Normalize(to) * speed : new Vector2(0, MathF.Sign(to.Y) * speed));
        if (wheel is not null) wheel.Rotation += moveDown ? -speed : speed;
    }
}
