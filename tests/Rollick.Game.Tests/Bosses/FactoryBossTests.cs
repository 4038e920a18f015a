/*
 * Plays the level 60 boss through BossFight, which keeps the hero parked out of reach between
 * stomps, and checks its attacks, hammer columns and death. The fights step the real game until a
 * flag such as Grinning, canMove or ready changes, then read positions, counts and health, so the
 * order of the waits matters: a bomb or pattern read too early belongs to the attack before. The
 * pattern and column tests need no play: one compares HammerPatterns with a table as text, the
 * other sets a column's height by hand. Two private helpers turn listeners and angles into
 * comparable values.
 */
using Microsoft.Xna.Framework;
using Rollick.Game.Bosses;
using Rollick.Game.Enemies;
using Rollick.Game.Foundation;
using Rollick.Game.Gameplay;
using Rollick.Game.State;

namespace Rollick.Game.Tests.Bosses;

/// <summary>The factory boss of level 60: its rhythm, its two attacks, its hammer row and its ending.</summary>
public sealed class FactoryBossTests
{
    /// <summary>
    /// A row holds a pattern's index, its stamps as column:delay in the order they are returned,
    /// and its hold in seconds. Row 3 brings down columns 0 to 2 at once, 4 to 6 at 2.9 s and 2 to
    /// 4 at 6.6 s.
    /// </summary>
    public static TheoryData<int, string, float> Patterns => new()
    {
        { 1, "0:0 1:0.3 2:0.6 3:0.9 4:1.2", 6.0f },
        { 2, "6:0 5:0.3 4:0.6 3:0.9 2:1.2", 6.0f },
        { 3, "1:0 3:0 5:0 0:3.4 2:3.4 4:3.4 6:3.4", 8.5f },
        { 4, "0:0 1:0 2:0 4:2.9 5:2.9 6:2.9 2:6.6 3:6.6 4:6.6", 10.5f },
        { 0, "0:0 1:0 5:0 6:0 0:3.4 1:3.4 2:3.4 4:3.4 5:3.4 6:3.4 3:5.2", 9.1f },
    };

    [Theory]
    [MemberData(nameof(Patterns))]
    public void Each_stamping_pattern_stamps_its_columns_at_its_delays_and_hides_the_boss_for_its_time(int index, string stamps, float hold)
    {
        var pattern = HammerPatterns.Of(index, 1.2f);
        // Rounding to two places keeps float noise in the summed delays out of the text; joining
        // the stamps makes their order part of the check.
        Assert.Equal(stamps, string.Join(" ", pattern.Stamps.Select(s => $"{s.Column}:{MathF.Round(s.Delay, 2)}")));
        Assert.Equal(hold, pattern.Hold, 3);
    }

    [Fact]
    public void It_grins_before_each_attack_sends_bombs_inside_the_walls_from_alternate_sides_then_stamps_in_the_fixed_order()
    {
        using var fight = new BossFight<BossFactory>(60);
        var boss = fight.Boss;
        var start = fight.Play.GameTime;
        Assert.Equal((6, 1), (boss.BossHealth, boss.BossPhase));

        // Four seconds of rolling, spiked; then it straightens and grins for 1.8 s.
        fight.Play.StepUntil(() => fight.Grinning, 6);
        Assert.InRange(fight.Play.GameTime - start, 4.0, 4.6);
        Assert.Equal(0, NormalisedAngle(boss.body!.LocalRotation));
        var grinFrom = fight.Play.GameTime;
        fight.Play.StepUntil(() => !fight.Grinning, 3);
        Assert.InRange(fight.Play.GameTime - grinFrom, 1.75, 1.85);

        // The first bomb drops in just inside the left wall and chases at once.
        var bomb = Assert.IsType<BoomGuy>(boss.LastBomb);
        Assert.True(BossArena.Contains(bomb.Transform.Position));
        Assert.True(bomb.Transform.Position.X < 0);
        Assert.True(bomb.startDying);

        // Stomps in the next grins: bombs while it has more than half (6, 5, 4), then the row comes down.
        var sides = new List<float>();
        // Health runs 6, 5, 4 at the grins, so the three stomps leave 5, 4 and 3. The hammer is
        // still off at the third grin and on only after the third stomp.
        for (var health = 6; health > 3; health--)
        {
            fight.Play.StepUntil(() => fight.Grinning, 8);
            Assert.False(boss.showHammer);
            fight.Stomp();
            Assert.Equal(health - 1, boss.BossHealth);
            // The bomb leaves after the grin, so LastBomb is read only once the boss can move
            // again; the first bomb came from the left, hence right, left, right below.
            fight.Play.StepUntil(() => boss.canMove, 4);
            sides.Add(boss.LastBomb!.Transform.Position.X);
        }
        Assert.Equal([1, -1, 1], sides.Select(x => MathF.Sign(x)).ToArray());
        Assert.True(boss.showHammer);

        // At half health each grin leads to a stamping pattern while it hides out past a wall.
        var played = new List<int>();
        for (var i = 0; i < 2; i++)
        {
            fight.Play.StepUntil(() => fight.Grinning, 8);
            // Read during the grin, while NextPattern still names the pattern about to be played.
            played.Add(boss.NextPattern);
            fight.Play.StepUntil(() => !boss.ready, 6);
            // Adding the radius puts the whole body beyond 8, not just its centre; the check after
            // its return subtracts it for the same reason.
            Assert.True(MathF.Abs(boss.Transform.Position.X) > 8 + FactoryKinds.RADIUS);
            var hidden = fight.Play.GameTime;
            fight.Play.StepUntil(() => boss.ready, 12);
            fight.Play.StepUntil(() => boss.canMove, 4);
            Assert.True(MathF.Abs(boss.Transform.Position.X) < 7.5f - FactoryKinds.RADIUS);
        }
        Assert.Equal([1, 2], played);
        // The seven columns stand between the walls with their faces whole.
        Assert.All(boss.collums, c => Assert.InRange(MathF.Abs(c.Transform.Position.X - BossArena.CentreX) + FactoryKinds.COLUMN_FACE.X / 2, 0, BossArena.HalfWidth - BossArena.WALL));
    }

    [Fact]
    public void With_double_damage_two_stomps_bring_it_to_stamping_and_the_row_drops_at_once()
    {
        using var fight = new BossFight<BossFactory>(60, damage: 2);
        var boss = fight.Boss;
        // Taken before the row comes down, as the drop of 2.1 is measured from here.
        var groupY = boss.groupHammer!.Position.Y;
        // Damage 2 takes health from 6 to 4, still above half, and then to 2, below it.
        for (var i = 0; i < 2; i++)
        {
            fight.Play.StepUntil(() => fight.Grinning, 8);
            fight.Stomp();
        }
        Assert.Equal(2, boss.BossHealth);
        // The stomp came during a bomb attack: that attack still sends its bomb; the next one stamps.
        var bombs = boss.boomCount;
        fight.Play.StepUntil(() => boss.canMove, 4);
        Assert.Equal(bombs + 1, boss.boomCount);
        Assert.True(boss.showHammer);
        fight.Play.StepSeconds(1.6f);
        Assert.Equal(groupY - 2.1f, boss.groupHammer.Position.Y, 2);
        fight.Play.StepUntil(() => boss.currentState == BossFactory.State.CALLING_HAMMER, 8);
    }

    [Fact]
    public void A_column_kills_only_in_its_last_two_units_and_not_on_its_way_up()
    {
        using var fight = new BossFight<BossFactory>(60);
        var column = fight.Boss.collums[3];
        var target = column.targetposY;
        // Height above the column's lowest point, whether it is rising, and whether it must kill:
        // 1.9 is inside the two-unit range, 3.0 outside, and 1.0 is inside but rising.
        var cases = new (float above, bool contracting, bool deadly)[]
        {
            (3.0f, false, false),
            (1.9f, false, true),
            (0.0f, false, true),
            (1.0f, true, false),
        };
        foreach (var (above, contracting, deadly) in cases)
        {
            // No step runs between setting these values and reading IsDeadly, so the column cannot
            // move itself in between.
            column.Transform.Position = new Vector2(column.Transform.Position.X, target + above);
            column.contracting = contracting;
            Assert.Equal(deadly, column.IsDeadly);
        }
    }

    [Fact]
    public void Beaten_it_opens_the_door_at_once_shows_the_rewards_and_leaves_no_hammer_warning_or_listener()
    {
        using var fight = new BossFight<BossFactory>(60);
        var boss = fight.Boss;
        var map = MapLevel.instance!;
        boss.hurt = false;
        // One hit for all the health left kills it without a stomp; a single step later the checks
        // below must hold.
        boss.Hurt(boss.totalHealth);
        fight.Play.Step();

        Assert.True(boss.DeathRan);
        Assert.True(map.items!.GameObject.ActiveSelf);
        Assert.True(map.door!.ActiveSelf);
        Assert.Equal(Constants.TAG_DOOR, map.door.Tag);
        Assert.False(boss.groupHammer!.GameObject.ActiveSelf);
        Assert.False(boss.warningSize!.ActiveInHierarchy);
        Assert.DoesNotContain(CoinListeners(), d => d.Target is EnemyBase);
    }

    private static IEnumerable<Delegate> CoinListeners()
    {
        // The field is private, so it is reached by name. Its name and dictionary type must match
        // those in GameData, as another type falls through to the empty result.
        var field = typeof(GameData).GetField("resourceListeners", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!;
        if (field.GetValue(null) is not Dictionary<ResourceType, Action<ResourceType>?> all || !all.TryGetValue(ResourceType.Coin, out var chain) || chain is null) return [];
        return chain.GetInvocationList();
    }

    /// <summary>
    /// The remainder keeps the sign in C#, so 360 is added before the second one: -90 becomes 270,
    /// and -720 becomes 0.
    /// </summary>
    private static float NormalisedAngle(float degrees) => MathF.Round(((degrees % 360) + 360) % 360, 3);
}
