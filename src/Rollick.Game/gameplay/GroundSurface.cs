using Microsoft.Xna.Framework;
using Rollick.Engine.Core;

namespace Rollick.Game.Gameplay;

/// <summary>
/// What a piece of ground does to a hero standing on it, beyond holding him up: its surface moves
/// (a belt, a platform moved without a body), it grips less (ice), or it pushes him along each
/// step. The hero's ground sensor reads it from the ground's object or a parent. Ground on a
/// kinematic body needs none of this to carry the hero: the body's own velocity is used.
/// </summary>
public sealed class GroundSurface : Component
{
    /// <summary>How fast the surface itself moves, units a second.</summary>
    public Vector2 velocity;

    /// <summary>1 on ordinary ground; below 1 the hero speeds up and slows down that much more slowly.</summary>
    public float grip = 1f;

    /// <summary>Added to a standing hero's horizontal speed every physics step (slippery ice's drift).</summary>
    public float push;
}
