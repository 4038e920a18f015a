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
}
