using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// A rolling log: it crushes the hero it hits at <see cref="force"/> units a second or more; a
/// slower one only shoves him. Bodies never pass 2 units a physics step (100 a second at 50 steps a second), so a
/// deadly speed must lie below that to mean anything.
/// </summary>
public sealed class WoodCircle : Component
{
    /// <summary>The fastest any body moves: 2 units a physics step.</summary>
    public const float PHYSICS_TOP_SPEED = 2f / Engine.Timing.FrameTime.FIXED_STEP;

    public Rigidbody? rb;
    public float force = 5f;

    protected override void OnCreated() => rb ??= GetComponent<Rigidbody>();

    protected override void OnContactEnter(Contact contact)
    {
        if (rb is null || !contact.OtherObject.CompareTag(Constants.TAG_PLAYER)) return;
        if (rb.Velocity.Length() >= force) contact.OtherObject.GetComponent<PlayerMovement>()?.Die();
    }
}
