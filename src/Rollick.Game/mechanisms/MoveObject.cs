using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// A platform that shuttles between waypoints in ping-pong order (0, 1, ..., n-1, n-2, ..., 0, 1,
/// ...) on a kinematic body, while the hero is within <see cref="distance"/> across (never less than
/// the view's half-width and a margin, <see cref="HeroReach"/>). The hero
/// rides it through his controller's ground velocity, crates by friction.
/// </summary>
public sealed class MoveObject : Component
{
    /// <summary>How near a waypoint counts as reached.</summary>
    public const float REACHED = 0.1f;

    /// <summary>Waypoints in level coordinates.</summary>
    public Vector2[] vtMove = [];
    public int index;
    public float speed = 2f;
    public float distance = 7f;
    public bool inscrea = true;
    public Rigidbody? rb;
    public PlatformRiders? riders;

    protected override void OnCreated()
    {
        rb ??= GetComponent<Rigidbody>();
        riders ??= GetComponent<PlatformRiders>();
    }

    private void SetVelocity(Vector2 velocity) => PlatformRiders.Drive(rb!, riders, velocity);

    // Before each physics step: head for the current waypoint, or pick the next one.
    protected override void FixedStep()
    {
        var hero = PlayerMovement.instance;
        if (rb is null || vtMove.Length == 0) return;
        // Idle while the hero is far or dead. Standing still rather than drifting on: a platform
        // that kept its last velocity would leave its track for good.
        if (hero is null || GameController.instance is { die: true } || !HeroReach.Near(this, distance))
        {
            SetVelocity(Vector2.Zero);
            return;
        }
        var to = vtMove[index] - rb.Position;
        if (to.Length() > REACHED)
        {
            SetVelocity(Vector2.Normalize(to) * speed);
            return;
        }
        PingPong.Advance(ref index, ref inscrea, vtMove.Length);
    }
}
