using Microsoft.Xna.Framework;
using Rollick.Engine.Hosting;

namespace Rollick.Engine.Tests.Hosting;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(800, 480, 0, 15, 800, 450)]      // a window left as it was when fullscreen was refused
    [InlineData(1920, 1200, 0, 60, 1920, 1080)]  // 16:10: bars above and below
    [InlineData(2560, 1080, 320, 0, 1920, 1080)] // ultra-wide: bars left and right
    [InlineData(1000, 1000, 0, 219, 1000, 562)]
    public void The_picture_fits_the_real_window_keeping_16_by_9_centred(int w, int h, int x, int y, int width, int height)
    {
        var display = new Display();
        display.Resize(w, h);

        Assert.Equal(new Rectangle(x, y, width, height), display.Letterbox);
        // The pointer maps back through the same box: its corners are the virtual screen's.
        Assert.Equal(Vector2.Zero, display.WindowToVirtual(new Point(x, y)));
        var far = display.WindowToVirtual(new Point(x + width, y + height));
        Assert.Equal(Display.VIRTUAL_WIDTH, far.X, 0.5f);
        Assert.Equal(Display.VIRTUAL_HEIGHT, far.Y, 0.5f);
    }
}
