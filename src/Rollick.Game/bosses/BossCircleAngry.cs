using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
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

    /// <summary>The falling spikes, in the order the next attack drops them.</summary>
    public List<ObjectFallBoss> spikes = new();
    /// <summary>The sign shown while spikes are being released.</summary>
    public GameObject? warning;
    /// <summary>Holds the spikes; hidden when the boss dies.</summary>
    public GameObject? parentSpike;
    public Vector2 centerPoint;

    public int Attacks { get; private set; }

    // The attack's steps are delays made with the boss (a spike let go every 0.2 s, the
    // recovery), so an attack allocates nothing.
    private readonly BossLeap leap;
    private readonly Action releaseNext;
    private readonly Action recovered;
    private int releasing;

    public BossCircleAngry()
    {
        leap = new BossLeap(this, AfterLeap);
        releaseNext = ReleaseNext;
        recovered = () => startSpike = false;
    }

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
        SetDynamic(false);
        leap.Start(Transform, posBody ?? Transform, startBoss.Y);
    }

    private void AfterLeap()
    {
        ReAnchor();
        warning?.SetActive(true);
        if (!startSpike) return;
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_BOSS_GRRR);
        releasing = 0;
        ReleaseNext();
    }

    // Let go one by one in the list's order; after the last, the next order is drawn and the sign goes.
    private void ReleaseNext()
    {
        if (releasing < spikes.Count)
        {
            spikes[releasing++].StartFall();
            RunAfter(RELEASE_SECONDS, releaseNext);
            return;
        }
        spikes.Shuffle(Runtime.Random);
        warning?.SetActive(false);
        RunAfter(RECOVER_SECONDS, recovered);
    }

    protected override void OnBossDeath()
    {
        warning?.SetActive(false);
        parentSpike?.SetActive(false);
    }
}
