/*
 * Checks in which order the runtime calls component hooks, and what happens when objects are
 * added, switched or destroyed while hooks run. Stage puts a Recorder on an object named "a" in a
 * fresh TestRuntime. Step then runs frames, and the hooks append to a journal list that is
 * compared with the expected entries. The last tests build their own runtimes for detached trees,
 * routines and throwing hooks, with the small components at the end as observers. Nothing here
 * runs by itself: time passes only when a test steps it.
 */
using Rollick.Engine.Core;
using Rollick.Engine.Routines;

namespace Rollick.Engine.Tests.Core;

public sealed class HookOrderTests
{
    private static (TestRuntime t, List<string> journal, Recorder a) Stage(Action<Recorder>? onUpdate = null)
    {
        var t = new TestRuntime();
        var journal = new List<string>();
        var o = t.Runtime.CreateObject("a");
        var a = new Recorder { Journal = journal, OnUpdate = onUpdate };
        o.AddComponent(a);
        return (t, journal, a);
    }

    [Fact]
    public void OneFrameRunsHooksInOrderAndDestructionWaitsForTheEndOfTheFrame()
    {
        // Destroy is called between two frames, so the second frame shows what a marked object
        // still receives. That frame has time for a fixed step and an update, yet only Disable and
        // Destroy are expected, so the mark alone already silences the other hooks.
        var (t, journal, a) = Stage();
        t.Step();
        a.GameObject.Destroy();
        Assert.True(a.GameObject.IsDestroyed); // marked at once...
        Assert.Contains(a.GameObject, t.Runtime.Scenes.Active.Roots); // ...but still there until the frame ends
        t.Step();

        // A 1/60 s frame holds no full 0.02 s step on the first frame, one on the second.
        Assert.Equal(new[]
        {
            "a:Created", "a:Enable", "a:Start", "a:Update", "a:Late",
            "a:Disable", "a:Destroy",
        }, journal);
        Assert.DoesNotContain(a.GameObject, t.Runtime.Scenes.Active.Roots);
    }

    [Fact]
    public void FixedStepsComeBeforeUpdateAndFollowTheAccumulator()
    {
        var (t, journal, _) = Stage();
        t.Step(6); // 0.1 s: five 0.02 s steps
        Assert.Equal(5, journal.Count(j => j == "a:Fixed"));
        // The first 1/60 s frame is shorter than 0.02 s, so it starts and updates "a" without a
        // fixed step. The first a:Fixed falls in frame two, which has 0.033 s to spend and so
        // holds just one step, and the next entry must be that frame's a:Update.
        var firstFixed = journal.IndexOf("a:Fixed");
        Assert.True(journal.IndexOf("a:Start") < firstFixed);
        Assert.Equal("a:Update", journal[firstFixed + 1]);
    }

    /// <summary>
    /// Each row gives a name, an arrangement that installs OnUpdate once frame one is over, and the
    /// hooks expected across frames two and three, without the fixed steps.
    /// </summary>
    public static TheoryData<string, Action<TestRuntime, Recorder, List<string>>, string[]> Scenarios => new()
    {
        {
            "a component added during update is created at once and starts next frame",
            (t, a, j) => a.OnUpdate = r =>
            {
                // The lookup keeps frame three from adding a second Extra. Extra records no late
                // hook, so a:Late closes both frames alone.
                if (r.GameObject.GetComponent<Extra>() is null) r.GameObject.AddComponent(new Extra(j));
            },
            ["a:Update", "extra:Created", "extra:Enable", "a:Late", "extra:Start", "a:Update", "extra:Update", "a:Late"]
        },
        {
            "an object destroyed inside update gets no later hooks and goes at the end of the frame",
            (t, a, j) => a.OnUpdate = r => r.GameObject.Destroy(),
            ["a:Update", "a:Disable", "a:Destroy"]
        },
        {
            "disable and enable in one frame pairs the hooks",
            (t, a, j) => a.OnUpdate = r =>
            {
                // Acts in the first of the two watched frames only; otherwise frame three would
                // add another Disable and Enable pair. Start is not expected again after the
                // switch, and a:Late still comes because the component is back on by then.
                if (t.Runtime.Time.FrameCount != 2) return;
                r.Enabled = false;
                r.Enabled = true;
            },
            ["a:Update", "a:Disable", "a:Enable", "a:Late", "a:Update", "a:Late"]
        },
        {
            "deactivating the parent disables the child; reactivating enables it again",
            (t, a, j) => a.OnUpdate = r =>
            {
                if (t.Runtime.Time.FrameCount != 2) return;
                r.GameObject.SetActive(false);
                // Enabled was not touched, so this must turn false through the inactive object,
                // and at once rather than at the end of the frame.
                Assert.False(r.IsActiveAndEnabled);
                r.GameObject.SetActive(true);
            },
            ["a:Update", "a:Disable", "a:Enable", "a:Late", "a:Update", "a:Late"]
        },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void HooksDuringHooks(string scenario, Action<TestRuntime, Recorder, List<string>> arrange, string[] expectedAfterFirstFrame)
    {
        var (t, journal, a) = Stage();
        t.Step(); // created, enabled, started, first update
        // The callback goes in after the first frame, and the journal is emptied, so creation and
        // the first update stay out of the comparison.
        arrange(t, a, journal);
        journal.Clear();
        t.Step(2);
        // Fixed steps depend on the accumulator and not on the scenario, so they are dropped
        // before comparing.
        var relevant = journal.Where(j => !j.EndsWith(":Fixed", StringComparison.Ordinal)).ToArray();
        Assert.True(expectedAfterFirstFrame.SequenceEqual(relevant), $"{scenario}: {string.Join(", ", relevant)}");
    }

    [Fact]
    public void SiblingsOfAnInstantiatedTreeAllExistBeforeAnyCreatedHookRuns()
    {
        using var t = new TestRuntime();
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform);
        var seen = new Probe();
        // The probe is added before the child has its Recorder. If OnCreated ran here instead of
        // when the root enters the scene, the probe would find nothing and the test would fail.
        root.AddComponent(seen);
        child.AddComponent(new Recorder());
        t.Runtime.Scenes.Active.Add(root);
        Assert.True(seen.FoundChildRecorder);
    }

    [Fact]
    public void AScriptedRoutineStopsWhenTheSceneChangesUnderIt()
    {
        using var t = new TestRuntime();
        var fired = false;
        t.Runtime.Scenes.Register(1, "One", s => s.CreateObject("holder").AddComponent(new RoutineHolder(() => fired = true)));
        t.Runtime.Scenes.Register(2, "Two", s => s.CreateObject("other"));
        t.Runtime.Scenes.Load(1);
        // Two frames let the holder start its routine but cover far less than its one second wait.
        // The two seconds stepped after the second load would be enough to fire it if it had
        // survived.
        t.Step(2);
        t.Runtime.Scenes.Load(2);
        t.StepSeconds(2);
        Assert.False(fired);
        Assert.Equal("Two", t.Runtime.Scenes.Active.Name);
    }

    [Fact]
    public void AnErrorInOneHookIsReportedAndTheOthersStillRun()
    {
        using var t = new TestRuntime();
        var journal = new List<string>();
        t.Runtime.CreateObject("bad").AddComponent(new Recorder { Journal = journal, OnUpdate = _ => throw new InvalidOperationException("boom") });
        t.Runtime.CreateObject("good").AddComponent(new Recorder { Journal = journal });
        // The exception must not escape Step. One frame runs the bad update once, hence exactly
        // one counted error.
        t.Step();
        Assert.Contains("good:Update", journal);
        Assert.Equal(1, t.Runtime.UnhandledErrors);
    }

    private sealed class Extra(List<string> journal) : Component
    {
        protected internal override void OnCreated() => journal.Add("extra:Created");
        protected internal override void OnEnable() => journal.Add("extra:Enable");
        protected internal override void Start() => journal.Add("extra:Start");
        protected internal override void Update() => journal.Add("extra:Update");
    }

    private sealed class Probe : Component
    {
        public bool FoundChildRecorder { get; private set; }
        /// <summary>
        /// Looks down the tree during the hook itself and keeps the answer, since a later look
        /// would find the child's component in any case.
        /// </summary>
        protected internal override void OnCreated() => FoundChildRecorder = GetComponentInChildren<Recorder>() is not null;
    }

    private sealed class RoutineHolder(Action fire) : Component
    {
        protected internal override void Start() => StartRoutine(Later());

        private IEnumerator<object?> Later()
        {
            yield return Wait.ForSeconds(1);
            fire();
        }
    }
}
