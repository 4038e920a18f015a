/*
 * Asks a level's coin burst pool for more bursts than it holds and checks that its own objects
 * come back in the same order each round.
 */
using Rollick.Engine;
using Rollick.Engine.Hosting;
using Rollick.Engine.Storage;
using Rollick.Game.Gameplay;

namespace Rollick.Game.Tests.Gameplay;

public sealed class EffectPoolTests
{
    [Fact]
    public void A_run_of_pickups_longer_than_the_pool_reuses_its_bursts_in_turn_and_builds_none()
    {
        using var runtime = new Runtime(new RuntimeSettings { Seed = 1, Headless = true, Store = SettingsStore.InMemory() });
        var launch = new GameLaunch { Level = 1 };
        RollickGame.Install(runtime, launch);
        RollickGame.Start(runtime, launch);
        new HeadlessHost(runtime, new RunLimits()).Step(60);
        var map = MapLevel.instance!;
        // A copy, so that a burst added to the pool later would show up in the comparison.
        var made = map.poolFxCoins.ToArray();
        Assert.NotEmpty(made);

        var handed = new List<Engine.Core.GameObject>();
        // Two full rounds and one more: a pool of 5 would be asked 11 times.
        for (var i = 0; i < made.Length * 2 + 1; i++)
        {
            var fx = map.GetPoolFxCoins();
            Assert.False(fx.ActiveInHierarchy); // a busy burst is switched off before it is handed out again
            // Each burst stays on, so from the second round the pool has no idle one left and must
            // take a busy one.
            fx.SetActive(true);
            handed.Add(fx);
        }

        Assert.Equal(made, map.poolFxCoins);
        Assert.Equal(made, handed.Take(made.Length));
        Assert.Equal(made, handed.Skip(made.Length).Take(made.Length));
    }
}
