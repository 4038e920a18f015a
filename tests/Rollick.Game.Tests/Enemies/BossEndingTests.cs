/*
 * Checks that a boss's death shows the rewards group and opens the exit door, and that nothing
 * from one level's ending reaches the next. A minimal boss calls BossEnding.Finish from its death,
 * inside an arena whose root fields name the door and the rewards.
 */
using Rollick.Engine.Core;
using Rollick.Game.Enemies;
using Rollick.Game.Gameplay;
using Rollick.Game.State;

namespace Rollick.Game.Tests.Enemies;

/// <summary>A beaten boss shows the level's rewards and opens the exit door at once, whatever the rewards hold.</summary>
public sealed class BossEndingTests
{
    private sealed class StandInBoss : EnemyBase
    {
        protected override void OnDeath() => BossEnding.Finish(this, EnemyExplosion.FIRE);
    }

    /// <summary>
    /// The root fields refer to the two objects by name, so "exit" and "rewards" must match in both
    /// places. In this raw string only double braces are filled in; single ones are JSON.
    /// </summary>
    private static EnemyArena Arena(string rewards) => new($$"""
        { "template": "Group", "name": "rewards", "position": [20, 1], "children": [ {{rewards}} ] },
        { "template": "ExitDoor", "name": "exit", "position": [26, 1.25] }
        """, "", """ "levelBoss": true, "door": "exit", "items": "rewards", """);

    private static StandInBoss Boss(EnemyArena arena)
    {
        var o = arena.Level.Scene!.Add(new GameObject("Boss"), arena.Level.Transform);
        var boss = o.AddComponent<StandInBoss>();
        // One frame runs before the boss is handed back, so a test kills a boss that has already
        // been stepped in the level.
        arena.Step(1);
        return boss;
    }

    [Theory]
    [InlineData("""{ "template": "Coin", "position": [0, 0] }""")]
    [InlineData("""{ "template": "Score", "position": [0, 0] }""")]
    public void The_door_opens_when_the_boss_dies_even_when_the_rewards_hold_no_coin(string rewards)
    {
        using var arena = Arena(rewards);
        var map = MapLevel.instance!;
        Assert.False(map.items!.GameObject.ActiveSelf);
        Assert.False(map.door!.ActiveSelf);

        Boss(arena).Die();
        arena.Step(1);
        Assert.True(map.items.GameObject.ActiveSelf);
        Assert.True(map.door.ActiveSelf);
        Assert.Equal(Game.Foundation.Constants.TAG_DOOR, map.door.Tag);
    }

    [Fact]
    public void A_beaten_boss_leaves_nothing_behind_that_opens_the_next_levels_door()
    {
        using (var first = Arena("""{ "template": "Coin", "position": [0, 0] }"""))
        {
            Boss(first).Die();
            first.Step(1);
        }
        using var next = Arena("""{ "template": "Coin", "position": [0, 0] }""");
        Boss(next);
        // A coin gain is what a leftover listener from the first ending could react to. The new
        // boss is still alive, so its door must stay shut.
        GameData.Coins += 5;
        next.Step(1);
        Assert.False(MapLevel.instance!.door!.ActiveSelf);
    }
}
