using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// A belt: its surface carries a standing hero at <see cref="rollSpeed"/> (his controller's ground
/// velocity, through the belt's <see cref="GroundSurface"/>) and rolls its stripes while the hero is
/// within 15 units; the <see cref="ConveyorSlider"/> on its top nudges other bodies along.
/// </summary>
public sealed class Conveyor : Component
{
    public const float ACTIVE_DISTANCE = 15f;

    public enum Direction { LEFT = 0, RIGHT = 1 }

    public Direction direction = Direction.RIGHT;
    public float rollSpeed = 4f;
    /// <summary>The stripes' parent, rolled along and wrapped every <see cref="xBound"/>.</summary>
    public Transform? stripes;
    public float xBound = 1f;
    public float rollDistance;

    private GroundSurface? surface;

    private float Sign => direction == Direction.RIGHT ? 1f : -1f;

    protected override void OnCreated()
    {
        surface = GetComponent<GroundSurface>();
        if (surface is not null) surface.velocity = new Vector2(Sign * rollSpeed, 0);
    }

    protected override void FixedStep()
    {
        if (stripes is null || PlayerMovement.instance is null) return;
        if (!HeroReach.Near(this, ACTIVE_DISTANCE)) return;
        var step = rollSpeed * Time.FixedDeltaTime;
        rollDistance += step;
        var at = stripes.LocalPosition.X + Sign * step;
        if (rollDistance >= xBound)
        {
            at -= Sign * rollDistance;
            rollDistance = 0;
        }
        stripes.LocalPosition = new Vector2(at, stripes.LocalPosition.Y);
    }
}
