using System.Runtime.InteropServices;
using Rollick.Engine.Diagnostics;

namespace Rollick.Engine.Platform;

/// <summary>
/// Hands the garbage of a burst of building (a scene's objects, its first frame's pictures, a tune
/// rendered in the background) back to the system once the burst is over. Steady play allocates
/// nothing, so without this the collector never runs again and keeps a load's garbage as
/// resident memory for the whole scene. Anything, on any thread, may <see cref="Request"/> a
/// settle; it happens at the end of the frame after <see cref="QUIET_FRAMES"/> frames with no
/// further request, so one settle follows a load and the pictures it draws first. Window runs
/// only (headless runs hold no pictures and favour speed).
/// </summary>
public sealed partial class MemorySettler
{
    /// <summary>About a third of a second at 60 frames a second: past a scene's first frames and its opening popups.</summary>
    public const int QUIET_FRAMES = 20;

    private volatile bool requested;
    private int quietFrames = -1;

    /// <summary>Whether a settle really collects; off in headless runs.</summary>
    public bool Enabled { get; set; }

    /// <summary>Settles done so far.</summary>
    public int Count { get; private set; }

    /// <summary>Asks for a settle once things have been quiet for a while. Safe from any thread.</summary>
    public void Request() => requested = true;

    /// <summary>End of frame, after deferred destruction and any scene swap.</summary>
    internal void EndOfFrame()
    {
        if (requested)
        {
            requested = false;
            quietFrames = 0;
            return;
        }
        if (quietFrames < 0 || ++quietFrames < QUIET_FRAMES) return;
        quietFrames = -1;
        if (!Enabled) return;
        Count++;
        Settle();
    }

    /// <summary>A full compacting collection that gives free memory back, then the same for the C heap.</summary>
    public static void Settle()
    {
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        // SkiaSharp's glyph and resource caches only serve the next picture build, which is a load away.
        SkiaSharp.SKGraphics.PurgeAllCaches();
        TrimNativeHeap();
    }

    private static bool trimUnavailable;

    /// <summary>Native blocks from this size up are mapped on their own, so freeing one returns it.</summary>
    public const int NATIVE_MAP_THRESHOLD = 256 * 1024;

    private const int M_MMAP_THRESHOLD = -3;

    /// <summary>
    /// Call first thing in the process. glibc raises the size from which it maps blocks on their own
    /// each time such a block is freed, so after the first texture is released the software GL
    /// driver's textures land in the main heap, where the holes between them keep it from shrinking.
    /// Fixing the threshold keeps every texture-sized block separately mapped (about 3 MB less resident).
    /// </summary>
    public static void PrepareNativeHeap()
    {
        if (trimUnavailable || !OperatingSystem.IsLinux()) return;
        try { _ = MallOpt(M_MMAP_THRESHOLD, NATIVE_MAP_THRESHOLD); }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            trimUnavailable = true;
        }
    }

    /// <summary>glibc keeps freed native memory (SDL's, SkiaSharp's, the GL driver's) in its arenas until asked.</summary>
    private static void TrimNativeHeap()
    {
        if (trimUnavailable || !OperatingSystem.IsLinux()) return;
        try { _ = MallocTrim(0); }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library (musl has no malloc_trim): nothing to trim with.
            trimUnavailable = true;
            Log.Debug($"memory: no malloc_trim here ({e.GetType().Name})");
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
