/*
 * Checks the two lasers a boss drives, each in the Lasers fixture level. The first test works a
 * placed LaserThing through its isBossCall flag: raising it starts a delay and then the beam,
 * lowering it ends both. The second builds a LaserBoss rig by hand in the active scene and follows
 * one ShowLaser coroutine from hidden to hidden, timing each stage by game time.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Drawing;
using Rollick.Game.Mechanisms;

namespace Rollick.Game.Tests.Mechanisms;

/// <summary>What a boss drives: a laser of the boss type and the sliding laser gun.</summary>
public sealed class BossLaserTests
{
    [Fact]
    public void A_boss_laser_fires_its_delay_after_the_call_kills_on_its_line_and_stops_when_the_call_ends()
    {
        using var play = new MechanismPlay("Lasers");
        var laser = play.Named<LaserThing>("fixed");
        laser.laserType = LaserThing.LaserType.BOSS;
        play.Play.Step(3);
        Assert.False(laser.beamLine!.Enabled && laser.isShooting);

        // With a delay of 0.5 s, the check at 0.3 s must find the laser idle and the one at 0.7 s
        // (0.3 + 0.4) must find it firing.
        laser._waitingTime = 0.5f;
        laser.isBossCall = true;
        play.Seconds(0.3f);
        Assert.False(laser.isShooting);
        play.Seconds(0.4f);
        Assert.True(laser.isShooting);
        Assert.True(laser.beamLine.Enabled);

        laser.isBossCall = false;
        play.Play.Step(3);
        Assert.False(laser.isShooting);
        Assert.False(laser.beamLine.Enabled);
        // A remote never switches a boss's laser.
        laser.OnTurningOnLaser();
        // The hero now stands on the laser's line, so staying alive shows that the remote call
        // above lit nothing.
        play.Play.Teleport(new Vector2(8, 0.6f), frames: 6);
        Assert.False(MechanismPlay.Dead);

        // He is still on the line, so a new call alone has to kill him: 0.5 s of delay, then the
        // beam, within the 2 s allowed.
        laser.isBossCall = true;
        play.Play.StepUntil(() => MechanismPlay.Dead, 2);
    }

    // With the defaults: shown 0.25 below its anchor, 1.6 out at 3 a second, 1 s, a 6-long beam for 2 s, back, hidden.
    [Fact]
    public void The_boss_gun_slides_out_fires_for_two_seconds_slides_back_and_hides()
    {
        using var play = new MechanismPlay("Lasers");
        var scene = play.Play.Runtime.Scenes.Active;
        var anchor = scene.CreateObject("LaserBoss");
        anchor.Transform.Position = new Vector2(20, 3);
        var body = scene.CreateObject("Gun", anchor.Transform);
        var start = scene.CreateObject("Muzzle", body.Transform);
        var effect = scene.CreateObject("End", anchor.Transform);
        anchor.AddComponent<LineRenderer>();
        var gun = anchor.AddComponent<LaserBoss>();
        gun.body = body.Transform;
        gun.startPoint = start.Transform;
        gun.effectPoint = effect;
        // The gun needs a step to run before its body can be seen hidden.
        play.Play.Step();
        Assert.False(body.ActiveSelf);

        // The handle is kept because the end of the routine, not the end of the beam, marks the
        // gun as back and hidden.
        var run = gun.StartRoutine(gun.ShowLaser(1));
        play.Play.Step();
        Assert.True(body.ActiveSelf);
        Assert.Equal(3 - 0.25f, body.Transform.Position.Y, 0.01f);
        var t0 = play.Play.GameTime;
        play.Play.StepUntil(() => gun.isShooting, 3);
        // 1.6 at 3 a second, then the 1 s wait.
        Assert.Equal(1.6 / 3 + 1, play.Play.GameTime - t0, 0.1);
        // The anchor is at 20, so 1.6 out puts the body at 21.6; after the run it must be at 20
        // again.
        Assert.Equal(21.6f, body.Transform.Position.X, 0.02f);
        Assert.Equal(6f, effect.Transform.Position.X - start.Transform.Position.X, 0.02f);
        var fired = play.Play.GameTime;
        play.Play.StepUntil(() => !gun.isShooting, 3);
        Assert.Equal(2, play.Play.GameTime - fired, 0.1);
        play.Play.StepUntil(() => run.IsDone, 2);
        Assert.False(body.ActiveSelf);
        Assert.Equal(20f, body.Transform.Position.X, 0.02f);
    }
}
