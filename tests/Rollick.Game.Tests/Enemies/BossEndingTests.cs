using Rollick.Engine.Core;
using Rollick.Game.Enemies;
using Rollick.Game.Gameplay;
using Rollick.Game.State;

namespace Rollick.Game.Tests.Enemies;

/// <summary>A beaten boss shows the level's rewards and opens the exit door at the next change of the coin total.</summary>
public sealed class BossEndingTests
{
    private sealed class StandInBoss : EnemyBase
    {
        protected override void OnDeath() => BossEnding.Finish(this, EnemyExplosion.FIRE);
    }

    [Fact]
    public void The_door_opens_at_the_next_coin_change_not_at_the_death()
    {
        using var arena = new EnemyArena("""
            { "template": "Group", "name": "rewards", "position": [20, 1], "children": [ { "template": "Coin", "position": [0, 0] } ] },
            { "template": "ExitDoor", "name": "exit", "position": [26, 1.25] }
            """, "", """ "levelBoss": true, "door": "exit", "items": "rewards", """);
        var map = MapLevel.instance!;
        Assert.False(map.items!.GameObject.ActiveSelf);
        Assert.False(map.door!.ActiveSelf);

        var o = arena.Level.Scene!.Add(new GameObject("Boss"), arena.Level.Transform);
        var boss = o.AddComponent<StandInBoss>();
        arena.Step(1);
        boss.Die();
        arena.Step(1);
        Assert.True(map.items.GameObject.ActiveSelf);
        Assert.False(map.door.ActiveSelf);

        GameData.Coins += 1;
        Assert.True(map.door.ActiveSelf);
        Assert.Equal(Game.Foundation.Constants.TAG_DOOR, map.door.Tag);
    }
}
