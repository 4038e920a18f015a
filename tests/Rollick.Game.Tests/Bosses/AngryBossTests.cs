using Microsoft.Xna.Framework;
using Rollick.Engine.Physics;
using Rollick.Game.Bosses;
using Rollick.Game.Foundation;
using Rollick.Game.Tests.Enemies;

namespace Rollick.Game.Tests.Bosses;

/// <summary>The thorned bosses' cycle, played by the real game on a flat arena with the hero kept out of reach.</summary>
public sealed class AngryBossTests
{
    private const string WALLS = """
        , { "kind": "box", "rect": [-9, 0, 1, 6], "style": "stone", "tag": "Border", "layer": 9 }
        , { "kind": "box", "rect": [8, 0, 1, 6], "style": "stone", "tag": "Border", "layer": 9 }
        """;

    private static EnemyArena Arena(string kind, string fields = "") =>
        new($$"""{ "template": "{{kind}}", "name": "boss", "position": [2, 0.9], "fields": { "health": 3 {{fields}} } }""", WALLS);

    // One cycle with the defaults (5 s moving, 3.5 s asleep): phase, tag, thorns, body.
    [Theory]
    [InlineData(2.5f, 1, Constants.TAG_DEFAULT, true, RigidbodyType.Kinematic)]
    [InlineData(5.5f, 2, Constants.TAG_ENEMY, false, RigidbodyType.Kinematic)]
    [InlineData(7.0f, 3, Constants.TAG_ENEMY, false, RigidbodyType.Dynamic)]
    [InlineData(8.65f, 4, Constants.TAG_ENEMY, false, RigidbodyType.Kinematic)]
    [InlineData(9.2f, 4, Constants.TAG_ENEMY, true, RigidbodyType.Kinematic)]
    [InlineData(9.8f, 1, Constants.TAG_DEFAULT, true, RigidbodyType.Kinematic)]
    public void The_cycle_moves_slows_sleeps_and_wakes_on_time(float at, int phase, string tag, bool thorns, RigidbodyType body)
    {
        using var arena = Arena(AngryKinds.BOSS_ANGRY);
        arena.Pin(new Vector2(-30, 0.6f));
        var boss = arena.Get<BossAngry>();
        arena.StepSeconds(at - boss.timer);

        Assert.Equal(phase, boss.BossPhase);
        Assert.Equal(tag, boss.GameObject.Tag);
        Assert.Equal(thorns, boss.boxThorn!.Enabled);
        Assert.Equal(body, boss.rb!.BodyType);
    }

    [Fact]
    public void A_stomp_while_it_sleeps_hurts_it_and_wakes_it_a_second_sooner_but_not_while_it_moves()
    {
        using var arena = Arena(AngryKinds.BOSS_ANGRY);
        arena.Pin(new Vector2(-30, 0.6f));
        var boss = arena.Get<BossAngry>();

        // Moving: landing on it costs it nothing and the hero lands on thorns.
        arena.StepUntil(() => boss.timer >= 1f);
        Assert.Equal(Constants.TAG_DEFAULT, boss.GameObject.Tag);

        arena.StepUntil(() => boss.BossPhase == 3, 10);
        var (timer, clock) = (boss.timer, arena.GameTime);
        EnemyArena.Hero.Body.BodyType = RigidbodyType.Dynamic;
        arena.Teleport(boss.Transform.Position + new Vector2(0, 2.2f), 1);
        arena.StepUntil(() => boss.totalHealth < 3, 2);
        arena.StepSeconds(0.1f);

        Assert.Equal(2, boss.totalHealth);
        // One second on top of the time that passed: one bonus for one landing.
        Assert.InRange(boss.timer - timer - (float)(arena.GameTime - clock), 0.95f, 1.05f);
        Assert.Equal(2, Game.State.GameData.curBoss);
    }

    [Fact]
    public void After_a_sleep_the_square_boss_lies_on_a_whole_quarter_with_its_pivot_under_its_corner()
    {
        using var arena = Arena(AngryKinds.BOSS_ANGRY);
        arena.Pin(new Vector2(-30, 0.6f));
        var boss = arena.Get<BossAngry>();
        // Asleep in the middle of a quarter turn, the body is left to gravity.
        arena.StepUntil(() => boss.BossPhase == 3, 10);
        arena.StepUntil(() => boss.BossPhase == 1, 10);

        Assert.Equal(0f, boss.Transform.Rotation % 90f, 0.01f);
        Assert.Equal(0f, boss.turned);
        var at = boss.Transform.Position;
        Assert.Equal(at.X - boss.width / 2 * boss.flip, boss.centerPoint.X, 0.01f);
        Assert.Equal(at.Y - boss.height / 2, boss.centerPoint.Y, 0.01f);
        // And it rolls on about that corner: a full quarter later it lies flat again.
        arena.StepUntil(() => boss.turned > 0);
        arena.StepUntil(() => boss.turned == 0, 3);
        Assert.Equal(0f, boss.Transform.Rotation % 90f, 0.01f);
    }

    [Fact]
    public void Waking_starts_one_return_of_the_thorns_however_many_steps_it_lasts()
    {
        using var arena = Arena(AngryKinds.BOSS_ANGRY);
        arena.Pin(new Vector2(-30, 0.6f));
        var boss = arena.Get<BossAngry>();
        arena.StepUntil(() => boss.BossPhase == 3, 10);
        var before = arena.Runtime.Routines.Count;
        arena.StepUntil(() => boss.BossPhase == 4, 5);
        arena.StepSeconds(0.15f);

        Assert.InRange(arena.Runtime.Routines.Count - before, 0, 1);
    }

    [Fact]
    public void Walls_met_together_turn_it_back_once_and_into_the_arena()
    {
        using var arena = Arena(AngryKinds.BOSS_ANGRY, """, "speed": 5""");
        arena.Pin(new Vector2(-30, 0.6f));
        var boss = arena.Get<BossAngry>();
        // Rolling left it meets the left wall and turns to roll right, never out through the wall.
        arena.StepUntil(() => boss.flip < 0, 5);
        arena.StepSeconds(1.5f);
        Assert.True(boss.flip < 0);
        Assert.InRange(boss.Transform.Position.X, -8f, 8f);
    }
}
