/*
 * Checks when the shooters fire, at what range and in which direction, by watching the bullets in
 * their pools. ShotTimes does the measuring: it steps the arena itself and notes the moment a
 * bullet is switched on. Tests that time a first shot place the hero with zero frames just before
 * calling it, so that the times count from his arrival.
 */
using Microsoft.Xna.Framework;
using Rollick.Game.Enemies;

namespace Rollick.Game.Tests.Enemies;

/// <summary>The shooters' timings and aim: the turtle, the candy and the bamboo gun.</summary>
public sealed class ShootersTests
{
    /// <summary>Game seconds, from now, at which bullets of <paramref name="pool"/> are switched on over <paramref name="seconds"/>.</summary>
    private static List<double> ShotTimes(EnemyArena arena, Func<BulletPool?> pool, float seconds)
    {
        var start = arena.GameTime;
        var times = new List<double>();
        // Holds the bullets that are on at the moment. One that is switched off is removed, so a
        // pooled bullet fired again counts as a new shot, while one still flying isn't counted
        // twice.
        var wasOn = new HashSet<BulletEnemy>();
        var frames = (int)(seconds / Engine.Hosting.HeadlessHost.FRAME_SECONDS);
        for (var i = 0; i < frames; i++)
        {
            arena.Step();
            // The pool is asked for anew after each frame, and a null pool counts as having no
            // bullets, so the caller may start before there is one.
            foreach (var b in pool()?.Bullets ?? [])
            {
                if (b.GameObject.ActiveSelf && wasOn.Add(b)) times.Add(arena.GameTime - start);
                else if (!b.GameObject.ActiveSelf) wasOn.Remove(b);
            }
        }
        return times;
    }

    /// <summary>
    /// With a pause of 2 the period is 0.8 + 2 = 2.8, so shots fall at 1.6, 4.4 and 7.2. The window
    /// of 1.6 + 5.6 + 0.2 = 7.4 s takes in those three and ends well before a fourth at 10.
    /// </summary>
    [Theory]
    // pause between shots, first shot, period
    [InlineData(2f, 1.6, 2.8)]
    [InlineData(1f, 1.6, 1.8)]
    [InlineData(4f, 1.6, 4.8)]
    public void A_turtle_fires_first_after_1_6_s_then_every_0_8_plus_its_pause(float pause, double first, double period)
    {
        // It faces right, so its bullets fly away from the hero standing on its left.
        using var arena = new EnemyArena($$"""{ "template": "Turtle", "position": [20, 0.45], "scale": [-1, 1], "fields": { "pause": {{pause}} } }""");
        var turtle = arena.Get<Turtle>();
        // Two seconds is longer than the 1.6 s to a first shot, so an empty list shows that the
        // turtle waits for the hero to come.
        Assert.Empty(ShotTimes(arena, () => turtle.Bullets, 2f));

        arena.Teleport(new Vector2(9, 0.5f), frames: 0);
        var times = ShotTimes(arena, () => turtle.Bullets, (float)(first + 2 * period + 0.2));
        Assert.Equal(3, times.Count);
        Assert.Equal(first, times[0], 0.05);
        Assert.Equal(period, times[1] - times[0], 0.05);
        Assert.Equal(period, times[2] - times[1], 0.05);
        Assert.All(turtle.Bullets!.Bullets.Where(b => b.GameObject.ActiveSelf), b => Assert.True(b.forward.X > 0));
    }

    [Fact]
    public void A_patrolling_turtle_never_fires_and_walks_on_when_the_hero_leaves()
    {
        using var arena = new EnemyArena("""{ "template": "Turtle", "position": [20, 0.45], "fields": { "patrol": true, "from": -2, "to": 2 } }""");
        var turtle = arena.Get<Turtle>();
        var x0 = turtle.Transform.Position.X;
        arena.StepSeconds(1f);
        // Before the hero comes near, the turtle doesn't move at all, hence the exact comparison.
        Assert.Equal(x0, turtle.Transform.Position.X);

        arena.Teleport(new Vector2(10, 0.5f));
        arena.StepSeconds(0.5f);
        arena.Teleport(new Vector2(-5, 0.5f));
        var x1 = turtle.Transform.Position.X;
        arena.StepSeconds(2f);
        Assert.NotEqual(x1, turtle.Transform.Position.X);
        // Firing is ruled out twice: this turtle has no pool, and no bullet object stands among
        // the scene's roots.
        Assert.Null(turtle.Bullets);
        Assert.DoesNotContain(arena.Runtime.Scenes.Active.Roots, r => r.Name.StartsWith("Bullet", StringComparison.Ordinal));
    }

    /// <summary>
    /// Range and height are separate limits: (3, 5) is only about 5.8 away, well within 10, yet
    /// fails on height, while 4.5 above passes.
    /// </summary>
    [Theory]
    // hero offset from the candy, with range 10: does it throw within a second?
    [InlineData(9f, 0f, true)]
    [InlineData(-6f, 3f, true)]
    [InlineData(11f, 0f, false)]
    [InlineData(3f, 5f, false)]   // close, but 5 above
    [InlineData(3f, 4.5f, true)]
    public void A_candy_throws_only_at_a_hero_in_range_and_less_than_5_above_or_below(float dx, float dy, bool throws)
    {
        using var arena = new EnemyArena("""{ "template": "Candy", "position": [10, 0.55], "fields": { "dis": 10 } }""");
        var candy = arena.Get<Candy>();
        arena.Pin(new Vector2(10 + dx, 0.55f + dy));
        var times = ShotTimes(arena, () => candy.Bullets, 1f);
        Assert.Equal(throws, times.Count > 0);
        Assert.Equal(throws, candy.timer > 0);
    }

    [Fact]
    public void A_candy_aims_at_where_the_hero_is_when_the_bullet_leaves_and_throws_once_a_period()
    {
        using var arena = new EnemyArena("""{ "template": "Candy", "position": [10, 0.55], "fields": { "dis": 10, "timeAttack": 3 } }""");
        var candy = arena.Get<Candy>();
        arena.Pin(new Vector2(4, 0.55f));
        arena.Step(5);
        Assert.True(candy.canAttack);
        // He moves while the candy winds up: the bullet goes where he is now.
        arena.Pin(new Vector2(7, 3.55f));
        arena.StepUntil(() => candy.Bullets!.Bullets.Any(b => b.move), Candy.THROW_SECONDS);
        var bullet = Assert.Single(candy.Bullets!.Bullets, b => b.move);
        // From (10, 0.55) to (7, 3.55) the direction is (-3, 3), so the bullet must rise as fast
        // as it goes left. Aimed at the hero's first place, (4, 0.55), it would fly level.
        var aim = Vector2.Normalize(new Vector2(7, 3.55f) - candy.Transform.Position) * Candy.BULLET_SPEED;
        Assert.Equal(aim.X, bullet.forward.X, 2);
        Assert.Equal(aim.Y, bullet.forward.Y, 2);
        Assert.True(candy.Transform.LocalScale.X > 0, "faces the hero on its left");

        // The bullet already in flight is new to this call and is noted in its first frame. The
        // next throw comes about 3 s later and a third would fall after the 5 s, hence two
        // entries.
        var times = ShotTimes(arena, () => candy.Bullets, 5f);
        Assert.Equal(2, times.Count);
        Assert.Equal(3, times[1] - times[0], 0.1);
    }

    private const string GUN = """{ "template": "BambooGun", "position": [30, 3], "fields": { "muzzle": [0.7, 0] } }""";

    /// <summary>
    /// Shots are due at 2.4, 6.4 and 10.4 s, so 11 s holds three; the fourth would come at 14.4.
    /// </summary>
    [Fact]
    public void A_bamboo_gun_fires_2_4_s_after_the_hero_comes_then_every_4_s()
    {
        using var arena = new EnemyArena(GUN);
        var gun = arena.Get<BambooGun>();
        arena.StepSeconds(3f);
        Assert.False(gun.Firing);
        arena.Teleport(new Vector2(20, 0.5f), frames: 0);
        var times = ShotTimes(arena, () => gun.Bullets, 11f);
        Assert.Equal(3, times.Count);
        Assert.Equal(2.4, times[0], 0.05);
        Assert.Equal(4, times[1] - times[0], 0.05);
        Assert.Equal(4, times[2] - times[1], 0.05);
        // Bullets with no direction haven't been fired and are left out. The others take their
        // speed from the muzzle's x offset, 0.7 in GUN, times MUZZLE_SPEED.
        Assert.All(gun.Bullets!.Bullets.Where(b => b.forward != Vector2.Zero), b => Assert.Equal(BambooGun.MUZZLE_SPEED * 0.7f, b.forward.X, 3));
    }

    [Fact]
    public void A_hero_on_the_bamboo_gun_stands_on_ground_and_takes_no_harm()
    {
        using var arena = new EnemyArena("""{ "template": "BambooGun", "position": [30, 0.5] }""");
        arena.Teleport(new Microsoft.Xna.Framework.Vector2(30.2f, 1.6f), frames: 30);
        Assert.True(EnemyArena.Hero.controller2D.m_Grounded);
        // He comes to rest about one unit above the 0.5 at which the other tests place him on the
        // ground, so he is on the gun and not beside it.
        Assert.InRange(EnemyArena.Hero.Transform.Position.Y, 1.4f, 1.6f);
        Assert.Equal(Game.Foundation.Constants.HEALTH_PER_LIFE, arena.Health);
    }

    [Fact]
    public void A_hero_who_leaves_and_comes_back_faces_one_firing_cycle_and_no_shot_shares_a_bullet()
    {
        using var arena = new EnemyArena(GUN);
        var gun = arena.Get<BambooGun>();
        arena.Teleport(new Vector2(18, 0.5f), frames: 0);
        for (var i = 0; i < 4; i++)
        {
            // Each stay is shorter than the 2.4 s wind-up, so a gun that kept its old cycle on
            // each return would have several running by the end.
            arena.StepSeconds(0.5f);
            arena.Teleport(new Vector2(0, 0.5f), frames: 10);
            arena.Teleport(new Vector2(18, 0.5f), frames: 0);
        }
        // One cycle: no more shots than it fires in this time, and each from its own bullet.
        var times = ShotTimes(arena, () => gun.Bullets, 9f);
        Assert.InRange(times.Count, 2, 3);
        // Overlapping cycles would put shots closer together than the 4 s period even if their
        // number happened to fit.
        for (var i = 1; i < times.Count; i++) Assert.True(times[i] - times[i - 1] > 3.9, string.Join(", ", times));
        Assert.True(gun.Firing);
    }
}
