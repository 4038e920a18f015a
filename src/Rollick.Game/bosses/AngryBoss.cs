using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Game.Enemies;
using Rollick.Game.Foundation;

namespace Rollick.Game.Bosses;

/// <summary>
/// The rhythm the thorned bosses share: moving for <see cref="timerStartSleep"/> seconds with its
/// thorns out (its body neither hurts nor can be stomped: the thorns do the harm), a second of
/// slowing down, asleep with the thorns in until <see cref="timeSleep"/> has passed, a second of
/// waking with the thorns coming back, and round again. Only while it slows, sleeps and wakes is
/// it tagged "Enemy", so the hero can stomp it; each stomp in that time brings the waking a
/// second closer. The kinds differ in how they move and in what a wall makes them do.
/// </summary>
public abstract class AngryBoss : BossFight
{
    public const float WAKE_SECONDS = 1f;
    public const float SLOW_SECONDS = 1f;
    public const float THORN_DELAY = 0.2f;
    public const float STOMP_BONUS = 1f;
    public const float HURT_RECOVER = 0.5f;
    /// <summary>How long after a stomp bonus the hero's foot counts as the same landing (the bounce's latch).</summary>
    public const float BONUS_LATCH = 0.3f;

    public float speed = 3;
    /// <summary>Rolling sense: +1 towards -x, -1 towards +x.</summary>
    public float flip = 1;
    public string idle = BossLooks.IDLE;
    public string attack = BossLooks.ATTACK;
    public string sleep = BossLooks.SLEEP;
    public string animHurt = BossLooks.HURT;
    public float startSpeed;
    public float timerStartSleep = 5;
    public float timeSleep = 3.5f;
    public float timer;
    public Rigidbody? rb;
    public Collider? boxThorn;
    public float tempTimeSleep;
    public bool canSleep;
    /// <summary>A leap and its spike attack are running: the boss neither moves nor falls asleep.</summary>
    public bool startSpike;
    public Vector2 startBoss;

    private bool thornsScheduled;
    private bool raised;
    private float lastBonus = float.NegativeInfinity;
    private bool started;
    // The thorns' return and the end of a wince: delays made with the boss.
    private readonly Action thornsBack;
    private readonly Action backToSleep;

    protected AngryBoss()
    {
        thornsBack = ThornsBack;
        backToSleep = BackToSleep;
    }

    /// <summary>1 moving, 2 slowing, 3 asleep, 4 waking, 5 leaping or attacking with spikes; 0 before the first step.</summary>
    public override int BossPhase
    {
        get
        {
            if (!started) return 0;
            if (startSpike && timer < WakeAt) return 5;
            if (timer >= WakeAt) return 4;
            if (timer >= timerStartSleep + SLOW_SECONDS) return 3;
            if (timer >= timerStartSleep) return 2;
            return 1;
        }
    }

    private bool Asleep => timer >= timerStartSleep + SLOW_SECONDS && timer < WakeAt;

    /// <summary>When in the cycle the boss wakes: 8.5 s with the defaults.</summary>
    public float WakeAt => timerStartSleep + timeSleep;

    protected override string ExplosionLook => EnemyExplosion.FIRE;

    protected override void Start()
    {
        rb ??= GetComponent<Rigidbody>();
        ReAnchor();
        BeginFight();
        tempTimeSleep = timeSleep;
        startSpeed = speed;
        startBoss = Transform.Position;
        started = true;
    }

    protected override void FixedStep()
    {
        if (PlayStopped) return;
        Step(Time.FixedDeltaTime);
    }

    /// <summary>One physics step of the cycle.</summary>
    public void Step(float dt)
    {
        timer += dt;
        // Asleep it lies where gravity left it; it moves again (at no speed) from the waking on.
        if (!startSpike && !Asleep) MoveEnemy(dt);
        if (timer >= WakeAt) Wake();
        else if (timer >= timerStartSleep && !startSpike) FallAsleep();
    }

    private void Wake()
    {
        SetAnim(idle, false);
        // One delayed return of the thorns per waking, however many steps the waking lasts.
        if (!thornsScheduled)
        {
            thornsScheduled = true;
            RunAfter(THORN_DELAY, thornsBack);
            if (rb is not null) rb.BodyType = RigidbodyType.Kinematic;
            Runtime.Audio.PlaySound(Constants.Audio.SOUND_BOSS_GRRR);
        }
        ReAnchor();
        if (timer < WakeAt + WAKE_SECONDS) return;
        timer = 0;
        canSleep = false;
        speed = startSpeed;
        GameObject.Tag = Constants.TAG_DEFAULT;
        timeSleep = tempTimeSleep;
        thornsScheduled = false;
        raised = false;
    }

    private void ThornsBack()
    {
        if (boxThorn is not null) boxThorn.Enabled = true;
    }

    private void FallAsleep()
    {
        Slow();
        if (!canSleep)
        {
            SetAnim(sleep, true);
            if (!raised) Runtime.Audio.PlaySound(Constants.Audio.SOUND_BOSS_SNORE);
            canSleep = true;
            // Once a cycle: a hit that restarts the sleep look gives no second push.
            if (!raised) RaiseSpeedOnce();
            raised = true;
        }
        if (boxThorn is not null) boxThorn.Enabled = false;
        GameObject.Tag = Constants.TAG_ENEMY;
    }

    /// <summary>The kind's slowing down: the speed it turns at and when its body lets gravity have it.</summary>
    protected abstract void Slow();

    /// <summary>The kind's push at the moment it falls asleep (for the next movement step only).</summary>
    protected virtual void RaiseSpeedOnce() { }

    /// <summary>One movement step.</summary>
    public abstract void MoveEnemy(float dt);

    /// <summary>Puts the turning point back under the boss as it now stands.</summary>
    protected abstract void ReAnchor();

    /// <summary>The kind's answer to a wall: it has already been turned to face into the arena.</summary>
    protected abstract void OnBorder();

    /// <summary>Makes the body kinematic (moving) or dynamic (asleep).</summary>
    protected void SetDynamic(bool dynamic)
    {
        if (rb is not null) rb.BodyType = dynamic ? RigidbodyType.Dynamic : RigidbodyType.Kinematic;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (die) return;
        if (other.Layer == Constants.LAYER.BORDER) HitBorder(other);
        else if (other.GameObject.CompareTag(Constants.TAG_FOOT) && GameObject.CompareTag(Constants.TAG_ENEMY)) StompBonus();
    }

    // One landing is one second, though the foot may brush the edge of the boss's area more than
    // once as it lands and bounces: entries within the bounce's latch count once.
    private void StompBonus()
    {
        var now = (float)Time.GameTime;
        if (now - lastBonus < BONUS_LATCH) return;
        lastBonus = now;
        timer += STOMP_BONUS;
    }

    // A wall turns the boss back towards the middle of the arena. Several walls may stand in the
    // same place (the arena's own and the view's edges) and be met in the same step: a wall on the
    // side it already moves away from changes nothing, so they never undo each other's turn.
    private void HitBorder(Collider wall)
    {
        var away = wall.Transform.Position.X > Transform.Position.X ? 1f : -1f;
        if (startSpike || flip == away) return;
        Turn(away);
        OnBorder();
    }

    /// <summary>Turns to roll in the sense <paramref name="sense"/> (+1 towards -x).</summary>
    protected virtual void Turn(float sense) => flip = sense;

    /// <summary>Plays <paramref name="name"/> unless it is already playing.</summary>
    public void SetAnim(string name, bool loop)
    {
        if (anim is null) return;
        if (anim.CurrentAnimation != name || anim.GetCurrent(0).Done) anim.SetAnimation(0, name, loop);
    }

    public override void Hurt(int dame)
    {
        if (hurt) return;
        base.Hurt(dame);
        SetAnim(animHurt, false);
        if (!die) RunAfter(HURT_RECOVER, backToSleep);
    }

    // A sleeping boss shows its sleep again once the wince is over.
    private void BackToSleep() => canSleep = false;
}
