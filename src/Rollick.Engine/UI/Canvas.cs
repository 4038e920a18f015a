using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Hosting;

namespace Rollick.Engine.UI;

/// <summary>
/// The root of a tree of UI objects, drawn as one renderable. A screen canvas covers the virtual
/// screen (1920x1080, the layout reference); a world canvas is <see cref="WorldSize"/> pixels big,
/// centred on its object's position, <see cref="UnitsPerPixel"/> world units to the pixel. Among
/// canvases, the one in front (sorting layer, then order, then the one enabled last) takes the
/// pointer first; world canvases are for showing and take no pointer.
/// </summary>
public sealed partial class Canvas : Component, IRenderable
{
    private string sortingLayer = "UI";
    private int sortingOrder;
    private Vector2 worldSize = new(200, 40);
    private float unitsPerPixel = 0.01f;

    internal override bool ReceivesFrameHooks => false;

    public CanvasSpace Space { get; set; } = CanvasSpace.Screen;

    RenderSpace IRenderable.Space => Space == CanvasSpace.World ? RenderSpace.World : RenderSpace.Screen;

    /// <summary>A name from <see cref="SortingLayers"/>: "UI" unless the game puts it on a layer of its own.</summary>
    public string SortingLayer
    {
        get => sortingLayer;
        set { sortingLayer = value; SceneRuntime?.Ui.CanvasOrderChanged(); }
    }

    public int SortingOrder
    {
        get => sortingOrder;
        set { sortingOrder = value; SceneRuntime?.Ui.CanvasOrderChanged(); }
    }

    /// <summary>Whether arrows and the d-pad move focus over this canvas's buttons (off for the gameplay controls).</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>
    /// Canvases of one screen drawn as layers (a map and the bar over it) name the same group: the
    /// arrows then move over the controls of all of them as one screen. Null: this canvas alone.
    /// </summary>
    public string? NavigationGroup { get; set; }

    /// <summary>The control that takes the focus first when keys or the pad start navigating here.</summary>
    public Selectable? FirstSelected { get; set; }

    /// <summary>Opacity of the whole canvas, multiplied with the canvas groups inside.</summary>
    public float Alpha { get; set; } = 1f;

    public Vector2 WorldSize
    {
        get => worldSize;
        set { worldSize = value; RootVersion++; }
    }

    public float UnitsPerPixel
    {
        get => unitsPerPixel;
        set => unitsPerPixel = value;
    }

    /// <summary>The rectangle the top-level objects are laid out in, in canvas pixels.</summary>
    public RectF RootRect => Space == CanvasSpace.World
        ? new RectF(0, 0, worldSize.X, worldSize.Y)
        : new RectF(0, 0, Display.VIRTUAL_WIDTH, Display.VIRTUAL_HEIGHT);

    internal int RootVersion { get; private set; }

    /// <summary>Order of enabling, to break ties between canvases of the same layer and order.</summary>
    internal long Sequence { get; set; }

    /// <summary>When it was last switched on, in the UI's real-time seconds.</summary>
    internal float ShownAt { get; set; }

    public bool Visible => IsActiveAndEnabled && Alpha > 0;

    private Runtime? SceneRuntime => GameObject?.Scene?.Runtime;

    protected internal override void OnEnable() => SceneRuntime?.Ui.Register(this);

    protected internal override void OnDisable() => SceneRuntime?.Ui.Unregister(this);

    public RectF ToSpace(RectF r)
    {
        if (Space == CanvasSpace.Screen) return r;
        var k = WorldScale;
        var origin = Transform.Position;
        var half = worldSize / 2;
        return new RectF(origin.X + (r.X - half.X) * k, origin.Y - (r.Bottom - half.Y) * k, r.Width * k, r.Height * k);
    }

    public Vector2 ToSpace(Vector2 p)
    {
        if (Space == CanvasSpace.Screen) return p;
        var k = WorldScale;
        var origin = Transform.Position;
        var half = worldSize / 2;
        return new Vector2(origin.X + (p.X - half.X) * k, origin.Y - (p.Y - half.Y) * k);
    }

    public float ToSpaceLength(float pixels) => Space == CanvasSpace.Screen ? pixels : pixels * WorldScale;

    private float WorldScale => unitsPerPixel * MathF.Abs(Transform.LossyScale.X);
}
