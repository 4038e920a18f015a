using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;

namespace Rollick.Engine.UI;

/// <summary>
/// Where a UI object sits inside its parent's rectangle. Canvas pixels run y down from the
/// top-left, so anchors and the pivot go from (0,0), the parent's top-left, to (1,1), its
/// bottom-right. The anchors pick a point or a box of the parent; <see cref="SizeDelta"/> is the
/// size beyond that box; <see cref="AnchoredPosition"/> moves the pivot from its anchor point.
/// The transform adds to this: its local position is an extra offset in pixels (y down) and its
/// local scale scales the object and its subtree about the pivot (tweens use both).
/// The rectangle is cached until this component, its transform or its parent's rectangle changes.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);
    private int ownVersion;
    private int cachedOwnVersion = -1;
    private int cachedTransformVersion = -1;
    private int cachedParentVersion = -1;
    private object? cachedParent;
    private RectF rect;
    private Vector2 mapScale = Vector2.One;
    private Vector2 mapOffset;
    private Vector2 pivotPoint;
    private Vector2 parentScale = Vector2.One;

    internal override bool ReceivesFrameHooks => false;

    /// <summary>Bumped whenever the computed rectangle or its scaling changes; children compare against it.</summary>
    public int LayoutVersion { get; private set; }

    public Vector2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }
    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value); }
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Set(ref anchoredPosition, value); }
    public Vector2 SizeDelta { get => sizeDelta; set => Set(ref sizeDelta, value); }

    /// <summary>The rectangle in canvas pixels, before any scale of this object or its ancestors.</summary>
    public RectF Rect
    {
        get { Refresh(); return rect; }
    }

    /// <summary>The rectangle in canvas pixels as drawn and hit, with the scales of this object and its ancestors applied.</summary>
    public RectF ScreenRect
    {
        get
        {
            Refresh();
            return Map(rect, mapScale, mapOffset);
        }
    }

    /// <summary>The scale applied to this object's drawing by its own and its ancestors' transforms.</summary>
    internal Vector2 MapScale
    {
        get { Refresh(); return mapScale; }
    }

    /// <summary>Where the pivot is drawn, in canvas pixels.</summary>
    public Vector2 ScreenPivot
    {
        get { Refresh(); return pivotPoint * mapScale + mapOffset; }
    }

    /// <summary>
    /// The transform local position that would put the pivot on a canvas point, for tweens that
    /// fly an object to another one's <see cref="ScreenPivot"/> (a coin to the coin counter).
    /// </summary>
    public Vector2 LocalPositionFor(Vector2 canvasPoint)
    {
        var now = ScreenPivot;
        var s = new Vector2(parentScale.X == 0 ? 1 : parentScale.X, parentScale.Y == 0 ? 1 : parentScale.Y);
        return Transform.LocalPosition + (canvasPoint - now) / s;
    }

    /// <summary>The size of <see cref="Rect"/>.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>Places the object at a fixed point of the parent: one anchor, pivot, offset and size.</summary>
    public UiRect Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        anchorMin = anchorMax = anchor;
        this.pivot = pivot ?? anchor;
        anchoredPosition = position;
        sizeDelta = size;
        ownVersion++;
        return this;
    }

    /// <summary>Stretches the object over the parent, inset by the given margins (left, top, right, bottom).</summary>
    public UiRect Stretch(Thickness margins = default)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f);
        sizeDelta = new Vector2(-(margins.Left + margins.Right), -(margins.Top + margins.Bottom));
        anchoredPosition = new Vector2((margins.Left - margins.Right) / 2, (margins.Top - margins.Bottom) / 2);
        ownVersion++;
        return this;
    }

    /// <summary>The parent rectangle this one is laid out in: the parent object's rectangle, else the canvas.</summary>
    internal static bool TryGetParentLayout(GameObject o, out RectF parentRect, out Vector2 scale, out Vector2 offset, out int version, out object? parent)
    {
        // The nearest ancestor with a rectangle, not looking past the canvas.
        var p = o.GetComponent<Canvas>() is null ? o.Transform.Parent : null;
        UiRect? pr = null;
        for (; p is not null; p = p.Parent)
        {
            pr = p.GameObject.GetComponent<UiRect>();
            if (pr is not null || p.GameObject.GetComponent<Canvas>() is not null) break;
        }
        if (pr is not null)
        {
            pr.Refresh();
            parentRect = pr.rect;
            scale = pr.mapScale;
            offset = pr.mapOffset;
            version = pr.LayoutVersion;
            parent = pr;
            return true;
        }
        var canvas = p?.GameObject.GetComponent<Canvas>() ?? o.GetComponent<Canvas>();
        parentRect = canvas?.RootRect ?? new RectF(0, 0, Hosting.Display.VIRTUAL_WIDTH, Hosting.Display.VIRTUAL_HEIGHT);
        scale = Vector2.One;
        offset = Vector2.Zero;
        version = canvas?.RootVersion ?? 0;
        parent = canvas;
        return false;
    }

    internal void Refresh()
    {
        TryGetParentLayout(GameObject, out var parentRect, out var parentScale, out var parentOffset, out var parentVersion, out var parent);
        var transformVersion = Transform.Version;
        if (cachedOwnVersion == ownVersion && cachedTransformVersion == transformVersion && cachedParentVersion == parentVersion && ReferenceEquals(cachedParent, parent))
            return;
        cachedOwnVersion = ownVersion;
        cachedTransformVersion = transformVersion;
        cachedParentVersion = parentVersion;
        cachedParent = parent;

        var boxMin = parentRect.Min + anchorMin * parentRect.Size;
        var boxMax = parentRect.Min + anchorMax * parentRect.Size;
        var size = boxMax - boxMin + sizeDelta;
        // A canvas object's transform places the whole canvas (in the world, for world-space canvases), not its rectangle.
        var isCanvas = GetComponent<Canvas>() is not null;
        var pivotPoint = boxMin + (boxMax - boxMin) * pivot + anchoredPosition + (isCanvas ? Vector2.Zero : Transform.LocalPosition);
        var newRect = new RectF(pivotPoint.X - size.X * pivot.X, pivotPoint.Y - size.Y * pivot.Y, size.X, size.Y);

        // Scale about the pivot, on top of the ancestors' scaling: x -> parentScale * (o + (x - o) * s) + parentOffset.
        var s = isCanvas ? Vector2.One : Transform.LocalScale;
        var newScale = parentScale * s;
        var newOffset = parentScale * pivotPoint * (Vector2.One - s) + parentOffset;

        if (newRect != rect || newScale != mapScale || newOffset != mapOffset) LayoutVersion++;
        rect = newRect;
        mapScale = newScale;
        mapOffset = newOffset;
        this.pivotPoint = pivotPoint;
        this.parentScale = parentScale;
    }

    internal static RectF Map(RectF r, Vector2 scale, Vector2 offset)
    {
        var a = r.Min * scale + offset;
        var b = r.Max * scale + offset;
        return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        ownVersion++;
    }
}
