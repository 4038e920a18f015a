using Rollick.Engine.Platform;

namespace Rollick.Engine.Hosting;

/// <summary>Reads the window's minimised flag from SDL, which MonoGame does not pass on.</summary>
internal sealed unsafe class SdlWindowState
{
    private const uint SDL_WINDOW_MINIMIZED = 0x40;

    private readonly delegate* unmanaged[Cdecl]<IntPtr, uint> getFlags;

    public SdlWindowState()
    {
        if (SdlLibrary.TryExport("SDL_GetWindowFlags", out var address)) getFlags = (delegate* unmanaged[Cdecl]<IntPtr, uint>)address;
    }

    public bool IsMinimised(IntPtr window) =>
        getFlags is not null && window != IntPtr.Zero && (getFlags(window) & SDL_WINDOW_MINIMIZED) != 0;
}
