using Rollick.Engine.Core;
using Rollick.Engine.Tweens;
using Rollick.Game.Foundation;

namespace Rollick.Game.Bosses;

/// <summary>
/// The square thorned boss that answers a wall with a leap: it lands with a thud and raises the
/// floor spikes one after another, a second each, then lowers them in a new shuffled order while
/// it starts to roll again.
/// </summary>
public sealed class BossAngry1 : SquareAngryBoss
{
    public const float SLOW_SPEED = 1f;
    public const float PUSH = 3f;
    public const float SPIKE_SECONDS = 1f;
    public const float HOLD_SECONDS = 2f;
    public const float RECOVER_SECONDS = 3f;
    /// <summary>A spike's height over its row when raised, and under it when lowered.</summary>
    public const float RAISED_Y = 0.4f;
    public const float LOWERED_Y = -0.6f;

    /// <summary>The floor spikes, in the order the next attack raises them.</summary>
    public List<Transform> spikes = new();

    /// <summary>Attacks started so far.</summary>
    public int Attacks { get; private set; }

    // The attack's steps are delays made with the boss (a spike a second up, the hold, a spike a
    // second down, the recovery), so an attack allocates nothing.
    private readonly BossLeap leap;
    private readonly Action raiseNext;
    private readonly Action startLowering;
    private readonly Action lowerNext;
    private readonly Action recovered;
    private int raising;
    private int lowering;

    public BossAngry1()
    {
        leap = new BossLeap(this, AfterLeap);
        raiseNext = RaiseNext;
        startLowering = StartLowering;
        lowerNext = LowerNext;
        recovered = () => startSpike = false;
    }

    protected override void Slow()
    {
        speed = SLOW_SPEED;
        if (timer >= timerStartSleep + SLOW_SECONDS)
        {
            SetDynamic(true);
            speed = 0;
        }
    }

    protected override void RaiseSpeedOnce() => speed = speed > PUSH ? PUSH : speed + PUSH;

    protected override void OnBorder()
    {
        startSpike = true;
        Attacks++;
        SetDynamic(false);
        leap.Start(Transform, Transform, startBoss.Y);
    }

    private void AfterLeap()
    {
        ReAnchorAfterLeap();
        if (!startSpike) return;
        raising = 0;
        RaiseNext();
    }

    // Up one by one in the list's order; once all are up, the next order is drawn and they hold.
    private void RaiseNext()
    {
        if (raising < spikes.Count)
        {
            spikes[raising++].LocalMoveYTo(RAISED_Y, SPIKE_SECONDS);
            RunAfter(SPIKE_SECONDS, raiseNext);
            return;
        }
        spikes.Shuffle(Runtime.Random);
        RunAfter(HOLD_SECONDS, startLowering);
    }

    // The spikes go down one a second while the boss recovers, and it rolls again 3 s after the first.
    private void StartLowering()
    {
        lowering = 0;
        LowerNext();
        RunAfter(RECOVER_SECONDS, recovered);
    }

    private void LowerNext()
    {
        if (lowering >= spikes.Count) return;
        spikes[lowering++].LocalMoveYTo(LOWERED_Y, SPIKE_SECONDS);
        RunAfter(SPIKE_SECONDS, lowerNext);
    }

    private void ReAnchorAfterLeap()
    {
        turned = 0;
        Transform.Rotation = Snap(Transform.Rotation);
        var at = Transform.Position;
        centerPoint = new Microsoft.Xna.Framework.Vector2(at.X - width / 2 * flip, at.Y - height / 2);
    }

    protected override void OnBossDeath()
    {
        // The spikes go back into the floor with the boss.
        foreach (var spike in spikes) spike.LocalMoveYTo(LOWERED_Y, SPIKE_SECONDS);
    }
}
