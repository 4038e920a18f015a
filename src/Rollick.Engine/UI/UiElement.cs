using Microsoft.Xna.Framework;
using Rollick.Engine.Core;

namespace Rollick.Engine.UI;

/// <summary>
/// Something a canvas draws for its object, inside the object's <see cref="UiRect"/>. The canvas
/// calls <see cref="Draw"/> during the drawing pass, parents before children and components in
/// their order on the object; drawing only reads.
/// </summary>
public abstract class UiElement : Component
{
    private UiRect? rect;

    internal override bool ReceivesFrameHooks => false;

    /// <summary>The object's rectangle (added with the element when missing).</summary>
    public UiRect Rect => rect is { IsDestroyed: false } ? rect : rect = GetComponent<UiRect>() ?? GameObject.AddComponent<UiRect>();

    /// <summary>Whether the pointer can hit this element (a hit on an element with no control stops the pointer there).</summary>
    public virtual bool RaycastTarget { get; set; } = true;

    /// <summary>A tint a control puts over the element for its normal, hover, pressed and disabled looks.</summary>
    public Color StateTint { get; internal set; } = Color.White;

    protected internal override void OnCreated() => _ = Rect;

    protected internal abstract void Draw(in UiDrawArgs args);

    /// <summary>Colour times the state tint, channel by channel.</summary>
    protected Color Tinted(Color c) => StateTint == Color.White ? c : UiColors.Multiply(c, StateTint);
}
