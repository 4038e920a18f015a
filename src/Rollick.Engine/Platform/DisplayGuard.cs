using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Rollick.Engine.Platform;

/// <summary>
/// What a windowed start needs before it can show anything: a display to open a window on, a
/// video driver that puts the window on a screen, and a graphics driver the display accepts.
/// Left alone, SDL falls back to its off-screen driver when there is no display (a window nobody
/// sees, running for ever), and Xlib ends the process with a page of X protocol when the display
/// refuses the GL context. Each of these becomes one sentence for the player instead.
/// </summary>
public static unsafe class DisplayGuard
{
    public const string VIDEO_DRIVER_VARIABLE = "SDL_VIDEODRIVER";

    /// <summary>SDL's drivers that open no window on any screen; they serve only when asked for by name.</summary>
    private static readonly string[] invisibleDrivers = ["offscreen", "dummy"];

    private static Action<string>? onXError;

    /// <summary>
    /// Why a window cannot be shown, judged from the environment before it is opened; null when it
    /// can be tried. Only Linux and the BSDs find their display through these variables.
    /// </summary>
    public static string? MissingDisplay(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var x11 = !string.IsNullOrEmpty(environment("DISPLAY"));
        var wayland = !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
        var asked = environment(VIDEO_DRIVER_VARIABLE)?.ToLowerInvariant();
        // A driver asked for by name is SDL's to try, unless it is one that needs the display that is missing.
        var found = asked switch
        {
            null or "" => x11 || wayland,
            "x11" => x11,
            "wayland" => wayland,
            _ => true,
        };
        if (found) return null;
        var which = asked is "x11" ? "DISPLAY is not set" : asked is "wayland" ? "WAYLAND_DISPLAY is not set" : "neither DISPLAY nor WAYLAND_DISPLAY is set";
        return $"no display to open a window on ({which}); start the game from a desktop session, under xvfb-run, or with --headless";
    }

    /// <summary>
    /// Why the window that was opened is not one a player sees: SDL fell back to a driver that
    /// draws nowhere without being asked for it. Null when the window is on a screen.
    /// </summary>
    public static string? InvisibleWindow(string? driver, string? askedFor)
    {
        if (driver is null || Array.IndexOf(invisibleDrivers, driver) < 0) return null;
        if (string.Equals(askedFor, driver, StringComparison.OrdinalIgnoreCase)) return null;
        return $"no display could be opened, so the window would be invisible (SDL chose its '{driver}' driver); check DISPLAY or WAYLAND_DISPLAY, or run with --headless";
    }

    /// <summary>The video driver SDL is using, once a window exists; null where SDL cannot be asked.</summary>
    public static string? CurrentVideoDriver()
    {
        if (!TryExport(SdlLibrary, "SDL_GetCurrentVideoDriver", out var export)) return null;
        var name = ((delegate* unmanaged[Cdecl]<nint>)export)();
        return name == 0 ? null : Marshal.PtrToStringUTF8(name);
    }

    /// <summary>
    /// From now on an X protocol error (a display that refuses the GL context, a broken driver) is
    /// handed to <paramref name="report"/> as a short description and otherwise ignored, so that the
    /// failure it causes surfaces as the graphics device's error. Xlib's own handler would end the
    /// process on the spot, with exit code 1 and a page of protocol. Does nothing without Xlib.
    /// </summary>
    public static void OnXError(Action<string> report)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        if (!TryExport("libX11.so.6", "XSetErrorHandler", out var export)) return;
        onXError = report;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int>, nint>)export)(&HandleXError);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int HandleXError(nint display, XErrorEvent* error)
    {
        try
        {
            onXError?.Invoke($"X error {error->ErrorCode} on request {error->RequestCode}.{error->MinorCode}");
        }
        catch
        {
            // Nothing may unwind into Xlib.
        }
        return 0;
    }

    private static string SdlLibrary =>
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    private static bool TryExport(string library, string name, out nint export)
    {
        export = 0;
        return NativeLibrary.TryLoad(library, typeof(DisplayGuard).Assembly, null, out var handle) && NativeLibrary.TryGetExport(handle, name, out export);
    }

    // Xlib's XErrorEvent as laid out on 64-bit systems.
    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
