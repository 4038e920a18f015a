/*
 * Checks delayed actions, which run on game time and end with their object, and singletons, which
 * outlive a scene load and are made on demand. Two small nested types serve as subjects: one gives
 * access to the routine helpers, the other counts how often it was awakened.
 */
using Rollick.Engine.Core;
using Rollick.Game.Foundation;

namespace Rollick.Game.Tests.Foundation;

public sealed class RoutineAndSingletonTests
{
    [Fact]
    public void A_delayed_action_waits_game_time_and_stands_still_at_time_scale_zero()
    {
        using var game = new GameFixture();
        game.LoadScene(5);
        var runner = game.Runtime.CreateObject("runner").AddComponent<Runner>();
        game.Step();
        var fired = 0;
        runner.StartActionInSeconds(() => fired++, 0.5f);
        // Stopped after the delay has begun: two seconds of frames at scale 0 must not use up any
        // of the half second.
        game.Runtime.Time.TimeScale = 0;
        game.StepSeconds(2);
        Assert.Equal(0, fired);
        game.Runtime.Time.TimeScale = 1;
        game.StepSeconds(0.6f);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void A_delayed_action_dies_with_its_object()
    {
        using var game = new GameFixture();
        game.LoadScene(5);
        var runner = game.Runtime.CreateObject("runner").AddComponent<Runner>();
        game.Step();
        var fired = false;
        // The condition is true from the start, so this action would run at the first check if the
        // object stayed active.
        runner.StartRoutine(Helper.StartAction(() => fired = true, () => true));
        runner.StartActionInSeconds(() => fired = true, 0.1f);
        // Deactivating the object is enough to end both routines; it is not destroyed here.
        runner.GameObject.SetActive(false);
        game.StepSeconds(0.5f);
        Assert.False(fired);
    }

    [Fact]
    public void The_first_singleton_survives_a_load_and_a_second_one_gives_way()
    {
        using var game = new GameFixture();
        game.LoadScene(5, scene => scene.CreateObject("Holder").AddComponent<Solo>());
        var first = Solo.Instance;
        Assert.Equal(1, first.Awakened);

        game.LoadScene(6, scene => scene.CreateObject("Holder").AddComponent<Solo>());
        // Gives the second singleton a frame to give way before the instances are counted.
        game.Step();

        Assert.Same(first, Solo.Instance);
        Assert.False(first.IsDestroyed);
        var all = new List<Solo>();
        game.Runtime.FindObjectsOfType(all);
        Assert.Single(all);
    }

    [Fact]
    public void A_singleton_is_made_on_demand_when_none_exists()
    {
        using var game = new GameFixture();
        game.LoadScene(5);
        var made = Solo.Instance;
        game.Step();
        Assert.Same(made, Solo.Instance);
        // Reading Instance again must return the same object without awakening it a second time.
        Assert.Equal(1, made.Awakened);
        Assert.Same(made, game.Runtime.FindObjectOfType<Solo>());
    }

    private sealed class Runner : EnhancedComponent;

    private sealed class Solo : Singleton<Solo>
    {
        public int Awakened { get; private set; }

        /// <summary>
        /// Counts the calls, so a repeated setup of one instance shows as a number above 1.
        /// </summary>
        protected override void OnAwake() => Awakened++;
    }
}
