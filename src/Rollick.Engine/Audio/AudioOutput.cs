using System.Runtime.InteropServices;

namespace Rollick.Engine.Audio;

/// <summary>
/// What the sound device really is. OpenAL opens a device even when nobody can hear it: the null
/// driver ("No Output") and the wave writer ("Wave File Writer") take the sound and play it to no
/// one, so the report can tell a player's speakers from a silent or recording run.
/// </summary>
internal static unsafe class AudioOutput
{
    // The full name of an open device (the plain specifier only says "OpenAL Soft").
    private const int ALC_ALL_DEVICES_SPECIFIER = 0x1013;
    private static readonly string[] LibraryNames = ["libopenal.so", "libopenal.so.1", "libopenal.1.dylib", "libopenal.dylib", "soft_oal.dll", "OpenAL32.dll"];
    private static readonly string[] SilentDevices = ["No Output", "Wave File Writer"];

    /// <summary>The name of the device sound goes to, or null where it cannot be read.</summary>
    public static string? DeviceName()
    {
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, typeof(AudioOutput).Assembly, null, out var al)) continue;
            if (!NativeLibrary.TryGetExport(al, "alcGetCurrentContext", out var current)
                || !NativeLibrary.TryGetExport(al, "alcGetContextsDevice", out var deviceOf)
                || !NativeLibrary.TryGetExport(al, "alcGetString", out var getString)) continue;
            var context = ((delegate* unmanaged[Cdecl]<IntPtr>)current)();
            if (context == IntPtr.Zero) return null;
            var device = ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)deviceOf)(context);
            var text = ((delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr>)getString)(device, ALC_ALL_DEVICES_SPECIFIER);
            return text == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(text);
        }
        return null;
    }

    /// <summary>Whether a device of this name plays to someone (an unknown name is taken to).</summary>
    public static bool IsAudible(string? deviceName) =>
        deviceName is null || Array.IndexOf(SilentDevices, deviceName) < 0;
}
