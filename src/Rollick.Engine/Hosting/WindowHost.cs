using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Rollick.Engine.Diagnostics;

namespace Rollick.Engine.Hosting;

/// <summary>
/// The desktop window on MonoGame DesktopGL: a resizable window showing the 16:9 virtual screen
/// letterboxed, fullscreen on F11 or Alt+Enter without a display mode switch, vsync, pause on focus
/// loss. Each MonoGame update runs one runtime frame with the real time that passed; each draw runs
/// the drawing pass into the virtual target, which is also where screenshots come from.
/// </summary>
public sealed class WindowHost : Game
{
    private Runtime runtime = null!;
    private readonly RunLimits limits;
    private readonly List<ScreenshotRequest> screenshots;
    private readonly GraphicsDeviceManager graphics;
    private readonly WindowHostOptions options;
    private RenderTarget2D? target;
    private SpriteBatch? batch;
    private readonly HashSet<Keys> keysHeld = new();
    private int fullScreenToggles;
    private readonly SdlWindowState windowState = new();
    private bool hadFocus = true;
    private double fitCheckDue = -1;
    private bool ready;
    private bool gameIn;
    private bool cardDrawn;
    private bool ranFirstFrame;
    private Task<Drawing.Picture>? icon;
    private WorstFrames worstFrames = null!;
    private bool inFrame;

    /// <summary>Real seconds after a fullscreen change before the window's real size is checked: a window manager takes a moment.</summary>
    private const double FIT_CHECK_SECONDS = 0.5;

    public WindowHost(Runtime runtime, RunLimits limits, WindowHostOptions options) : this(limits, options) => Attach(runtime);

    /// <summary>
    /// Opens the window before the runtime is there: making the window and making the runtime
    /// (opening the store) each take a while, so a start does both at once and hands the runtime
    /// to <see cref="Run(Runtime, bool)"/>.
    /// </summary>
    public WindowHost(RunLimits limits, WindowHostOptions options)
    {
        this.limits = limits;
        this.options = options;
        screenshots = options.Screenshots.OrderBy(s => s.AtSeconds ?? double.MaxValue).ToList();
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            SynchronizeWithVerticalRetrace = true,
            HardwareModeSwitch = false,
            IsFullScreen = options.FullScreen,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        Window.AllowUserResizing = true;
        Window.Title = options.Title;
        IsMouseVisible = true;
        IsFixedTimeStep = true;
        InactiveSleepTime = TimeSpan.FromMilliseconds(20);
        Window.ClientSizeChanged += (_, _) => runtime.Display.Resize(Window.ClientBounds.Width, Window.ClientBounds.Height);
        Window.KeyDown += OnWindowKeyDown;
        Window.KeyUp += OnWindowKeyUp;
        Exiting += (_, _) => runtime.FlushStore();
    }

    /// <summary>Runs the window opened before <paramref name="runtime"/> was made; <paramref name="fullScreen"/> as the player stored it.</summary>
    public void Run(Runtime runtime, bool fullScreen)
    {
        Attach(runtime);
        graphics.IsFullScreen = fullScreen;
        Run();
    }

    private void Attach(Runtime made)
    {
        runtime = made;
        worstFrames = new WorstFrames(made);
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / Math.Max(1, made.Time.TargetFrameRate));
        made.Display.FullScreenRequested += SetFullScreen;
    }

    /// <summary>Exit code of the run: the runtime's quit code, or 0.</summary>
    public int ExitCode => runtime.QuitRequested ?? 0;

    /// <summary>Screenshots written so far.</summary>
    public List<string> Written { get; } = new();

    protected override void LoadContent()
    {
        target = new RenderTarget2D(GraphicsDevice, Display.VIRTUAL_WIDTH, Display.VIRTUAL_HEIGHT, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        batch = new SpriteBatch(GraphicsDevice);
        runtime.Display.Resize(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        runtime.Display.IsFullScreen = graphics.IsFullScreen;
        fitCheckDue = FIT_CHECK_SECONDS;
        runtime.DrawPass?.LoadContent(GraphicsDevice);
        runtime.Input.EnableDevices(runtime.Display, Window);
        // The icon's picture is built on another thread, off the way to the first frame.
        if (options.Icon is { } build) icon = Task.Run(build);
    }

    protected override void Update(GameTime gameTime)
    {
        if (icon is { IsCompleted: true } built)
        {
            icon = null;
            if (built.IsCompletedSuccessfully) SdlWindowIcon.Set(Window.Handle, built.GetAwaiter().GetResult());
            else Log.Warn($"window: no icon ({built.Exception?.InnerException?.Message})");
        }
        if (!ready)
        {
            gameIn = gameIn || (options.Ready?.Invoke() ?? true);
            // The waiting card is the first frame drawn even when the game is already in: the
            // game's first frame (its scene's load, its art built and uploaded) comes after it.
            var waitForCard = options.Waiting is not null && !cardDrawn;
            if (!gameIn || waitForCard)
            {
                if (options.Waiting is null) SuppressDraw();
                return;
            }
            ready = true;
        }
        // Away: another window has the keyboard, or this one is minimised (some window managers
        // minimise without taking the focus away).
        var here = IsActive && !windowState.IsMinimised(Window.Handle);
        if (here != hadFocus)
        {
            hadFocus = here;
            Log.Info(here ? "window: the player is back" : "window: focus lost or minimised");
            if (options.PauseOnFocusLoss()) runtime.SetPaused(!here);
        }
        HandleWindowKeys();
        if (fitCheckDue >= 0)
        {
            fitCheckDue -= gameTime.ElapsedGameTime.TotalSeconds;
            if (fitCheckDue < 0) FitToWindow();
        }

        // A frame as the player sees it: every update since the last draw, and the draw.
        if (!inFrame)
        {
            inFrame = true;
            worstFrames.Begin();
        }
        var delta = (float)gameTime.ElapsedGameTime.TotalSeconds;
        runtime.Frame(Math.Min(delta, 0.25f));
        if (!ranFirstFrame)
        {
            // The first frame loads the scene; the updates that would catch up with that time
            // would only hold back the first picture of it.
            ranFirstFrame = true;
            ResetElapsedTime();
        }
        // Screenshots still due are taken by the next draw (at a frozen stop too), and the window closes after it.
        if (runtime.QuitRequested is not null || (limits.Reached(runtime) && PendingScreenshotsDone())) Exit();
        if (TargetElapsedTime.TotalSeconds * runtime.Time.TargetFrameRate is < 0.99 or > 1.01)
            TargetElapsedTime = TimeSpan.FromSeconds(1.0 / Math.Max(1, runtime.Time.TargetFrameRate));
    }

    protected override void Draw(GameTime gameTime)
    {
        if (target is null || batch is null) return;
        GraphicsDevice.SetRenderTarget(target);
        if (!ready && options.Waiting is { } card)
        {
            // The game is still going into the runtime on the other thread: its scenes are not read.
            if (runtime.DrawPass is { } waitingPass) waitingPass.DrawWaiting(GraphicsDevice, card);
            else GraphicsDevice.Clear(card.Background);
            cardDrawn = true;
        }
        else if (runtime.DrawPass is { } pass) pass.Draw(GraphicsDevice, target);
        else GraphicsDevice.Clear(new Color(40, 44, 70));
        GraphicsDevice.SetRenderTarget(null);

        if (ready) TakeDueScreenshots();

        GraphicsDevice.Clear(Color.Black);
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp);
        batch.Draw(target, runtime.Display.Letterbox, Color.White);
        batch.End();
        base.Draw(gameTime);
        if (inFrame)
        {
            inFrame = false;
            worstFrames.End();
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            target?.Dispose();
            batch?.Dispose();
        }
        // A window that never ran (no display to show it on) was never given a runtime.
        if (disposing && runtime is { } ran)
        {
            ran.Input.ReleaseWindow();
            // The sound device goes with the game: let go of our sounds on it first, so that the
            // scene's teardown after this (stopping its music) finds a silent system, not a dead device.
            ran.Audio.Dispose();
        }
        base.Dispose(disposing);
    }

    // From the window's key events, so a quick tap between two frames is not lost.
    private void OnWindowKeyDown(object? sender, InputKeyEventArgs e)
    {
        var keys = Keyboard.GetState();
        var alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
        // Held keys repeat their downs: only the first one toggles.
        if ((e.Key == Keys.F11 || (alt && e.Key == Keys.Enter)) && keysHeld.Add(e.Key)) fullScreenToggles++;
    }

    private void OnWindowKeyUp(object? sender, InputKeyEventArgs e) => keysHeld.Remove(e.Key);

    private void HandleWindowKeys()
    {
        if (fullScreenToggles % 2 == 1) SetFullScreen(!graphics.IsFullScreen);
        fullScreenToggles = 0;
    }

    private void SetFullScreen(bool fullScreen)
    {
        if (graphics.IsFullScreen == fullScreen) return;
        graphics.HardwareModeSwitch = false;
        if (fullScreen)
        {
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            graphics.PreferredBackBufferWidth = mode.Width;
            graphics.PreferredBackBufferHeight = mode.Height;
        }
        else
        {
            graphics.PreferredBackBufferWidth = options.Width;
            graphics.PreferredBackBufferHeight = options.Height;
        }
        graphics.IsFullScreen = fullScreen;
        graphics.ApplyChanges();
        runtime.Display.IsFullScreen = fullScreen;
        runtime.Display.Resize(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        fitCheckDue = FIT_CHECK_SECONDS;
    }

    /// <summary>
    /// The window's real size decides the picture, not the size asked for: a window manager may
    /// refuse fullscreen (or there is none), leaving the window as it was. Then the game goes back
    /// to a window of that real size, and the virtual screen is letterboxed into it.
    /// </summary>
    private void FitToWindow()
    {
        var pp = GraphicsDevice.PresentationParameters;
        var real = RealWindowSize.FromWindowSystem(Window.Handle) ?? new Point(Window.ClientBounds.Width, Window.ClientBounds.Height);
        if (real.X > 0 && real.Y > 0 && (real.X != pp.BackBufferWidth || real.Y != pp.BackBufferHeight))
        {
            Log.Info($"window: {real.X}x{real.Y} on screen where {pp.BackBufferWidth}x{pp.BackBufferHeight} was asked for{(graphics.IsFullScreen ? " (fullscreen refused)" : "")}; the picture fits the window");
            graphics.IsFullScreen = false;
            runtime.Display.IsFullScreen = false;
            graphics.PreferredBackBufferWidth = real.X;
            graphics.PreferredBackBufferHeight = real.Y;
            graphics.ApplyChanges();
        }
        runtime.Display.Resize(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
    }

    private bool PendingScreenshotsDone() => screenshots.Count == 0;

    private void TakeDueScreenshots()
    {
        var now = runtime.Time.GameTime;
        var stopping = limits.Reached(runtime) || runtime.QuitRequested is not null;
        // A moment of game time that will never come (the game stands still) is taken at the stop.
        var frozen = stopping && limits.IsFrozen(runtime);
        for (var i = 0; i < screenshots.Count; i++)
        {
            var s = screenshots[i];
            var due = s.AtSeconds is { } at ? now >= at - 1e-6 || frozen : stopping;
            if (!due) continue;
            if (s.AtSeconds is { } late && now < late - 1e-6)
                Log.Warn($"screenshot '{s.Path}' was due at {late} s of game time, but the game stood still at {now:0.##} s; taken now");
            Save(s.Path);
            screenshots.RemoveAt(i--);
        }
    }

    private void Save(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            using var stream = File.Create(full);
            target!.SaveAsPng(stream, target.Width, target.Height);
            Written.Add(full);
            Log.Info($"screenshot saved to {full}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"screenshot '{path}' could not be written: {e.Message}");
        }
    }
}
