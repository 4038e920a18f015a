using Microsoft.Xna.Framework;
using Rollick.Engine.Core;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// A sliding door between its closed place and <see cref="posEnd"/>, a solid block moved by its
/// transform at <see cref="speed"/>. <see cref="Open"/> and <see cref="Close"/> turn it round
/// from wherever it is.
/// </summary>
public sealed class OpenDoor : Component
{
    public Vector2 posEnd;
    public float speed = 2f;
    public Vector2 startPos;
    public bool open;

    private bool moving;

    protected override void OnCreated() => startPos = Transform.Position;

    public void Open()
    {
        open = true;
        moving = true;
    }

    public void Close()
    {
        open = false;
        moving = true;
    }

    protected override void FixedStep()
    {
        if (!moving) return;
        var target = open ? posEnd : startPos;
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
