using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Input;
using Rollick.Engine.Core;
using Rollick.Game.Gameplay;
using Rollick.Game.Popups;
using Rollick.Game.State;
using Rollick.Game.Tests.Flow;

namespace Rollick.Game.Tests.Memory;

/// <summary>
/// Playing a level again builds a fresh gameplay scene; once the old one is unloaded nothing of it
/// may stay reachable, or every replay adds a scene's worth of objects to the heap.
/// </summary>
public sealed class ReplayMemoryTests
{
    // Each leaked gameplay scene held about 250 KB; 60 replays that leak add 15 MB. The bound leaves
    // room for the analytics records a test run keeps in memory and for the collector's noise.
    private const int MEASURED_REPLAYS = 60;
    private const long ALLOWED_GROWTH_BYTES = 1_500_000;

    public static TheoryData<string> Routes => new() { "level complete: replay", "pause: restart" };

    [Theory]
    [MemberData(nameof(Routes))]
    public void Replaying_a_level_many_times_keeps_the_heap_flat_and_lets_old_scenes_go(string route)
    {
        using var flow = new FlowFixture(level: 7);
        Action replay = route.StartsWith("pause", StringComparison.Ordinal) ? () => RestartFromPause(flow) : () => ReplayFromLevelComplete(flow);
        for (var i = 0; i < 5; i++) replay();
        var oldScene = Watch(flow);
        var baseline = SettledHeap();

        for (var i = 0; i < MEASURED_REPLAYS; i++) replay();
        var growth = SettledHeap() - baseline;

        Assert.All(oldScene, w => Assert.False(w.IsAlive, $"{w.Target} of an unloaded scene is still reachable"));
        Assert.True(growth < ALLOWED_GROWTH_BYTES, $"the heap grew by {growth / 1024} KB over {MEASURED_REPLAYS} replays");
    }

    [Fact]
    public void A_popup_instance_is_emptied_when_its_scene_goes()
    {
        using var flow = new FlowFixture(level: 7);
        flow.Finish();
        flow.StepUntil(() => BoxController.Instance.IsOpen(nameof(UILevelCompletePopup)));
        Assert.NotNull(UILevelCompletePopup.instance);

        flow.Click("BackMap");
        flow.StepUntil(() => flow.Runtime.Scenes.Active.BuildIndex == RollickGame.SCENE_HOME, what: "the home scene");

        Assert.Null(UILevelCompletePopup.instance);
        Assert.Null(GameController.instance);
        Assert.Null(PlayerMovement.instance);
    }

    [Fact]
    public void The_heros_death_effect_belongs_to_the_gameplay_scene_not_the_one_it_was_built_beside()
    {
        using var flow = new FlowFixture(level: 7);
        var effect = PlayerMovement.instance!.fxDeath!;
        Assert.False(effect.IsDestroyed);
        Assert.Same(flow.Runtime.Scenes.Active, effect.Scene);
    }

    private static void ReplayFromLevelComplete(FlowFixture flow)
    {
        var before = GameController.instance;
        flow.Finish();
        flow.StepUntil(() => BoxController.Instance.IsOpen(nameof(UILevelCompletePopup)), what: "the level-complete popup");
        flow.Click("Restart");
        WaitForTheNextRun(flow, before);
    }

    private static void RestartFromPause(FlowFixture flow)
    {
        var before = GameController.instance;
        GameData.Life = 3;
        flow.Tap(Keys.P);
        flow.Click("Restart");
        WaitForTheNextRun(flow, before);
    }

    private static void WaitForTheNextRun(FlowFixture flow, GameController? before) =>
        flow.StepUntil(() => GameController.instance is { } c && c != before && MapLevel.instance is not null, what: "the next run");

    // Weak references to the running scene's main parts, made in a frame of their own so that no
    // local of the test keeps them alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] Watch(FlowFixture flow)
    {
        var parts = new object?[] { flow.Runtime.Scenes.Active, GameController.instance, PlayerMovement.instance, UIGameController.instance, MapLevel.instance };
        return parts.Select(p => new WeakReference(p ?? throw new InvalidOperationException("the run is not up"))).ToArray();
    }

    private static long SettledHeap()
    {
        for (var i = 0; i < 3; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
