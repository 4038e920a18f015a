/*
 * Maps command names to measurements and runs the one named by the first argument. The table holds
 * a description and an action for each name; TryRun either prints the descriptions or looks up an
 * action and calls it. Actions take no parameters, so a measurement that accepts options reads
 * them from the process's command line itself. Add writes to the same table and has to run before
 * TryRun for its entry to be found.
 */
namespace Rollick.Bench;

/// <summary>Whole-game measurements: each is a named command that prints its figures against the budget.</summary>
public static class GameMeasurements
{
    /// <summary>
    /// Names match in any letter case, and Add replaces an entry whose name is already present.
    /// Building the table runs no measurement. The level-play entries are lambdas because a method
    /// with an optional parameter does not convert directly to an Action.
    /// </summary>
    private static readonly Dictionary<string, (string About, Action Run)> commands = new(StringComparer.OrdinalIgnoreCase)
    {
        ["frames"] = ("empty headless scene: frames per second and managed bytes per frame (budget 0)", EmptySceneFrames.Run),
        ["draw"] = ("2,000 sprites in a window (use xvfb-run): drawing ms and managed bytes per frame (budget 0)", DrawPassMeasurement.Run),
        ["art"] = ("builds every picture (budget 500 ms at start-up)", ArtBuildMeasurement.Run),
        ["sound"] = ("synthesizes every sound group and tune, twice: the first start and the steady cost", ArtBuildMeasurement.RunSound),
        ["level-play"] = ("a frame of level play (budget 1 ms, 0 managed bytes) and a level load (budget 50 ms), levels 1 and 10", () => LevelPlayMeasurement.Run()),
        ["level-play-bullets"] = ("level-play with each level's world sweeping only bullets between steps", () => LevelPlayMeasurement.Run(Rollick.Engine.Physics.ContinuousCollision.BulletsOnly)),
        ["mechanisms-play"] = ("the mechanisms scene played by its route: ms and managed bytes a frame, second by second", MechanismPlayMeasurement.Run),
        ["memory"] = ("window runs (use xvfb-run): peak and settled resident memory and managed heap per case (budget 200 MB)", MemoryMeasurement.Run),
        ["store-frames"] = ("every level route with the store on disk against in memory: frame mean, p99, max as ratios, collections in play, replay speed; bytes of ours per pickup frame", StoreFrameMeasurement.Run),
        ["alloc-probe"] = ("every level route (or the levels named): bytes of ours a frame of play split by the hook, callback, routine or delay that allocated them", AllocationProbeMeasurement.Run),
        ["physics-layer"] = ("every level route and every level standing: the physics layer's step against the library's step inside it (budget 1.2)", PhysicsLayerMeasurement.Run),
        ["window-routes"] = ("every level route in a window (use xvfb-run): pictures built during play because no prewarm named them (budget 0)", WindowRouteMeasurement.Run),
        ["empty-window"] = ("an empty MonoGame window that quits after its first frame: the start-up baseline `startup` runs", EmptyWindow.Measure),
        ["startup"] = ("cold start (use xvfb-run): process start to first frame of window runs, to the end of a one-frame headless run (budget 1 s)", StartupMeasurement.Run),
    };

    /// <summary>Registers a measurement (each subsystem's benchmark file adds its own in a static constructor call).</summary>
    public static void Add(string name, string about, Action run) => commands[name] = (about, run);

    /// <summary>
    /// Needs at least one argument, since the first is read unchecked. True means the name was
    /// recognised and its action returned, not that a budget was met; an exception from the action
    /// passes to the caller.
    /// </summary>
    public static bool TryRun(string[] args)
    {
        // Tested before the table and in this exact spelling, so an entry added as "list" would be
        // hidden behind it.
        if (args[0] == "list")
        {
            foreach (var (name, (about, _)) in commands) Console.WriteLine($"{name,-16} {about}");
            return true;
        }
        // An unknown name prints nothing here; the caller learns of it from the false result.
        if (!commands.TryGetValue(args[0], out var command)) return false;
        command.Run();
        return true;
    }
}
