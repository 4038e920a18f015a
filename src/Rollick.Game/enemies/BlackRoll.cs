using Rollick.Game.Gameplay;

namespace Rollick.Game.Enemies;

/// <summary>
/// A black block that rolls to and fro between its two limits while the hero is within
/// <see cref="NEAR"/> along x; farther off it stands still, tilted or not, and resumes the same
/// quarter turn when he comes back.
/// </summary>
public sealed class BlackRoll : RollingEnemy
{
    public const float NEAR = 15f;

    protected override void FixedStep()
    {
        if (PlayStopped || PlayerMovement.instance is not { } hero) return;
        MoveEnemy(hero.Transform.Position.X);
    }

    /// <summary>One patrol step, given where the hero is along x.</summary>
    public void MoveEnemy(float heroX)
    {
        var x = Transform.Position.X;
        if (MathF.Abs(x - heroX) >= NEAR) return;
        if (checkPoint1 is not null && x < checkPoint1.Position.X) Reverse(-1);
        if (checkPoint2 is not null && x > checkPoint2.Position.X) Reverse(1);
        RollStep();
    }
}
