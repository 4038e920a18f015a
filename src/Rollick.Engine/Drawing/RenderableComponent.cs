using Rollick.Engine.Core;

namespace Rollick.Engine.Drawing;

/// <summary>
/// A convenient base for components the drawing pass draws: the sorting fields, always visible
/// unless a subclass says otherwise. Any live component that implements
/// <see cref="IRenderable"/> is drawn, on this base or not: the scene adds it to the runtime's
/// <see cref="RenderRegistry"/> as it is enabled and takes it out as it is disabled, before the
/// component's own OnEnable and OnDisable run.
/// </summary>
public abstract class RenderableComponent : Component, IRenderable
{
    public RenderSpace Space { get; set; } = RenderSpace.World;

    /// <summary>A name from <see cref="SortingLayers"/>.</summary>
    public string SortingLayer { get; set; } = "Default";

    public int SortingOrder { get; set; }

    /// <summary>False skips drawing; subclasses add their own conditions (nothing to show, fully transparent).</summary>
    public virtual bool Visible => true;

    public abstract void Draw(Painter painter);
}
