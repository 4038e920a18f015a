using Microsoft.Xna.Framework;
using Rollick.Engine.Hosting;

namespace Rollick.Engine.Drawing;

/// <summary>
/// What a camera shows, as plain numbers: the centre and the half height in world units. The
/// drawing pass takes one per frame, so a scene with no camera still has a view.
/// </summary>
public readonly record struct CameraView(Vector2 Center, float Size)
{
    public static CameraView Default => new(Vector2.Zero, 4.5f);

    public static CameraView Of(Camera? camera) => camera is null ? Default : new(camera.ViewCenter, camera.Size);

    public float PixelsPerUnit => Display.VIRTUAL_HEIGHT / (2 * Size);

    public Vector2 WorldToScreen(Vector2 world)
    {
        var ppu = PixelsPerUnit;
        return new Vector2(
            (world.X - Center.X) * ppu + Display.VIRTUAL_WIDTH / 2f,
            Display.VIRTUAL_HEIGHT / 2f - (world.Y - Center.Y) * ppu);
    }

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var upp = 1 / PixelsPerUnit;
        return new Vector2(
            (screen.X - Display.VIRTUAL_WIDTH / 2f) * upp + Center.X,
            (Display.VIRTUAL_HEIGHT / 2f - screen.Y) * upp + Center.Y);
    }

    /// <summary>World units to virtual pixels, y flipped, for the vertex transform.</summary>
    public Matrix ToScreenMatrix()
    {
        var ppu = PixelsPerUnit;
        return Matrix.CreateTranslation(-Center.X, -Center.Y, 0)
            * Matrix.CreateScale(ppu, -ppu, 1)
            * Matrix.CreateTranslation(Display.VIRTUAL_WIDTH / 2f, Display.VIRTUAL_HEIGHT / 2f, 0);
    }
}
