/*
 * Pins down the order in which renderables are drawn: by space, then sorting layer, then sorting
 * order, then place in the tree. Build turns a short text into a tree of Marker objects, and Order
 * collects the draw list and returns the object names joined by spaces, so a test compares two
 * strings. Other tests change visibility, parents or scenes between calls to Order to see that the
 * list follows.
 */
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Scenes;

namespace Rollick.Engine.Tests.Drawing;

public sealed class DrawOrderTests
{
    /// <summary>Draws nothing; only its place in the order matters.</summary>
    private sealed class Marker : RenderableComponent
    {
        /// <summary>
        /// Lets a test hide the marker through Visible alone, while the component stays enabled and
        /// its object active.
        /// </summary>
        public bool Shown { get; set; } = true;
        public override bool Visible => Shown;
        public override void Draw(Painter painter) { }
    }

    /// <summary>A component that implements the contract itself, as the animation components do.</summary>
    private sealed class PlainRenderable : Component, IRenderable
    {
        public RenderSpace Space => RenderSpace.World;
        public string SortingLayer => "Default";
        public int SortingOrder => 0;
        public bool Visible => true;
        public void Draw(Painter painter) { }
    }

    // Each object: name, space (w/s), sorting layer, order, and optionally its parent's name.
    // Objects are created in the listed order, so that is their tree order unless a parent says otherwise.
    public static TheoryData<string, string> Cases => new()
    {
        { "a w Default 0; b w Default 0; c w Default 0", "a b c" },
        { "a w Default 5; b w Default -5; c w Default 0", "b c a" },
        { "a w Foreground 0; b w Background 9; c w Default -9", "b c a" },
        { "a s Background 0; b w Overlay 0; c s UI -1; d w Default 0", "d b a c" },
        { "a w NoSuchLayer 1; b w Default 0; c w Background 0", "c b a" },
        { "p w Default 0; q w Default 0; p1 w Default 0 p; p2 w Default 0 p; q1 w Default 0 q; p11 w Default 0 p1", "p p1 p11 p2 q q1" },
        { "p w Default 1; c w Default 0 p", "c p" },
        { "x w Player 2; y w Player 2; z w Player 1", "z x y" },
    };

    /// <summary>
    /// The earlier keys win outright: in the third case b is drawn first for its Background layer
    /// despite order 9, and in the fourth b, in the world's Overlay, still precedes a on the
    /// screen's Background. An unknown layer sorts with Default, so NoSuchLayer 1 follows Default
    /// 0. A child may precede its parent when its order is lower.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Renderables_are_drawn_by_space_then_layer_then_order_then_tree_order(string objects, string expected)
    {
        using var t = new TestRuntime();
        var scene = t.Runtime.Scenes.Active;
        Build(scene, objects);
        t.Step();
        Assert.Equal(expected, Order(t.Runtime));
    }

    [Fact]
    public void Hidden_disabled_and_inactive_renderables_are_left_out_and_come_back()
    {
        using var t = new TestRuntime();
        var scene = t.Runtime.Scenes.Active;
        Build(scene, "a w Default 0; b w Default 0; c w Default 0; d w Default 0");
        t.Step();
        // Looks among inactive objects too, so a marker can be fetched whatever its object's
        // state.
        Marker Of(string name) => scene.Find(name, includeInactive: true)!.GetComponent<Marker>()!;

        // Three separate ways to leave the list: not visible, component disabled, object inactive.
        // Only d is left.
        Of("a").Shown = false;
        Of("b").Enabled = false;
        scene.Find("c")!.SetActive(false);
        t.Step();
        Assert.Equal("d", Order(t.Runtime));

        Of("a").Shown = true;
        Of("b").Enabled = true;
        // c is inactive at this point, so the search has to include inactive objects.
        scene.Find("c", includeInactive: true)!.SetActive(true);
        scene.Find("d")!.Destroy();
        t.Step();
        Assert.Equal("a b c", Order(t.Runtime));
    }

    [Fact]
    public void Components_implementing_the_contract_directly_are_drawn_in_tree_order_too()
    {
        using var t = new TestRuntime();
        var scene = t.Runtime.Scenes.Active;
        Build(scene, "a w Default 0");
        var plain = scene.CreateObject("plain").AddComponent(new PlainRenderable());
        // A second Build call puts b after plain in the tree, so plain has to land between two
        // markers.
        Build(scene, "b w Default 0");
        t.Step();
        Assert.Equal("a plain b", Order(t.Runtime));

        plain.Enabled = false;
        // Read without a step in between: disabling takes effect on the very next collection.
        Assert.Equal("a b", Order(t.Runtime));
    }

    [Fact]
    public void Moving_objects_in_the_tree_changes_the_order_among_equals()
    {
        using var t = new TestRuntime();
        var scene = t.Runtime.Scenes.Active;
        Build(scene, "p w Default 0; q w Default 0; p1 w Default 0 p; p2 w Default 0 p");
        t.Step();
        Assert.Equal("p p1 p2 q", Order(t.Runtime));

        // From here on nothing steps the runtime, so each Order call must see the moved tree
        // directly.
        scene.Find("p2")!.Transform.SetAsFirstSibling();
        Assert.Equal("p p2 p1 q", Order(t.Runtime));

        // Reordering an ancestor moves its whole subtree.
        scene.Find("q")!.Transform.SetAsFirstSibling();
        Assert.Equal("q p p2 p1", Order(t.Runtime));

        // p1 leaves p for q and is drawn right after its new parent, ahead of p and what p still
        // holds.
        scene.Find("p1")!.Transform.SetParent(scene.Find("q")!.Transform);
        Assert.Equal("q p1 p p2", Order(t.Runtime));
    }

    [Fact]
    public void The_persistent_scene_comes_before_the_active_one_among_equals()
    {
        using var t = new TestRuntime();
        t.Runtime.Scenes.RegisterNamed("stage", s => Build(s, "active w Default 0"));
        var keep = t.Runtime.CreateObject("kept");
        keep.AddComponent<Marker>();
        // Moves the object to the persistent scene, so that it outlives the load of stage.
        t.Runtime.DontDestroyOnLoad(keep);
        t.Runtime.Scenes.Load("stage");
        t.Step(2);
        Assert.Equal("kept active", Order(t.Runtime));
    }

    /// <summary>
    /// Reads entries such as "p1 w Default 0 p": name, space, layer, order and an optional parent.
    /// A parent must be listed before its children, because it is looked up by name while the
    /// entries are being created.
    /// </summary>
    private static void Build(Scene scene, string objects)
    {
        foreach (var entry in objects.Split(';', StringSplitOptions.TrimEntries))
        {
            var f = entry.Split(' ');
            var parent = f.Length > 4 ? scene.Find(f[4])!.Transform : null;
            var o = scene.CreateObject(f[0], parent);
            o.AddComponent(new Marker
            {
                Space = f[1] == "s" ? RenderSpace.Screen : RenderSpace.World,
                SortingLayer = f[2],
                SortingOrder = int.Parse(f[3]),
            });
        }
    }

    /// <summary>
    /// Uses a fresh SceneRenderer and list each time, so nothing carries over between calls. No
    /// content is loaded, as collecting needs no graphics device. The cast holds because the
    /// renderables in these tests are all components.
    /// </summary>
    private static string Order(Runtime runtime)
    {
        var list = new List<IRenderable>();
        new SceneRenderer(runtime).CollectDrawOrder(list);
        return string.Join(" ", list.Select(r => ((Component)r).Name));
    }
}
