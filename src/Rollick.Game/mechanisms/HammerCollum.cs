using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// A column that slams down onto <see cref="target"/> at <see cref="speed"/>, rests a second, rises
/// over <see cref="contractingTime"/> and slams again. It kills the hero only while falling through
/// the last <see cref="KILL_BAND"/> units above its target, not in the last
/// <see cref="SAFE_BAND"/> (a hero beside a resting hammer lives). Anything else it lands on (a
/// crate) sends it back up. It moves a kinematic body, so it shoves what it meets and wakes it.
/// Bosses may start one at once with <see cref="OnActivate"/>.
/// </summary>
public sealed class HammerCollum : Component
{
    public const float KILL_BAND = 2f;
    public static readonly float SAFE_BAND = MathF.Sqrt(0.1f);
    public const float REST = 1f;

    public bool moving;
    public bool isContracting;
    public float startY;
    public float speed = 3f;
    public float contractingTime = 1.5f;
    public float startTime;
    public Vector2 target;
    public bool canKill;
    public Rigidbody? rb;

    private float top;
    private Action rise = null!;
    private Action rearm = null!;

    protected override void OnCreated()
    {
        // The rest and the climb are delays made once: a slam allocates nothing.
        rise = () =>
        {
            rising = true;
            RunAfter(contractingTime, rearm);
        };
        rearm = () =>
        {
            rising = false;
            moving = true;
            isContracting = false;
        };
        rb ??= GetComponent<Rigidbody>();
        startY = Transform.LocalPosition.Y;
        top = Transform.Position.Y;
    }

    /// <summary>Starts slamming now, whatever is left of the start delay.</summary>
    public void OnActivate() => moving = true;

    protected override void FixedStep()
    {
        var dt = Time.FixedDeltaTime;
        if (!moving && !isContracting)
        {
            if (startTime > 0) startTime -= dt;
            else moving = true;
        }
        var at = rb?.Position ?? Transform.Position;
        var velocity = Vector2.Zero;
        if (moving && !isContracting)
        {
            // Down this step, or onto the target exactly.
            var fall = MathF.Min(speed * dt, at.Y - target.Y);
            velocity = new Vector2(0, -fall / dt);
            if (at.Y - fall <= target.Y + 0.001f) Retract();
        }
        else if (isContracting && rising)
        {
            var climb = MathF.Min((top - target.Y) / contractingTime * dt, top - at.Y);
            velocity = new Vector2(0, climb / dt);
        }
        Drive(at, velocity, dt);
        var next = at + velocity * dt;
        var d = (next - target).LengthSquared();
        canKill = !isContracting && d >= SAFE_BAND * SAFE_BAND && d <= KILL_BAND * KILL_BAND;
    }

    private bool rising;

    private void Drive(Vector2 at, Vector2 velocity, float dt)
    {
        if (rb is not null) rb.Velocity = velocity;
        else Transform.Position = at + velocity * dt;
    }

    // Only a falling hammer retracts, so no earlier rest or climb is still waiting.
    private void Retract()
    {
        canKill = false;
        moving = false;
        isContracting = true;
        rising = false;
        RunAfter(REST, rise);
    }

    protected override void OnContactEnter(Contact contact)
    {
        var other = contact.OtherObject;
        if (other.CompareTag(Constants.TAG_PLAYER))
        {
            if (canKill) other.GetComponent<PlayerMovement>()?.DieInstant();
            return;
        }
        // A crate under it: it goes back up from there.
        if (moving && !isContracting) Retract();
    }
}
