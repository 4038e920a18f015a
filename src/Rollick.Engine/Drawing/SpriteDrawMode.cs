namespace Rollick.Engine.Drawing;

/// <summary>How a sprite covers its size.</summary>
public enum SpriteDrawMode
{
    /// <summary>The picture stretched over the size, placed by its pivot, rotated with the object.</summary>
    Simple,

    /// <summary>Nine-sliced by the picture's borders over an upright rectangle centred on the object.</summary>
    Sliced,

    /// <summary>Repeated over an upright rectangle centred on the object, one tile every <see cref="SpriteRenderer.TileSize"/>.</summary>
    Tiled,
}
