/*
 * Drives BossMonster2 in a small arena and checks its walk cycle, its turn at a wall and the
 * rolling blocks it calls. The hero is pinned high up in a corner so that he doesn't disturb the
 * boss. Some tests let the boss act by itself, while the block tests start its CallHelp routine
 * directly and step until it is done.
 */
using Microsoft.Xna.Framework;
using Rollick.Game.Bosses;
using Rollick.Game.Foundation;
using Rollick.Game.Tests.Enemies;

namespace Rollick.Game.Tests.Bosses;

/// <summary>The walking monsters in a boss arena, the hero held up out of reach.</summary>
public sealed class MonsterBossTests
{
    private static EnemyArena Arena(string kind, float x = 2) => BossArenas.Boss(kind, x);

    // Walk 3 s, hop (head spiked), land 1 s later (head stompable), shoot 0.6 s after landing, walk again 2 s after it.
    [Theory]
    [InlineData(2.0f, 1, Constants.TAG_ENEMY, 0)]
    [InlineData(3.5f, 2, Constants.TAG_CACTUS, 0)]
    [InlineData(4.3f, 3, Constants.TAG_ENEMY, 0)]
    [InlineData(4.9f, 3, Constants.TAG_ENEMY, 1)]
    [InlineData(6.3f, 1, Constants.TAG_ENEMY, 1)]
    public void The_monster_walks_hops_lands_and_shoots_on_time(float at, int phase, string head, int shots)
    {
        using var arena = Arena(MonsterKinds.BOSS_MONSTER2);
        arena.Pin(new Vector2(-6.5f, 5.5f));
        var boss = arena.Get<BossMonster2>();
        var start = arena.GameTime;
        arena.StepUntil(() => arena.GameTime - start >= at, at + 1);

        Assert.Equal(phase, boss.BossPhase);
        Assert.Equal(head, boss.head!.Tag);
        // Only active bullets count as shots; the collection may hold inactive ones as well.
        Assert.Equal(shots, boss.Bullets!.Bullets.Count(b => b.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_wall_ahead_turns_it_instead_of_hopping()
    {
        // Started 2 units from the right wall, facing it: it turns at once and walks left.
        using var arena = Arena(MonsterKinds.BOSS_MONSTER2, 5.6f);
        arena.Pin(new Vector2(-6.5f, 5.5f));
        var boss = arena.Get<BossMonster2>();
        // Flip and dir are set together, so that the picture and the walking direction both point
        // at the right wall.
        boss.Flip();
        boss.dir = Vector2.UnitX;
        arena.Step(2);
        // A positive X scale goes with walking left.
        Assert.True(boss.Transform.LocalScale.X > 0);
        Assert.Equal(-Vector2.UnitX, boss.dir);
        Assert.Equal(0, boss.Hops);
    }

    [Fact]
    public void Each_wall_turn_calls_two_blocks_inside_the_arena_and_never_more_than_four_roll_at_once()
    {
        using var arena = Arena(MonsterKinds.BOSS_MONSTER2);
        arena.Pin(new Vector2(-6.5f, 5.5f));
        var boss = arena.Get<BossMonster2>();
        for (var call = 1; call <= 3; call++)
        {
            // Calling the routine directly saves waiting for three real wall turns. Each call must
            // finish before the blocks are counted.
            var routine = boss.StartRoutine(boss.CallHelp());
            arena.StepUntil(() => routine.IsDone, 2);
            // With the four blocks of the test's name as the cap, the counts run 2, 4, 4: the
            // third call adds none.
            Assert.Equal(Math.Min(2 * call, BossMonster2.MAX_BLOCKS), boss.BlocksAlive);
        }
        foreach (var block in arena.Level.GetComponentsInChildren<BlackRollBM2>())
            Assert.True(BossArena.Contains(block.Transform.Position), $"a block at {block.Transform.Position}");
    }

    [Fact]
    public void A_block_stomped_to_death_takes_its_container_with_it()
    {
        using var arena = Arena(MonsterKinds.BOSS_MONSTER2);
        arena.Pin(new Vector2(-6.5f, 5.5f));
        var boss = arena.Get<BossMonster2>();
        var routine = boss.StartRoutine(boss.CallHelp());
        arena.StepUntil(() => routine.IsDone, 2);
        var block = arena.Level.GetComponentInChildren<BlackRollBM2>()!;
        // Taken before the hit, while the block still has its parent.
        var container = block.Transform.Parent!.GameObject;

        block.Hurt(1);
        arena.Step(2);
        Assert.True(container.IsDestroyed);
        // One call made two blocks, so one is left.
        Assert.Equal(1, boss.BlocksAlive);
    }
}
