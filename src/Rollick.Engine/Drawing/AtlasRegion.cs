using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Rollick.Engine.Drawing;

/// <summary>Where a picture sits in the atlas: its page texture, its pixels there and the matching texture coordinates.</summary>
internal sealed record AtlasRegion(Picture Picture, int Page, Texture2D Texture, Rectangle Bounds, Vector2 UvMin, Vector2 UvMax)
{
    /// <summary>Texture coordinates of a point given in picture fractions (0..1 from the top-left).</summary>
    public Vector2 Uv(float u, float v) => new(UvMin.X + (UvMax.X - UvMin.X) * u, UvMin.Y + (UvMax.Y - UvMin.Y) * v);
}
