using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Routines;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;
using Rollick.Game.Mechanisms;

namespace Rollick.Game.Bosses;

/// <summary>
/// The laser factory boss: it rolls like the factory boss and stops every four seconds, stunned
/// (stars over it; the only time it can be stomped), then attacks. Above half health it slides out
/// a laser gun and fires it along the floor towards the hero; from half health down it calls a
/// row of ten ceiling lasers and fires them in fixed patterns, each laser announced by a marker on
/// the floor under it. When the hero dies every beam goes off and the boss rolls on once he is back.
/// </summary>
public sealed partial class BossFactory2 : RollingMachineBoss
{
    public const float GUN_STUN = 1.6f;
    public const float CEILING_STUN = 1.8f;
    public const float CALL_WARNING = 0.5f;
    public const float MARKER_SECONDS = 0.5f;
    public const float FIRST_DELAY = 0.5f;
    public const float STUN_HEIGHT = 1.5f;
    /// <summary>How far below the top of the view the ceiling lasers hang.</summary>
    public const float CEILING_DROP = 1.1f;
    public const float MARKER_BELOW = 2.5f;

    public enum State { MOVING_LEFT = 0, MOVING_RIGHT = 1, SHOOT_LASERS = 2, CALLING_LASERS = 3, NOTHING = 4 }

    private static readonly WaitSeconds gunStun = Wait.ForSeconds(GUN_STUN);
    private static readonly WaitSeconds ceilingStun = Wait.ForSeconds(CEILING_STUN);
    private static readonly WaitSeconds callWarning = Wait.ForSeconds(CALL_WARNING);
    private static readonly WaitSeconds markerTime = Wait.ForSeconds(MARKER_SECONDS);

    public string bigSmile = BossLooks.ATTACK;
    public GameObject? warningSize;
    public GameObject? warningZone;
    public readonly List<Vector2> posWarnings = new(10);
    public State currentState;
    public LaserBoss? laser;
    public Transform? traps;
    public string laserThing = FactoryTemplates.CEILING_LASER;
    public readonly List<LaserThing> laserThings = new(10);
    public int numLaser = 10;
    public float posXStart;
    public float range = 1.5f;
    /// <summary>The next ceiling pattern. It starts at 1, so the first ceiling attack fires; the empty pattern 0 comes after 4.</summary>
    public int countType = 1;
    public bool isDone = true;
    public int once;
    public bool isPlayerDie;
    public GameObject? stunAnim;

    private bool started;

    /// <summary>1 rolling, 2 stunned (stompable), 3 firing the gun, 4 ceiling lasers, 5 waiting for the hero to come back; 0 before the start.</summary>
    public override int BossPhase => !started ? 0 : isPlayerDie ? 5 : GameObject.CompareTag(Constants.TAG_ENEMY) ? 2 : canMove ? 1 : currentState == State.CALLING_LASERS ? 4 : 3;

    /// <summary>The ceiling lasers' height: under the top of the view.</summary>
    public float CeilingY => ArenaCentre.Y + height / 2 - CEILING_DROP;

    protected override void Start()
    {
        BeginRolling();
        // Ten lasers spread evenly between the walls, whatever the view's width.
        range = (width - 2 * BossArena.WALL - 1.5f) / Math.Max(1, numLaser - 1);
        posXStart = ArenaCentre.X - range * (numLaser - 1) / 2;
        currentState = State.MOVING_LEFT;
        stunAnim?.SetActive(false);
        started = true;
    }

    protected override void FixedStep()
    {
        if (!started || die) return;
        if (PlayerMovement.instance is { checkDie: true })
        {
            ResetObjects();
            isPlayerDie = true;
        }
        else if (isPlayerDie)
        {
            ResetBoss();
            isPlayerDie = false;
        }
        if (canMove && !(GameController.instance is { winLevel: true })) Step(Time.FixedDeltaTime);
        KeepHeight();
    }

    private void Step(float dt)
    {
        movingTimer -= dt;
        if (movingTimer <= 0)
        {
            canMove = false;
            isDone = false;
            movingTimer = movingTime;
            Attacks++;
            StartRoutine(BossStartHealth / 2 < BossHealth ? GunAttack() : CeilingAttack());
        }
        else if (isDone) Roll(dt);
    }

    /// <summary>
    /// Everything off while the hero is dead: the attack ends, the gun is put away, every ceiling
    /// beam and its pending shot stop, and no warning, stun mark or grin is left showing.
    /// </summary>
    public void ResetObjects()
    {
        StopAllRoutines();
        if (laser is not null)
        {
            laser.StopAllRoutines();
            laser.TurnOff();
            laser.body?.GameObject.SetActive(false);
        }
        foreach (var l in laserThings)
        {
            l.onceShoot = 1;
            l.isBossCall = false;
            l.isShooting = false;
            LaserBeam.Show(l.beamLine, l.hitEffectCreate, false);
        }
        warningZone?.SetActive(false);
        warningSize?.SetActive(false);
        stunAnim?.SetActive(false);
        posWarnings.Clear();
        GameObject.Tag = Constants.TAG_CACTUS;
        if (body is not null) body.LocalRotation = 0;
    }

    public void ResetBoss()
    {
        canMove = true;
        isDone = true;
        movingTimer = movingTime;
    }

    protected override void OnBossDeath()
    {
        foreach (var l in laserThings) l.GameObject.SetActive(false);
        stunAnim?.SetActive(false);
        warningSize?.SetActive(false);
        warningZone?.SetActive(false);
        laser?.TurnOff();
    }
}
