using Microsoft.Xna.Framework;
using Rollick.Game.Enemies;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;
using Rollick.Game.State;

namespace Rollick.Game.Tests.Enemies;

/// <summary>The creature's side of the hit protocol: health, the hurt window, death paid once, and the hero's stomps and bumps.</summary>
public sealed class HitProtocolTests
{
    // A snowman far from the hero's reach stands still: a creature that only waits to be hit.
    private static string Snowman(int health, string extra = "") =>
        $$"""{ "template": "Snowman", "position": [10, 0.7], "fields": { "health": {{health}}, "distance": 1, "score": 100 {{extra}} } }""";

    [Theory]
    // health, stomp damage, spaced stomps until death
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(3, 1, 3)]
    [InlineData(2, 2, 1)] // the double-damage booster
    [InlineData(1, 2, 1)] // health below 0 still dies once
    public void Stomps_take_health_and_death_pays_its_score_once(int health, int damage, int stomps)
    {
        using var arena = new EnemyArena(Snowman(health));
        var snowman = arena.Get<Snowman>();
        var sounds = arena.Runtime.Audio;
        for (var i = 1; i <= stomps; i++)
        {
            Assert.False(snowman.die, $"dead before stomp {i}");
            snowman.Hurt(damage);
            arena.StepSeconds(0.2f);
        }
        Assert.True(snowman.die);
        Assert.False(snowman.GameObject.ActiveSelf);
        Assert.Equal(stomps, sounds.TimesPlayed(Constants.Audio.SOUND_BOSS_DAMAGE));
        Assert.Equal(100, GameController.instance!.curScore);

        snowman.Die();
        snowman.Hurt(damage);
        arena.Step(2);
        Assert.Equal(100, GameController.instance!.curScore);
    }

    [Fact]
    public void Hits_inside_the_hurt_window_are_dropped_without_a_sound()
    {
        using var arena = new EnemyArena(Snowman(3));
        var snowman = arena.Get<Snowman>();
        snowman.Hurt(1);
        snowman.Hurt(1);
        arena.Step(1);
        snowman.Hurt(1);
        Assert.Equal(2, snowman.totalHealth);
        Assert.Equal(1, arena.Runtime.Audio.TimesPlayed(Constants.Audio.SOUND_BOSS_DAMAGE));

        arena.StepSeconds(EnemyBase.HURT_WINDOW + 0.05f);
        snowman.Hurt(1);
        Assert.Equal(1, snowman.totalHealth);
    }

    // A hit shows the wince and then what the creature was doing; a wince whose end was called off
    // (its routines stopped) leaves nothing behind for the next one; hits after the first allocate nothing.
    [Fact]
    public void A_hit_winces_then_goes_back_to_what_it_was_doing()
    {
        using var arena = new EnemyArena(Snowman(3));
        var snowman = arena.Get<Snowman>();
        snowman.totalHealth = 20;
        var anim = snowman.anim!;
        anim.SetAnimation(0, EnemyLooks.MOVE, true);
        snowman.Hurt(1);
        Assert.Equal(EnemyLooks.HURT, anim.CurrentAnimation);
        arena.StepSeconds(EnemyBase.HURT_LOOK_SECONDS + 0.05f);
        Assert.Equal(EnemyLooks.MOVE, anim.CurrentAnimation);
        Assert.True(anim.GetCurrent(0).Loop);

        anim.SetAnimation(0, EnemyLooks.IDLE, true);
        snowman.Hurt(1);
        snowman.StopAllRoutines();
        snowman.hurt = false;
        arena.StepSeconds(0.1f);
        anim.SetAnimation(0, EnemyLooks.ATTACK, false);
        snowman.Hurt(1);
        arena.StepSeconds(EnemyBase.HURT_LOOK_SECONDS + 0.05f);
        Assert.Equal(EnemyLooks.ATTACK, anim.CurrentAnimation);

        // The hit itself, and what the snowman's own hooks and delays allocate until the wince is over.
        var watch = new Rollick.Engine.Diagnostics.AllocationWatch();
        arena.Runtime.AllocationWatch = watch;
        var fewest = long.MaxValue;
        for (var round = 0; round < 4; round++)
        {
            anim.SetAnimation(0, EnemyLooks.IDLE, true);
            var before = GC.GetAllocatedBytesForCurrentThread();
            snowman.Hurt(1);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            for (var frame = 0; frame < 30; frame++)
            {
                watch.BeginFrame();
                arena.Step(1);
                foreach (var call in watch.FrameCalls)
                    if (call.Who == typeof(Snowman)) bytes += call.Bytes;
            }
            Assert.Equal(EnemyLooks.IDLE, anim.CurrentAnimation);
            fewest = Math.Min(fewest, bytes);
        }
        Assert.True(fewest <= 0, $"a hit and its wince: {fewest} bytes");
    }

    [Fact]
    public void A_second_death_drops_no_second_coin()
    {
        using var arena = new EnemyArena(Snowman(1, """, "coin": true"""));
        var snowman = arena.Get<Snowman>();
        snowman.Die();
        snowman.Die();
        arena.Step(2);
        var coins = arena.Level.GetComponentsInChildren<CoinObject>(includeInactive: true);
        Assert.Single(coins);
        Assert.Equal(snowman.Transform.Position.Y + EnemyBase.COIN_DROP_HEIGHT, coins[0].Transform.Position.Y, 3);
    }

    [Fact]
    public void Landing_on_a_creature_hurts_it_and_bounces_the_hero_while_a_bump_hurts_the_hero()
    {
        using var arena = new EnemyArena(Snowman(2));
        var snowman = arena.Get<Snowman>();
        arena.Teleport(new Vector2(10, 3), frames: 1);
        arena.StepUntil(() => snowman.totalHealth < 2, 2f);
        arena.StepUntil(() => EnemyArena.Hero.Body.Velocity.Y > 1f, 0.5f);
        Assert.Equal(Constants.HEALTH_PER_LIFE, arena.Health);

        // Rolling into its side after the hurt window costs the hero a point.
        arena.Teleport(new Vector2(4, 0.5f));
        arena.StepSeconds(0.5f);
        Assert.Equal(1, snowman.totalHealth);
        arena.Teleport(new Vector2(8.6f, 0.5f), frames: 1);
        EnemyArena.Hero.Move(1);
        arena.StepUntil(() => arena.Health < Constants.HEALTH_PER_LIFE, 2f);
        Assert.Equal(1, snowman.totalHealth);
    }

    [Fact]
    public void Bumping_a_creature_inside_its_hurt_window_costs_the_hero_nothing()
    {
        using var arena = new EnemyArena(Snowman(3));
        var snowman = arena.Get<Snowman>();
        arena.Teleport(new Vector2(8.95f, 0.5f));
        snowman.Hurt(1);
        EnemyArena.Hero.Move(1);
        arena.Step(5);
        // Pressed against its side, still inside the window.
        Assert.True(EnemyArena.Hero.Transform.Position.X > 9f, $"x {EnemyArena.Hero.Transform.Position.X}");
        Assert.True(snowman.hurt);
        Assert.Equal(Constants.HEALTH_PER_LIFE, arena.Health);
    }
}
