using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// The strip along a belt's top: every physics step it adds <see cref="sliderSpeed"/> (negative for
/// a leftward belt) to the speed of each loose body on it. The hero is carried by the belt's
/// <see cref="GroundSurface"/> instead, which his controller reads without smoothing it away.
/// </summary>
public sealed class ConveyorSlider : Component
{
    public float sliderSpeed = 0.2f;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.IsTrigger || other.AttachedRigidbody is not { IsKinematic: false } body) return;
        if (body.GameObject == PlayerMovement.instance?.GameObject) return;
        body.Velocity += new Vector2(sliderSpeed, 0);
    }
}
