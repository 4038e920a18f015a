using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Rollick.Engine.Diagnostics;
using Rollick.Engine.Platform;

namespace Rollick.Engine.Input;

/// <summary>
/// Watches SDL's mouse-button events for the input layer. MonoGame only offers the button state
/// at each poll, so a click that goes down and up between two polls would be lost; SDL (which
/// DesktopGL runs on, on every desktop) still queues both events, and this watch sees them as the
/// window pumps its events on the main thread, just before the frame reads the devices.
/// </summary>
internal sealed unsafe class SdlMouseButtons : IDisposable
{
    private const uint SDL_MOUSEBUTTONDOWN = 0x401;
    private const uint SDL_MOUSEBUTTONUP = 0x402;
    private const byte SDL_BUTTON_LEFT = 1;

    private readonly delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>, IntPtr, void> delWatch;
    private GCHandle target;

    private SdlMouseButtons(IntPtr addWatch, IntPtr delWatch, InputSystem input)
    {
        this.delWatch = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>, IntPtr, void>)delWatch;
        target = GCHandle.Alloc(input, GCHandleType.Weak);
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>, IntPtr, void>)addWatch)(&OnEvent, GCHandle.ToIntPtr(target));
    }

    /// <summary>Starts watching, or returns null (with a log line) where SDL cannot be found; clicks are then read by polling alone.</summary>
    public static SdlMouseButtons? TryWatch(InputSystem input)
    {
        if (SdlLibrary.TryExport("SDL_AddEventWatch", out var add) && SdlLibrary.TryExport("SDL_DelEventWatch", out var del))
            return new SdlMouseButtons(add, del, input);
        Log.Warn("input: SDL's event watch is not available; very short clicks may be missed");
        return null;
    }

    public void Dispose()
    {
        if (!target.IsAllocated) return;
        delWatch(&OnEvent, GCHandle.ToIntPtr(target));
        target.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), button, state, clicks, padding, x, y.
        var type = *(uint*)sdlEvent;
        if (type is not (SDL_MOUSEBUTTONDOWN or SDL_MOUSEBUTTONUP)) return 1;
        if (*((byte*)sdlEvent + 16) != SDL_BUTTON_LEFT) return 1;
        if (GCHandle.FromIntPtr(userData).Target is InputSystem input)
            input.MouseButtonEvent(type == SDL_MOUSEBUTTONDOWN, new Point(*(int*)((byte*)sdlEvent + 20), *(int*)((byte*)sdlEvent + 24)));
        return 1;
    }
}
