using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Routines;
using Rollick.Engine.Tweens;
using Rollick.Game.Enemies;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Bosses;

/// <summary>
/// The ice monster's candy: a ledge of ice that slides out of a wall at mid-height carrying a
/// <see cref="Candy"/>, stays <see cref="SHOWN_SECONDS"/> while the candy throws at the hero, slides
/// back and comes out of the other wall <see cref="AWAY_SECONDS"/> later, starting on the left.
/// Each time it comes out the candy waits one round of its throws before the first. A candy the
/// hero beats ends the slides for good: nothing comes out again carrying it.
/// </summary>
public sealed class IceCandyBossMonster : Component
{
    public const float SLIDE_SECONDS = 0.5f;
    public const float SHOWN_SECONDS = 6f;
    public const float AWAY_SECONDS = 5f;

    private static readonly WaitSeconds shown = Wait.ForSeconds(SHOWN_SECONDS);
    private static readonly WaitSeconds away = Wait.ForSeconds(AWAY_SECONDS);

    public Transform? borderL, borderR;
    public float boundIce;
    public Vector2 posStartL, posStartR;
    public GameObject? candy;
    public SpriteRenderer? ledge;
    /// <summary>How far it slides: its own width, and the wall's so that it clears the wall.</summary>
    public float slide;

    private Candy? candyEnemy;
    private Action? hideCandy;
    private bool sliding;
    private float home;
    private bool placed;

    /// <summary>Whether the slides are running.</summary>
    public bool Sliding => sliding;

    /// <summary>Whether the candy is out in the arena now.</summary>
    public bool CandyShown => candy is { ActiveSelf: true } && GameObject.ActiveInHierarchy;

    public Candy? CandyEnemy => candyEnemy;

    protected override void Start()
    {
        candyEnemy = candy?.GetComponent<Candy>();
        candyEnemy?.PreparePool();
        candy?.SetActive(false);
        // It first slides out mid-fight: its body and shapes are made now.
        if (candy is not null) Scene?.Physics.Prepare(candy);
        hideCandy = () => candy?.SetActive(false);
    }

    // On the first frame the camera has placed the arena's borders (in Start it may not have yet).
    private void Place()
    {
        placed = true;
        var cam = CameraMove.instance;
        borderL ??= cam?.borderL;
        borderR ??= cam?.borderR;
        boundIce = ledge?.DrawnSize.X ?? boundIce;
        slide = boundIce + BossArena.WALL;
        var cy = cam?.Transform.Position.Y ?? Transform.Position.Y;
        var left = borderL?.Position.X ?? BossArena.CentreX - BossArena.HalfWidth;
        var right = borderR?.Position.X ?? BossArena.CentreX + BossArena.HalfWidth;
        posStartL = new Vector2(left - boundIce / 2, cy);
        posStartR = new Vector2(right + boundIce / 2, cy);
        home = posStartL.X;
        Transform.Position = posStartL;
    }

    protected override void Update()
    {
        if (!placed) Place();
        // The hero beat the candy: the slides end with it.
        if (sliding && candyEnemy is { DeathRan: true }) Stop();
    }

    /// <summary>Starts the slides, from the left. A second call while they run does nothing.</summary>
    public void CandySpawn()
    {
        if (sliding || candyEnemy is { DeathRan: true }) return;
        if (!placed) Place();
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        sliding = true;
        StartRoutine(Slides());
    }

    /// <summary>Kills the candy (once, whoever asks first) and stops the slides.</summary>
    public void DieCandy()
    {
        if (candyEnemy is { DeathRan: false }) candyEnemy.Die();
        Stop();
    }

    // The ledge goes back into the wall it came from; the candy's explosion, a child of it, plays on.
    private void Stop()
    {
        sliding = false;
        StopAllRoutines();
        Transform.KillTweens();
        if (GameObject.ActiveInHierarchy) Transform.MoveXTo(home, SLIDE_SECONDS);
    }

    // A candy that has just come out waits one round of its throws before the first, so a hero
    // still in the air from a stomp (the candy comes out on the hit that halves the monster) is
    // not hit before he can see it.
    private void Settle()
    {
        if (candyEnemy is null) return;
        candyEnemy.canAttack = true;
        candyEnemy.timer = 0;
    }

    private IEnumerator<object?> Slides()
    {
        var fromLeft = true;
        while (true)
        {
            var start = fromLeft ? posStartL : posStartR;
            var inward = fromLeft ? slide : -slide;
            Transform.Position = start;
            home = start.X;
            candy?.SetActive(true);
            Settle();
            Transform.MoveXTo(start.X + inward, SLIDE_SECONDS);
            yield return shown;
            Transform.MoveXTo(start.X, SLIDE_SECONDS).OnComplete(hideCandy!);
            yield return away;
            fromLeft = !fromLeft;
        }
    }
}
