using Microsoft.Xna.Framework;
using Rollick.Engine.Core;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// A saw blade that spins in place or travels its waypoints in ping-pong order, turning the way it
/// rolls. Its harm is its object's tag (Trap or Die). Idle while the hero is far.
/// </summary>
public sealed class Saw : Component
{
    public const float ACTIVE_DISTANCE = 15f;
    public const float REACHED = 0.4f;
    /// <summary>Degrees a frame of a saw that only spins.</summary>
    public const float SPIN = 5f;

    /// <summary>Waypoints in level coordinates; empty for a saw that spins in place.</summary>
    public Vector2[] vtMove = [];
    public int index;
    public float speed = 3f;
    public bool inscrea = true;
    public Transform? bodySaw;
    public float angleZ;

    protected override void Update()
    {
        if (!HeroReach.Near(this, ACTIVE_DISTANCE)) return;
        if (vtMove.Length == 0)
        {
            if (bodySaw is not null) bodySaw.LocalRotation += SPIN;
            return;
        }
        var target = vtMove[index];
        var to = target - Transform.Position;
        if (to.Length() > REACHED)
        {
            var step = MathF.Min(speed * Time.DeltaTime, to.Length());
            Transform.Position += Vector2.Normalize(to) * step;
            angleZ += target.X < Transform.Position.X ? 2 * speed : -2 * speed;
        }
        else PingPong.Advance(ref index, ref inscrea, vtMove.Length);
        if (bodySaw is not null) bodySaw.LocalRotation = angleZ;
    }
}
