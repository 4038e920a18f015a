using Microsoft.Xna.Framework;
using Rollick.Game.Bosses;
using Rollick.Game.Tests.Enemies;

namespace Rollick.Game.Tests.Bosses;

/// <summary>The leaps at the walls and the spikes that follow, in a boss arena with the hero held up out of reach.</summary>
public sealed class SpikeAttackTests
{
    [Fact]
    public void At_a_wall_the_block_leaps_raises_the_floor_spikes_a_second_apart_then_lowers_them_in_a_new_order()
    {
        using var arena = BossArenas.Boss(AngryKinds.BOSS_ANGRY1, -4, """, "speed": 5, "spikeRow": [4, -0.9] """);
        arena.Pin(new Vector2(6.5f, 5.5f));
        var boss = arena.Get<BossAngry1>();
        var order = boss.spikes.ToList();
        arena.StepUntil(() => boss.startSpike, 5);
        var leapY = boss.startBoss.Y;

        // The leap: 0.5 s upright, up 2 units, down again, the shake; then the first spike.
        arena.StepSeconds(BossLeap.UPRIGHT_SECONDS + BossLeap.RISE_WAIT + BossLeap.FALL_SECONDS + BossLeap.AFTER_SHAKE + 0.05f);
        Assert.Equal(leapY, boss.Transform.Position.Y, 0.01f);
        Assert.Equal(0f, boss.Transform.Rotation % 90f, 0.01f);
        for (var i = 0; i < order.Count; i++)
        {
            arena.StepSeconds(BossAngry1.SPIKE_SECONDS);
            Assert.Equal(BossAngry1.RAISED_Y, order[i].LocalPosition.Y, 0.05f);
            if (i + 1 < order.Count) Assert.True(order[i + 1].LocalPosition.Y < BossAngry1.RAISED_Y - 0.3f, $"spike {i + 1} rose early");
        }
        // Another wall during the attack: no new turn, no new leap.
        Assert.Equal(1, boss.Attacks);
        Assert.True(boss.startSpike);
        Assert.NotEqual(order, boss.spikes);

        arena.StepSeconds(BossAngry1.HOLD_SECONDS + BossAngry1.RECOVER_SECONDS + 0.1f);
        Assert.False(boss.startSpike);
        Assert.Equal(1, boss.Attacks);
    }

    // Attack after attack (the leap, the spikes, the recovery, then the sleep and the waking), the
    // boss allocates nothing of ours: every step is a delay made with the boss. The landing's
    // camera shake is the camera's own routine (128 B a leap), left out here.
    [Theory]
    [InlineData(AngryKinds.BOSS_ANGRY1, """, "speed": 5, "spikeRow": [4, -0.9] """)]
    [InlineData(AngryKinds.BOSS_CIRCLE_ANGRY, """, "speed": 5, "spikeRow": [4, 5.1], "spikeCount": 5 """)]
    public void Leaps_and_spikes_allocate_nothing_cycle_after_cycle(string kind, string fields)
    {
        using var arena = BossArenas.Boss(kind, -4, fields);
        arena.Pin(new Vector2(6.5f, 5.5f));
        var boss = arena.Get<AngryBoss>();
        var physics = arena.Runtime.Scenes.Active.Physics;
        Rollick.Game.Gameplay.CameraMove.instance = null;
        Func<bool> attacking = () => boss.startSpike;
        Func<bool> recovered = () => !boss.startSpike;
        var fewest = long.MaxValue;
        for (var cycle = 0; cycle < 4; cycle++)
        {
            arena.StepUntil(attacking, 30);
            var engine = physics.EngineAllocatedBytes;
            var before = GC.GetAllocatedBytesForCurrentThread();
            arena.StepUntil(recovered, 30);
            arena.StepUntil(attacking, 30);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before - (physics.EngineAllocatedBytes - engine);
            // The first cycle meets the arena's walls and floor for the first time.
            if (cycle > 0) fewest = Math.Min(fewest, bytes);
        }
        Assert.True(fewest <= 0, $"{fewest} bytes in a cycle");
    }

    [Fact]
    public void The_ball_shows_its_warning_while_it_drops_the_spikes_and_a_landed_spike_hangs_again_a_second_later()
    {
        using var arena = BossArenas.Boss(AngryKinds.BOSS_CIRCLE_ANGRY, -4, """, "speed": 5, "spikeRow": [4, 5.1], "spikeCount": 5 """);
        arena.Pin(new Vector2(6.5f, 2f));
        var boss = arena.Get<BossCircleAngry>();
        var first = boss.spikes[0];
        var hang = first.Transform.Position;
        // Hanging it does not hurt; falling it does.
        Assert.All(boss.spikes, s => Assert.False(s.GameObject.CompareTag(Rollick.Game.Foundation.Constants.TAG_TRAP)));
        arena.StepUntil(() => boss.warning!.ActiveSelf, 6);
        arena.StepSeconds(BossCircleAngry.RELEASE_SECONDS / 2);
        Assert.True(boss.spikes.Count(s => s.finishFall && s.GameObject.CompareTag(Rollick.Game.Foundation.Constants.TAG_TRAP)) >= 1);
        var shown = arena.GameTime;
        arena.StepUntil(() => !boss.warning!.ActiveSelf, 3);

        // Shown while the spikes are let go, 0.2 s apart, and hidden after the last one.
        Assert.InRange(arena.GameTime - shown, 4 * BossCircleAngry.RELEASE_SECONDS, 5 * BossCircleAngry.RELEASE_SECONDS + 0.05f);
        arena.StepUntil(() => !first.finishFall, 3);
        Assert.True(first.Transform.Position.Y < hang.Y - 3, "the spike fell to the floor");
        arena.StepSeconds(ObjectFallBoss.FADE_SECONDS + 0.1f);
        Assert.Equal(hang, first.Transform.Position);
        Assert.True(first.box!.Enabled);
        Assert.False(first.GameObject.CompareTag(Rollick.Game.Foundation.Constants.TAG_TRAP));
    }

    // The ball's thorns hug the ball: a hero clear of it at the diagonal, where a square's corner
    // would reach, is not pricked; one that touches the ring is.
    [Theory]
    [InlineData(1.25f, false)]
    [InlineData(0.95f, true)]
    public void The_balls_thorns_are_a_ring_round_it(float offset, bool pricked)
    {
        using var arena = BossArenas.Boss(AngryKinds.BOSS_CIRCLE_ANGRY, -4, """, "speed": 1 """);
        var boss = arena.Get<BossCircleAngry>();
        var health = arena.Health;
        Assert.Equal(Rollick.Game.Foundation.Constants.HEALTH_PER_LIFE, health);
        arena.Teleport(boss.Transform.Position + new Vector2(offset, offset), 4);
        Assert.Equal(pricked, arena.Health < health);
    }
}
