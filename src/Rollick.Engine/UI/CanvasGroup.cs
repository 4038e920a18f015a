using Rollick.Engine.Core;

namespace Rollick.Engine.UI;

/// <summary>
/// Opacity and interaction over a whole subtree: popups fade with <see cref="Alpha"/>, switch their
/// controls off with <see cref="Interactable"/> while they animate, and let the pointer through
/// with <see cref="BlocksRaycasts"/> off. Nested groups multiply alpha and combine the switches,
/// unless <see cref="IgnoreParentGroups"/> is set.
/// </summary>
public sealed class CanvasGroup : Component, IAlphaTarget
{
    private float alpha = 1f;

    internal override bool ReceivesFrameHooks => false;

    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
    public bool IgnoreParentGroups { get; set; }
}
