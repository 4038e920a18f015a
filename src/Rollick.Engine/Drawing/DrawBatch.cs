using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Rollick.Engine.Drawing;

/// <summary>
/// Collects textured, coloured triangles for one texture at a time and sends them to the device in
/// as few draw calls as the texture changes allow. Vertices are in the current space's units; the
/// effect's view matrix turns them into virtual-screen pixels. Colours are premultiplied.
/// </summary>
internal sealed class DrawBatch : IDisposable
{
    public const int MAX_VERTICES = 16384;
    public const int MAX_INDICES = MAX_VERTICES * 3;

    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MAX_VERTICES];
    private readonly short[] indices = new short[MAX_INDICES];
    private readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly RasterizerState unclipped = new() { CullMode = CullMode.None };
    private int vertexCount;
    private int indexCount;

    public DrawBatch(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, Hosting.Display.VIRTUAL_WIDTH, Hosting.Display.VIRTUAL_HEIGHT, 0, 0, 1);
    }

    public Texture2D? Texture { get; private set; }

    /// <summary>Draw calls sent since the last <see cref="ResetCounters"/> (for the bench).</summary>
    public int DrawCalls { get; private set; }

    public void ResetCounters() => DrawCalls = 0;

    public void Begin(Matrix view, Rectangle? scissor)
    {
        Flush();
        effect.View = view;
        effect.World = Matrix.Identity;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        SetScissor(scissor);
    }

    public void SetScissor(Rectangle? scissor)
    {
        Flush();
        if (scissor is { } r)
        {
            device.RasterizerState = clipped;
            device.ScissorRectangle = r;
        }
        else device.RasterizerState = unclipped;
    }

    /// <summary>Makes room for a shape of <paramref name="vertexNeed"/> vertices and <paramref name="indexNeed"/> indices on <paramref name="texture"/>; returns the first vertex number.</summary>
    public int Reserve(Texture2D texture, int vertexNeed, int indexNeed)
    {
        if (texture != Texture)
        {
            Flush();
            Texture = texture;
        }
        if (vertexCount + vertexNeed > MAX_VERTICES || indexCount + indexNeed > MAX_INDICES) Flush();
        return vertexCount;
    }

    public void Vertex(Vector2 position, Color color, Vector2 uv) =>
        vertices[vertexCount++] = new VertexPositionColorTexture(new Vector3(position, 0), color, uv);

    public void Index(int vertex) => indices[indexCount++] = (short)vertex;

    public void Triangle(int a, int b, int c)
    {
        indices[indexCount++] = (short)a;
        indices[indexCount++] = (short)b;
        indices[indexCount++] = (short)c;
    }

    /// <summary>Two triangles over four vertices given around the quad.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    public void Flush()
    {
        if (indexCount == 0 || Texture is null)
        {
            vertexCount = indexCount = 0;
            return;
        }
        effect.Texture = Texture;
        effect.CurrentTechnique.Passes[0].Apply();
        device.SamplerStates[0] = SamplerState.LinearClamp;
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, vertexCount, indices, 0, indexCount / 3);
        DrawCalls++;
        vertexCount = indexCount = 0;
    }

    public void Dispose()
    {
        effect.Dispose();
        clipped.Dispose();
        unclipped.Dispose();
    }
}
