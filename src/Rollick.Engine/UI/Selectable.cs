using Microsoft.Xna.Framework;
using Rollick.Engine.Core;

namespace Rollick.Engine.UI;

/// <summary>
/// Base of the controls the pointer, the keys and the pad can work: buttons, toggles, sliders and
/// text fields. It tracks the hover and pressed states the UI routes to it, tints its target
/// graphic for the state and eases its subtree's scale (on real time, so looks animate while the
/// game is paused). A control is usable while it is active, <see cref="Interactable"/> and under no
/// non-interactable canvas group.
/// </summary>
public abstract class Selectable : UiElement
{
    /// <summary>How fast the look follows the state (per second, exponential).</summary>
    private const float LOOK_SPEED = 18f;

    private bool interactable = true;
    private float visualScale = 1f;

    internal override bool ReceivesFrameHooks => true;

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            if (!value) SceneRuntime?.Ui.ControlDisabled(this);
        }
    }

    public SelectableLooks Looks { get; set; } = SelectableLooks.DEFAULT;

    /// <summary>The element tinted by the state; the first image on the object unless set.</summary>
    public UiElement? TargetGraphic { get; set; }

    /// <summary>Whether arrow keys and the d-pad can move the focus onto this control.</summary>
    public bool Navigable { get; set; } = true;

    public bool IsHovered { get; internal set; }
    public bool IsPressed { get; internal set; }

    public bool IsFocused => SceneRuntime?.Ui.Focused == this;

    public SelectionState State => !IsUsable ? SelectionState.Disabled
        : IsPressed ? SelectionState.Pressed
        : IsHovered || (IsFocused && SceneRuntime!.Ui.FocusVisible) ? SelectionState.Hover
        : SelectionState.Normal;

    /// <summary>Active, interactable and under no canvas group that switches interaction off.</summary>
    public bool IsUsable
    {
        get
        {
            if (!interactable || !IsActiveAndEnabled) return false;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
                {
                    if (!group.Interactable) return false;
                    if (group.IgnoreParentGroups) break;
                }
                if (t.GameObject.GetComponent<Canvas>() is not null) break;
            }
            return true;
        }
    }

    /// <summary>The eased scale the canvas applies to this control's subtree when drawing.</summary>
    internal float VisualScale => visualScale;

    /// <summary>Controls take the pointer over their whole rectangle, with or without a graphic.</summary>
    public override bool RaycastTarget { get; set; } = true;

    private protected Runtime? SceneRuntime => GameObject?.Scene?.Runtime;

    protected internal override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
        SceneRuntime?.Ui.ControlDisabled(this);
        visualScale = 1f;
        ApplyTint(Looks.Normal);
    }

    protected internal override void Update()
    {
        var looks = Looks;
        var state = State;
        var (tint, scale) = state switch
        {
            SelectionState.Pressed => (looks.Pressed, looks.PressedScale),
            SelectionState.Hover => (looks.Hover, looks.HoverScale),
            SelectionState.Disabled => (looks.Disabled, 1f),
            _ => (looks.Normal, 1f),
        };
        ApplyTint(tint);
        var k = 1f - MathF.Exp(-LOOK_SPEED * Time.UnscaledDeltaTime);
        visualScale += (scale - visualScale) * k;
        if (MathF.Abs(scale - visualScale) < 0.001f) visualScale = scale;
    }

    /// <summary>Nothing of its own to draw by default; controls that draw themselves override this.</summary>
    protected internal override void Draw(in UiDrawArgs args) { }

    // Pointer routing: the UI calls these for the pointer that pressed this control.
    internal virtual void OnPointerDown(Vector2 position) => IsPressed = true;
    internal virtual void OnPointerDrag(Vector2 position) { }

    /// <summary>The press ended: released over the control (a click) or not (dragged out, cancelled).</summary>
    internal virtual void OnPointerUp(Vector2 position, bool over) => IsPressed = false;

    /// <summary>Enter, Space or pad A while this control has the focus.</summary>
    internal virtual void OnSubmit() { }

    /// <summary>A direction key while focused; true when the control used it (a slider moving its value).</summary>
    internal virtual bool OnNavigate(Point direction) => false;

    /// <summary>Whether the script's click can work this control as a tap of the pointer.</summary>
    internal virtual bool IsClickable => false;

    /// <summary>A whole tap, press then release over the control, exactly as a pointer makes it.</summary>
    internal void Tap()
    {
        var centre = Rect.ScreenRect.Center;
        OnPointerDown(centre);
        OnPointerUp(centre, over: true);
    }

    private void ApplyTint(Color tint)
    {
        var target = TargetGraphic ?? (GetComponent<Image>() as UiElement) ?? this;
        target.StateTint = tint;
    }
}
