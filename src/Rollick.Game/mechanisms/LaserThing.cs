using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Routines;
using Rollick.Game.Foundation;

namespace Rollick.Game.Mechanisms;

/// <summary>
/// A laser emitter: one beam about a pivot that sweeps to and fro (<see cref="LaserType.NORMAL"/>,
/// <see cref="LaserType.RANDOM"/>), stands fixed, blinks on a timer, or fires when a boss says
/// (<see cref="LaserType.BOSS"/>: set <see cref="laserType"/>, <see cref="_waitingTime"/> as the delay,
/// then raise <see cref="isBossCall"/>; lower it to stop). The beam kills the hero at a touch.
/// Far from the hero (<see cref="ACTIVE_DISTANCE"/> across) it does no work.
/// </summary>
public sealed partial class LaserThing : Component
{
    public const float ACTIVE_DISTANCE = 20f;

    public enum LaserType { NORMAL = 0, RANDOM = 1, NO_ROTATE = 2, NO_ROTATE_TIMER = 3, BOSS = 4 }

    public enum Direction { LEFT = 0, RIGHT = 1 }

    public float speed = 10f;
    public float leftMaxAngle = -65f;
    public float rightMaxAngle = 65f;
    public LaserType laserType = LaserType.NORMAL;
    public LineRenderer? beamLine;
    public Transform? rotatePoint;
    public Transform? laserStart;
    public GameObject? hitEffectCreate;
    public Direction rotateDirection = Direction.LEFT;
    public float angle;
    public bool isDisable;
    public float _activateTime = 5f;
    public float activateTime = 5f;
    public bool waiting;
    public float _waitingTime = 2f;
    public float waitingTime = 2f;
    public bool shootable = true;
    public bool isBossCall;
    public bool isShooting;
    public float disLaser = 10f;
    public int layerMask = LaserBeam.MASK;
    public int noPlayerMask = LaserBeam.NO_PLAYER_MASK;
    public int onceShoot;

    /// <summary>Seconds into the timer's on-and-off cycle (<see cref="LaserType.NO_ROTATE_TIMER"/>).</summary>
    public float cycleTime;

    private Routine? waitTimer;

    /// <summary>Where the beam last ended (for tests and the boss).</summary>
    public Microsoft.Xna.Framework.Vector2 BeamEnd { get; private set; }

    protected override void OnCreated()
    {
        rotateDirection = Direction.LEFT;
        isDisable = false;
        hitEffectCreate?.SetActive(false);
        shootable = true;
        isBossCall = false;
    }

    public void OnTurningOffLaser()
    {
        isDisable = true;
        LaserBeam.Show(beamLine, hitEffectCreate, false);
    }

    /// <summary>
    /// Switches the beam back on. A timed laser shows it only in the on-phase of its cycle, which
    /// kept running while it was off, so it blinks on where it would have been.
    /// </summary>
    public void OnTurningOnLaser()
    {
        isDisable = false;
        if (laserType == LaserType.BOSS) return;
        LaserBeam.Show(beamLine, hitEffectCreate, shootable);
    }

    protected override void FixedStep()
    {
        if (laserType == LaserType.BOSS)
        {
            BossStep();
            return;
        }
        var dt = Time.FixedDeltaTime;
        if (laserType == LaserType.NO_ROTATE_TIMER) TimerStep(dt);
        if (isDisable || !HeroReach.Near(this, ACTIVE_DISTANCE)) return;
        if (laserType == LaserType.NORMAL) SweepStep(dt);
        else if (laserType == LaserType.RANDOM) RandomSweepStep(dt);
        if (!shootable) return;
        if (beamLine is { Enabled: false }) beamLine.Enabled = true;
        Fire();
    }

    private void Fire()
    {
        var pivot = rotatePoint ?? Transform;
        var from = (laserStart ?? pivot).Position;
        BeamEnd = LaserBeam.Cast(Scene!.Physics, from, -pivot.Up, disLaser, beamLine, hitEffectCreate, layerMask, noPlayerMask);
    }

    // The timer's cycle runs whether the laser is switched on or not, so switching it off and on
    // again neither freezes it nor leaves a drawn beam that cannot kill.
    private void TimerStep(float dt)
    {
        var period = _activateTime + _waitingTime;
        if (period <= 0) return;
        cycleTime = (cycleTime + dt) % period;
        var on = cycleTime < _activateTime;
        if (on == shootable) return;
        shootable = on;
        if (!isDisable) LaserBeam.Show(beamLine, hitEffectCreate, on);
    }

    private void BossStep()
    {
        shootable = false;
        isDisable = true;
        if (!isBossCall)
        {
            if (onceShoot == 1)
            {
                StopRoutine(waitTimer);
                waitTimer = null;
                isShooting = false;
                LaserBeam.Show(beamLine, hitEffectCreate, false);
            }
            onceShoot = 0;
        }
        else if (onceShoot == 0)
        {
            waitTimer = StartRoutine(FireAfter(_waitingTime));
            onceShoot = 1;
        }
        if (isShooting) Fire();
    }

    private IEnumerator<object?> FireAfter(float delay)
    {
        yield return Wait.ForSeconds(delay);
        if (beamLine is not null) beamLine.Enabled = true;
        isShooting = true;
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_LASER);
    }
}
