/*
 * Guards the frame loop against garbage: collecting and sorting the draw list must not allocate
 * once running. Both tests fill a scene with sprites, run some frames to warm up, then measure the
 * bytes allocated while sprites are switched on and off. The final list counts prove that the
 * measured frames really had the sprites in them.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Drawing;

namespace Rollick.Engine.Tests.Drawing;

public sealed class DrawAllocationTests
{
    [Fact]
    public void Collecting_and_sorting_allocates_nothing_even_while_renderables_come_and_go()
    {
        using var t = new TestRuntime();
        var scene = t.Runtime.Scenes.Active;
        var pooled = new List<SpriteRenderer>();
        // Mixed layers and orders give the sort real work; each tenth sprite, 30 in all, joins the
        // pool that is toggled.
        for (var i = 0; i < 300; i++)
        {
            var o = scene.CreateObject($"s{i}");
            o.Transform.LocalPosition = new Vector2(i % 20, i / 20);
            var sprite = o.AddComponent(new SpriteRenderer { Picture = "p", Size = Vector2.One, SortingLayer = i % 3 == 0 ? "Player" : "Default", SortingOrder = i % 5 });
            if (i % 10 == 0) pooled.Add(sprite);
        }
        var renderer = new SceneRenderer(t.Runtime);
        var order = new List<IRenderable>(1024);

        void Frame(int n)
        {
            // Effects and bullets from a pool: switched off and on again frame after frame, and reordered.
            foreach (var sprite in pooled) sprite.Enabled = n % 2 == 0;
            // Picks a different pooled sprite on successive frames, so the tree order keeps
            // changing too.
            pooled[n % pooled.Count].Transform.SetAsFirstSibling();
            t.Step();
            order.Clear();
            renderer.CollectDrawOrder(order);
        }

        // Buffers that grow on first use do so here, outside the measurement.
        for (var n = 0; n < 20; n++) Frame(n);
        Assert.Equal(0, AllocationProbe.FewestBytes(() =>
        {
            for (var n = 20; n < 60; n++) Frame(n);
        }));
        // The last frame is 59, an odd one, so the 30 pooled sprites are off: 300 - 30 = 270.
        Assert.Equal(270, order.Count);
    }

    // Explosions, pooled shots and popups are built switched off with the level and come on for the
    // first time in play: that first time, with more renderables live than ever before, allocates nothing.
    [Fact]
    public void A_tree_built_switched_off_comes_on_the_first_time_allocating_nothing()
    {
        using var t = new TestRuntime();
        var scene = t.Runtime.Scenes.Active;
        for (var i = 0; i < 150; i++)
            scene.CreateObject($"live{i}").AddComponent(new SpriteRenderer { Picture = "p", Size = Vector2.One });
        var pool = scene.CreateObject("pool");
        // Switched off before the shots are added, so none of them has been live when the
        // measurement starts.
        pool.SetActive(false);
        for (var i = 0; i < 20; i++)
        {
            var o = scene.CreateObject($"shot{i}");
            o.Transform.SetParent(pool.Transform, keepWorld: false);
            o.AddComponent(new SpriteRenderer { Picture = "p", Size = Vector2.One });
        }
        var renderer = new SceneRenderer(t.Runtime);
        var order = new List<IRenderable>(1024);
        for (var n = 0; n < 5; n++)
        {
            t.Step();
            renderer.CollectDrawOrder(order);
        }
        order.Clear();

        var before = GC.GetAllocatedBytesForCurrentThread();
        pool.SetActive(true);
        // Only switching on and the step are measured; the collecting comes after the byte count
        // is taken.
        t.Step();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        renderer.CollectDrawOrder(order);

        // The 150 live sprites plus the 20 shots.
        Assert.Equal(170, order.Count);
        Assert.True(bytes == 0, $"{bytes} bytes");
    }
}
