using Rollick.Engine.Diagnostics;
using Rollick.Engine.Platform;

namespace Rollick;

public static class Program
{
    public static int Main(string[] args)
    {
        MemorySettler.PrepareNativeHeap();
        // Sound synthesis is the longest part of start-up: begin it before anything else so it overlaps the rest.
        _ = Rollick.Game.Sound.GameSound.Prepare();
        // Opening the store comes before the window on the main thread: its first-time cost goes first, on another.
        _ = Rollick.Engine.Storage.SettingsStore.WarmUp();
        // So is reading the game's data tables the first time.
        _ = Rollick.Game.State.DataAssets.WarmUp(Rollick.Engine.RuntimeSettings.DEFAULT_CONTENT_ROOT);
        // Errors on other threads (a background load, the analytics writer) end the process: leave a report.
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is not Exception error) return;
            Log.Error("unhandled error on a background thread", error);
            CrashReport.Write(DataFolder.Resolve(DataFolderOption(args)), error);
        };
        return Launcher.Run(args);
    }

    private static string? DataFolderOption(string[] args)
    {
        var i = Array.IndexOf(args, "--data-dir");
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
