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

    /// <summary>Draws the waiting card into the target while the game is not in the runtime yet; it must not read the scenes.</summary>
    void DrawWaiting(GraphicsDevice device, Hosting.WaitingCard card) => device.Clear(card.Background);
}
