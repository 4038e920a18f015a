using Rollick.Engine.Core;
using Rollick.Engine.Routines;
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

    private static readonly WaitSeconds spikeWait = Wait.ForSeconds(SPIKE_SECONDS);
    private static readonly WaitSeconds hold = Wait.ForSeconds(HOLD_SECONDS);
    private static readonly WaitSeconds recover = Wait.ForSeconds(RECOVER_SECONDS);

    /// <summary>The floor spikes, in the order the next attack raises them.</summary>
    public List<Transform> spikes = new();

    /// <summary>Attacks started so far.</summary>
    public int Attacks { get; private set; }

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
        StartRoutine(LeapAndSpikes());
    }

    private IEnumerator<object?> LeapAndSpikes()
    {
        SetDynamic(false);
        yield return StartRoutine(BossLeap.Leap(this, Transform, Transform, startBoss.Y));
        ReAnchorAfterLeap();
        if (!startSpike) yield break;
        foreach (var spike in spikes)
        {
            spike.LocalMoveYTo(RAISED_Y, SPIKE_SECONDS);
            yield return spikeWait;
        }
        spikes.Shuffle(Runtime.Random);
        yield return hold;
        StartRoutine(LowerSpikes());
        yield return recover;
        startSpike = false;
    }

    private IEnumerator<object?> LowerSpikes()
    {
        foreach (var spike in spikes)
        {
            spike.LocalMoveYTo(LOWERED_Y, SPIKE_SECONDS);
            yield return spikeWait;
        }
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
