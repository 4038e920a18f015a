/*
 * Matches each pointer the input system reports to a PointerPress slot by id and takes that slot
 * through Press, Move and Release, or Cancel once the pointer is no longer reported. RouteFrame
 * calls RoutePointers each frame after sorting the canvases and before editing and navigation.
 * HitTest picks the object under a point and Find climbs from it to the control or list that
 * should react. A press works either its Target or its Scrolling list, and Move hands it from the
 * first to the second. ControlDisabled can clear a Target or the hovered control between these
 * steps, so both are read afresh and may be null.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.Drawing;
using Rollick.Engine.Input;

namespace Rollick.Engine.UI;

// Pointer routing. The front-most screen canvas with anything under the pointer takes it; inside a
// canvas the object drawn last (children over parents, later siblings over earlier) is hit first.
// A hit with no control (a popup's dim background) stops the pointer there.
public sealed partial class UiSystem
{
    private const int MAX_POINTERS = 12;

    /// <summary>
    /// The constructor fills these slots once and they are reused; a slot is free while Active is
    /// false.
    /// </summary>
    private readonly PointerPress[] presses = new PointerPress[MAX_POINTERS];
    private Selectable? hovered;

    /// <summary>The control under the mouse (not during another control's press).</summary>
    public Selectable? Hovered => hovered;

    /// <summary>The front-most object under a point that takes the pointer, and its canvas; null when nothing does.</summary>
    public GameObject? HitTest(Vector2 point, out Canvas? canvas)
    {
        // Needed because a canvas may have been registered since the last frame's sort; it returns
        // at once when the order is not dirty.
        SortCanvases();
        foreach (var c in canvases)
        {
            if (c.Space != CanvasSpace.Screen || !c.Visible) continue;
            var hit = HitNode(c.GameObject, point, default, false);
            if (hit is not null) { canvas = c; return hit; }
        }
        canvas = null;
        return null;
    }

    /// <summary>The control that a pointer at this point would work, if it is usable.</summary>
    public Selectable? ControlAt(Vector2 point)
    {
        var hit = HitTest(point, out _);
        // The hit is often a child, such as a picture on a button, so the control is looked for
        // upwards. If the nearest enabled one is not usable the answer is null, and no control
        // further up is tried.
        var s = hit is null ? null : Find<Selectable>(hit);
        return s is { IsUsable: true } ? s : null;
    }

    private void RoutePointers(float realDelta)
    {
        var frame = runtime.Time.FrameCount;
        var pointers = input.Pointers;
        Vector2? wheelAt = null;
        for (var i = 0; i < pointers.Count; i++)
        {
            var p = pointers[i];
            if (p.Kind != PointerKind.Touch) wheelAt = p.Position;
            var press = FindPress(p.Id);
            // A slot is sought only on the frame the pointer goes down. A pointer that got none is
            // ignored while held.
            if (p.Pressed && press is null) press = Press(p, frame);
            if (press is not null)
            {
                press.SeenFrame = frame;
                // Move is skipped on the frame of the press, but Release is not, so a tap that
                // begins and ends within one frame still gets both its down and its up.
                if (p.IsDown && !p.Pressed) Move(press, p.Position, realDelta);
                if (p.Released || !p.IsDown) Release(press, p.Position);
            }
            // While a press is active the hover stays on its target, or on nothing once that
            // target was dropped, so other controls do not light up during a drag. Touches never
            // set the hover.
            if (p.Kind == PointerKind.Mouse || p.Kind == PointerKind.Scripted) Hover(press?.Active == true ? press.Target : ControlAt(p.Position));
        }
        // A finger that is gone without a release (or a cleared scripted pointer) cancels its press.
        foreach (var press in presses)
            if (press.Active && press.SeenFrame != frame) Cancel(press);
        if (input.WheelDelta != 0 && wheelAt is { } at && HitTest(at, out _) is { } hit && Find<ScrollList>(hit) is { } list)
            list.Wheel(input.WheelDelta);
    }

    private PointerPress? Press(PointerInput p, long frame)
    {
        PointerPress? free = null;
        foreach (var press in presses)
            if (!press.Active) { free = press; break; }
        // Returns before focus or editing is touched, so a pointer beyond the last slot changes
        // nothing.
        if (free is null) return null;

        FocusVisible = false;
        var hit = HitTest(p.Position, out _);
        var target = hit is null ? null : Find<Selectable>(hit);
        if (target is not { IsUsable: true }) target = null;
        // A control already held by another pointer (a touch and the mouse it emulates) is not pressed twice.
        foreach (var other in presses)
            if (other.Active && other.Target == target && target is not null) target = null;
        if (Editing is not null && target != Editing) EndEdit();
        // The press begins even without a target, so a drag from an empty part of a list can still
        // scroll it. It also begins before OnPointerDown, so a control disabled by its own handler
        // is found in the slot by ControlDisabled.
        free.Begin(p.Id, p.Position, target, hit is null ? null : Find<ScrollList>(hit), frame);
        if (target is not null)
        {
            Focused = target;
            target.OnPointerDown(p.Position);
        }
        return free;
    }

    private void Move(PointerPress press, Vector2 at, float realDelta)
    {
        if (press.Scrolling is { } scrolling)
        {
            scrolling.Drag(at, realDelta);
            return;
        }
        var target = press.Target;
        // A slider keeps its drag even inside a list; any other target can lose the press to
        // scrolling.
        if (press.ScrollCandidate is { IsActiveAndEnabled: true } list && target is not Slider)
        {
            // Only travel along the list's own axis counts: in a vertical list, going from (50,
            // 200) to (90, 197) gives -3, so the 40 sideways are ignored.
            var moved = list.Vertical ? at.Y - press.Start.Y : at.X - press.Start.X;
            if (MathF.Abs(moved) >= ScrollList.DRAG_THRESHOLD)
            {
                if (target is not null) target.OnPointerUp(at, over: false);
                press.Target = null;
                press.Scrolling = list;
                // The drag starts from where the press began, not from the current point, so the
                // list is given the travel made before the threshold too.
                list.BeginDrag(press.Start);
                list.Drag(at, realDelta);
                return;
            }
        }
        if (target is null) return;
        if (target is Slider) { target.OnPointerDrag(at); return; }
        // Also true when the control has stopped being usable. With Target cleared, moving back
        // over the control does not press it again.
        if (ControlAt(at) != target)
        {
            // Dragged off: released without a click.
            target.OnPointerUp(at, over: false);
            press.Target = null;
        }
    }

    private void Release(PointerPress press, Vector2 at)
    {
        // A slider counts as over wherever the pointer ends; other controls need the pointer still
        // on them.
        if (press.Scrolling is { } scrolling) scrolling.EndDrag();
        else if (press.Target is { } target) target.OnPointerUp(at, over: target is Slider || ControlAt(at) == target);
        press.End();
    }

    private static void Cancel(PointerPress press)
    {
        // No current position exists for a vanished pointer, so the start point is passed, and
        // over is false so that it does not count as a release on the control.
        if (press.Scrolling is { } scrolling) scrolling.EndDrag();
        else press.Target?.OnPointerUp(press.Start, over: false);
        press.End();
    }

    private void Hover(Selectable? now)
    {
        if (hovered == now) return;
        if (hovered is not null) hovered.IsHovered = false;
        hovered = now;
        if (now is not null) now.IsHovered = true;
    }

    private PointerPress? FindPress(int id)
    {
        foreach (var p in presses)
            if (p.Active && p.Id == id) return p;
        return null;
    }

    /// <summary>The nearest enabled T at or above a hit object, not looking past its canvas.</summary>
    internal static T? Find<T>(GameObject hit) where T : Component
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            var o = t.GameObject;
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T found && found.IsActiveAndEnabled) return found;
            // Checked after the components, so a control on the canvas object itself is still
            // found.
            if (o.GetComponent<Canvas>() is not null) return null;
        }
        return null;
    }

    private static GameObject? HitNode(GameObject o, Vector2 point, RectF clip, bool clipped)
    {
        if (!o.ActiveInHierarchy) return null;
        UiRect? rect = null;
        var takesPointer = false;
        var scrolls = false;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { IsActiveAndEnabled: true, BlocksRaycasts: false }:
                    // Leaves out the whole subtree, whatever the other components are, because the
                    // children have not been visited yet.
                    return null;
                case UiRect r:
                    rect = r;
                    break;
                // Stands before the UiElement case because the first match wins and only this one
                // sets scrolls. A list that is no raycast target still clips its children.
                case ScrollList { IsActiveAndEnabled: true } list:
                    scrolls = true;
                    takesPointer |= list.RaycastTarget;
                    break;
                case UiElement { IsActiveAndEnabled: true, RaycastTarget: true }:
                    takesPointer = true;
                    break;
            }
        }
        var screen = rect?.ScreenRect ?? default;
        var childClip = clip;
        var childClipped = clipped;
        if (scrolls && rect is not null)
        {
            // Nested lists narrow the clip step by step. The list itself is tested below against
            // the clip it inherited, not this one.
            childClip = clipped ? Intersect(clip, screen) : screen;
            childClipped = true;
        }
        var children = o.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitNode(children[i].GameObject, point, childClip, childClipped);
            if (hit is not null) return hit;
        }
        // Reached only when no child was hit. Children may lie outside their parent's rectangle
        // and still be hit, unless a list clips them.
        if (takesPointer && rect is not null && screen.Contains(point) && (!clipped || clip.Contains(point))) return o;
        return null;
    }

    /// <summary>
    /// Spans 0 to 100 and 60 to 160 give 60 with size 40. For separate spans such as 0 to 50 and 80
    /// to 100, 50 - 80 is negative and the size becomes 0.
    /// </summary>
    internal static RectF Intersect(RectF a, RectF b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var right = MathF.Min(a.Right, b.Right);
        var bottom = MathF.Min(a.Bottom, b.Bottom);
        return new RectF(x, y, MathF.Max(0, right - x), MathF.Max(0, bottom - y));
    }
}
