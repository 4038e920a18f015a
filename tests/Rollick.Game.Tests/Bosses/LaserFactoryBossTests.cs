/*
 * Plays the level 75 boss fight step by step and checks its timing and its lasers. One theory asks
 * CeilingPatterns directly which lasers a pattern picks. The facts run a whole BossFight: they
 * wait for the boss to grin, stomp it down to the health they need, then watch its public state.
 * Times are differences of GameTime, so they count game seconds and not real ones. Each test makes
 * and disposes its own fight.
 */
using Microsoft.Xna.Framework;
using Rollick.Game.Bosses;
using Rollick.Game.Gameplay;
using Rollick.Game.Popups;
using Rollick.Game.Tests.Gameplay;

namespace Rollick.Game.Tests.Bosses;

/// <summary>The laser factory boss of level 75: its gun, its ceiling patterns, and the reset when the hero dies.</summary>
public sealed class LaserFactoryBossTests
{
    /// <summary>
    /// The chosen string lists the laser indexes, out of 0 to 9, that the pattern picks. Type 0
    /// picks none, so its joined string is empty and its hold is 0.
    /// </summary>
    [Theory]
    [InlineData(1, "0 2 4 6 8", 7f)]
    [InlineData(2, "1 3 5 7 9", 8f)]
    [InlineData(3, "1 2 4 5 7 8", 6f)]
    [InlineData(4, "1 2 3 5 6 7 9", 6f)]
    [InlineData(0, "", 0f)]
    public void Each_ceiling_pattern_chooses_its_lasers_and_holds_for_its_time(int type, string chosen, float hold)
    {
        Assert.Equal(chosen, string.Join(" ", Enumerable.Range(0, 10).Where(j => CeilingPatterns.Chooses(type, j))));
        Assert.Equal(hold, CeilingPatterns.Hold(type));
    }

    [Fact]
    public void Above_half_it_is_stunned_then_fires_its_gun_towards_the_hero_and_a_hero_at_its_x_gets_it_to_the_right()
    {
        using var fight = new BossFight<BossFactory2>(75);
        var boss = fight.Boss;
        fight.Play.StepUntil(() => fight.Grinning, 6);
        Assert.True(boss.stunAnim!.ActiveSelf);
        var from = fight.Play.GameTime;
        // The hero right above it: the gun fires to the right.
        fight.Play.Teleport(new Vector2(boss.Transform.Position.X, BossFight<BossFactory2>.PARKED.Y), 1);
        fight.Play.StepUntil(() => !fight.Grinning, 3);
        // Measured from the first grin, so the teleport's step is included in the 1.6 s or so of
        // stun.
        Assert.InRange(fight.Play.GameTime - from, 1.55, 1.65);
        Assert.False(boss.stunAnim.ActiveSelf);
        fight.Play.StepUntil(() => boss.laser!.isShooting, 3);
        Assert.Equal(1, boss.laser!.dirShoot);
        fight.Play.StepUntil(() => boss.canMove, 5);
        Assert.False(boss.laser.body!.GameObject.ActiveSelf);
    }

    [Fact]
    public void From_half_the_first_ceiling_attack_fires_its_lasers_one_a_second_each_marked_first_and_all_inside_the_walls()
    {
        using var fight = new BossFight<BossFactory2>(75);
        var boss = fight.Boss;
        // 6 health: the gun while it has 4 or more, the ceiling from 3.
        for (var i = 0; i < 3; i++)
        {
            // Each pass waits for a grin before it stomps; three stomps bring the health from 6 to
            // 3.
            fight.Play.StepUntil(() => fight.Grinning, 10);
            fight.Stomp();
        }
        Assert.Equal(3, boss.BossHealth);
        fight.Play.StepUntil(() => boss.currentState == BossFactory2.State.CALLING_LASERS, 12);
        fight.Play.StepUntil(() => boss.laserThings.Count > 0, 4);
        Assert.Equal(1, boss.LastPattern);
        Assert.Equal(10, boss.laserThings.Count);
        Assert.All(boss.laserThings, l => Assert.True(BossArena.Contains(l.Transform.Position)));
        Assert.True(boss.warningZone!.ActiveSelf);
        var called = fight.Play.GameTime;
        var firedAt = new double?[10];
        fight.Play.StepUntil(() =>
        {
            // The condition also records: it notes when each laser is first seen shooting, and the
            // null check keeps later steps from overwriting that time. A laser that never fires
            // stays null, which the next assertion relies on.
            for (var j = 0; j < 10; j++) if (firedAt[j] is null && boss.laserThings[j].isShooting) firedAt[j] = fight.Play.GameTime - called;
            return boss.canMove;
        }, 14);
        Assert.Equal([0, 2, 4, 6, 8], Enumerable.Range(0, 10).Where(j => firedAt[j] is not null));
        // The lasers that fire are the even ones, so the k-th is number 2k. Laser 4 has k = 2 and
        // must start 2.45 to 2.6 s after the call.
        for (var k = 0; k < 5; k++) Assert.InRange(firedAt[2 * k]!.Value, 0.45 + k, 0.6 + k);
        fight.Play.Step(2);
        Assert.All(boss.laserThings, l => Assert.False(l.isShooting));
    }

    [Fact]
    public void A_hero_who_dies_while_beams_fire_and_wait_finds_nothing_showing_and_the_boss_rolls_again_after_his_revive()
    {
        using var fight = new BossFight<BossFactory2>(75, coins: 5000);
        var boss = fight.Boss;
        for (var i = 0; i < 3; i++)
        {
            fight.Play.StepUntil(() => fight.Grinning, 10);
            fight.Stomp();
        }
        // Laser 0 fires first and laser 8 last in this pattern, so stopping here gives one beam
        // burning and others still pending when the hero dies.
        fight.Play.StepUntil(() => boss.laserThings.Count > 0 && boss.laserThings[0].isShooting, 16);
        Assert.False(boss.laserThings[8].isShooting);

        fight.Play.Teleport(new Vector2(-6, 0.6f), 1);
        PlayFixture.Hero.DieInstant();
        fight.Play.Step(3);
        Assert.All(boss.laserThings, l => Assert.False(l.isShooting || l.beamLine!.Enabled || l.hitEffectCreate!.ActiveSelf));
        Assert.False(boss.warningZone!.ActiveSelf || boss.warningSize!.ActiveSelf || boss.stunAnim!.ActiveSelf || boss.laser!.body!.GameObject.ActiveSelf);
        // The pending shots never come, however long the hero stays dead.
        fight.Play.StepSeconds(6);
        Assert.All(boss.laserThings, l => Assert.False(l.isShooting));

        // The revive popup takes a while to open, and its instance may be null until then, so the
        // pattern checks both before the click.
        fight.Play.StepUntil(() => UIPopupRevive.instance is { IsOpen: true }, 6);
        UIPopupRevive.instance!.ReviveCoinsClick();
        fight.Play.Step(3);
        Assert.True(boss.canMove);
        Assert.All(boss.laserThings, l => Assert.False(l.isShooting));
    }
}
