using Rollick.Engine.Core;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// An iron ball on a chain, circling its anchor or swinging to and fro (<see cref="isLimitedRange"/>)
/// up to <see cref="angleRangeLimit"/> degrees each side, and spinning with <see cref="isSpinBall"/>.
/// Its harm is the ball's tag (Trap or Die). Idle while the hero is far.
/// </summary>
public sealed class IronBall : Component
{
    public Transform? ironBall;
    public float speedIronBall = 3f;
    /// <summary>Degrees a frame.</summary>
    public float speedChain = 1.5f;
    public bool isLimitedRange;
    public bool isSpinBall;
    /// <summary>Degrees each side of hanging straight down.</summary>
    public float angleRangeLimit = 60f;
    public bool isLeft = true;
    public float distance = 15f;

    protected override void Update()
    {
        if (!HeroReach.Near(this, distance)) return;
        if (isSpinBall && ironBall is not null) ironBall.LocalRotation += speedIronBall;
        if (!isLimitedRange)
        {
            Transform.LocalRotation += speedChain;
            return;
        }
        // The swing's measure is the angle itself (the limit is the swing's reach each side).
        var s = Transform.LocalRotation;
        if (s > angleRangeLimit) isLeft = true;
        else if (s < -angleRangeLimit) isLeft = false;
        Transform.LocalRotation += isLeft ? -speedChain : speedChain;
    }
}
