using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Rollick.Engine.Drawing;

/// <summary>
/// Takes the glyph quads the font lays out (pixels, y down, from the top-left of the line) and
/// puts them into the batch in the painter's space: aligned, rotated, scaled to units, y flipped
/// for the world.
/// </summary>
internal sealed class FontQuadSink : IFontStashRenderer2
{
    private readonly DrawBatch batch;
    private Vector2 origin;
    private float cos = 1, sin;
    private float unit = 1;
    private float upSign = -1;
    private Vector2 shift;

    public FontQuadSink(DrawBatch batch, GraphicsDevice device)
    {
        this.batch = batch;
        GraphicsDevice = device;
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>Where the next text goes: <paramref name="shift"/> is subtracted from layout pixels (alignment, baseline) before placing.</summary>
    public void Place(Vector2 origin, float rotationDegrees, float unit, float upSign, Vector2 shift)
    {
        this.origin = origin;
        (sin, cos) = MathF.SinCos(MathHelper.ToRadians(rotationDegrees));
        this.unit = unit;
        this.upSign = upSign;
        this.shift = shift;
    }

    /// <summary>Moves the layout by some pixels (outline and shadow copies).</summary>
    public Vector2 Offset { get; set; }

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight, ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        var v = batch.Reserve(texture, 4, 6);
        Emit(ref topLeft);
        Emit(ref topRight);
        Emit(ref bottomRight);
        Emit(ref bottomLeft);
        batch.Quad(v, v + 1, v + 2, v + 3);
    }

    private void Emit(ref VertexPositionColorTexture vertex)
    {
        var x = (vertex.Position.X + Offset.X - shift.X) * unit;
        var yUp = -(vertex.Position.Y + Offset.Y - shift.Y) * unit;
        var p = new Vector2(origin.X + x * cos - yUp * sin, origin.Y + upSign * (x * sin + yUp * cos));
        batch.Vertex(p, vertex.Color, vertex.TextureCoordinate);
    }
}
