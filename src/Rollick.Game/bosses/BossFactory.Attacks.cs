using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Routines;
using Rollick.Game.Enemies;
using Rollick.Game.Foundation;

namespace Rollick.Game.Bosses;

public sealed partial class BossFactory
{
    /// <summary>The bomb the boss sends in, as it was built (for tests and the report).</summary>
    public BoomGuy? LastBomb { get; private set; }

    private IEnumerator<object?> BombAttack()
    {
        yield return null;
        currentState = State.CALLING_BITCHES;
        yield return StartRoutine(Straighten());
        OpenToStomps(cuoi_lon);
        yield return bombGrin;
        GameObject.Tag = Constants.TAG_CACTUS;
        SendBomb();
        canMove = true;
        boomCount++;
    }

    // A running bomb that sees the hero anywhere in the arena, runs at him and goes off 2.1 s later.
    private void SendBomb()
    {
        if (Scene is null) return;
        var o = new GameObject("BoomGuy");
        var bomb = BombsKind.BoomGuyBody(o, bombScore, 5f, 2.1f, 1.3f, 100f, 10f);
        bomb.startDying = true;
        o.Transform.Position = boomCount % 2 == 1 ? spawnLeft : spawnRight;
        o.Transform.LocalScale = new Vector2(BOMB_SCALE);
        Scene.Add(o);
        LastBomb = bomb;
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_BOSS_JUMP);
    }

    private IEnumerator<object?> StampAttack()
    {
        yield return null;
        currentState = State.CALLING_HAMMER;
        yield return StartRoutine(Straighten());
        OpenToStomps(cuoi_lon);
        yield return hammerGrin;
        GameObject.Tag = Constants.TAG_CACTUS;
        StartRoutine(Hide());
        warningSize?.SetActive(true);
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_BOSS_WARNING);
        yield return warningTime;
        warningSize?.SetActive(false);
        RunPattern(NextPattern);
    }

    /// <summary>Starts stamping pattern <paramref name="index"/> unless one is still running.</summary>
    public void RunPattern(int index)
    {
        if (!ready || collums.Length < HammerPatterns.COLUMNS) return;
        var pattern = patterns.Length > index ? patterns[index] : HammerPatterns.Of(index, hammerReachTime);
        foreach (var stamp in pattern.Stamps) StartRoutine(collums[stamp.Column].StartSlamming(stamp.Delay));
        StartRoutine(WaitReady(pattern.Hold));
    }

    private IEnumerator<object?> WaitReady(float t)
    {
        ready = false;
        yield return Wait.ForSeconds(t);
        ready = true;
        startGoingIn = true;
        count++;
    }

    // Out past the nearer wall, wait for the pattern to end, and back in at the nearer re-entry point.
    private IEnumerator<object?> Hide()
    {
        startGoingIn = false;
        var x = Transform.Position.X;
        var left = MathF.Abs(x - backLeftPos.X) < MathF.Abs(x - backRightPos.X);
        FlipDir(left ? Direction.LEFT : Direction.RIGHT);
        yield return StartRoutine(RollTo((left ? backLeftPos : backRightPos).X));
        while (!startGoingIn) yield return null;
        x = Transform.Position.X;
        var target = MathF.Abs(x - leftPos.X) < MathF.Abs(x - rightPos.X) ? leftPos : rightPos;
        FlipDir(x < target.X ? Direction.RIGHT : Direction.LEFT);
        yield return StartRoutine(RollTo(target.X));
        // Stopping short of the point by the arrival margin would leave the wheel in the wall.
        Transform.Position = new Vector2(target.X, Transform.Position.Y);
        canMove = true;
    }

    private IEnumerator<object?> RollTo(float x)
    {
        while (MathF.Abs(Transform.Position.X - x) > ARRIVE)
        {
            SetAnim(idle, true);
            Transform.Position += dir * Time.DeltaTime * speed;
            Spin();
            yield return null;
        }
    }
}
