using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.UI;

namespace Rollick.Engine.Tests.UI;

/// <summary>A headless runtime with helpers to build canvases and controls and to work a scripted pointer.</summary>
internal sealed class UiFixture : IDisposable
{
    public TestRuntime Test { get; } = new();
    public Runtime Runtime => Test.Runtime;
    public List<string> Events { get; } = new();

    public Canvas Canvas(string name, string layer = "UI", int order = 0)
    {
        var o = Runtime.CreateObject(name);
        var canvas = o.AddComponent<Canvas>();
        canvas.SortingLayer = layer;
        canvas.SortingOrder = order;
        return canvas;
    }

    public GameObject Panel(Component parent, string name, Vector2 centre, Vector2 size)
    {
        var o = Runtime.Scenes.Active.CreateObject(name, parent.Transform);
        o.AddComponent<UiRect>().Place(Vector2.Zero, centre, size, new Vector2(0.5f));
        return o;
    }

    /// <summary>A button with an image, its centre at a point of the canvas; its events land in <see cref="Events"/>.</summary>
    public Button Button(Component parent, string name, Vector2 centre, Vector2? size = null, bool record = true)
    {
        var o = Panel(parent, name, centre, size ?? new Vector2(200, 100));
        o.AddComponent<Image>();
        var b = o.AddComponent<Button>();
        if (!record) return b;
        b.Pressed += () => Events.Add($"{name} pressed");
        b.Released += () => Events.Add($"{name} released");
        b.Clicked += () => Events.Add($"{name} clicked");
        return b;
    }

    /// <summary>A full-screen dim background that takes the pointer (a popup's blocker).</summary>
    public Image Blocker(Component canvas)
    {
        var o = Runtime.Scenes.Active.CreateObject("Dim", canvas.Transform);
        o.AddComponent<UiRect>().Stretch();
        var image = o.AddComponent<Image>();
        image.Color = new Color(0, 0, 0, 160);
        return image;
    }

    public void Step(int frames = 1) => Test.Step(frames);

    /// <summary>Presses and releases the scripted pointer at a point, one frame each.</summary>
    public void Tap(Vector2 at)
    {
        Runtime.Input.SetScriptedPointer(at, true);
        Step();
        Runtime.Input.SetScriptedPointer(at, false);
        Step();
    }

    public void Press(Vector2 at)
    {
        Runtime.Input.SetScriptedPointer(at, true);
        Step();
    }

    public void Release(Vector2 at)
    {
        Runtime.Input.SetScriptedPointer(at, false);
        Step();
    }

    public void Dispose() => Test.Dispose();
}
