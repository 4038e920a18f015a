using Rollick.Engine.Core;

namespace Rollick.Engine.Drawing;

/// <summary>
/// Base of the components the drawing pass draws. Enabling registers it with the runtime's
/// <see cref="RenderRegistry"/> and disabling takes it out, so the pass only ever sees live
/// renderables. Subclasses get <see cref="OnShown"/> and <see cref="OnHidden"/> in place of the
/// enable and disable hooks, which stay sealed so that registration cannot be skipped.
/// </summary>
public abstract class RenderableComponent : Component, IRenderable
{
    private RenderRegistry? registry;

    public RenderSpace Space { get; set; } = RenderSpace.World;

    /// <summary>A name from <see cref="SortingLayers"/>.</summary>
    public string SortingLayer { get; set; } = "Default";

    public int SortingOrder { get; set; }

    /// <summary>False skips drawing; subclasses add their own conditions (nothing to show, fully transparent).</summary>
    public virtual bool Visible => true;

    public abstract void Draw(Painter painter);

    protected internal sealed override void OnEnable()
    {
        registry ??= RenderRegistry.For(Runtime);
        registry.Add(this, this);
        OnShown();
    }

    protected internal sealed override void OnDisable()
    {
        registry?.Remove(this);
        OnHidden();
    }

    /// <summary>Runs when the component is enabled, after it has been registered for drawing.</summary>
    protected virtual void OnShown() { }

    /// <summary>Runs when the component is disabled, after it has left the drawing pass.</summary>
    protected virtual void OnHidden() { }

    /// <summary>Draw-only components need no update hooks; those that simulate (particles) turn them back on.</summary>
    internal override bool ReceivesFrameHooks => false;
}
