/*
 * Puts a rolling block or a bomb, in one test with a crate, into an EnemyArena described as JSON,
 * places the hero with Teleport or Pin and steps game time to see how it reacts. The seconds
 * returned by StepUntil serve as the measurement for fuses, so each wait starts right where the
 * timed phase begins. The bomb tests reach the fuse and the blast in different ways: by sight, by
 * burning out, by a direct BlastNow or by a stomp.
 */
using Microsoft.Xna.Framework;
using Rollick.Game.Enemies;
using Rollick.Game.Foundation;
using Rollick.Game.State;

namespace Rollick.Game.Tests.Enemies;

/// <summary>The rolling blocks and the bombs in play: patrol range, bumping crates, the bomb block's target and fuse, the running bomb's sight, fuse and blast, the gold bomb's coins.</summary>
public sealed class RollersAndBombsTests
{
    [Fact]
    public void A_black_block_rolls_only_while_the_hero_is_within_15_and_resumes_its_turn()
    {
        using var arena = new EnemyArena("""{ "template": "BlackRoll", "position": [10, 0.5], "fields": { "from": -4, "to": 4, "speed": "3" } }""");
        var roll = arena.Get<BlackRoll>();
        // Seven frames leave the block partway through a flip, so the stop below is tested in the
        // middle of a turn.
        arena.Step(7);
        Assert.False(roll.Roll.IsFlat);
        // The block began at 10, so a hero at -6 is about 16 away, just out of range, while at 0
        // he is about 10 away. Zero frames lets the next line read the state before the block can
        // move again.
        arena.Teleport(new Vector2(-6, 0.5f), frames: 0);
        var (at, turned) = (roll.Transform.Position, roll.Roll.FlipCount);
        arena.StepSeconds(1f);
        // The equality is exact: a block that finished its flip before stopping would change
        // position or count and fail.
        Assert.Equal((at, turned), (roll.Transform.Position, roll.Roll.FlipCount));
        arena.Teleport(new Vector2(0, 0.5f), frames: 2);
        Assert.True(roll.Roll.FlipCount > turned);
    }

    [Fact]
    public void A_black_block_turns_back_at_its_limit_and_at_a_crate_and_stays_on_the_ground()
    {
        // The limits are offsets from the start, so the left one is 10 - 3 = 7. The right one is
        // 40, far beyond the crate, which leaves the crate as the only thing that can turn the
        // block on that side.
        using var arena = new EnemyArena("""
            { "template": "BlackRoll", "position": [10, 0.5], "fields": { "from": -3, "to": 30, "speed": "10" } },
            { "template": "Box", "position": [13.5, 0.5] }
            """);
        var roll = arena.Get<BlackRoll>();
        var lowest = float.MaxValue;
        var xs = new List<float>();
        for (var i = 0; i < 500; i++)
        {
            arena.Step();
            xs.Add(roll.Transform.Position.X);
            lowest = MathF.Min(lowest, roll.Transform.Position.Y);
        }
        Assert.InRange(xs.Min(), 6f, 7.5f);   // back from the left limit at 7
        Assert.InRange(xs.Max(), 11.5f, 13f); // back from the crate at 13.5
        // The centre starts at 0.5, so sinking by more than 0.01 in any of the 500 frames fails,
        // turns included.
        Assert.True(lowest > 0.49f, $"sank to {lowest}");
    }

    [Fact]
    public void A_two_stage_block_cracks_at_its_first_stomp_and_dies_at_the_next()
    {
        using var arena = new EnemyArena("""{ "template": "BlackRoll", "position": [30, 0.5], "fields": { "health": 2, "twoStage": true } }""");
        var roll = arena.Get<BlackRoll>();
        roll.Hurt(1);
        Assert.Equal(RollingEnemy.SKIN_CRACKED, roll.anim!.Skin);
        Assert.Equal(EnemyLooks.HURT, roll.anim.CurrentAnimation);
        // Outlasts the hurt window; without the wait the second hit would be dropped and the block
        // would survive.
        arena.StepSeconds(0.2f);
        roll.Hurt(1);
        Assert.True(roll.die);
        Assert.Equal(EnemyExplosion.FIRE, roll.explore!.CurrentLook);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void A_bomb_block_rolls_to_where_the_hero_stood_and_bursts_2_s_after_arriving(int side)
    {
        using var arena = new EnemyArena("""{ "template": "BombGuy", "position": [10, 0.5], "fields": { "speed": "10", "sight": [10, 3] } }""");
        var bomb = arena.Get<BombGuy>();
        var spot = new Vector2(10 + side * 4, 0.5f);
        arena.Pin(spot);
        Assert.True(bomb.chasePlayer);
        // The hero leaves once the chase has begun. A block that followed him would head for -25
        // and miss the range below, so stopping at 6 or 14 shows that it kept the spot where it
        // saw him.
        arena.Teleport(new Vector2(-25, 0.5f), frames: 0);
        var rolled = arena.StepUntil(() => !bomb.chasePlayer, 4f);
        Assert.InRange(bomb.Transform.Position.X, spot.X - BombGuy.ARRIVAL, spot.X + BombGuy.ARRIVAL);
        // Rules out a block that gives up the chase at once instead of rolling the 4 units.
        Assert.True(rolled > 0.3);
        var fuse = arena.StepUntil(() => bomb.die, 3f);
        Assert.Equal(bomb.explodeTimer, fuse, 0.05);
        Assert.Equal(Constants.HEALTH_PER_LIFE, arena.Health);
    }

    private const string BOOM = """{ "template": "BoomGuy", "position": [10, 0.4] }""";

    /// <summary>
    /// A 4 x 1.5 box centred on the bomb reaches 2 sideways and 0.75 up or down. So 1.9 with 0.6 is
    /// inside, 2.6 is too far sideways, and 1.4 is too high although it is only 0.5 to the side.
    /// </summary>
    [Theory]
    // hero offset from the bomb: inside the 4 x 1.5 box?
    [InlineData(1.9f, 0f, true)]
    [InlineData(-1.9f, 0.6f, true)]
    [InlineData(2.6f, 0f, false)]
    [InlineData(0.5f, 1.4f, false)]
    public void A_running_bomb_sees_the_hero_only_inside_its_box(float dx, float dy, bool sees)
    {
        using var arena = new EnemyArena(BOOM);
        var bomb = arena.Get<BoomGuy>();
        arena.Pin(new Vector2(10 + dx, 0.4f + dy));
        arena.Step(2);
        Assert.Equal(sees, bomb.startDying);
    }

    [Fact]
    public void A_running_bomb_stops_next_to_the_hero_turns_angry_and_blows_him_up_1_3_s_later()
    {
        using var arena = new EnemyArena(BOOM);
        var bomb = arena.Get<BoomGuy>();
        arena.Pin(new Vector2(8.3f, 0.5f));
        // Both flags are needed: chasePlayer alone is also false before the bomb has seen anyone,
        // while startDying is set on sight. Together they mark the moment it stops, from which the
        // fuse below is timed.
        arena.StepUntil(() => !bomb.chasePlayer && bomb.startDying, 2f);
        Assert.Equal(EnemyLooks.ATTACK, bomb.bombFigure!.CurrentAnimation);
        var fuse = arena.StepUntil(() => bomb.IsDestroyed, 3f);
        Assert.Equal(bomb.explodeTimer, fuse, 0.05);
        Assert.True(EnemyArena.Hero.checkDie);
        Assert.Equal(1, arena.Runtime.Audio.TimesPlayed(EnemySounds.BLAST));
    }

    [Theory]
    [InlineData(2.2f, true)]
    [InlineData(3f, false)]
    public void A_blast_kills_only_within_2_5(float distance, bool kills)
    {
        using var arena = new EnemyArena(BOOM);
        var bomb = arena.Get<BoomGuy>();
        arena.Pin(new Vector2(10 - distance, 0.5f));
        // Skips sight, chase and fuse, so the distance alone decides: the hero stands at 7.8 or at
        // 7 with the bomb still at 10.
        bomb.BlastNow();
        arena.Step(2);
        Assert.Equal(kills, EnemyArena.Hero.checkDie);
    }

    [Fact]
    public void A_running_bomb_whose_fuse_burns_out_blows_up_wherever_it_is()
    {
        using var arena = new EnemyArena("""{ "template": "BoomGuy", "position": [10, 0.4], "fields": { "lifeTime": 1, "speed": 0.5 } }""");
        var bomb = arena.Get<BoomGuy>();
        // Seen, then left behind: the fuse keeps burning while it chases.
        arena.Pin(new Vector2(12, 0.5f));
        arena.Step(2);
        // At speed 0.5 the bomb covers about half a unit in its one second of life, so it can't
        // reach the hero at 30 and only the burnt-out fuse can end it.
        arena.Pin(new Vector2(30, 0.5f));
        var burnt = arena.StepUntil(() => bomb.IsDestroyed, 3f);
        // The wait is timed from after the sighting, so part of the second is already spent and a
        // little less than 1 is expected.
        Assert.InRange(burnt, 0.8, 1.1);
        Assert.False(EnemyArena.Hero.checkDie);
    }

    [Fact]
    public void Landing_on_a_running_bomb_pops_it_for_its_score_and_bounces_the_hero()
    {
        using var arena = new EnemyArena("""{ "template": "BoomGuy", "position": [10, 0.4], "fields": { "checkDistanceY": 0.5 } }""");
        var bomb = arena.Get<BoomGuy>();
        arena.Teleport(new Vector2(10, 3f), frames: 0);
        arena.StepUntil(() => bomb.IsDestroyed, 2f);
        // Leaves time for a late blast to sound or to kill the hero before both are ruled out.
        arena.StepSeconds(0.5f);
        Assert.False(EnemyArena.Hero.checkDie);
        Assert.Equal(0, arena.Runtime.Audio.TimesPlayed(EnemySounds.BLAST));
        Assert.Equal(EnemyParts_Score, Game.Gameplay.GameController.instance!.curScore);
    }

    private const int EnemyParts_Score = 100;

    [Fact]
    public void Stomping_a_gold_bomb_pays_its_coins_at_once_and_one_landing_is_one_hit()
    {
        using var arena = new EnemyArena("""{ "template": "BombGold", "position": [10, 0.45], "fields": { "health": 2 } }""");
        var gold = arena.Get<BombGold>();
        Assert.NotEqual(Constants.TAG_ENEMY, gold.Tag);
        // The total is read before the stomps, so the payout is checked as a difference and
        // doesn't depend on what the hero already owned.
        var coins = GameData.Coins;
        arena.Teleport(new Vector2(10, 2.5f), frames: 0);
        arena.StepUntil(() => gold.totalHealth < 2, 2f);
        // A few frames more, with the hero still close to the bomb: a landing counted twice would
        // already have taken the last point.
        arena.StepSeconds(0.05f);
        Assert.Equal(1, gold.totalHealth);
        Assert.Equal(coins, GameData.Coins);
        // Nobody moves the hero again; his bounce off the first hit brings him down for the
        // second.
        arena.StepUntil(() => gold.die, 3f);
        Assert.Equal(coins + 20, GameData.Coins);
        Assert.Equal(Constants.HEALTH_PER_LIFE, arena.Health);
    }
}
