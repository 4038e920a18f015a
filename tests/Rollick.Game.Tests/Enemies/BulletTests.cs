/*
 * Tests the life of a pooled bullet: taken with GetPool, placed and activated, stopped by a wall,
 * the hero, leaving the view or its lifetime, then free again. Fire takes bullets from a distant
 * turtle's pool and launches them by hand, so the start and direction are exact. The move flag
 * tells when the flight is over, and the active flag tells when the bullet has gone back, which
 * may be later because of the explosion.
 */
using Microsoft.Xna.Framework;
using Rollick.Game.Enemies;
using Rollick.Game.Foundation;

namespace Rollick.Game.Tests.Enemies;

/// <summary>Pooled bullets: what stops them, what they pass, and that every one comes back to its pool.</summary>
public sealed class BulletTests
{
    // A shooting turtle far off (it never wakes), a hanging creature to pass through and a wall to hit, all in view.
    private const string OBJECTS = """
        { "template": "Turtle", "position": [-20, 0.45], "fields": { "pause": 10 } },
        { "template": "Caterpillar", "position": [3, 2.2], "fields": { "distanceAttack": 0.5 } }
        """;
    /// <summary>
    /// The leading comma joins this entry to the ground box already in the arena's terrain list.
    /// The wall spans x -6 to -5 and y 0 to 4, so a bullet coming from the right meets its face at
    /// -5.
    /// </summary>
    private const string WALL = """, { "kind": "box", "rect": [-6, 0, 1, 4], "style": "stone" }""";

    private static BulletEnemy Fire(EnemyArena arena, Vector2 from, Vector2 forward)
    {
        var turtle = arena.Get<Turtle>();
        var bullet = turtle.Bullets!.GetPool(turtle);
        bullet.Transform.Position = from;
        bullet.forward = forward;
        bullet.move = true;
        // Activation comes last, so the bullet's first live frame already has its place, direction
        // and move flag.
        bullet.GameObject.SetActive(true);
        return bullet;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bullet_passes_creatures_and_stops_at_a_wall_hurting_nobody(bool withExplosion)
    {
        using var arena = new EnemyArena(OBJECTS, WALL);
        var bullet = Fire(arena, new Vector2(6, 2.2f), new Vector2(-4, 0));
        if (!withExplosion) bullet.explore = null;
        // The caterpillar hangs at x 3, so a bullet still moving below x 2 has gone past it.
        arena.StepUntil(() => bullet.Transform.Position.X < 2f, 3f);
        Assert.True(bullet.move, "stopped at the creature");
        arena.StepUntil(() => !bullet.move, 3f);
        // The range lies around the wall's face at x -5, with room on the near side for the bullet
        // stopping by its edge and not its centre.
        Assert.InRange(bullet.Transform.Position.X, -5.1f, -4f);
        Assert.Equal(Constants.HEALTH_PER_LIFE, arena.Health);
        // It shows its explosion, then goes back to the pool; without one it goes back at once.
        Assert.Equal(withExplosion, bullet.GameObject.ActiveSelf);
        arena.StepSeconds(BulletEnemy.EXPLOSION_SECONDS + 0.1f);
        Assert.False(bullet.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_bullet_that_meets_the_hero_hurts_him_and_ends()
    {
        using var arena = new EnemyArena(OBJECTS);
        arena.Teleport(new Vector2(3, 0.5f));
        var bullet = Fire(arena, new Vector2(6, 0.5f), new Vector2(-4, 0));
        arena.StepUntil(() => !bullet.move, 2f);
        Assert.Equal(Constants.HEALTH_PER_LIFE - 1, arena.Health);
    }

    [Fact]
    public void A_bullet_that_meets_nothing_ends_once_out_of_view_and_is_taken_again()
    {
        using var arena = new EnemyArena(OBJECTS);
        var bullet = Fire(arena, new Vector2(2, 4), new Vector2(0, 6));
        arena.StepUntil(() => !bullet.GameObject.ActiveSelf, bullet.lifetime + 1);
        Assert.False(bullet.move);
        var turtle = arena.Get<Turtle>();
        // Getting the same object back shows that the bullet was returned to the pool, not just
        // hidden.
        Assert.Same(bullet, turtle.Bullets!.GetPool(turtle));
    }

    [Fact]
    public void A_slow_bullet_that_stays_in_view_ends_when_its_lifetime_is_up()
    {
        using var arena = new EnemyArena(OBJECTS);
        // At this small speed the bullet barely leaves its start, so only the lifetime can end it,
        // not the edge of the view.
        var bullet = Fire(arena, new Vector2(2, 4), new Vector2(0.1f, 0));
        var lived = arena.StepUntil(() => !bullet.GameObject.ActiveSelf, bullet.lifetime + 1);
        Assert.Equal(bullet.lifetime, lived, 0.05);
    }

    [Fact]
    public void A_taken_bullet_is_not_taken_twice_and_a_busy_pool_grows_and_keeps_the_new_one()
    {
        using var arena = new EnemyArena(OBJECTS);
        var turtle = arena.Get<Turtle>();
        var pool = turtle.Bullets!;
        Assert.Equal(5, pool.Bullets.Count);
        // None of the six is activated, so the pool must mark a bullet as taken when it hands it
        // out; going by the active flag would give the same one twice. The sixth request finds all
        // five taken and adds a bullet.
        var taken = Enumerable.Range(0, 6).Select(_ => pool.GetPool(turtle)).ToList();
        Assert.Equal(6, taken.Distinct().Count());
        Assert.Equal(6, pool.Bullets.Count);
        // Fired and back, a bullet is free again; the grown list stays.
        taken[0].GameObject.SetActive(true);
        taken[0].End();
        // The other five are still taken, so the ended bullet is the only one free and must come
        // back without the pool growing to seven.
        Assert.Same(taken[0], pool.GetPool(turtle));
        Assert.Equal(6, pool.Bullets.Count);
    }

    [Fact]
    public void A_candy_bullet_explodes_with_the_candy_look()
    {
        using var arena = new EnemyArena("""{ "template": "Candy", "position": [10, 0.55], "fields": { "dis": 1 } }""", WALL);
        var candy = arena.Get<Candy>();
        var bullet = candy.Bullets!.GetPool(candy);
        Assert.Contains(BulletEnemy.CANDY_NAME, bullet.Name);
        bullet.Transform.Position = new Vector2(4, 2.2f);
        bullet.forward = new Vector2(-6, 0);
        bullet.move = true;
        bullet.GameObject.SetActive(true);
        arena.StepUntil(() => !bullet.move, 2f);
        // The look is read once the bullet has stopped, because the hit on the wall is what starts
        // the explosion.
        Assert.Equal(EnemyExplosion.CANDY, bullet.explore!.CurrentLook);
    }
}
