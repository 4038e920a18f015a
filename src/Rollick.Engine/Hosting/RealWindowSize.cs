using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Rollick.Engine.Platform;

namespace Rollick.Engine.Hosting;

/// <summary>
/// The size the window really has on screen. SDL takes a fullscreen request as done and reports the
/// screen's size, but under X11 with no window manager (or one that refuses) the window keeps its
/// old size; only the X server knows. Elsewhere SDL's own figure is right.
/// </summary>
internal static unsafe class RealWindowSize
{
    private const int SDL_SYSWM_X11 = 2;

    /// <summary>The window's size in pixels from the X server, or null where that is not the window system (or it cannot be asked).</summary>
    public static Point? FromWindowSystem(IntPtr sdlWindow)
    {
        if (sdlWindow == IntPtr.Zero || !OperatingSystem.IsLinux()) return null;
        if (!SdlLibrary.TryExport("SDL_GetWindowWMInfo", out var wmInfo)) return null;
        // SDL_SysWMinfo: SDL_version (3 bytes), the subsystem (int at 4), then the union at 8
        // (for X11: Display* at 8, Window at 16).
        var info = stackalloc byte[128];
        new Span<byte>(info, 128).Clear();
        info[0] = 2; info[1] = 0; info[2] = 22;
        if (((delegate* unmanaged[Cdecl]<IntPtr, byte*, int>)wmInfo)(sdlWindow, info) == 0) return null;
        if (*(int*)(info + 4) != SDL_SYSWM_X11) return null;
        var display = *(IntPtr*)(info + 8);
        var window = *(nuint*)(info + 16);
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryGetExport(x11, "XGetWindowAttributes", out var getAttributes)) return null;
        // XWindowAttributes starts with int x, y, width, height; the whole struct is under 256 bytes.
        var attributes = stackalloc byte[256];
        if (((delegate* unmanaged[Cdecl]<IntPtr, nuint, byte*, int>)getAttributes)(display, window, attributes) == 0) return null;
        return new Point(*(int*)(attributes + 8), *(int*)(attributes + 12));
    }
}
