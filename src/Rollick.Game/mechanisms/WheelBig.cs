using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// A big turning wheel with level seats hung round its rim: the wheel turns by <see cref="speed"/>
/// degrees a physics step while the hero is within <see cref="ACTIVE_DISTANCE"/> across, and the
/// seats, kinematic bodies, follow the rim so the hero rides them. <see cref="TypeRot.RANDOM"/>
/// turns round every <see cref="timerRandom"/> seconds.
/// </summary>
public sealed class WheelBig : Component
{
    public const float ACTIVE_DISTANCE = 15f;

    public enum TypeRot { NORMAL = 0, RANDOM = 1 }

    public float speed = 0.6f;
    public float timerRandom = 4f;
    public TypeRot typeRot = TypeRot.NORMAL;
    public float radius = 3f;
    public Transform? wheel;
    public Rigidbody[] seats = [];
    public float angle;

    private float sinceTurn;

    protected override void FixedStep()
    {
        if (!HeroReach.Near(this, ACTIVE_DISTANCE))
        {
            foreach (var seat in seats) seat.Velocity = Vector2.Zero;
            return;
        }
        if (typeRot == TypeRot.RANDOM && (sinceTurn += Time.FixedDeltaTime) >= timerRandom)
        {
            sinceTurn = 0;
            speed = -speed;
        }
        angle += speed;
        if (wheel is not null) wheel.LocalRotation = angle;
        // Each seat heads for where the rim will carry it by the end of this step.
        for (var i = 0; i < seats.Length; i++)
        {
            var at = SeatPlace(i, angle);
            seats[i].Velocity = (at - seats[i].Position) / Time.FixedDeltaTime;
        }
    }

    public Vector2 SeatPlace(int i, float degrees) => Transform.Position + SeatOffset(i, degrees);

    /// <summary>Where seat <paramref name="i"/> hangs from the hub with the wheel turned <paramref name="degrees"/>: below its point on the rim.</summary>
    public Vector2 SeatOffset(int i, float degrees)
    {
        var (sin, cos) = MathF.SinCos(MathHelper.ToRadians(degrees + 360f * i / Math.Max(1, seats.Length)));
        return new Vector2(cos, sin) * radius - new Vector2(0, 0.5f);
    }
}
