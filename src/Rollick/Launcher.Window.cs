using Microsoft.Xna.Framework.Graphics;
using Rollick.Engine;
using Rollick.Engine.Diagnostics;
using Rollick.Engine.Drawing;
using Rollick.Engine.Hosting;
using Rollick.Engine.Input;
using Rollick.Engine.Platform;
using Rollick.Engine.Storage;

namespace Rollick;

public static partial class Launcher
{
    /// <summary>
    /// A window run. Opening the window and its GL context takes a few hundred milliseconds of this
    /// thread; meanwhile another makes the runtime (opening the store), puts the game in, and builds
    /// the first scene and its pictures, and the window shows the waiting card until that is done.
    /// Until then this thread takes from the runtime only what the window needs to open (its
    /// display, its drawing pass's device, its input devices) and leaves the store and the scenes alone.
    /// </summary>
    private static int RunWindowed(GameStart start, IReadOnlyList<ScriptEvent>? script, LaunchOptions options)
    {
        // The icon is the first picture drawn: begun now, it also gets the drawing library's own
        // first-use cost out of the way before the first scene's pictures are built.
        var icon = Task.Run(static () => Rollick.Game.Art.GameIcon.Build(128));
        var made = new TaskCompletionSource<(Runtime Runtime, bool FullScreen)>(TaskCreationOptions.RunContinuationsAsynchronously);
        var putIn = Task.Run(() =>
        {
            Runtime runtime;
            try
            {
                runtime = start.MakeRuntime();
                var renderer = new SceneRenderer(runtime);
                runtime.DrawPass = renderer;
                _ = Task.Run(renderer.PrepareFonts);
                made.SetResult((runtime, options.FullScreen ?? StoredFullScreen(runtime.Store)));
            }
            catch (Exception e)
            {
                made.SetException(e);
                throw;
            }
            start.PutInTheGame(runtime);
            // The first scene's objects and pictures are made here too, so that the game's first
            // frame only swaps the scene in and uploads its pictures.
            var first = runtime.Scenes.BuildPending();
            Parallel.Invoke(runtime.Audio.BringUpDeviceNow, () => { if (first is not null) SceneArt.BuildAhead(runtime, first); });
        });

        var activity = new ScriptActivity();
        var limits = Limits(options, null, activity);
        bool Ready()
        {
            if (!putIn.IsCompleted) return false;
            // Rethrows what the start-up threw, as if it had run on this thread.
            putIn.GetAwaiter().GetResult();
            if (script is not null) activity.Player = new ScriptPlayer(made.Task.GetAwaiter().GetResult().Runtime, script, options.InputPath!);
            return true;
        }

        StopSignals? signals = null;
        try
        {
            var code = RunWindow(made.Task, limits, options, Ready, putIn, () => icon.GetAwaiter().GetResult(), listening => signals = listening);
            // What made the runtime threw (the store and the runtime are made so as not to throw).
            return Finish(made.Task.GetAwaiter().GetResult().Runtime, options, limits, activity.Player, signals, code);
        }
        finally
        {
            signals?.Dispose();
            if (made.Task.IsCompletedSuccessfully) made.Task.GetAwaiter().GetResult().Runtime.Dispose();
        }
    }

    /// <summary>The player's full-screen setting as the game stores it, read before the game is put in.</summary>
    private static bool StoredFullScreen(SettingsStore store) =>
        store.HasKey(Rollick.Game.Home.PlayerSettings.KEY_FULLSCREEN) && store.GetInt(Rollick.Game.Home.PlayerSettings.KEY_FULLSCREEN) == 1;

    private static int RunWindow(Task<(Runtime Runtime, bool FullScreen)> made, RunLimits limits, LaunchOptions options, Func<bool> ready, Task putIn, Func<Picture> icon, Action<StopSignals> listening)
    {
        // Xlib would end the process on the first X error; noted instead, a refused GL context
        // surfaces as the graphics device's failure below, with the display's word added to it.
        string? xError = null;
        DisplayGuard.OnXError(error =>
        {
            xError ??= error;
            Log.Debug($"display: {error}");
        });
        try
        {
            using var host = new WindowHost(limits, new WindowHostOptions
            {
                Ready = ready,
                Screenshots = options.Screenshots,
                PauseOnFocusLoss = static () => Rollick.Game.Home.PlayerSettings.PauseOnFocusLoss,
                Title = "Rollick",
                Icon = icon,
                Waiting = Rollick.Game.Home.LoadingSceneBuilder.WaitingCard(),
            });
            if (DisplayGuard.InvisibleWindow(DisplayGuard.CurrentVideoDriver(), Environment.GetEnvironmentVariable(DisplayGuard.VIDEO_DRIVER_VARIABLE)) is { } invisible)
            {
                NoDisplay(invisible, made, putIn);
                return EXIT_NO_GRAPHICS;
            }
            // The window is open; the full-screen setting is read with the store, before the device is made.
            var (runtime, fullScreen) = made.GetAwaiter().GetResult();
            listening(StopSignals.Listen(runtime));
            host.Run(runtime, fullScreen);
            return host.ExitCode;
        }
        catch (Exception e) when (e is NoSuitableGraphicsDeviceException or PlatformNotSupportedException || e.GetType().Name.Contains("SDL", StringComparison.Ordinal))
        {
            var said = xError is null ? e.Message : $"{e.Message}; the display reported {xError}";
            NoDisplay($"no usable graphics device ({said}); update the graphics driver, or run with --headless", made, putIn);
            return EXIT_NO_GRAPHICS;
        }
    }

    /// <summary>One line for the player, the same in the log; what the start-up stored is committed first.</summary>
    private static void NoDisplay(string reason, Task<(Runtime Runtime, bool FullScreen)> made, Task putIn)
    {
        // The store is the start-up's until it is done; what it threw matters less than the missing display.
        try { putIn.GetAwaiter().GetResult(); }
        catch (Exception startUp) { Log.Debug($"start-up failed too: {startUp.Message}"); }
        if (made.IsCompletedSuccessfully) made.GetAwaiter().GetResult().Runtime.Store.Flush();
        Console.Error.WriteLine($"rollick: {reason}");
        Log.Debug($"stopping with exit code {EXIT_NO_GRAPHICS}: {reason}");
    }
}
