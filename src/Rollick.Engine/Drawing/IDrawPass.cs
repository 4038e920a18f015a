using Microsoft.Xna.Framework.Graphics;

namespace Rollick.Engine.Drawing;

/// <summary>
/// The drawing pass the window host runs after each frame. It reads the scenes and never writes
/// them; it draws into the virtual-resolution target that the host then scales into the window.
/// </summary>
public interface IDrawPass : IDisposable
{
    void LoadContent(GraphicsDevice device);
    void Draw(GraphicsDevice device, RenderTarget2D target);
}
