using Microsoft.Xna.Framework;
using Rollick.Engine.Drawing;

namespace Rollick.Engine.UI;

/// <summary>
/// A viewport that scrolls its <see cref="Content"/> (a child rectangle) vertically or
/// horizontally and clips it. The pointer drags it (a drag that starts on a button inside takes
/// over from the button once it has moved <see cref="DRAG_THRESHOLD"/> pixels) and lets it coast
/// on release; the mouse wheel scrolls it; keys and the pad keep the focused control in view.
/// Motion runs on real time, so lists scroll inside paused popups.
/// </summary>
public sealed class ScrollList : UiElement
{
    public const float DRAG_THRESHOLD = 12f;

    /// <summary>Fraction of the coasting speed left after one second.</summary>
    private const float DECELERATION = 0.135f;

    private const float WHEEL_STEP = 120f;
    private const float REVEAL_MARGIN = 16f;

    private UiRect? content;
    private float offset;
    private float velocity;
    private float dragStartOffset;
    private float dragStartPointer;
    private float lastPointer;

    public ScrollList() => RaycastTarget = true;

    internal override bool ReceivesFrameHooks => true;

    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;

    public bool IsDragging { get; private set; }

    /// <summary>
    /// The scrolled child. Setting it anchors it to the viewport's start edge, stretched across:
    /// its size along the scrolling axis is its <see cref="UiRect.SizeDelta"/> there.
    /// </summary>
    public UiRect? Content
    {
        get => content;
        set
        {
            content = value;
            if (value is null) return;
            if (Vertical)
            {
                value.AnchorMin = Vector2.Zero;
                value.AnchorMax = new Vector2(1, 0);
                value.Pivot = new Vector2(0.5f, 0);
                value.SizeDelta = new Vector2(0, value.SizeDelta.Y);
            }
            else
            {
                value.AnchorMin = Vector2.Zero;
                value.AnchorMax = new Vector2(0, 1);
                value.Pivot = new Vector2(0, 0.5f);
                value.SizeDelta = new Vector2(value.SizeDelta.X, 0);
            }
            Apply();
        }
    }

    /// <summary>How far the content is scrolled, 0 to <see cref="MaxOffset"/> pixels.</summary>
    public float Offset
    {
        get => offset;
        set
        {
            offset = Math.Clamp(value, 0, MaxOffset);
            Apply();
        }
    }

    public float MaxOffset
    {
        get
        {
            if (content is null) return 0;
            var view = Rect.Rect;
            var c = content.Rect;
            return MathF.Max(0, Vertical ? c.Height - view.Height : c.Width - view.Width);
        }
    }

    /// <summary>0 at the start, 1 at the end.</summary>
    public float Normalized
    {
        get => MaxOffset <= 0 ? 0 : offset / MaxOffset;
        set => Offset = Math.Clamp(value, 0f, 1f) * MaxOffset;
    }

    /// <summary>
    /// Lays the content's active children out one after another along the axis, with their own
    /// sizes, and sizes the content to hold them.
    /// </summary>
    public void Arrange(float spacing = 0, float padding = 0)
    {
        if (content is null) return;
        var at = padding;
        var children = content.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var o = children[i].GameObject;
            if (!o.ActiveSelf) continue;
            var r = o.GetComponent<UiRect>() ?? o.AddComponent<UiRect>();
            var size = r.SizeDelta;
            if (Vertical)
            {
                r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 0);
                r.Pivot = new Vector2(0.5f, 0);
                r.AnchoredPosition = new Vector2(0, at);
                at += size.Y + spacing;
            }
            else
            {
                r.AnchorMin = r.AnchorMax = new Vector2(0, 0.5f);
                r.Pivot = new Vector2(0, 0.5f);
                r.AnchoredPosition = new Vector2(at, 0);
                at += size.X + spacing;
            }
        }
        at += padding - (at > padding ? spacing : 0);
        content.SizeDelta = Vertical ? new Vector2(content.SizeDelta.X, at) : new Vector2(at, content.SizeDelta.Y);
        Offset = offset;
    }

    /// <summary>Scrolls just enough for a descendant's rectangle to be inside the viewport.</summary>
    public void Reveal(UiRect child)
    {
        if (content is null) return;
        var view = Rect.Rect;
        var r = child.Rect;
        var (start, end, viewStart, viewEnd) = Vertical ? (r.Top, r.Bottom, view.Top, view.Bottom) : (r.Left, r.Right, view.Left, view.Right);
        if (start < viewStart + REVEAL_MARGIN) Offset = offset - (viewStart + REVEAL_MARGIN - start);
        else if (end > viewEnd - REVEAL_MARGIN) Offset = offset + (end - (viewEnd - REVEAL_MARGIN));
        velocity = 0;
    }

    internal void Wheel(float notches)
    {
        velocity = 0;
        Offset = offset - notches * WHEEL_STEP;
    }

    internal void BeginDrag(Vector2 pointer)
    {
        IsDragging = true;
        velocity = 0;
        dragStartOffset = offset;
        dragStartPointer = lastPointer = Axis(pointer);
    }

    internal void Drag(Vector2 pointer, float realDelta)
    {
        var at = Axis(pointer);
        Offset = dragStartOffset - (at - dragStartPointer);
        if (realDelta > 0)
        {
            // Smoothed so the release speed is not one noisy frame.
            var instant = -(at - lastPointer) / realDelta;
            velocity = MathHelper.Lerp(velocity, instant, 0.5f);
        }
        lastPointer = at;
    }

    internal void EndDrag()
    {
        IsDragging = false;
        if (!Inertia) velocity = 0;
    }

    protected internal override void Update()
    {
        if (IsDragging || velocity == 0) return;
        var dt = Time.UnscaledDeltaTime;
        var before = offset;
        Offset = offset + velocity * dt;
        velocity *= MathF.Pow(DECELERATION, dt);
        if (MathF.Abs(velocity) < 5f || offset == before) velocity = 0;
    }

    protected internal override void Draw(in UiDrawArgs args) { }

    private float Axis(Vector2 p) => Vertical ? p.Y : p.X;

    private void Apply()
    {
        if (content is null) return;
        var current = content.AnchoredPosition;
        content.AnchoredPosition = Vertical ? new Vector2(current.X, -offset) : new Vector2(-offset, current.Y);
    }
}
