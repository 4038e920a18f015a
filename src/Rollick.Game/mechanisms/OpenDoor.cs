using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// A sliding door between its closed place and <see cref="posEnd"/> at <see cref="speed"/>.
/// <see cref="Open"/> and <see cref="Close"/> turn it round from wherever it is. Without a body it
/// slides by its transform; on a body (<see cref="rb"/>) by velocity, stopping within
/// <see cref="NEAR"/> of where it heads.
/// </summary>
public sealed class OpenDoor : Component
{
    public const float NEAR = 0.2f;

    public Vector2 posEnd;
    public float speed = 2f;
    public Vector2 startPos;
    public float distance;
    public bool open;
    public bool close;
    public Rigidbody? rb;
    public Vector2 dir;

    private bool moving;

    protected override void OnCreated()
    {
        startPos = Transform.Position;
        distance = (posEnd - startPos).Length();
        rb ??= GetComponent<Rigidbody>();
        dir = posEnd - startPos;
    }

    public void Open()
    {
        open = true;
        close = false;
        moving = true;
        if (rb is not null) rb.Velocity = Vector2.Zero;
    }

    public void Close()
    {
        open = false;
        close = true;
        moving = true;
        if (rb is not null) rb.Velocity = Vector2.Zero;
    }

    protected override void FixedStep()
    {
        if (!moving) return;
        var target = open ? posEnd : startPos;
        if (rb is not null)
        {
            var unit = dir == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(dir);
            if ((rb.Position - target).Length() > NEAR) rb.Velocity = (open ? unit : -unit) * speed;
            else
            {
                rb.Velocity = Vector2.Zero;
                moving = false;
            }
            return;
        }
        var at = Transform.Position;
        var to = target - at;
        var step = speed * Time.FixedDeltaTime;
        if (to.Length() <= step)
        {
            Transform.Position = target;
            moving = false;
        }
        else Transform.Position = at + Vector2.Normalize(to) * step;
    }
}
