using Rollick.Engine.Drawing;
using Rollick.Engine.Input;

namespace Rollick.Engine.UI;

/// <summary>
/// Routes input to the canvases of the loaded scenes, once a frame in the input phase (before any
/// physics step or update): pointers to the control under them on the front-most canvas that has
/// a hit, the wheel to the list under the mouse, typing to the field being edited, and arrows, the
/// d-pad and Enter to the focused control of the front-most navigable canvas. It also answers the
/// script's clicks. Created with the first canvas.
/// </summary>
public sealed partial class UiSystem
{
    private readonly Runtime runtime;
    private readonly InputSystem input;
    private readonly List<Canvas> canvases = new();
    private long sequence;
    private bool orderDirty;
    private float realClock;

    internal UiSystem(Runtime runtime)
    {
        this.runtime = runtime;
        input = runtime.Input;
        for (var i = 0; i < presses.Length; i++) presses[i] = new PointerPress();
        input.Route += RouteFrame;
        input.ClickResolver = ResolveClick;
    }

    /// <summary>Live canvases, front-most first.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get { SortCanvases(); return canvases; }
    }

    internal void Register(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvas.Sequence = ++sequence;
        canvas.ShownAt = realClock;
        canvases.Add(canvas);
        orderDirty = true;
    }

    internal void Unregister(Canvas canvas)
    {
        canvases.Remove(canvas);
        if (Focused is not null && Focused.GetComponentInParent<Canvas>() == canvas) Focused = null;
    }

    internal void CanvasOrderChanged() => orderDirty = true;

    /// <summary>A control was disabled or switched off: it loses its presses, its hover and typing.</summary>
    internal void ControlDisabled(Selectable s)
    {
        foreach (var p in presses)
            if (p.Target == s) p.Target = null;
        if (Editing == s) EndEdit();
        s.IsPressed = false;
        s.IsHovered = false;
        if (hovered == s) hovered = null;
    }

    private void RouteFrame(float realDelta)
    {
        realClock += realDelta;
        orderDirty = true;
        SortCanvases();
        RoutePointers(realDelta);
        RouteEditing();
        RouteNavigation(realDelta);
    }

    /// <summary>Front-most first: sorting layer, then order, then the canvas enabled last.</summary>
    private void SortCanvases()
    {
        if (!orderDirty) return;
        orderDirty = false;
        // Insertion sort: the list is short, nearly always already in order, and this allocates nothing.
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            while (j >= 0 && InFront(c, canvases[j]))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    private static bool InFront(Canvas a, Canvas b)
    {
        var la = SortingLayers.IndexOf(a.SortingLayer);
        var lb = SortingLayers.IndexOf(b.SortingLayer);
        if (la != lb) return la > lb;
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder > b.SortingOrder;
        return a.Sequence > b.Sequence;
    }
}
