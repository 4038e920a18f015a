/*
 * Checks how scenes are built, swapped in and torn down, and how objects are found, reparented and
 * switched inside them. Registering a scene stores a build callback under an index; a load asks
 * for that scene, and stepping frames makes the swap. Building and activating are separate stages,
 * so the tests count hooks to prove that a built scene stays silent until it is active. Teardown
 * is watched through a Recorder journal and the runtime's ComponentDestroyed event.
 */
using Rollick.Engine.Core;

namespace Rollick.Engine.Tests.Core;

public sealed class SceneTests
{
    private sealed class Marker : Component
    {
        public int Updates { get; private set; }
        protected internal override void Update() => Updates++;
    }

    /// <summary>
    /// Counts OnEnable as well as Update, so even a scene that was only enabled too early would
    /// show.
    /// </summary>
    private sealed class HookCounter : Component
    {
        public int Hooks { get; private set; }
        protected internal override void OnEnable() => Hooks++;
        protected internal override void Update() => Hooks++;
    }

    [Fact]
    public void ASceneBuiltAheadRunsNoHookUntilItsFrameSwapsItInAndIsNotBuiltAgain()
    {
        using var t = new TestRuntime();
        var builds = 0;
        HookCounter? marker = null;
        t.Runtime.Scenes.Register(1, "Home", s =>
        {
            builds++;
            marker = s.CreateObject("marker").AddComponent(new HookCounter());
        });
        // Registering alone asks for nothing, so there is no pending scene to build yet.
        Assert.Null(t.Runtime.Scenes.BuildPending());
        t.Runtime.Scenes.Load(1);

        var built = t.Runtime.Scenes.BuildPending();
        Assert.Equal("Home", built?.Name);
        // A second call must hand back the scene already built; the build count checked at the end
        // would otherwise be two.
        Assert.Same(built, t.Runtime.Scenes.BuildPending());
        Assert.Equal(0, marker!.Hooks);
        Assert.NotEqual("Home", t.Runtime.Scenes.Active.Name);

        t.Step(2);
        Assert.Same(built, t.Runtime.Scenes.Active);
        Assert.Equal(1, builds);
        // More than one means that the enable was followed by at least one update after the swap.
        Assert.True(marker.Hooks > 1);
    }

    [Fact]
    public void ABackgroundLoadHoldsAtNinetyPercentUntilActivationIsAllowed()
    {
        using var t = new TestRuntime();
        Marker? built = null;
        t.Runtime.Scenes.Register(1, "Home", s => built = s.CreateObject("marker").AddComponent(new Marker()));
        var op = t.Runtime.Scenes.LoadAsync(1);
        t.Step(5);
        // Progress stops here however many frames pass: the scene is built, but the load waits for
        // AllowActivation.
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.NotNull(built);
        Assert.Equal(0, built!.Updates); // built, but no hook runs before activation
        Assert.NotEqual("Home", t.Runtime.Scenes.Active.Name);

        op.AllowActivation = true;
        t.Step(2);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(1, t.Runtime.Scenes.Active.BuildIndex);
        Assert.True(built.Updates > 0);
    }

    [Fact]
    public void SurvivorsOutliveALoadAndTheOldSceneIsDestroyed()
    {
        using var t = new TestRuntime();
        var journal = new List<string>();
        GameObject? survivor = null;
        t.Runtime.Scenes.Register(0, "A", s =>
        {
            s.CreateObject("leaves").AddComponent(new Recorder { Journal = journal });
            survivor = s.CreateObject("stays");
            survivor.AddComponent(new Recorder { Journal = journal });
        });
        t.Runtime.Scenes.Register(1, "B", s => s.CreateObject("new"));
        t.Runtime.Scenes.Load(0);
        t.Step();
        // Called after the scene is active and before the next load. The journal is then cleared,
        // so what follows concerns that load alone.
        t.Runtime.DontDestroyOnLoad(survivor!);
        journal.Clear();
        t.Runtime.Scenes.Load(1);
        t.Step();

        Assert.Contains("leaves:Destroy", journal);
        // The survivor must be carried over without being switched off and on, and it goes on
        // updating in the same frame.
        Assert.DoesNotContain("stays:Disable", journal);
        Assert.Contains("stays:Update", journal);
        Assert.Same(survivor, t.Runtime.Find("stays"));
        Assert.Null(t.Runtime.Find("leaves"));
        Assert.NotNull(t.Runtime.Find("new"));
    }

    [Fact]
    public void EveryComponentOfAnUnloadedSceneIsReportedDestroyedOnceEvenIfItNeverCameIn()
    {
        using var t = new TestRuntime();
        Marker? shown = null, hidden = null, removedEarlier = null;
        t.Runtime.Scenes.Register(0, "A", s =>
        {
            shown = s.CreateObject("shown").AddComponent(new Marker());
            removedEarlier = s.CreateObject("removed").AddComponent(new Marker());
            var template = s.CreateObject("template");
            // Switched off before the child is added, so "hidden" never becomes active. Its
            // destruction must be reported all the same, since listeners may hold on to such a
            // component.
            template.SetActive(false);
            hidden = s.CreateObject("hidden", template.Transform).AddComponent(new Marker());
        });
        t.Runtime.Scenes.Register(1, "B", _ => { });
        var reported = new List<Component>();
        t.Runtime.ComponentDestroyed += reported.Add;
        t.Runtime.Scenes.Load(0);
        t.Step();
        // Removes one component while its scene lives on. It is reported at once in the next
        // frame, and the unload that follows must not report it again.
        removedEarlier!.Destroy();
        t.Step();
        Assert.Equal(new Component[] { removedEarlier }, reported);

        t.Runtime.Scenes.Load(1);
        t.Step();

        Assert.Equal(1, reported.Count(c => c == shown));
        Assert.Equal(1, reported.Count(c => c == hidden));
        Assert.Equal(1, reported.Count(c => c == removedEarlier));
    }

    [Fact]
    public void FindingComponentsAcrossTheTree()
    {
        using var t = new TestRuntime();
        var root = t.Runtime.CreateObject("root");
        var child = t.Runtime.Scenes.Active.CreateObject("child", root.Transform);
        var leaf = t.Runtime.Scenes.Active.CreateObject("leaf", child.Transform);
        var marker = leaf.AddComponent(new Marker());
        Assert.Same(marker, root.GetComponentInChildren<Marker>());
        Assert.Same(marker, leaf.GetComponentInParent<Marker>());
        // GetComponent looks at the object itself only; the marker sits two levels further down.
        Assert.Null(root.GetComponent<Marker>());
        Assert.Same(marker, t.Runtime.FindObjectOfType<Marker>());
        Assert.Same(leaf, t.Runtime.Find("root/child/leaf"));
        child.SetActive(false);
        // Switching off the middle object hides the leaf from default searches although the leaf's
        // own switch is untouched. Only includeInactive reaches it.
        Assert.Null(root.GetComponentInChildren<Marker>());
        Assert.Same(marker, root.GetComponentInChildren<Marker>(includeInactive: true));
        Assert.Null(t.Runtime.FindObjectOfType<Marker>());
    }

    [Fact]
    public void ReparentingKeepsOrResetsTheWorldPlacement()
    {
        using var t = new TestRuntime();
        var parent = t.Runtime.CreateObject("parent");
        parent.Transform.Position = new(10, 5);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new(2, 2);
        var a = t.Runtime.CreateObject("a");
        a.Transform.Position = new(12, 5);
        // The child is 2 to the right of a parent that is turned 90° and scaled by 2, so its local
        // position has to become (0,-1) with a local rotation of -90° for the world placement to
        // stay as it was.
        a.Transform.SetParent(parent.Transform, keepWorld: true);
        Assert.Equal(12, a.Transform.Position.X, 4);
        Assert.Equal(5, a.Transform.Position.Y, 4);
        Assert.Equal(0, a.Transform.Rotation, 4);

        var b = t.Runtime.CreateObject("b");
        b.Transform.LocalPosition = new(1, 0);
        b.Transform.SetParent(parent.Transform, keepWorld: false);
        Assert.Equal(10, b.Transform.Position.X, 4); // (1,0) scaled by 2 and turned 90° lands at (0,2)
        Assert.Equal(7, b.Transform.Position.Y, 4);

        // The children were attached as a, then b, so this has to move b ahead and push a to index
        // 1.
        b.Transform.SetAsFirstSibling();
        Assert.Equal(0, b.Transform.GetSiblingIndex());
        Assert.Equal(1, a.Transform.GetSiblingIndex());
    }

    [Fact]
    public void AMissingAssetIsReportedWithItsPath()
    {
        using var t = new TestRuntime();
        // Instantiate throws for an unknown path, and TryInstantiate returns null instead, so
        // callers choose how a missing asset is met.
        var e = Assert.Throws<Assets.MissingAssetException>(() => t.Runtime.Assets.Instantiate("Level/Level999"));
        Assert.Contains("Level/Level999", e.Message);
        Assert.Null(t.Runtime.Assets.TryInstantiate("Box/Nothing"));
    }

    [Fact]
    public void SwitchingAPooledObjectOffAndOnAllocatesNothing()
    {
        using var t = new TestRuntime();
        var root = t.Runtime.CreateObject("pooled");
        for (var i = 0; i < 4; i++) t.Runtime.Scenes.Active.CreateObject($"part{i}", root.Transform).AddComponent(new Marker());
        t.Step();
        // Warms up the switching path first, so that one-time growth is not counted in the
        // measured thousand rounds.
        for (var i = 0; i < 10; i++) { root.SetActive(false); root.SetActive(true); }
        Assert.Equal(0, AllocationProbe.FewestBytes(() =>
        {
            for (var i = 0; i < 1000; i++) { root.SetActive(false); root.SetActive(true); }
        }));
    }
}
