using Rollick.Engine.Diagnostics;
using Rollick.Engine.Drawing;
using Rollick.Engine.Platform;

namespace Rollick.Engine.Hosting;

/// <summary>Puts a picture on the window as its icon through SDL (MonoGame would show its own).</summary>
internal static unsafe class SdlWindowIcon
{
    // SDL_PIXELFORMAT_ABGR8888: the bytes R, G, B, A in memory on little-endian machines.
    private const uint SDL_PIXELFORMAT_ABGR8888 = 0x16762004;

    public static void Set(IntPtr window, Picture picture)
    {
        if (window == IntPtr.Zero
            || !SdlLibrary.TryExport("SDL_CreateRGBSurfaceWithFormatFrom", out var create)
            || !SdlLibrary.TryExport("SDL_SetWindowIcon", out var setIcon)
            || !SdlLibrary.TryExport("SDL_FreeSurface", out var free))
        {
            Log.Debug("window: the icon could not be set (SDL not found)");
            return;
        }
        // Pictures are premultiplied; the window system wants straight alpha.
        var pixels = (byte[])picture.Rgba.Clone();
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = pixels[i + 3];
            if (a is 0 or 255) continue;
            for (var c = 0; c < 3; c++) pixels[i + c] = (byte)Math.Min(255, pixels[i + c] * 255 / a);
        }
        fixed (byte* data = pixels)
        {
            var surface = ((delegate* unmanaged[Cdecl]<void*, int, int, int, int, uint, IntPtr>)create)(data, picture.Width, picture.Height, 32, picture.Width * 4, SDL_PIXELFORMAT_ABGR8888);
            if (surface == IntPtr.Zero) return;
            ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void>)setIcon)(window, surface);
            ((delegate* unmanaged[Cdecl]<IntPtr, void>)free)(surface);
        }
    }
}
