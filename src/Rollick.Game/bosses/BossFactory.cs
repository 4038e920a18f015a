using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Physics;
using Rollick.Engine.Routines;
using Rollick.Engine.Tweens;
using Rollick.Game.Enemies;
using Rollick.Game.Foundation;

namespace Rollick.Game.Bosses;

/// <summary>
/// The factory boss: a rolling machine that stops every four seconds, straightens and grins at
/// the hero (the only time it can be stomped), then attacks. Above half health it sends a running
/// bomb in from the side, alternating sides from the left; from half health down a row of seven
/// hammer columns comes down from the ceiling and each attack becomes a stamping pattern while the
/// boss hides out past the wall. Everything it places is worked out from the arena at the start.
/// </summary>
public sealed partial class BossFactory : RollingMachineBoss
{
    public const float BOMB_GRIN = 1.8f;
    public const float HAMMER_GRIN = 1.6f;
    public const float WARNING_SECONDS = 1.5f;
    public const float LOWER_SECONDS = 1.5f;
    /// <summary>How close to a hiding or re-entry point counts as there.</summary>
    public const float ARRIVE = 0.4f;
    /// <summary>How far past the wall the boss hides, and how far inside the view the bomb and the boss come back in.</summary>
    public const float HIDE_OUTSIDE = 2f;
    public const float BOMB_SCALE = 0.8f;

    public enum State { MOVING_LEFT = 0, MOVING_RIGHT = 1, CALLING_BITCHES = 2, CALLING_HAMMER = 3, BACK_LEFT = 4, BACK_RIGHT = 5, NOTHING = 6 }

    private static readonly WaitSeconds bombGrin = Wait.ForSeconds(BOMB_GRIN);
    private static readonly WaitSeconds hammerGrin = Wait.ForSeconds(HAMMER_GRIN);
    private static readonly WaitSeconds warningTime = Wait.ForSeconds(WARNING_SECONDS);

    public string cuoi_lon = BossLooks.ATTACK;
    public Vector2 leftPos, rightPos, backLeftPos, backRightPos, spawnLeft, spawnRight;
    public BossHammerCollum[] collums = [];
    public float[] posXCollum = new float[HammerPatterns.COLUMNS];
    public Vector2 slamPos;
    public bool ready = true;
    public float groupDownY = 1.6f;
    public float hammerReachTime = 1.2f;
    public GameObject? warningSize;
    public Transform? groupHammer;
    public int landCheck = CollisionMatrix.MaskOf(Constants.LAYER.LAND, 0);
    public State currentState;
    public bool showHammer;
    public int count = 1;
    public int boomCount = 1;
    public bool startGoingIn;
    /// <summary>Width of a column's face: the columns are spaced so the row fits between the walls.</summary>
    public float columnWidth = 1.7f;
    /// <summary>Score of the bomb it sends in.</summary>
    public int bombScore = EnemyParts.DEFAULT_SCORE;

    private HammerPattern[] patterns = [];

    /// <summary>1 rolling, 2 grinning (stompable), 3 bomb released, 4 hiding or hidden with the hammers, 0 before the start.</summary>
    public override int BossPhase => !started ? 0 : GameObject.CompareTag(Constants.TAG_ENEMY) ? 2 : canMove ? 1 : currentState == State.CALLING_HAMMER ? 4 : 3;

    private bool started;

    /// <summary>The pattern the next stamping attack plays (0 to 4).</summary>
    public int NextPattern => count % HammerPatterns.COUNT;

    protected override void Start()
    {
        BeginRolling();
        var cx = ArenaCentre.X;
        var cy = ArenaCentre.Y;
        if (groupHammer is not null) groupHammer.Position = new Vector2(cx, cy + height / 2 - 0.75f);
        // Re-entry points keep the whole wheel inside the walls; the hiding points are past them.
        var inner = width / 2 - BossArena.WALL - spriteSize - 0.1f;
        leftPos = new Vector2(cx - inner, cy);
        rightPos = new Vector2(cx + inner, cy);
        backLeftPos = new Vector2(cx - width / 2 - HIDE_OUTSIDE - spriteSize, cy);
        backRightPos = new Vector2(cx + width / 2 + HIDE_OUTSIDE + spriteSize, cy);
        // Bombs drop in just inside the walls, not behind them.
        spawnLeft = new Vector2(BossArena.Inside(-width, BombsKind.BOMB_RADIUS + 0.1f), cy);
        spawnRight = new Vector2(BossArena.Inside(width, BombsKind.BOMB_RADIUS + 0.1f), cy);
        ready = true;
        PlaceColumns();
        currentState = State.MOVING_LEFT;
        patterns = Enumerable.Range(0, HammerPatterns.COUNT).Select(i => HammerPatterns.Of(i, hammerReachTime)).ToArray();
        started = true;
    }

    // Seven columns, as far apart as the arena lets them stand with their faces inside the walls.
    private void PlaceColumns()
    {
        var spacing = (width / 2 - BossArena.WALL - columnWidth / 2 - 0.05f) / 3;
        for (var i = 0; i < posXCollum.Length; i++) posXCollum[i] = (i - 3) * spacing;
        if (collums.Length == 0 || Scene is null) return;
        var first = collums[0].Transform.Position;
        if (Scene.Physics.Raycast(new Vector2(groupHammer!.Position.X + posXCollum[0], first.Y), -Vector2.UnitY, 100, out var hit, landCheck)) slamPos = hit.Point;
        for (var i = 0; i < collums.Length; i++)
        {
            var c = collums[i];
            c.targetposY = slamPos.Y;
            c.reachTime = hammerReachTime;
            c.Transform.LocalPosition = new Vector2(posXCollum[i], c.Transform.LocalPosition.Y);
            c.startposY = c.Transform.Position.Y;
        }
    }

    protected override void FixedStep()
    {
        if (!started || die) return;
        if (canMove && !PlayStopped && RollStep(Time.FixedDeltaTime))
            StartRoutine(BossHealth * 2 > BossStartHealth ? BombAttack() : StampAttack());
        if (!showHammer && BossHealth * 2 <= BossStartHealth) LowerHammers();
        KeepHeight();
    }

    /// <summary>Brings the column row down into reach, once, the first step the boss is at half health.</summary>
    private void LowerHammers()
    {
        showHammer = true;
        if (groupHammer is null) return;
        var y1 = ArenaCentre.Y + height / 2 - 1.25f - groupDownY;
        var drop = groupHammer.Position.Y - y1;
        foreach (var c in collums) c.startposY = c.Transform.Position.Y - drop;
        groupHammer.MoveYTo(y1, LOWER_SECONDS);
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_BOSS_THUMP);
    }

    protected override void OnBossDeath()
    {
        warningSize?.SetActive(false);
        groupHammer?.GameObject.SetActive(false);
    }
}
