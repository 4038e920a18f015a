using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Rollick.Engine.Drawing;

/// <summary>
/// Where a picture sits on the graphics card: a shared atlas page (and its pixels there) or a
/// texture of its own (<see cref="Page"/> is -1), with the matching texture coordinates. The
/// atlas moves it when a page grows and marks the frame it was last drawn in.
/// </summary>
internal sealed class AtlasRegion(string name, PictureShape shape, int registration)
{
    public string Name { get; } = name;
    public PictureShape Shape { get; } = shape;

    /// <summary>The library registration the pixels came from: a newer one means the picture was replaced.</summary>
    public int Registration { get; } = registration;

    public int Page { get; private set; } = -1;
    public Texture2D Texture { get; private set; } = null!;
    public Rectangle Bounds { get; private set; }
    public Vector2 UvMin { get; private set; }
    public Vector2 UvMax { get; private set; }
    public bool OwnTexture => Page < 0;
    public long LastDrawnFrame { get; set; }

    public void Place(int page, Texture2D texture, Rectangle bounds)
    {
        Page = page;
        Texture = texture;
        Bounds = bounds;
        var size = new Vector2(texture.Width, texture.Height);
        UvMin = new Vector2(bounds.Left, bounds.Top) / size;
        UvMax = new Vector2(bounds.Right, bounds.Bottom) / size;
    }

    /// <summary>Texture coordinates of a point given in picture fractions (0..1 from the top-left).</summary>
    public Vector2 Uv(float u, float v) => new(UvMin.X + (UvMax.X - UvMin.X) * u, UvMin.Y + (UvMax.Y - UvMin.Y) * v);
}
