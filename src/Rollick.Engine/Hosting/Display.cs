using Microsoft.Xna.Framework;

namespace Rollick.Engine.Hosting;

/// <summary>
/// The 16:9 virtual screen everything is laid out and drawn on, and where it sits in the window
/// (scaled and letterboxed). Headless runs keep the virtual size as the window.
/// </summary>
public sealed class Display
{
    public const int VIRTUAL_WIDTH = 1920;
    public const int VIRTUAL_HEIGHT = 1080;

    public Point WindowSize { get; private set; } = new(VIRTUAL_WIDTH, VIRTUAL_HEIGHT);

    /// <summary>Where the virtual screen is drawn inside the window.</summary>
    public Rectangle Letterbox { get; private set; } = new(0, 0, VIRTUAL_WIDTH, VIRTUAL_HEIGHT);

    public bool IsFullScreen { get; internal set; }

    /// <summary>Raised when the player asks for fullscreen (true) or a window (false); the window host applies it.</summary>
    public event Action<bool>? FullScreenRequested;

    public void RequestFullScreen(bool fullScreen) => FullScreenRequested?.Invoke(fullScreen);

    internal void Resize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        WindowSize = new Point(width, height);
        var scale = Math.Min(width / (float)VIRTUAL_WIDTH, height / (float)VIRTUAL_HEIGHT);
        var w = (int)MathF.Round(VIRTUAL_WIDTH * scale);
        var h = (int)MathF.Round(VIRTUAL_HEIGHT * scale);
        Letterbox = new Rectangle((width - w) / 2, (height - h) / 2, w, h);
    }

    /// <summary>A window pixel in virtual-screen pixels (y down, as the pointer reports it).</summary>
    public Vector2 WindowToVirtual(Point window) => new(
        (window.X - Letterbox.X) * (VIRTUAL_WIDTH / (float)Letterbox.Width),
        (window.Y - Letterbox.Y) * (VIRTUAL_HEIGHT / (float)Letterbox.Height));
}
