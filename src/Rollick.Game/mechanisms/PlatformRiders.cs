using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// The loose bodies (crates) lying on a moving platform, seen through a trigger strip along its
/// top. When the platform changes speed, they change by as much, so they ride along instead of
/// slipping on its friction. The hero is not among them: his controller's ground velocity carries him.
/// </summary>
public sealed class PlatformRiders : Component
{
    private readonly List<Rigidbody> riders = new();

    /// <summary>Sets a platform's velocity and hands the change to what rides it (<paramref name="riders"/> may be null).</summary>
    public static void Drive(Rigidbody platform, PlatformRiders? riders, Vector2 velocity)
    {
        riders?.Shift(velocity - platform.Velocity);
        platform.Velocity = velocity;
    }

    /// <summary>Gives every rider seen after the last step the platform's change of velocity.</summary>
    public void Shift(Vector2 change)
    {
        if (change != Vector2.Zero)
            foreach (var body in riders) body.Velocity += change;
        riders.Clear();
    }

    // After each step, for every body still on the strip.
    protected override void OnTriggerStay(Collider other)
    {
        if (other.IsTrigger || other.AttachedRigidbody is not { IsKinematic: false } body) return;
        if (body.GameObject == PlayerMovement.instance?.GameObject || riders.Contains(body)) return;
        riders.Add(body);
    }
}
