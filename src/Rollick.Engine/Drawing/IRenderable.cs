namespace Rollick.Engine.Drawing;

/// <summary>
/// Anything the drawing pass draws: sprites, shapes, text, particles, characters, canvases. The
/// pass collects the live renderables of the loaded scenes, sorts them by space (world first,
/// then screen), sorting layer, order, and finally tree order, and asks each to draw itself.
/// Drawing reads the scene and must never change it.
/// </summary>
public interface IRenderable
{
    RenderSpace Space { get; }

    /// <summary>A name from <see cref="SortingLayers"/>.</summary>
    string SortingLayer { get; }

    int SortingOrder { get; }

    /// <summary>False skips drawing (hidden, fully transparent, off).</summary>
    bool Visible { get; }

    void Draw(Painter painter);
}
