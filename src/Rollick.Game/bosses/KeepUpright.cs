using Microsoft.Xna.Framework;
using Rollick.Engine.Core;

namespace Rollick.Game.Bosses;

/// <summary>Keeps a boss's health bar level and above it while the boss tumbles.</summary>
public sealed class KeepUpright : Component
{
    public Transform? target;
    public Vector2 offset;

    protected override void LateUpdate()
    {
        if (target is null) return;
        Transform.Position = target.Position + offset;
        Transform.Rotation = 0;
    }
}
