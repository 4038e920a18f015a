using Rollick.Engine;
using Rollick.Engine.Diagnostics;
using Rollick.Engine.Hosting;
using Rollick.Engine.Input;
using Rollick.Engine.Platform;
using Rollick.Engine.Storage;
using Rollick.Game;
using Rollick.Game.Foundation;
using Rollick.Game.State;

namespace Rollick;

/// <summary>
/// One run of the game from a command line: data folder, log, store, runtime, the game, the
/// scripted input, the host, the report. Tests call it in-process for headless runs.
/// Exit codes: 0 fine, 1 an error during the run (a failed expectation, an unhandled error, a failed save),
/// 2 a bad command line or input script, 3 no window could be shown (no display, an invisible
/// fallback window, no usable graphics device), 65 a data file of the game that it cannot use,
/// 70 a crash, 128 + the signal's number when SIGINT or SIGTERM stopped it (the report is written first).
/// </summary>
public static partial class Launcher
{
    public const int EXIT_OK = 0;
    public const int EXIT_RUN_FAILED = 1;
    public const int EXIT_USAGE = 2;
    public const int EXIT_NO_GRAPHICS = 3;
    public const int EXIT_BAD_CONTENT = 65;
    public const int EXIT_CRASH = 70;

    /// <summary>A headless run with no limit and no script stops after this much game time.</summary>
    public const double DEFAULT_HEADLESS_SECONDS = 60;

    /// <param name="contentRoot">Tests: the data files to play with instead of those beside the executable.</param>
    public static int Run(IReadOnlyList<string> args, IWallClock? wallClock = null, string? contentRoot = null)
    {
        LaunchOptions options;
        IReadOnlyList<ScriptEvent>? script = null;
        try
        {
            options = CommandLine.Parse(args);
            if (options.Help)
            {
                Console.Out.WriteLine(CommandLine.USAGE);
                return EXIT_OK;
            }
            if (options.InputPath is not null) script = InputScript.Load(options.InputPath, GameInput.ACTIONS);
            CommandLine.CheckPaths(options, DataFolder.Resolve(options.DataDir));
            if (!options.Headless && DisplayGuard.MissingDisplay(Environment.GetEnvironmentVariable) is { } missing)
            {
                Console.Error.WriteLine($"rollick: {missing}");
                return EXIT_NO_GRAPHICS;
            }
        }
        catch (Exception e) when (e is UsageException or ScriptException)
        {
            Console.Error.WriteLine($"rollick: {e.Message}");
            Console.Error.WriteLine(e is ScriptException ? InputScript.USAGE : "run with --help for the options");
            return EXIT_USAGE;
        }

        var dataFolder = DataFolder.Resolve(options.DataDir);
        try
        {
            return RunWith(options, script, dataFolder, wallClock, contentRoot);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"rollick: {e.Message}");
            return EXIT_USAGE;
        }
        catch (DataException e)
        {
            // A table the game ships with is damaged: the file, the value and why, not a crash report.
            var file = Path.Combine(contentRoot ?? RuntimeSettings.DEFAULT_CONTENT_ROOT, e.File);
            Console.Error.WriteLine($"rollick: the game's data file {file} cannot be used: {e.JsonPath}: {e.Reason}");
            Log.Debug($"stopping with exit code {EXIT_BAD_CONTENT}: a data file cannot be used");
            return EXIT_BAD_CONTENT;
        }
        catch (Exception e)
        {
            Log.Error("the game stopped on an unhandled error", e);
            var report = CrashReport.Write(dataFolder, e);
            Console.Error.WriteLine($"rollick: crashed; details in {report ?? "the log"}");
            return EXIT_CRASH;
        }
        finally
        {
            Log.CloseFile();
        }
    }

    private static int RunWith(LaunchOptions options, IReadOnlyList<ScriptEvent>? script, string dataFolder, IWallClock? wallClock, string? contentRoot)
    {
        Directory.CreateDirectory(dataFolder);
        Log.OpenFile(Path.Combine(dataFolder, "rollick.log"));
        Log.Info($"Rollick {PlatformInfo.Version} on {PlatformInfo.Name}; data in {dataFolder}");
        WebPage.LaunchBrowser = !options.Headless;
        var start = new GameStart(options, dataFolder, wallClock, contentRoot);
        if (!options.Headless) return RunWindowed(start, script, options);

        using var runtime = start.MakeRuntime();
        using var signals = StopSignals.Listen(runtime);
        start.PutInTheGame(runtime);
        var player = script is null ? null : new ScriptPlayer(runtime, script, options.InputPath!);
        var limits = Limits(options, player, new ScriptActivity { Player = player });
        var code = new HeadlessHost(runtime, limits).Run();
        return Finish(runtime, options, limits, player, signals, code);
    }

    /// <summary>After the run: why it stopped, the store flushed, the report written, the exit code.</summary>
    private static int Finish(Runtime runtime, LaunchOptions options, RunLimits limits, ScriptPlayer? player, StopSignals? signals, int code)
    {
        var store = runtime.Store;
        var stop = runtime.QuitRequested is null ? limits.StopReason(runtime) : null;
        if (stop == RunStop.Asked && player is { Finished: false, PlaceWaitGameSeconds: > 0 })
            player.StoppedEarly($"it waited {DEFAULT_HEADLESS_SECONDS:0} s of game time for a place that never came");
        if (stop == RunStop.Frozen)
        {
            var why = $"the game stood still (time scale {runtime.Time.TimeScale:0.##}) for {limits.FrozenRealSeconds:0} s of real time at {runtime.Time.GameTime:0.##} s of game time";
            Log.Warn($"stopped: {why}");
            player?.StoppedEarly(why + "; a line can wait in real time with '+S real'");
        }
        // Exit waits for the writer: the report and the exit code say whether progress was saved.
        var saved = runtime.FlushStore();
        Rollick.Game.Services.AnalyticsLog.Flush();
        if (store.SaveFailedThisRun)
        {
            Log.Error(saved ? "progress could not be saved for part of this run" : "progress could not be saved; what changed in this run is lost");
            if (code == EXIT_OK) code = EXIT_RUN_FAILED;
        }
        if (options.ReportPath is not null) RunReport.Write(runtime, options.ReportPath);
        if (code == EXIT_OK && (runtime.UnhandledErrors > 0 || player?.Failures.Count > 0)) code = EXIT_RUN_FAILED;
        Log.Info($"stopped after {runtime.Time.FrameCount} frames, {runtime.Time.GameTime:0.##} s of game time ({StopText(stop, signals, runtime)}); exit code {code}");
        return code;
    }

    // Every limited run also stops once the game has stood still for a minute of real time (RunLimits).
    private static RunLimits Limits(LaunchOptions options, ScriptPlayer? player, IRunActivity activity)
    {
        double? seconds = options.Seconds;
        Func<bool>? stopWhen = null;
        if (options.Frames is null && options.Seconds is null)
        {
            if (options.Headless)
            {
                if (player is null) seconds = DEFAULT_HEADLESS_SECONDS;
                // A place that never comes while the game runs on (a route gone wrong) ends the run
                // as a failed line, not an endless one.
                else stopWhen = () => player.Finished || player.PlaceWaitGameSeconds >= DEFAULT_HEADLESS_SECONDS;
            }
            else if (options.Screenshots.Count > 0 && options.Screenshots.All(s => s.AtSeconds is not null))
            {
                // A window asked only for pictures at given moments closes after the last of them.
                seconds = options.Screenshots.Max(s => s.AtSeconds!.Value);
            }
        }
        return new RunLimits { MaxFrames = options.Frames, MaxGameSeconds = seconds, StopWhen = stopWhen, Activity = activity };
    }

    // A window that never opened listened for no signal.
    private static string StopText(RunStop? stop, StopSignals? signals, Runtime runtime) =>
        signals?.Received is { } signal ? $"on {signal}" : stop?.ToString() ?? (runtime.QuitRequested is null ? "closed" : "the game quit");

    // The script of a window run is made once the game is in; the limits are made before.
    private sealed class ScriptActivity : IRunActivity
    {
        public ScriptPlayer? Player { get; set; }
        public double LastActRealTime => Player?.LastActRealTime ?? 0;
        public bool WaitingInRealTime => Player?.WaitingInRealTime == true;
    }
}
