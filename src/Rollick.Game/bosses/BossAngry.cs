namespace Rollick.Game.Bosses;

/// <summary>The square thorned boss: it tumbles to and fro between the arena's walls, slowing to a sleep every cycle.</summary>
public sealed class BossAngry : SquareAngryBoss
{
    public const float SLOW_SPEED = 1f;

    protected override void Slow()
    {
        speed = SLOW_SPEED;
        if (timer >= timerStartSleep + SLOW_SECONDS)
        {
            SetDynamic(true);
            speed = 0;
        }
    }

    protected override void OnBorder() { }
}
