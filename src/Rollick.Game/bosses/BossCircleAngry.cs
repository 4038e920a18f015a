using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Routines;
using Rollick.Game.Foundation;

namespace Rollick.Game.Bosses;

/// <summary>
/// The round thorned boss: it rolls along the floor and answers a wall with a leap, then drops a
/// row of spikes from the ceiling one after another (0.2 s apart) under a warning sign.
/// </summary>
public sealed class BossCircleAngry : AngryBoss
{
    public const float PUSH = 3f;
    public const float RELEASE_SECONDS = 0.2f;
    public const float RECOVER_SECONDS = 3f;

    private static readonly WaitSeconds release = Wait.ForSeconds(RELEASE_SECONDS);
    private static readonly WaitSeconds recover = Wait.ForSeconds(RECOVER_SECONDS);

    /// <summary>The falling spikes, in the order the next attack drops them.</summary>
    public List<ObjectFallBoss> spikes = new();
    /// <summary>The sign shown while spikes are being released.</summary>
    public GameObject? warning;
    /// <summary>Holds the spikes; hidden when the boss dies.</summary>
    public GameObject? parentSpike;
    public Vector2 centerPoint;

    public int Attacks { get; private set; }

    public override void MoveEnemy(float dt)
    {
        SetDynamic(false);
        if (!canSleep) SetAnim(attack, true);
        if (posBody is not null && posBody != Transform) posBody.Rotation += speed * flip;
        Transform.Position += new Vector2(-flip * speed * dt, 0);
    }

    protected override void Slow()
    {
        if (timer >= timerStartSleep + SLOW_SECONDS) SetDynamic(true);
        speed = 0;
    }

    protected override void RaiseSpeedOnce() => speed = speed > startSpeed ? startSpeed : speed + PUSH;

    protected override void ReAnchor()
    {
        // Rolled over in its sleep, it comes back upright.
        Transform.Rotation = 0;
        centerPoint = Transform.Position;
    }

    protected override void OnBorder()
    {
        startSpike = true;
        Attacks++;
        StartRoutine(LeapAndSpikes());
    }

    private IEnumerator<object?> LeapAndSpikes()
    {
        SetDynamic(false);
        yield return StartRoutine(BossLeap.Leap(this, Transform, posBody ?? Transform, startBoss.Y));
        ReAnchor();
        warning?.SetActive(true);
        if (!startSpike) yield break;
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_BOSS_GRRR);
        foreach (var spike in spikes)
        {
            spike.StartFall();
            yield return release;
        }
        spikes.Shuffle(Runtime.Random);
        warning?.SetActive(false);
        yield return recover;
        startSpike = false;
    }

    protected override void OnBossDeath()
    {
        warning?.SetActive(false);
        parentSpike?.SetActive(false);
    }
}
