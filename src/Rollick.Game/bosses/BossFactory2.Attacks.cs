/*
 * Runs the boss's two attacks as routines, one of which Step starts whenever the rolling timer
 * runs out. Both straighten the boss, hold it open to stomps for a set time and close it again
 * before anything fires. Step clears canMove and isDone first, and a routine sets them again only
 * as it finishes, so the boss does not roll meanwhile. ResetObjects can stop a routine at any
 * yield; ResetBoss then restores both flags.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Routines;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;
using Rollick.Game.Mechanisms;

namespace Rollick.Game.Bosses;

public sealed partial class BossFactory2
{
    /// <summary>The ceiling pattern the last ceiling attack played, or -1 before the first.</summary>
    public int LastPattern { get; private set; } = -1;

    private void Stun(string grin)
    {
        OpenToStomps(grin);
        if (stunAnim is not null)
        {
            stunAnim.Transform.Position = new Vector2(Transform.Position.X, startpos.Y + STUN_HEIGHT);
            stunAnim.SetActive(true);
        }
    }

    /// <summary>
    /// Takes away the tag BossPhase reads as stunned, so with canMove still false the phase becomes
    /// 3 or 4, depending on currentState.
    /// </summary>
    private void EndStun()
    {
        stunAnim?.SetActive(false);
        GameObject.Tag = Constants.TAG_CACTUS;
        SetAnim(idle, true);
    }

    private IEnumerator<object?> GunAttack()
    {
        currentState = State.SHOOT_LASERS;
        yield return null;
        yield return StartRoutine(Straighten());
        Stun(bigSmile);
        yield return gunStun;
        EndStun();
        if (laser is not null)
        {
            var heroX = PlayerMovement.instance?.Transform.Position.X ?? Transform.Position.X;
            // The gun fires towards the hero; one standing exactly at the boss gets it to the right.
            yield return StartRoutine(laser.ShowLaser(Transform.Position.X - heroX <= 0 ? 1 : -1));
        }
        isDone = true;
        canMove = true;
    }

    private IEnumerator<object?> CeilingAttack()
    {
        yield return null;
        currentState = State.CALLING_LASERS;
        yield return StartRoutine(Straighten());
        Stun(bigSmile);
        yield return ceilingStun;
        EndStun();
        warningSize?.SetActive(true);
        Runtime.Audio.PlaySound(Constants.Audio.SOUND_BOSS_WARNING);
        yield return callWarning;
        warningSize?.SetActive(false);
        if (once == 0)
        {
            CreateLasers();
            once = 1;
        }
        else foreach (var l in laserThings) l.GameObject.SetActive(true);
        var type = countType;
        // Advanced before the pattern plays, so a pattern cut short by the hero's death is not
        // repeated; the last index wraps to 0.
        countType = countType >= CeilingPatterns.COUNT - 1 ? 0 : countType + 1;
        LastPattern = type;
        yield return StartRoutine(CeilingPattern(type));
    }

    /// <summary>
    /// Hangs the row from left to right. With a width of 16 and ten lasers, range is (16 - 1 - 1.5)
    /// / 9 = 1.5, so they span 6.75 either side of the centre.
    /// </summary>
    private void CreateLasers()
    {
        if (Scene is null) return;
        var x = posXStart;
        for (var i = 0; i < numLaser; i++)
        {
            var o = Runtime.Assets.Instantiate(laserThing, traps);
            o.Transform.Position = new Vector2(x, CeilingY);
            var l = o.GetComponent<LaserThing>()!;
            l.shootable = false;
            l.laserType = LaserThing.LaserType.BOSS;
            l.disLaser = height;
            laserThings.Add(l);
            x += range;
        }
    }

    private IEnumerator<object?> CeilingPattern(int type)
    {
        // Only a chosen laser moves the delay on: if three are chosen, they get 0.5, 1.5 and 2.5
        // from left to right.
        var d = FIRST_DELAY;
        for (var j = 0; j < laserThings.Count; j++)
        {
            var l = laserThings[j];
            if (CeilingPatterns.Chooses(type, j))
            {
                l._waitingTime = d;
                l.isBossCall = true;
                posWarnings.Add(l.Transform.Position);
                d += 1;
            }
            else l.isBossCall = false;
        }
        // One marker object serves every position, moved along in the order the delays were given;
        // if the pattern chose nothing, the loop is skipped.
        for (var i = 0; i < posWarnings.Count; i++)
        {
            var at = posWarnings[i];
            if (warningZone is not null)
            {
                warningZone.Transform.Position = new Vector2(at.X, at.Y - MARKER_BELOW);
                warningZone.SetActive(true);
            }
            yield return markerTime;
            warningZone?.SetActive(false);
        }
        posWarnings.Clear();
        var hold = CeilingPatterns.Hold(type);
        if (hold > 0) yield return Wait.ForSeconds(hold);
        foreach (var l in laserThings) l.isBossCall = false;
        isDone = true;
        canMove = true;
        yield return null;
    }
}
