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
            pooled[n % pooled.Count].Transform.SetAsFirstSibling();
            t.Step();
            order.Clear();
            renderer.CollectDrawOrder(order);
        }

        for (var n = 0; n < 20; n++) Frame(n);
        Assert.Equal(0, AllocationProbe.FewestBytes(() =>
        {
            for (var n = 20; n < 60; n++) Frame(n);
        }));
        Assert.Equal(270, order.Count);
    }
}
