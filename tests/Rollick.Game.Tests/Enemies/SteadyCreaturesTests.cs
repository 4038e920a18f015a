using Rollick.Game.Enemies;
using Microsoft.Xna.Framework;

namespace Rollick.Game.Tests.Enemies;

/// <summary>Creatures going about their business allocate nothing of ours frame by frame.</summary>
public sealed class SteadyCreaturesTests
{
    [Theory]
    [InlineData("""{ "template": "Turtle", "position": [4, 0.45], "fields": { "patrol": true, "from": -2, "to": 2 } }""")]
    [InlineData("""{ "template": "Snowman", "position": [-4, 0.7], "fields": { "from": -2, "to": 2 } }""")]
    [InlineData("""{ "template": "BlackRoll", "position": [10, 0.5], "fields": { "from": -3, "to": 3 } }""")]
    [InlineData("""{ "template": "BoomGuy", "position": [-12, 0.4] }""")]
    [InlineData("""{ "template": "Candy", "position": [14, 0.55], "fields": { "dis": 2 } }""")]
    [InlineData("""{ "template": "Caterpillar", "position": [1, 3.5] }""")]
    [InlineData("""{ "template": "BambooGun", "position": [8, 3], "fields": { "perTimeAttack": 10 } }""")]
    public void Walking_rolling_hopping_and_watching_creatures_allocate_nothing_per_frame(string objects)
    {
        using var arena = new EnemyArena(objects);
        arena.Teleport(new Vector2(0, 0.5f));
        arena.StepSeconds(2f);
        var physics = arena.Runtime.Scenes.Active.Physics;
        var fewest = long.MaxValue;
        // Four rounds, the fewest bytes counts: a per-frame allocation shows in every one, a
        // first-time type load or a tier-up in one. What the physics library allocates inside its step is not ours.
        for (var round = 0; round < 4; round++)
        {
            var engine = physics.EngineAllocatedBytes;
            var before = GC.GetAllocatedBytesForCurrentThread();
            arena.Step(30);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before - (physics.EngineAllocatedBytes - engine));
        }
        Assert.True(fewest <= 0, $"{fewest} bytes in 30 frames");
    }

    // Shooters firing again and again, their bullets flying off and coming back to the pool: over
    // whole cycles (rounds of 6 s, each with shots) nothing of ours, from the first shot on (the
    // pools and their bullets' shapes are made with the level). The hero stands behind them.
    [Theory]
    [InlineData("""{ "template": "Turtle", "position": [6, 0.45], "fields": { "pause": 1 } }""")]
    [InlineData("""{ "template": "BambooGun", "position": [6, 3], "fields": { "perTimeAttack": 1 } }""")]
    public void Shooters_fire_cycle_after_cycle_allocating_nothing(string objects)
    {
        using var arena = new EnemyArena(objects);
        arena.Teleport(new Vector2(9, 0.5f));
        // The level's own start (its popups and offers) settles in the first seconds.
        arena.StepSeconds(7f);
        var pool = (objects.Contains("Turtle") ? arena.Get<Turtle>().Bullets : arena.Get<BambooGun>().Bullets)!;
        var physics = arena.Runtime.Scenes.Active.Physics;
        var framesWithShots = 0;
        var fewest = long.MaxValue;
        for (var round = 0; round < 4; round++)
        {
            var engine = physics.EngineAllocatedBytes;
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 360; frame++)
            {
                arena.Step(1);
                for (var i = 0; i < pool.Bullets.Count; i++)
                    if (pool.Bullets[i].InUse) { framesWithShots++; break; }
            }
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before - (physics.EngineAllocatedBytes - engine));
        }
        Assert.True(framesWithShots > 240, $"bullets flew in only {framesWithShots} frames");
        Assert.False(Rollick.Game.Gameplay.PlayerMovement.instance!.checkDie, "the hero was shot");
        Assert.True(fewest <= 0, $"{fewest} bytes in 360 frames");
    }
}
