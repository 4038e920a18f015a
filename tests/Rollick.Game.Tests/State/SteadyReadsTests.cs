/*
 * Guards the rule that reading game state in every frame allocates no managed memory. A Reader
 * component placed in a scene sums many GameData and remote config values in each Update. The test
 * stores some values, runs warm-up frames, then measures the bytes allocated on its thread over
 * several rounds of frames and expects the smallest to be zero.
 */
using Rollick.Engine.Core;
using Rollick.Game.Services;
using Rollick.Game.State;

namespace Rollick.Game.Tests.State;

public sealed class SteadyReadsTests
{
    [Fact]
    public void Counters_that_read_state_every_frame_allocate_nothing()
    {
        var folder = Path.Combine(Path.GetTempPath(), "rollick-steady-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            using var game = new GameFixture(dataFolder: folder);
            game.LoadScene(5, scene => scene.CreateObject("hud").AddComponent<Reader>());
            // Stores real values first, so the reads, the two dates among them, work on stored
            // data and not only on defaults.
            GameData.Coins = 12;
            GameData.ClaimCharacter(ResourceDetail.CharacterMummy);
            GameData.NextRefillTime = game.Runtime.Clock.Now.AddMinutes(5);
            GameData.LastDailyRewardClaim = game.Runtime.Clock.Now.AddDays(-1);
            // These frames absorb one-time costs, such as compiling methods and handling the
            // writes above, before measuring starts.
            game.Step(10);

            // Four rounds, the fewest bytes counts: a real per-frame allocation shows in every
            // round, a method recompiled or a type loaded on this thread in one.
            var fewest = long.MaxValue;
            for (var round = 0; round < 4; round++)
            {
                // The counter covers only the current thread, so work done on other threads does
                // not disturb the result.
                var before = GC.GetAllocatedBytesForCurrentThread();
                game.Step(30);
                fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
            }
            Assert.Equal(0, fewest);
            // Shows that the reader really ran; without it, a component that never updated would
            // also allocate nothing.
            Assert.True(game.Runtime.FindObjectOfType<Reader>()!.Sum > 0);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private sealed class Reader : Component
    {
        public long Sum { get; private set; }

        protected override void Update()
        {
            // Flags are added as 0 or 1 so that each read is used. The remainder keeps the date's
            // share between 0 and 6, since adding full tick counts every frame would soon overflow
            // the sum.
            Sum += GameData.Coins + GameData.Gems + GameData.Keys + GameData.Life + GameData.LevelUnlock
                + (int)GameData.SelectedCharacter + GameData.GetTotalResourceDetail(ResourceType.Character, ResourceDetail.CharacterMummy)
                + (GameData.UnlimitedLife ? 1 : 0) + (GameData.HasCharacter(ResourceDetail.CharacterMummy) ? 1 : 0)
                + RemoteConfigManager.GetLong(StringConstants.RC_TIME_REFILL_LIFE_SECONDS)
                + (RemoteConfigManager.GetBool(StringConstants.RC_GOLDEN_TIME_ENABLED) ? 1 : 0)
                + GameData.NextRefillTime.Ticks % 7 + GameData.CurrentDailyRewardDayIndex;
        }
    }
}
