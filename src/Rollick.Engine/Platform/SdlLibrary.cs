using System.Runtime.InteropServices;

namespace Rollick.Engine.Platform;

/// <summary>
/// The SDL2 library MonoGame DesktopGL already loaded (the same one on every desktop), for the
/// few calls MonoGame does not pass on: loading it again by name hands back the loaded copy.
/// </summary>
internal static class SdlLibrary
{
    private static readonly string[] Names = ["libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll", "SDL2"];

    /// <summary>The address of an SDL function, or false where SDL or the function is not there.</summary>
    public static bool TryExport(string function, out IntPtr address)
    {
        foreach (var name in Names)
            if (NativeLibrary.TryLoad(name, typeof(SdlLibrary).Assembly, null, out var sdl) && NativeLibrary.TryGetExport(sdl, function, out address))
                return true;
        address = IntPtr.Zero;
        return false;
    }
}
