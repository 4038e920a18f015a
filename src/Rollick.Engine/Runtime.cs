using Rollick.Engine.Animation;
using Rollick.Engine.Assets;
using Rollick.Engine.Audio;
using Rollick.Engine.Core;
using Rollick.Engine.Diagnostics;
using Rollick.Engine.Drawing;
using Rollick.Engine.Hosting;
using Rollick.Engine.Input;
using Rollick.Engine.Physics;
using Rollick.Engine.Platform;
using Rollick.Engine.Routines;
using Rollick.Engine.Scenes;
using Rollick.Engine.Storage;
using Rollick.Engine.Timing;
using Rollick.Engine.Tweens;

namespace Rollick.Engine;

/// <summary>
/// The runtime: owns the frame loop and everything it drives. A host (window or headless) calls
/// <see cref="Frame"/> once per frame with the real time that passed; drawing is the host's
/// separate pass, which only reads the scenes.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    public Runtime(RuntimeSettings settings)
    {
        Settings = settings;
        FirstErrorIndex = Log.ErrorCount;
        Time = new FrameTime();
        Random = new Random(settings.Seed);
        Store = settings.Store ?? SettingsStore.InMemory();
        Clock = new TamperResistantClock(Store, settings.WallClock ?? new SystemWallClock());
        Routines = new RoutineScheduler(Time, (owner, e) => ReportError($"routine of {owner}", e));
        Assets = new AssetRegistry(this, settings.ContentRoot);
        Scenes = new SceneManager(this);
        Input = new InputSystem();
        if (Store.RecoveredFrom is not null)
            Notices.Post("Your saved data could not be read, so the game started afresh. The old file was kept beside the new one.");
        SaveWatch = new SaveWatch(Store, Notices);
        Tweens = new TweenRunner(this);
        Audio = new AudioSystem(this);
        Memory = new MemorySettler { Enabled = !settings.Headless };
    }

    public RuntimeSettings Settings { get; }
    public FrameTime Time { get; }

    /// <summary>The one source of randomness for the simulation, seeded by the command line's --seed.</summary>
    public Random Random { get; }

    public SettingsStore Store { get; }
    public TamperResistantClock Clock { get; }
    public RoutineScheduler Routines { get; }

    /// <summary>When set (by the bench), every hook, callback, routine step and delayed action counts its bytes there.</summary>
    public AllocationWatch? AllocationWatch
    {
        get;
        set { field = value; Routines.Watch = value; }
    }
    public AssetRegistry Assets { get; }
    public SceneManager Scenes { get; }
    public InputSystem Input { get; }
    /// <summary>Routes pointers, focus and the script's clicks to the canvases; made with the first canvas.</summary>
    public UI.UiSystem Ui => field ??= new UI.UiSystem(this);
    public TweenRunner Tweens { get; }
    public AudioSystem Audio { get; }

    /// <summary>Gives a load's garbage back to the system once the load and its first frames are over.</summary>
    public MemorySettler Memory { get; }
    public Display Display { get; } = new();
    public CollisionMatrix Collisions { get; } = new();

    /// <summary>Messages the player must see, shown over the game for a few seconds.</summary>
    public NoticeBoard Notices { get; } = new();

    /// <summary>Tells the player when progress stops (and starts again) reaching the disk.</summary>
    internal SaveWatch SaveWatch { get; }

    /// <summary>The art of every skeleton kind, registered by the game's art builder.</summary>
    public SkeletonArtRegistry Skeletons { get; } = new();

    /// <summary>Every picture the game can draw, by name; built on first use.</summary>
    public PictureLibrary Pictures { get; } = new();

    /// <summary>What the window host draws after each frame; set by whoever builds the drawing (null draws a clear screen).</summary>
    public IDrawPass? DrawPass { get; set; }

    /// <summary>True from the application losing focus until it regains it.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Errors thrown by hooks and routines; the run goes on, but the process exit code says so.</summary>
    public int UnhandledErrors { get; private set; }

    /// <summary>Where this run's errors start in the log's error list.</summary>
    public int FirstErrorIndex { get; }

    /// <summary>Set when something asked to quit; hosts stop after the frame.</summary>
    public int? QuitRequested { get; private set; }

    /// <summary>Runs after the end of each frame (hosts hang screenshots and scripted input checks here).</summary>
    public event Action? FrameEnded;

    public void Quit(int exitCode = 0) => QuitRequested ??= exitCode;

    private int quitFromOutside;

    /// <summary>Asks the run to stop from any thread (a signal handler); the loop takes it at the end of the frame.</summary>
    public void RequestQuit(int exitCode) => Interlocked.CompareExchange(ref quitFromOutside, exitCode == 0 ? 1 : exitCode, 0);

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds, in the order the component base class documents.</summary>
    public void Frame(float realDelta)
    {
        var steps = Time.BeginFrame(realDelta);
        Input.BeginFrame(Time.UnscaledDeltaTime);

        for (var i = 0; i < steps; i++) FixedStep();

        Scenes.ForEachLoaded(static s => s.RunStarts());
        Scenes.ForEachLoaded(static s => s.RunPass(Hook.Update));
        Routines.ResumeFrame();
        Scenes.ForEachLoaded(static s => s.RunPass(Hook.LateUpdate));
        Tweens.Update(Time.FrameDelta, Time.UnscaledDeltaTime);
        Audio.Update(Time.UnscaledDeltaTime);
        Notices.Update(Time.UnscaledDeltaTime);

        EndOfFrame();
        FrameEnded?.Invoke();
        if (Volatile.Read(ref quitFromOutside) is var outside and not 0) Quit(outside);
    }

    private void FixedStep()
    {
        Time.InFixedStep = true;
        Time.CountFixedStep();
        Scenes.ForEachLoaded(static s => s.RunStarts());
        Scenes.ForEachLoaded(static s => s.RunPass(Hook.FixedStep));
        Routines.ResumeFixedStep();
        Scenes.ForEachLoaded(StepPhysics);
        Time.InFixedStep = false;
    }

    private static void StepPhysics(Scene scene)
    {
        if (!scene.HasPhysics) return;
        scene.Physics.Step(FrameTime.FIXED_STEP);
        scene.Physics.DeliverCallbacks();
    }

    private void EndOfFrame()
    {
        Routines.ResumeEndOfFrame();
        Scenes.ForEachLoaded(static s => s.FlushDestroyed());
        Scenes.ForEachLoaded(static s => s.SweepMembers());
        Routines.Sweep();
        if (Scenes.ApplyPendingLoad())
        {
            Store.Commit();
            Memory.Request();
        }
        Store.Commit();
        SaveWatch.EndOfFrame();
        Memory.EndOfFrame();
    }

    /// <summary>
    /// The window lost (true) or regained (false) focus, or was minimised and brought back: game
    /// time stands still and the sound goes quiet while away; on the way out waits for the store
    /// to be written.
    /// </summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Time.Frozen = paused;
        Audio.Away = paused;
        Scenes.ForEachLoaded(s => s.BroadcastPause(paused));
        if (paused) FlushStore();
    }

    /// <summary>
    /// Commits the store and waits for its writer (pause and exit); true when everything is on
    /// disk. When it is not, the player is told, even if no frame is left to run.
    /// </summary>
    public bool FlushStore()
    {
        var saved = Store.Flush();
        SaveWatch.EndOfFrame();
        return saved;
    }

    /// <summary>Creates an object at the root of the active scene.</summary>
    public GameObject CreateObject(string name) => Scenes.Active.CreateObject(name);

    /// <summary>The first live component of type T in any loaded scene (the persistent one first).</summary>
    public T? FindObjectOfType<T>() where T : class => Scenes.FindObjectOfType<T>();

    public void FindObjectsOfType<T>(List<T> into) where T : class => Scenes.FindObjectsOfType(into);

    /// <summary>Finds an active object by name or path in the loaded scenes.</summary>
    public GameObject? Find(string nameOrPath) => Scenes.Find(nameOrPath);

    /// <summary>Moves a root object into the persistent scene so that scene loads keep it.</summary>
    public void DontDestroyOnLoad(GameObject o) => Scenes.MakePersistent(o);

    internal void Invoke(Component c, Hook hook)
    {
        if (AllocationWatch is { } watch)
        {
            var start = watch.Enter();
            InvokeHook(c, hook);
            watch.Leave(start, c, HOOK_NAMES[(int)hook]);
        }
        else InvokeHook(c, hook);
    }

    private static readonly string[] HOOK_NAMES = Enum.GetNames<Hook>();

    private void InvokeHook(Component c, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Created: c.OnCreated(); break;
                case Hook.Enable: c.OnEnable(); break;
                case Hook.Start: c.Start(); break;
                case Hook.FixedStep: c.FixedStep(); break;
                case Hook.Update: c.Update(); break;
                case Hook.LateUpdate: c.LateUpdate(); break;
                case Hook.Disable: c.OnDisable(); break;
                case Hook.Destroy: c.OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            ReportError($"{hook} of {c}", e);
        }
    }

    /// <summary>
    /// Raised at the end of the frame for every component that was destroyed, after its destroy
    /// hook, and also for components of a destroyed tree that never came in (and so had no hooks).
    /// </summary>
    public event Action<Component>? ComponentDestroyed;

    internal void Destroyed(Component c)
    {
        if (ComponentDestroyed is not { } handlers) return;
        try { handlers(c); }
        catch (Exception e) { ReportError($"the destruction of {c}", e); }
    }

    internal void InvokePause(Component c, bool paused)
    {
        try { c.OnApplicationPause(paused); }
        catch (Exception e) { ReportError($"OnApplicationPause of {c}", e); }
    }

    /// <summary>Runs a game callback (a contact, a tween's completion, a button) so that its error is reported, not fatal.</summary>
    public void Guard(string what, Action action)
    {
        var start = AllocationWatch?.Enter() ?? 0;
        try { action(); }
        catch (Exception e) { ReportError(what, e); }
        AllocationWatch?.Leave(start, action.Target ?? action.Method.DeclaringType!, what);
    }

    internal void GuardCallback(Component c, string what, Action<Component> action)
    {
        var start = AllocationWatch?.Enter() ?? 0;
        try { action(c); }
        catch (Exception e) { ReportError($"{what} of {c}", e); }
        AllocationWatch?.Leave(start, c, what);
    }

    public void ReportError(string where, Exception e)
    {
        UnhandledErrors++;
        Log.Error($"unhandled error in {where}", e);
    }

    public void Dispose()
    {
        Scenes.UnloadAll();
        Store.Dispose();
        Audio.Dispose();
        DrawPass?.Dispose();
    }
}
