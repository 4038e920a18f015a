/*
 * Follows the walkers and the caterpillar through damage, drops and patrols, mostly by stepping an
 * EnemyArena and reading skins, animations and positions. Skins and explosions are checked right
 * at the hit, while movement is checked after stepping with the hero moved in or out of range. The
 * last test needs no arena and calls the turning rule of PatrolStep directly.
 */
using Microsoft.Xna.Framework;
using Rollick.Game.Enemies;

namespace Rollick.Game.Tests.Enemies;

/// <summary>The walkers and the hanging caterpillar: skins by health, facing, the drop's timing, the snowmen's patrol.</summary>
public sealed class WalkersTests
{
    /// <summary>
    /// The skin is compared before each hit, so the first entry is the one the creature starts
    /// with, and the list is as long as its health: three entries, three hits, dead.
    /// </summary>
    [Theory]
    // template, health, skins after each stomp but the last
    [InlineData("Turtle", 3, new[] { "turtle_lv3", "turtle_lv2", "turtle_lv1" })]
    [InlineData("Turtle", 1, new[] { "turtle_lv1" })]
    [InlineData("Caterpillar", 2, new[] { "caterpiilar_lv2", "caterpiilar_lv1" })]
    [InlineData("Caterpillar", 1, new[] { "caterpiilar_lv1" })]
    public void A_creature_shows_its_health_in_its_skin_and_dies_at_its_last_point(string template, int health, string[] skins)
    {
        using var arena = new EnemyArena($$"""{ "template": "{{template}}", "position": [25, 3], "fields": { "health": {{health}} } }""");
        var enemy = arena.Get<EnemyBase>();
        foreach (var skin in skins)
        {
            Assert.Equal(skin, enemy.anim!.Skin);
            enemy.Hurt(1);
            // Lets the hurt window pass, or the next hit would be dropped and the skin would stay
            // behind the list.
            arena.StepSeconds(0.2f);
        }
        Assert.True(enemy.die);
    }

    [Theory]
    [InlineData("garden", Caterpillar.SKIN_HURT, EnemyExplosion.GOO)]
    [InlineData("factory", Caterpillar.SKIN_FACTORY, EnemyExplosion.BOLTS)]
    [InlineData("ice", Caterpillar.SKIN_ICE, EnemyExplosion.SNOW)]
    public void A_caterpillar_dies_with_the_look_of_where_it_lives(string look, string skin, string explosion)
    {
        using var arena = new EnemyArena($$"""{ "template": "Caterpillar", "position": [25, 3], "fields": { "look": "{{look}}" } }""");
        var c = arena.Get<Caterpillar>();
        Assert.Equal(skin, c.anim!.Skin);
        c.Hurt(1);
        Assert.Equal(explosion, c.explore!.CurrentLook);
        // The thread must vanish with the caterpillar, or it would hang there with nothing on its
        // end.
        Assert.False(c.silk!.Enabled);
    }

    [Fact]
    public void A_caterpillar_holds_at_the_bottom_before_it_climbs_even_with_a_short_hold()
    {
        using var arena = new EnemyArena("""{ "template": "Caterpillar", "position": [20, 4], "fields": { "distance": 2.5, "distanceAttack": 3, "thread": 1 } }""");
        var c = arena.Get<Caterpillar>();
        // Shortens the hold on the live caterpillar; the drop must still reach its full depth
        // before the climb starts.
        c.timeEndAttack = 0.3f;
        var top = c.Transform.Position.Y;
        arena.Teleport(new Vector2(18, 0.5f), frames: 0);
        arena.StepUntil(() => c.canAttack, 1f);
        var lowest = top;
        // The condition doubles as a probe: each time it is tested it records the lowest height so
        // far, and it ends the wait when the climbing animation begins.
        arena.StepUntil(() =>
        {
            lowest = MathF.Min(lowest, c.Transform.Position.Y);
            return c.anim!.CurrentAnimation == c.end;
        }, 3f);
        Assert.Equal(top - 2.5f, lowest, 2);
        // The thread reaches from its anchor down to the caterpillar.
        Assert.Equal(1 + 2.5f, c.disHeadToAttack, 1);
        // Back up as the climb ends, when the next drop begins.
        arena.StepUntil(() => c.anim!.CurrentAnimation == c.attack, c.timeAttack + 0.1f);
        // Allows up to 0.15 below the start, as the next drop may have begun, but almost nothing
        // above it, so a climb that overshoots fails.
        Assert.InRange(c.Transform.Position.Y, top - 0.15f, top + 0.01f);
    }

    [Fact]
    public void Turning_round_keeps_a_scaled_creature_its_size()
    {
        using var arena = new EnemyArena("""{ "template": "Turtle", "position": [10, 0.9], "scale": [2, 2], "fields": { "patrol": true, "from": -1, "to": 1 } }""");
        var turtle = arena.Get<Turtle>();
        // The sign of the x scale carries the facing, so a turn must only negate it. Resetting it
        // to -1 or 1 would shrink this creature, which is scaled by 2.
        arena.StepUntil(() => turtle.Transform.LocalScale.X < 0, 6f);
        Assert.Equal(new Vector2(-2, 2), turtle.Transform.LocalScale);
        arena.StepUntil(() => turtle.Transform.LocalScale.X > 0, 6f);
        Assert.Equal(new Vector2(2, 2), turtle.Transform.LocalScale);
    }

    [Fact]
    public void A_snowman_stops_while_the_hero_is_20_or_more_away_and_resumes_the_same_way()
    {
        using var arena = new EnemyArena("""{ "template": "Snowman", "position": [10, 0.7], "fields": { "from": -3, "to": 3 } }""");
        var snowman = arena.Get<Snowman>();
        arena.StepSeconds(1f);
        var x = snowman.Transform.Position.X;
        Assert.True(x < 10, "it heads left first");
        // Puts the hero 20.5 away, just outside the range of 20. The resting place is read only
        // after this move, so any step taken during it doesn't count.
        arena.Teleport(new Vector2(x - 20.5f, 0.5f));
        var stopped = snowman.Transform.Position.X;
        arena.StepSeconds(1f);
        Assert.Equal(stopped, snowman.Transform.Position.X);
        arena.Teleport(new Vector2(x - 10, 0.5f));
        arena.StepSeconds(0.5f);
        // Back at about 10 away, the snowman must go on to the left; one that restarted its patrol
        // the other way would end up right of where it stopped.
        Assert.True(snowman.Transform.Position.X < stopped);
    }

    [Theory]
    // distance from the right turning point, whether a strict and an inclusive walker turn there
    [InlineData(0.5f, false, false)]
    [InlineData(0.4f, false, true)]
    [InlineData(0.3f, true, true)]
    public void Exactly_0_4_from_a_turning_point_turns_the_boss_snowmen_but_not_the_others(float distance, bool strictTurns, bool inclusiveTurns)
    {
        // The walker stands at -distance heading right (1), between limits -100 and 0, and Turn
        // returns its new direction. At 0.3 both kinds return -1, at 0.5 both keep 1, and at
        // exactly 0.4 only the inclusive one turns. The left limit is too far off to matter.
        Assert.Equal(strictTurns ? -1 : 1, PatrolStep.Turn(-distance, 1, -100, 0, inclusive: false));
        Assert.Equal(inclusiveTurns ? -1 : 1, PatrolStep.Turn(-distance, 1, -100, 0, inclusive: true));
    }
}
